/*
 * Checks the effect assets built in code: impacts, bullet marks, tracers, cartridge cases,
 * explosions, smoke and projectiles. The tests share one pattern: make a world, attach an effect
 * to a scene object, then place it or set it off and measure the particles, bounds or materials
 * that result. Attaching and emitting are separate steps, and several tests run a frame between
 * them to prove that nothing bursts by itself. Time passes by stepping the world in sixtieths of a
 * second, so the frame counts below are durations.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Props;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Effects;

public sealed class EffectAssetTests
{
    /// <summary>
    /// Built from the enum, so a newly added surface enters both theories and needs an impact, a
    /// sound and a decision about its mark.
    /// </summary>
    public static TheoryData<ImpactSurface> Surfaces() => new(Enum.GetValues<ImpactSurface>());

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void An_impact_bursts_once_where_it_stands_and_has_a_sound(ImpactSurface surface)
    {
        var world = new World(1);
        var effect = new SceneObject("Impact");
        var emitters = ImpactPresets.Attach(effect, surface);
        // A frame passes before anything is emitted, which would expose an emitter that starts on
        // its own.
        world.Frame(1f / 60f);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e => Assert.Equal(0, e.particleCount));

        // Moved after attaching and before emitting, as happens when one effect object is reused:
        // particles must be born at the new place.
        effect.transform.Position = new Vector3(3f, 1f, 5f);
        effect.transform.Rotation = VectorMath.LookRotation(-Vector3.UnitZ);
        ImpactPresets.Emit(effect);
        // The emission rate serves here as the size of a single burst. MathF.Round takes halves to
        // the even number, so 12.5 would mean 12 particles.
        Assert.All(emitters, e => Assert.Equal((int)MathF.Round(e.emissionRate), e.particleCount));
        // Measured before another frame runs, while the particles have not yet flown off.
        Assert.All(emitters, e => Assert.True(Vector3.Distance(e.particles[0].worldPosition, new Vector3(3f, 1f, 5f)) < 0.05f));

        // 180 frames are 3 seconds, by which time the whole burst must have died.
        for (var i = 0; i < 180; i++) world.Frame(1f / 60f);
        Assert.All(emitters, e => Assert.Equal(0, e.particleCount));
        Assert.True(ImpactPresets.Sound(surface).length > 0.1f);
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_bullet_mark_is_a_see_through_decal_of_its_own_except_on_bodies_and_water(ImpactSurface surface)
    {
        _ = new World(1);
        var first = BulletMarks.Attach(new SceneObject("Mark"), surface);
        var second = BulletMarks.Attach(new SceneObject("Mark"), surface);
        // Bodies and water take no mark, so Attach returns null and callers have to allow for
        // that.
        if (surface is ImpactSurface.Flesh or ImpactSurface.Water)
        {
            Assert.Null(first);
            return;
        }
        Assert.NotNull(first);
        // A material per mark lets one be changed without touching the others, while the mesh,
        // which does not vary, is shared.
        Assert.NotSame(first.material, second!.material);
        Assert.Same(first.mesh, second.mesh);
        Assert.True(first.material!.transparent);
        var picture = first.material.mainTexture!;
        // A clear corner and a nearly solid middle show that the picture has a cut-out shape; an
        // opaque square would fail the first check.
        Assert.Equal(0, Alpha(picture, 0, 0));
        Assert.True(Alpha(picture, picture.width / 2, picture.height / 2) > 200);
    }

    [Fact]
    public void A_mark_lies_just_off_the_surface_facing_out()
    {
        _ = new World(1);
        var mark = BulletMarks.Attach(new SceneObject("Mark"), ImpactSurface.Concrete)!;
        // Normalised so that the dot product below gives the height above the surface in metres.
        var normal = Vector3.Normalize(new Vector3(1f, 0.2f, -1f));
        BulletMarks.Place(mark.transform, new Vector3(2f, 1f, 3f), normal, 40f);
        Assert.Equal(BulletMarks.Lift, Vector3.Dot(mark.transform.Position - new Vector3(2f, 1f, 3f), normal), 4);
        // The decal's quad shows its front to whoever looks at it from outside, along -z of its own space.
        Assert.True(Vector3.Dot(-mark.transform.Forward, normal) > 0.999f);
    }

    [Fact]
    public void A_tracer_stretches_from_tail_to_head_and_stays_thin()
    {
        _ = new World(1);
        var tracer = new SceneObject("Tracer");
        var renderer = Tracers.Attach(tracer);
        Tracers.Place(tracer.transform, new Vector3(0f, 1f, 2f), new Vector3(0f, 1f, 5.5f));
        var bounds = renderer.bounds;
        // Tail and head are 3.5 m apart, and the bounds may fall 5 cm short or run 15 cm over.
        Assert.InRange(bounds.size.Z, 3.45f, 3.65f);
        Assert.True(bounds.size.X < 0.04f && bounds.size.Y < 0.04f, $"a tracer {bounds.size.X} m wide is a beam");
        Assert.True(renderer.material!.additive && renderer.material.emissive);
    }

    [Theory]
    [InlineData(WeaponModelKind.Pistol, ShellKind.Pistol)]
    [InlineData(WeaponModelKind.AssaultRifle, ShellKind.Rifle)]
    [InlineData(WeaponModelKind.AkRifle, ShellKind.Steel)]
    [InlineData(WeaponModelKind.SniperRifle, ShellKind.Magnum)]
    [InlineData(WeaponModelKind.PumpShotgun, ShellKind.ShotgunHull)]
    public void Each_gun_throws_its_own_case_and_the_case_fits_its_size(WeaponModelKind weapon, ShellKind kind)
    {
        _ = new World(1);
        Assert.Equal(kind, ShellCasings.For(weapon));
        var size = ShellCasings.Attach(new SceneObject("Case"), kind).mesh!.bounds.size;
        var expected = ShellCasings.Size(kind);
        // The length must agree to three decimals, while the width may differ by a tenth either
        // way.
        Assert.Equal(expected.Z, size.Z, 3);
        Assert.InRange(size.X, expected.X * 0.9f, expected.X * 1.1f);
    }

    [Fact]
    public void A_blast_bursts_all_its_parts_and_lights_up()
    {
        var world = new World(1);
        var rig = Explosions.Attach(new SceneObject("Blast"));
        world.Frame(1f / 60f);
        // The light has to stay dark after attaching, or an explosion waiting to be used would
        // already glow.
        Assert.False(rig.light.enabled);
        rig.Emit();
        Assert.True(rig.light.enabled);
        Assert.Equal(Explosions.LightIntensity, rig.light.intensity);
        Assert.True(rig.Emitters.Count >= 5);
        // Read before the next frame, so each part must burst at once and not after a delay.
        Assert.All(rig.Emitters, e => Assert.True(e.particleCount > 0));
        // Smoke climbs: a few seconds on, the column is well above the ground.
        for (var i = 0; i < 150; i++) world.Frame(1f / 60f);
        // Emitters that have run dry count as height 0, because Max throws on an empty sequence.
        // The 150 frames before this make 2.5 seconds.
        var highest = rig.Emitters.Max(e => e.particleCount == 0 ? 0f : e.particles.ToArray().Max(p => p.worldPosition.Y));
        Assert.True(highest > 2f, $"the smoke only reached {highest} m");
    }

    [Fact]
    public void Muzzle_smoke_puffs_forward_and_barrel_smoke_curls_up_and_both_fade()
    {
        var world = new World(1);
        var holder = new SceneObject("Muzzle");
        var puff = SmokeEmitters.Muzzle(holder.transform);
        var wisp = SmokeEmitters.Barrel(holder.transform);
        world.Frame(1f / 60f);
        // Counts cannot be negative, so a sum of 0 means that both are empty.
        Assert.Equal(0, puff.particleCount + wisp.particleCount);
        puff.Emit((int)MathF.Round(puff.emissionRate));
        wisp.Emit((int)MathF.Round(wisp.emissionRate));
        for (var i = 0; i < 30; i++) world.Frame(1f / 60f);
        // Averaged after half a second because single particles scatter; the cloud as a whole has
        // to have moved along +Z.
        Assert.True(puff.particles.ToArray().Average(p => p.worldPosition.Z) > 0.05f, "the puff leaves along the shot");
        // Indexing the first particle also requires that one is still alive at this point.
        Assert.True(wisp.particles[0].worldPosition.Y > 0.02f, "the wisp rises");
        Assert.True(puff.particles[0].color.a < puff.startColor.a);
        // Brings the total to 150 frames, so both kinds of smoke must be gone within 2.5 seconds.
        for (var i = 0; i < 120; i++) world.Frame(1f / 60f);
        Assert.Equal(0, puff.particleCount + wisp.particleCount);
    }

    [Fact]
    public void The_arrow_and_the_grenade_in_flight_are_their_own_size_around_their_centre()
    {
        _ = new World(1);
        var arrow = Projectiles.AttachArrow(new SceneObject("Arrow")).mesh!.bounds;
        Assert.Equal(Projectiles.ArrowLength, arrow.size.Z, 2);
        // Centred on its own origin, so that the object turns about its middle in flight.
        Assert.True(MathF.Abs(arrow.center.Z) < 0.02f);
        var grenade = Projectiles.AttachGrenade(new SceneObject("Grenade")).mesh!.bounds;
        // Extents are half the size, hence the comparison with the radius and not the diameter.
        Assert.InRange(grenade.extents.X, Projectiles.GrenadeRadius * 0.85f, Projectiles.GrenadeRadius * 1.1f);
    }

    [Fact]
    public void The_levels_surfaces_map_to_their_impacts()
    {
        Assert.Equal(ImpactSurface.Metal, ImpactSurfaces.ForMaterial(PropMaterials.Corrugated));
        Assert.Equal(ImpactSurface.Wood, ImpactSurfaces.ForMaterial(PropMaterials.Wood));
        Assert.Equal(ImpactSurface.Sand, ImpactSurfaces.ForMaterial(PropMaterials.Sandbag));
        Assert.Equal(ImpactSurface.Snow, ImpactSurfaces.ForMaterial(PropMaterials.Snow));
        Assert.Equal(ImpactSurface.Water, ImpactSurfaces.ForMaterial(PropMaterials.Water));
        Assert.Equal(ImpactSurface.Glass, ImpactSurfaces.ForMaterial(PropMaterials.Window));
        // Brick has no surface of its own here and shares concrete's, which is also the answer
        // when there is no material.
        Assert.Equal(ImpactSurface.Concrete, ImpactSurfaces.ForMaterial(PropMaterials.Brick));
        Assert.Equal(ImpactSurface.Concrete, ImpactSurfaces.ForMaterial(null));
    }

    /// <summary>
    /// Pixels lie row by row with four entries each, alpha last. In a picture 64 wide, the pixel at
    /// (32, 32) has its alpha at (32 * 64 + 32) * 4 + 3 = 8323.
    /// </summary>
    private static int Alpha(Texture texture, int x, int y) => texture.pixels[(y * texture.width + x) * 4 + 3];
}
