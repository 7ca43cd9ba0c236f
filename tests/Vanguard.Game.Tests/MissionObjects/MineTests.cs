/*
 * Lays mines in a WeaponScene and sets them off by foot, rifle, neighbouring blast, direct damage
 * and falling rock. Lay makes each mine from the template, Exploded tells whether the explosion
 * has shown, and Voice gives its sound source. The tests keep apart three moments: detonation, the
 * visible explosion and the blast that does the damage. A stepped-on mine explodes and blasts
 * together after damageDelay, while a shot or chained one explodes at once and blasts damageDelay
 * later.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Prefabs.Mines;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionObjects.Mines;
using Vanguard.Game.Platform.Player;
using Vanguard.Game.Tests.Player;
using Vanguard.Game.Tests.Weapons;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>Land mines on the range floor, with the real player and its rifle.</summary>
public sealed class MineTests
{
    /// <summary>
    /// Drops the mine from DropHeight above the given ground point. With the default chance of 1 it
    /// is expected to stay; a lower chance lets it remove itself.
    /// </summary>
    private static MineExplosion Lay(Vector3 ground, float chance = 1f) =>
        SceneObject.Instantiate(MineTemplate.Create(chance), ground + Vector3.UnitY * MineTemplate.DropHeight, Quaternion.Identity)
            .GetComponent<MineExplosion>()!;

    /// <summary>
    /// A removed mine counts as exploded and is tested first, so the mesh is only read while the
    /// mine still exists.
    /// </summary>
    private static bool Exploded(MineExplosion mine) => mine.isDestroyed || !mine.myMesh!.enabled;

    private static AudioSource Voice(MineExplosion mine) => mine.GetComponent<AudioSource>()!;

    [Fact]
    public void A_mine_stepped_on_beeps_then_explodes_and_blasts_after_the_delay_and_stays_in_the_field()
    {
        using var scene = new WeaponScene();
        var mine = Lay(new Vector3(0f, 0f, 6f));
        scene.Frames(2);
        // Two frames are enough for the mine to come down from its drop height onto the floor.
        Assert.Equal(0f, mine.transform.Position.Y, 3);
        Assert.Equal(MineTemplate.Reach, mine.reach);

        scene.Hold(Key.W);
        scene.Until(() => mine.isDetonated, 3f, "the player steps into the mine's reach");
        scene.Hold(Key.W, false);
        // Taken in the frame the mine detonates, so the wait for the explosion can be measured
        // against damageDelay.
        var steppedAt = Time.time;
        Assert.True(mine.isTriggered);
        Assert.Same(SoundLibrary.MineBeep, Voice(mine).clip);
        Assert.True(Voice(mine).isPlaying, "the mine beeps");
        Assert.False(Exploded(mine));
        Assert.Equal(100f, scene.Player.hitPoints);

        scene.Until(() => Exploded(mine), 1f, "the explosion");
        Assert.InRange(Time.time - steppedAt, mine.damageDelay - 0.02f, mine.damageDelay + 0.04f);
        Assert.Same(SoundLibrary.MineBlast, Voice(mine).clip);
        Assert.False(mine.myMesh2!.enabled);
        Assert.True(scene.Player.isDead, "the blast goes off with the explosion and kills the player standing on it");
        Assert.True(scene.Root.GetComponent<CameraRig>()!.currentShake > 0f, "the blast shakes the view");

        scene.Seconds(4f);
        Assert.False(mine.isDestroyed, "a stepped-on mine stays, hidden");
        // The hidden mine stays in the scene, so its own box and the sphere on its child must both
        // be off, or it could still be hit or stepped on.
        Assert.False(mine.GetComponent<BoxCollider>()!.enabled);
        Assert.False(mine.transform.GetChild(0).sceneObject.GetComponent<SphereCollider>()!.enabled);
    }

    [Fact]
    public void A_shot_mine_explodes_at_once_sets_off_its_neighbour_at_its_blast_and_leaves_once_its_sound_is_over()
    {
        using var scene = new WeaponScene();
        var shot = Lay(new Vector3(0f, 0f, 6f));
        // About 2.06 units from the first mine and so within its blast; the third one, 9 units
        // away, is not.
        var neighbour = Lay(new Vector3(2f, 0f, 6.5f));
        var far = Lay(new Vector3(9f, 0f, 6f));
        scene.Frames(2);
        scene.Hold(MouseButton.Right);
        scene.Seconds(0.6f);
        HitTests.AimAt(scene, shot.GetComponent<BoxCollider>()!.bounds.center);

        // Single rounds until one strikes it (a round may stray within the rifle's spread); the frame it does, it goes off.
        var before = 0;
        for (var round = 0; round < 8 && !shot.isDetonated; round++)
        {
            // Read before each shot, so after the loop it holds the count just before the last
            // round, and one more proves that the round was fired in the frame of the hit.
            before = scene.Held.shotsFired;
            scene.Hold(MouseButton.Left);
            scene.Frames(1);
            scene.Hold(MouseButton.Left, false);
            // The pause is skipped on a hit, so Time.time still stands at the moment of the hit
            // when shotAt is read.
            if (!shot.isDetonated) scene.Seconds(0.4f);
        }
        Assert.Equal(before + 1, scene.Held.shotsFired);
        Assert.True(Exploded(shot), "the shot sets it off at once");
        // isTriggered marks a mine set off by a body; a shot mine is detonated without it.
        Assert.False(shot.isTriggered);
        Assert.Same(SoundLibrary.MineBlast, Voice(shot).clip);
        Assert.False(neighbour.isDetonated, "the blast is not out yet");
        var shotAt = Time.time;

        scene.Until(() => neighbour.isDetonated, 1f, "the first blast reaches the neighbour");
        Assert.InRange(Time.time - shotAt, shot.damageDelay - 0.02f, shot.damageDelay + 0.04f);
        Assert.True(Exploded(neighbour), "a chained mine explodes as the blast reaches it");
        var chainedAt = Time.time;
        var neighbourBox = neighbour.GetComponent<BoxCollider>()!;
        Assert.True(neighbourBox.enabled);
        // A mine's box is switched off when its blast goes out, so this marks the neighbour's own
        // blast: one damageDelay after it was reached and two after the shot.
        scene.Until(() => !neighbourBox.enabled, 1f, "the neighbour's own blast");
        Assert.InRange(Time.time - chainedAt, shot.damageDelay - 0.02f, shot.damageDelay + 0.04f);
        Assert.False(far.isDetonated, "a mine out of reach stays armed");
        Assert.Equal(100f, scene.Player.hitPoints);

        // The explosion plays at a random lower pitch, so it lasts a little longer than the clip.
        var heard = SoundLibrary.MineBlast.length / Voice(shot).pitch;
        scene.Until(() => shot.isDestroyed, heard + 1f, "the shot mine's removal");
        // Playing time is length divided by pitch, so a 2 s clip at pitch 0.8 would be heard for
        // 2.5 s. Removal may follow up to about half a second after that.
        Assert.InRange(Time.time - shotAt, heard - 0.05f, heard + 0.55f);
    }

    public static TheoryData<bool> Walls() => new() { true, false };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_wall_between_the_blast_and_the_player_shields_the_player(bool wall)
    {
        using var scene = new WeaponScene();
        // The mine lies 2.2 units along z and the wall spans z 1.15 to 1.45, between it and the
        // player.
        var mine = Lay(new Vector3(0f, 0f, 2.2f));
        if (wall) WeaponScene.Box(new Vector3(0f, 1f, 1.3f), new Vector3(3f, 2f, 0.3f), "Wall");
        scene.Frames(2);

        // Sets the mine off directly, with no rifle or footstep, and the half second after it
        // leaves time for the delayed blast.
        mine.ApplyDamage(1f);
        scene.Seconds(0.5f);
        // The case without a wall shows that the blast is deadly at this distance, so full health
        // in the other case is down to the wall.
        Assert.Equal(wall ? 100f : 0f, scene.Player.hitPoints);
    }

    [Fact]
    public void Only_a_body_that_moves_sets_a_mine_off_a_static_object_or_a_trigger_does_not()
    {
        using var scene = new WeaponScene();
        var mine = Lay(new Vector3(20f, 0f, 20f));
        scene.Frames(2);
        var still = WeaponScene.Box(new Vector3(20f, 0.3f, 21.2f), new Vector3(0.4f, 0.4f, 0.4f), "Crate");
        var volume = WeaponScene.Box(new Vector3(20.5f, 0.3f, 20f), new Vector3(1f, 1f, 1f), "Volume");
        volume.GetComponent<BoxCollider>()!.isTrigger = true;
        // The volume does have a body, so it is its trigger flag that must keep the mine quiet;
        // the crate has a collider but no body at all.
        volume.AddComponent<Rigidbody>().isKinematic = true;
        scene.Seconds(0.5f);
        Assert.False(mine.isDetonated, "neither a static crate nor a trigger volume sets it off");

        var rock = WeaponScene.Box(new Vector3(20.5f, 1.2f, 20f), new Vector3(0.3f, 0.3f, 0.3f), "Rock");
        // A Rigidbody that is not kinematic falls, which makes the rock a moving body.
        rock.AddComponent<Rigidbody>().mass = 4f;
        scene.Until(() => mine.isDetonated, 2f, "a falling rock sets it off");
        Assert.True(mine.isTriggered);
        var rockBody = rock.GetComponent<Rigidbody>()!;
        scene.Until(() => Exploded(mine), 1f, "the explosion");
        // Leaves a few frames for the blast's push to show in the rock's velocity, which was
        // pointing down until then.
        scene.Frames(3);
        Assert.True(rockBody.velocity.Y > 1f, $"the blast throws the loose rock up ({rockBody.velocity})");
        Assert.True(still.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_field_laid_with_half_a_chance_keeps_about_half_of_its_mines()
    {
        using var scene = new WeaponScene();
        var field = new List<MineExplosion>();
        // Lays 20 columns by 10 rows, 4 units apart. For i = 45 the column is 5 and the row 2,
        // which gives x = -20 and z = 38.
        for (var i = 0; i < 200; i++) field.Add(Lay(new Vector3(-40f + i % 20 * 4f, 0f, 30f + i / 20 * 4f), 0.5f));
        scene.Frames(2);
        var kept = field.Count(m => !m.isDestroyed);
        // The mean is 100 with a standard deviation of about 7, so these limits lie some 3.5
        // deviations out and chance alone will rarely break them.
        Assert.InRange(kept, 75, 125);
        Assert.All(field.Where(m => !m.isDestroyed), m => Assert.True(m.transform.GetChild(0).sceneObject.activeInHierarchy));
    }
}
