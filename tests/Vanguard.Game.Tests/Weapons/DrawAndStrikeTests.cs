/*
 * Checks weapons whose effect depends on how long a control is held, and the strikes and throws of
 * the off hand. Bow and grenade tests hold the mouse button, release it and wait until a
 * projectile exists, because it leaves the weapon some frames later. The blast test spawns its
 * grenade directly to fix the place. Strike and off-hand tests use keys and read the hits on a
 * CountingTarget or the state of the weapon and inventory.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Prefabs.Player.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Npc;
using Vanguard.Game.Platform.Projectiles;

namespace Vanguard.Game.Tests.Weapons;

public sealed class DrawAndStrikeTests
{
    /// <summary>
    /// The share is the held time over maxHoldTime, capped at one: 1.5 of 3 s gives 0.5, and 4 of 3
    /// s gives 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f)]
    [InlineData(4f, 1f)]
    public void A_bow_draws_while_the_trigger_is_held_and_looses_with_the_hold_share(float held, float share)
    {
        using var scene = new WeaponScene();
        var bow = scene.Weapon(WeaponSlots.Bow);
        // The bow has to be owned before it is selected.
        bow.haveWeapon = true;
        scene.Select(WeaponSlots.Bow);
        bow.maxHoldTime = 3f;
        var arrows = bow.ammo;

        scene.Hold(MouseButton.Left);
        scene.Seconds(held);
        Assert.Equal(share, bow.fireHoldMult, 0.02f);
        scene.Hold(MouseButton.Left, false);
        scene.Until(() => SceneObject.FindFirst<ArrowProjectile>() != null, 2f, "the arrow leaving the bow");

        var arrow = SceneObject.FindFirst<ArrowProjectile>()!;
        Assert.Equal(share, arrow.velFactor, 0.02f);
        Assert.Equal(share * arrow.damageAdd, arrow.addDamage, 0.5f);
        Assert.Equal(arrows - 1, bow.ammo);
        // The share has already passed to the arrow, so the bow starts its next draw from zero.
        Assert.Equal(0f, bow.fireHoldMult);
        var speed = arrow.velocity.Length();
        // Launch speed is force over mass, with the share scaling only the part above the minimum.
        // The 5 % margin allows for the change in flight before the arrow is found.
        Assert.Equal((bow.minimumProjForce + bow.projectileForce * share) / arrow.mass, speed, speed * 0.05f);
    }

    [Fact]
    public void A_draw_let_go_early_holds_until_the_pull_time_then_looses()
    {
        using var scene = new WeaponScene();
        var bow = scene.Weapon(WeaponSlots.Bow);
        bow.haveWeapon = true;
        scene.Select(WeaponSlots.Bow);
        bow.pullTime = 0.5f;
        scene.Hold(MouseButton.Left);
        scene.Frames(3);
        scene.Hold(MouseButton.Left, false);
        // Holds the time at which the draw began; the release is recognised below by releaseTimer
        // becoming later than this.
        var drawnAt = bow.pullTimer;
        scene.Until(() => bow.releaseTimer > drawnAt, 1f, "the release");
        // The button was up after three frames, far less than 0.5 s, so the rest of the wait comes
        // from pullTime alone.
        Assert.True(bow.releaseTimer - drawnAt >= bow.pullTime, $"released {bow.releaseTimer - drawnAt} s after the draw");
    }

    /// <summary>
    /// Holding for 3 s goes beyond maxHoldTime of 2 s and still leaves 0.2 s on the thrown grenade,
    /// while a brief tap leaves 2.48 s.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.2f)]
    [InlineData(0.02f, 2.48f)]
    public void A_grenade_held_longer_gets_a_shorter_fuse(float held, float fuse)
    {
        using var scene = new WeaponScene();
        var grenade = scene.Select(WeaponSlots.Grenade);
        grenade.maxHoldTime = 2f;
        grenade.fuseTime = 2.3f;
        scene.Hold(MouseButton.Left);
        scene.Seconds(held);
        scene.Hold(MouseButton.Left, false);
        scene.Until(() => SceneObject.FindFirst<GrenadeProjectile>() != null, 2f, "the throw");
        Assert.Equal(fuse, SceneObject.FindFirst<GrenadeProjectile>()!.fuseTime, 0.05f);
    }

    [Fact]
    public void A_grenade_blast_kills_enemies_standing_together_throws_loose_bodies_and_spares_one_behind_a_wall()
    {
        using var scene = new WeaponScene();
        SceneObject Enemy(Vector3 at) => SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep: false), at, Quaternion.Identity);
        var left = Enemy(new Vector3(-1f, 0f, 12f));
        var right = Enemy(new Vector3(1.2f, 0f, 12.5f));
        var sheltered = Enemy(new Vector3(0f, 0f, 18f));
        // The wall spans z 15.75 to 16.25 and rises to 3 m, so it stands between the blast at z 12
        // and the soldier at z 18.
        WeaponScene.Box(new Vector3(0f, 1.5f, 16f), new Vector3(8f, 3f, 0.5f), "Wall");
        var crate = WeaponScene.Box(new Vector3(3f, 0.3f, 12f), new Vector3(0.5f, 0.5f, 0.5f), "Crate");
        var body = crate.AddComponent<Vanguard.Engine.Physics.Rigidbody>();
        // With their gunners off, the soldiers fire no rounds that could disturb the health or the
        // bodies checked below.
        foreach (var g in new[] { left, right, sheltered }) g.GetComponent<NpcGunner>()!.enabled = false;
        scene.Frames(2);

        var thrown = scene.Effects.pools!.Spawn(Vanguard.Content.Prefabs.Player.Weapons.EffectPools.IndexOf(EffectPools.Grenade), new Vector3(0f, 0.1f, 12f), Quaternion.Identity)!;
        var grenade = thrown.GetComponent<GrenadeProjectile>()!;
        // A grenade taken from the pool by hand has not passed through a weapon, so its effects
        // and fuse are set here.
        grenade.effects = scene.Effects;
        grenade.fuseTime = 0.5f;
        // Runs 0.1 s past the fuse, enough for the blast and its push but short enough for the
        // explosion effect still to be in use.
        scene.Seconds(0.6f);

        Assert.True(grenade.hasExploded);
        Assert.True(left.GetComponent<NpcHealth>()!.isDead);
        Assert.True(right.GetComponent<NpcHealth>()!.isDead);
        Assert.False(sheltered.GetComponent<NpcHealth>()!.isDead);
        // Full health shows that the wall stopped the damage entirely, not merely enough of it to
        // survive.
        Assert.Equal(100f, sheltered.GetComponent<NpcHealth>()!.hitPoints);
        Assert.True(body.velocity.Length() > 1f, $"the crate moves at {body.velocity.Length()} m/s");
        Assert.True(scene.Effects.pools.InUse(EffectPools.IndexOf(EffectPools.Explosion)) == 1);
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(3f, false)]
    public void An_off_hand_strike_hits_once_within_its_reach_and_spends_no_rounds(float distance, bool reaches)
    {
        using var scene = new WeaponScene();
        scene.Weapon(WeaponSlots.Shotgun).haveWeapon = true;
        var shotgun = scene.Select(WeaponSlots.Shotgun);
        var target = scene.Target(distance);
        var left = shotgun.bulletsLeft;
        scene.Tap(Key.Q);
        // Waits past the whole strike, so a second hit from the same swing would be counted and
        // meleeActive has had time to clear.
        scene.Seconds(shotgun.meleeAttackTime + 0.1f);
        Assert.Equal(reaches ? 1 : 0, target.hits.Count);
        if (reaches) Assert.Equal(shotgun.offhandMeleeDamage, target.hits[0].damage);
        Assert.Equal(left, shotgun.bulletsLeft);
        Assert.False(shotgun.meleeActive);
    }

    [Fact]
    public void An_off_hand_strike_waits_out_the_last_shot_and_is_refused_looking_steeply_down_when_not_allowed()
    {
        using var scene = new WeaponScene();
        var gun = scene.Held;
        var target = scene.Target(1.2f);
        scene.Hold(MouseButton.Left);
        scene.Frames(1);
        scene.Hold(MouseButton.Left, false);
        // The key goes down one frame after a shot, while the gun is still busy with it, so no
        // strike may begin.
        scene.Hold(Key.Q);
        scene.Frames(1);
        Assert.False(gun.meleeActive);
        scene.Hold(Key.Q, false);
        scene.Seconds(0.5f);

        gun.allowDownwardMelee = false;
        // A pitch of 80 degrees looks steeply down; the frame after it lets the new view apply
        // before the key is tapped.
        scene.Root.GetComponent<Vanguard.Game.Platform.Player.LookController>()!.pitch = 80f;
        scene.Frames(1);
        scene.Tap(Key.Q);
        Assert.False(gun.meleeActive);
        // One shot was fired at the target, so a single hit in the whole test leaves no room for a
        // strike.
        Assert.Single(target.hits);
    }

    [Fact]
    public void The_grenade_key_throws_from_the_off_hand_and_the_gun_comes_back()
    {
        using var scene = new WeaponScene();
        var grenade = scene.Weapon(WeaponSlots.Grenade);
        var carbine = scene.Held;
        var count = grenade.ammo;
        scene.Tap(Key.G);
        scene.Until(() => SceneObject.FindFirst<GrenadeProjectile>() != null, 3f, "the off-hand throw");
        Assert.Equal(count - 1, grenade.ammo);
        // The carbine can be the held weapon while the switch is still running, so both conditions
        // are awaited.
        scene.Until(() => scene.Held == carbine && !scene.Inventory.switching, 3f, "the carbine coming back");
        Assert.False(scene.Inventory.offhandThrowActive);
        Assert.True(Time.time - carbine.startTime < 1f);
        // After an off-hand throw the carbine becomes ready in its usual time scaled by
        // offhandThrowReadyMod.
        Assert.Equal(carbine.readyTime * carbine.offhandThrowReadyMod, carbine.readyTimeAmt, 0.001f);
    }
}
