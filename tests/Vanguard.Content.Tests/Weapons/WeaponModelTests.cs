/*
 * Builds first-person weapons, world weapons and pickups, and checks their parts, attachment
 * points, sight alignment, sharing of meshes and colours. The tests examine models as built,
 * without stepping a frame, but create a world before any scene object. For first-person models
 * the holder stays at the origin, which therefore stands for the eye, looking along +Z with Y up.
 * The aiming tests move the model's root into its aim pose and then measure from that eye, either
 * to the attachment points or by casting rays with FirstHit. Mesh and Meshes fetch the drawn
 * geometry part by part for the sharing and colour tests.
 */
using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Weapons;

public sealed class WeaponModelTests
{
    private const WeaponPart Mag = WeaponPart.Magazine;

    /// <summary>Each kind with the moving pieces it must have and whether it has a muzzle, an ejection port, sights and a throw point.</summary>
    public static TheoryData<WeaponModelKind, bool, bool, bool, bool, WeaponPart[]> Kinds() => new()
    {
        { WeaponModelKind.Hands, false, false, false, false, [WeaponPart.LeftArm, WeaponPart.RightArm] },
        { WeaponModelKind.Knife, false, false, false, false, [WeaponPart.LeftArm, WeaponPart.RightArm] },
        { WeaponModelKind.Pistol, true, true, true, false, [WeaponPart.Slide, Mag, WeaponPart.Trigger] },
        { WeaponModelKind.AssaultRifle, true, true, true, false, [Mag, WeaponPart.Bolt, WeaponPart.ChargingHandle, WeaponPart.Trigger] },
        { WeaponModelKind.BullpupRifle, true, true, true, false, [Mag, WeaponPart.ChargingHandle, WeaponPart.Trigger] },
        { WeaponModelKind.Smg, true, true, true, false, [Mag, WeaponPart.ChargingHandle, WeaponPart.Trigger] },
        { WeaponModelKind.AkRifle, true, true, true, false, [Mag, WeaponPart.Bolt, WeaponPart.Trigger] },
        { WeaponModelKind.MachineGun, true, true, true, false, [Mag, WeaponPart.Bolt, WeaponPart.Trigger] },
        { WeaponModelKind.SniperRifle, true, true, true, false, [Mag, WeaponPart.Bolt, WeaponPart.Trigger] },
        { WeaponModelKind.PumpShotgun, true, true, true, false, [WeaponPart.Pump, WeaponPart.Shell, WeaponPart.Trigger] },
        { WeaponModelKind.Bow, false, false, true, true, [WeaponPart.UpperLimb, WeaponPart.LowerLimb, WeaponPart.UpperString, WeaponPart.LowerString, WeaponPart.Projectile] },
        { WeaponModelKind.Grenade, false, false, false, true, [WeaponPart.Projectile, WeaponPart.Pin, WeaponPart.Spoon] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_model_builds_with_its_pieces_and_attachment_points(WeaponModelKind kind, bool muzzle, bool port, bool sights, bool spawn, WeaponPart[] pieces)
    {
        _ = new World(1);
        // A layer other than the default, so the check below shows that the model's root takes the
        // layer of its holder.
        var holder = new SceneObject("WeaponHolder") { layer = 11 };
        var model = WeaponModels.BuildFirstPerson(kind, holder.transform, Color.white);

        Assert.Same(holder.transform, model.root.transform.parent);
        Assert.Equal(11, model.root.layer);
        Assert.NotNull(model.animator.runtimeAnimatorController);
        Assert.All(model.Renderers, r => Assert.True(r.mesh!.triangleCount > 0));
        // All the listed renderers must share the model's one material, so a change made to it
        // reaches the whole weapon.
        Assert.All(model.Renderers, r => Assert.Same(model.material, r.material));
        Assert.NotNull(model.Piece(WeaponPart.Pose));
        Assert.NotNull(model.Piece(WeaponPart.Gun));
        Assert.All(pieces, part => Assert.NotNull(model.Piece(part)));
        // The flags are compared for equality, so an attachment point that a kind should not have
        // fails just as a missing one does. Muzzle and muzzle flash share a flag because they must
        // come together.
        Assert.Equal(muzzle, model.muzzle != null);
        Assert.Equal(muzzle, model.muzzleFlash != null);
        Assert.Equal(port, model.shellEjectPort != null);
        Assert.Equal(sights, model.sightLine != null);
        Assert.Equal(spawn, model.projectileSpawn != null);
        // A kind has a casing to throw out exactly when it has a port to throw it from.
        Assert.Equal(port, ShellCasings.For(kind) != null);

        // Everything that shoots looks down the view, from ahead of the eye.
        foreach (var point in new[] { model.muzzle, model.projectileSpawn })
        {
            if (point == null) continue;
            // A dot product above 0.9 allows about 26 degrees off the view axis, since the weapon
            // is in its carried pose here and not aimed.
            Assert.True(Vector3.Dot(point.Forward, Vector3.UnitZ) > 0.9f, $"{kind} shoots along {point.Forward}");
            Assert.True(point.Position.Z > 0.3f, $"{kind} shoots from {point.Position}");
        }
        if (model.muzzleFlash is { } flash)
        {
            // The flash must start switched off and fully transparent, with its light off, so that
            // nothing shows before the first shot.
            Assert.False(flash.enabled);
            Assert.Equal(0f, flash.material!.drawColor.a);
            Assert.True(flash.material.additive);
            Assert.False(model.muzzleLight!.enabled);
        }
    }

    /// <summary>
    /// The second value is the expected height of the sight line above the muzzle, in metres.
    /// </summary>
    [Theory]
    [InlineData(WeaponModelKind.Pistol, 0.035f)]
    [InlineData(WeaponModelKind.AssaultRifle, 0.07f)]
    [InlineData(WeaponModelKind.BullpupRifle, 0.09f)]
    [InlineData(WeaponModelKind.Smg, 0.07f)]
    [InlineData(WeaponModelKind.AkRifle, 0.06f)]
    [InlineData(WeaponModelKind.MachineGun, 0.08f)]
    [InlineData(WeaponModelKind.SniperRifle, 0.07f)]
    [InlineData(WeaponModelKind.PumpShotgun, 0.03f)]
    public void Looking_along_the_sights_puts_the_muzzle_straight_ahead_just_below_the_eye(WeaponModelKind kind, float sightOverBore)
    {
        _ = new World(1);
        var holder = new SceneObject("WeaponHolder");
        var model = WeaponModels.BuildFirstPerson(kind, holder.transform, Color.white);
        var root = model.root.transform;
        // With the holder at the origin, the aim pose should bring the sight line onto the eye
        // itself; the checks below rest on that.
        root.LocalPosition = model.aimPosition;
        root.LocalRotation = model.aimRotation;

        // Within a tenth of a millimetre of the eye and, by the next check, under one degree from
        // straight ahead.
        Assert.True(model.sightLine!.Position.Length() < 1e-4f);
        Assert.True(Vector3.Dot(model.sightLine.Forward, Vector3.UnitZ) > 0.9999f);
        var muzzle = model.muzzle!.Position;
        Assert.InRange(muzzle.X, -0.01f, 0.01f);
        // The muzzle is below the eye, so its Y is negative and is turned round first. For the
        // pistol, 0.035 accepts a drop of 0.02 to 0.05 m.
        Assert.InRange(-muzzle.Y, sightOverBore - 0.015f, sightOverBore + 0.015f);
        Assert.True(muzzle.Z > 0.2f);
        // The barrel may differ from the sight line by about two and a half degrees at most.
        Assert.True(Vector3.Dot(model.sightLine.Forward, model.muzzle.Forward) > 0.999f);
    }

    [Theory]
    [InlineData(WeaponModelKind.Pistol)]
    [InlineData(WeaponModelKind.AssaultRifle)]
    [InlineData(WeaponModelKind.Smg)]
    [InlineData(WeaponModelKind.AkRifle)]
    [InlineData(WeaponModelKind.MachineGun)]
    [InlineData(WeaponModelKind.PumpShotgun)]
    public void Aiming_down_iron_sights_leaves_the_aim_point_in_view_above_the_front_post(WeaponModelKind kind)
    {
        // What the player aims at sits on the post: a quarter of a degree above the line and to either side of it
        // the view must be clear of the gun, its sights and the hands.
        const float quarter = 0.25f * MathF.PI / 180f;
        // The exact centre is left out, because the front post may cover it. The rays pass a
        // quarter degree above it, the same height to left and right, and half a degree above.
        AssertClearWhenAimed(kind, "hides the aim point", [(0f, quarter), (-quarter, quarter), (quarter, quarter), (0f, 2f * quarter)]);
    }

    [Theory]
    [InlineData(WeaponModelKind.AssaultRifle)]
    [InlineData(WeaponModelKind.Smg)]
    public void A_rear_aperture_leaves_a_wide_window_round_the_aim_point(WeaponModelKind kind)
    {
        // A man at forty metres is about two and a half degrees tall: the ring must not close in on him.
        const float window = 2.5f * MathF.PI / 180f;
        // The 0.7 factors put the diagonal rays at about the same distance from the centre as the
        // straight ones: 1.75 degrees each way is about 2.47 in all. Nothing below the centre is
        // tested, as the front post stands there.
        AssertClearWhenAimed(kind, "closes the window", [(-window, 0f), (window, 0f), (0f, window), (-0.7f * window, 0.7f * window), (0.7f * window, 0.7f * window)]);
    }

    // Aims the weapon down its sights and checks that rays from the eye at the given angles (radians right, up) miss it.
    private static void AssertClearWhenAimed(WeaponModelKind kind, string fault, (float right, float up)[] rays)
    {
        _ = new World(1);
        var holder = new SceneObject("WeaponHolder");
        var model = WeaponModels.BuildFirstPerson(kind, holder.transform, Color.white);
        model.root.transform.LocalPosition = model.aimPosition;
        model.root.transform.LocalRotation = model.aimRotation;
        foreach (var (right, up) in rays)
        {
            // The tangents turn the two angles into offsets at depth 1. Normalising makes the
            // distance that FirstHit returns a length in metres.
            var direction = Vector3.Normalize(new Vector3(MathF.Tan(right), MathF.Tan(up), 1f));
            foreach (var renderer in model.Renderers)
            {
                // Every renderer is tried on its own, so a failure can name the part that is in
                // the way.
                var hit = FirstHit(renderer, direction);
                Assert.True(hit == null, $"the {kind}'s {renderer.name} {fault} {right * 180f / MathF.PI:F2} deg right, {up * 180f / MathF.PI:F2} deg up, {hit:F3} m out");
            }
        }
    }

    // Distance from the eye along a ray to the nearest triangle of a renderer's mesh, none if it misses.
    private static float? FirstHit(MeshRenderer renderer, Vector3 direction)
    {
        var mesh = renderer.mesh!;
        var toWorld = renderer.transform.LocalToWorld;
        // Vertices are moved to world space once, up front. The eye is the world origin, so no ray
        // start is needed further down.
        var vertices = mesh.vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray();
        var triangles = mesh.triangles;
        float? nearest = null;
        // Three indices make a triangle, and all are tested, since they are in no order of
        // distance. For a corner at (-1, -1, 2) with edges (4, 0, 0) and (0, 4, 0) and a ray along
        // +Z, det is -16, u and v are both 0.25 and the distance is 2.
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var e1 = vertices[triangles[t + 1]] - a;
            var e2 = vertices[triangles[t + 2]] - a;
            var p = Vector3.Cross(direction, e2);
            var det = Vector3.Dot(e1, p);
            // Near zero the ray runs along the triangle's plane or the triangle has no area, and
            // the division below would blow up. Taking the absolute value lets triangles facing
            // away block the view too.
            if (MathF.Abs(det) < 1e-12f) continue;
            // The vector from the corner to the eye is just -a, because the eye is at zero.
            // Dividing it by det here means that u, v and the distance come out already scaled.
            var s = -a / det;
            var u = Vector3.Dot(s, p);
            // u and v are the shares of the two edges at the crossing point; it is inside the
            // triangle when neither is negative and together they do not exceed 1.
            if (u < 0f || u > 1f) continue;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(direction, q);
            if (v < 0f || u + v > 1f) continue;
            var distance = Vector3.Dot(e2, q);
            // The one-centimetre minimum drops crossings behind the eye, which come out negative,
            // as well as those right at it.
            if (distance > 0.01f && (nearest == null || distance < nearest)) nearest = distance;
        }
        return nearest;
    }

    [Fact]
    public void Models_of_a_kind_share_their_meshes_and_only_the_arms_follow_the_sleeve()
    {
        _ = new World(1);
        var holder = new SceneObject("WeaponHolder");
        foreach (var kind in Enum.GetValues<WeaponModelKind>())
        {
            // Two models in the same sleeve colour and one in another: the first pair shows what
            // is shared, the third what depends on the colour.
            var olive = WeaponModels.BuildFirstPerson(kind, holder.transform, WeaponModels.DefaultSleeve);
            var again = WeaponModels.BuildFirstPerson(kind, holder.transform, WeaponModels.DefaultSleeve);
            var tan = WeaponModels.BuildFirstPerson(kind, holder.transform, new Color(0.55f, 0.47f, 0.33f));
            // Compared slot by slot in part order, so a part missing from one model would fail as
            // well.
            Assert.Equal(Meshes(olive), Meshes(again));
            // Meshes are shared but the material is not, so a change to one model's material
            // leaves the other alone.
            Assert.NotSame(olive.material, again.material);
            foreach (var part in Enum.GetValues<WeaponPart>())
            {
                var mesh = Mesh(olive, part);
                // Parts that this kind lacks, or that draw nothing, have no mesh to compare.
                if (mesh == null) continue;
                var arm = part is WeaponPart.LeftArm or WeaponPart.RightArm;
                // Checks both ways: arms must have a different mesh for the other sleeve, and all
                // other parts must have the very same one.
                Assert.Equal(!arm, ReferenceEquals(mesh, Mesh(tan, part)));
            }
            // Two separate world models must use one mesh. Hands draw nothing in the world, so
            // both sides are null there and the check still holds.
            Assert.Same(WeaponModels.BuildWorld(kind, holder.transform).renderer?.mesh, WeaponModels.BuildWorld(kind, holder.transform).renderer?.mesh);
        }
    }

    [Fact]
    public void The_sleeves_wear_the_uniform_colour()
    {
        _ = new World(1);
        var sleeve = new Color(0.55f, 0.47f, 0.33f);
        var model = WeaponModels.BuildFirstPerson(WeaponModelKind.AssaultRifle, new SceneObject("WeaponHolder").transform, sleeve);
        // Converted first because the mesh stores its vertex colours as Color32, and the search
        // needs an equal value of that type.
        Color32 expected = sleeve;
        Assert.Contains(expected, Mesh(model, WeaponPart.LeftArm)!.colors!);
        Assert.Contains(expected, Mesh(model, WeaponPart.RightArm)!.colors!);
        // The gun's mesh is shared between sleeve colours, so the uniform colour must not be found
        // in it.
        Assert.DoesNotContain(expected, Mesh(model, WeaponPart.Gun)!.colors!);
    }

    [Fact]
    public void Each_character_sees_its_own_sleeves_and_gloves_in_view()
    {
        _ = new World(1);
        var holder = new SceneObject("WeaponHolder").transform;
        foreach (var look in Vanguard.Content.Models.Characters.CharacterLooks.All)
        {
            // The arms are built from the look's own arms value, while the checks use its uniform
            // and gloves, so the two must agree for every character.
            var model = WeaponModels.BuildFirstPerson(WeaponModelKind.AssaultRifle, holder, look.arms);
            foreach (var arm in new[] { WeaponPart.LeftArm, WeaponPart.RightArm })
            {
                // Both colours must occur among the vertex colours of each arm, left and right,
                // not just somewhere in the model.
                Assert.Contains((Color32)look.uniform, Mesh(model, arm)!.colors!);
                Assert.Contains((Color32)look.gloves, Mesh(model, arm)!.colors!);
            }
        }
    }

    [Fact]
    public void World_models_are_one_draw_each_and_lie_on_the_ground_as_pickups()
    {
        _ = new World(1);
        var ground = new SceneObject("Ground");
        foreach (var kind in Enum.GetValues<WeaponModelKind>())
        {
            var world = WeaponModels.BuildWorld(kind, ground.transform);
            // One renderer under the root means one draw. Hands are the exception, with nothing to
            // show in the world.
            Assert.Equal(kind == WeaponModelKind.Hands ? 0 : 1, world.root.GetComponentsInChildren<MeshRenderer>().Count);
            Assert.Equal(kind is not (WeaponModelKind.Hands or WeaponModelKind.Knife or WeaponModelKind.Bow or WeaponModelKind.Grenade), world.muzzle != null);
            if (kind == WeaponModelKind.Hands) continue;
            // Each pickup gets a new spot at the origin, so its world bounds can be compared
            // directly with a floor at height 0.
            var pickup = PickupModels.AttachWeapon(new SceneObject("Spot").transform, kind);
            var bounds = pickup.renderer!.bounds;
            // The lowest point may be 2 mm above or below the floor, so a weapon neither floats
            // nor sinks into it.
            Assert.InRange(bounds.min.Y, -0.002f, 0.002f);
            // It is the middle of the bounds that must be over the spot, within a centimetre, not
            // the weapon's own origin.
            Assert.True(MathF.Abs(bounds.center.X) < 0.01f && MathF.Abs(bounds.center.Z) < 0.01f, $"{kind} lies off centre at {bounds.center}");
        }
        var crate = PickupModels.AttachAmmoBox(ground.transform);
        // The crate may sink by no more than a millimetre but may stand up to a centimetre clear.
        Assert.InRange(crate.bounds.min.Y, -0.001f, 0.01f);
        Assert.True(crate.bounds.size.X > 0.4f, "an ammunition crate reads from across a yard");
    }

    /// <summary>
    /// Indices 7 and -1 stand for the two ways of leaving the table, past its end and below zero;
    /// both must give the same kind as index 1 and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, WeaponModelKind.Pistol)]
    [InlineData(1, WeaponModelKind.AssaultRifle)]
    [InlineData(3, WeaponModelKind.Smg)]
    [InlineData(6, WeaponModelKind.SniperRifle)]
    [InlineData(7, WeaponModelKind.AssaultRifle)]
    [InlineData(-1, WeaponModelKind.AssaultRifle)]
    public void A_gun_index_outside_the_gear_table_falls_back_to_the_starting_rifle(int gunIndex, WeaponModelKind expected)
    {
        // A static switch that is not restored, so console output stays off for tests that run
        // later in the same process.
        Log.WriteToConsole = false;
        Assert.Equal(expected, WeaponModels.ForGunIndex(gunIndex));
    }

    /// <summary>
    /// One slot per enum value, null where there is no mesh, so the arrays of two models can be
    /// compared by position.
    /// </summary>
    private static Mesh?[] Meshes(WeaponModel model) => Enum.GetValues<WeaponPart>().Select(part => Mesh(model, part)).ToArray();

    /// <summary>
    /// Gives null when the model lacks the part, or when the part has no renderer of its own, such
    /// as a bare pivot.
    /// </summary>
    private static Mesh? Mesh(WeaponModel model, WeaponPart part) => model.Piece(part)?.sceneObject.GetComponent<MeshRenderer>()?.mesh;
}
