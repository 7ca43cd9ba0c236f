using System.Numerics;
using Vanguard.Engine.Input;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

public class PlayerAllocationTests
{
    [Fact]
    public void The_players_frame_allocates_nothing_once_warmed_up()
    {
        var scene = new PlayerScene();
        PlayerScene.Box(new Vector3(0f, 1.5f, 6f), new Vector3(2f, 2f, 1f), "Truck", GameTags.EscapeTruck).AddComponent<EscapeTruck>();
        var item = PlayerScene.Box(new Vector3(3f, 1.6f, 0f), new Vector3(0.5f, 0.5f, 0.5f), "Rifle", GameTags.Usable);
        item.AddComponent<UsableProbe>();
        var hud = new CountingHud();
        LevelHooks.actionHud = hud;
        scene.Outcome.Delays.Capacity = 16;
        scene.Hold(Key.W);
        scene.Hold(Key.LeftShift);
        Play(scene, 120);
        var steps = scene.Root.GetComponent<Footsteps>()!;
        var stepsBefore = steps.stepsTaken;
        var landingsBefore = steps.landings;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(scene, 300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(hud.calls > 0);
        // The footsteps ran in the measured frames: steps on the ground and a thump after each jump.
        Assert.True(steps.stepsTaken > stepsBefore && steps.landings > landingsBefore);
    }

    /// <summary>Sprints in a circle, looking around, jumping and using now and then.</summary>
    /// <remarks>Posture changes are left out: they rebuild the capsule in the physics world, a one-off rather than steady state.</remarks>
    private static void Play(PlayerScene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.World.Input.AddMouseDelta(new Vector2(12f, (i / 30 % 2 == 0) ? 3f : -3f));
            scene.World.Input.SetKey(Key.Space, i % 90 == 0);
            scene.World.Input.SetKey(Key.E, i % 45 == 0);
            if (i % 60 == 0) scene.Player.ApplyDamage(HitInfo.From(0.01f, Vector3.Zero, HitKind.Bullet));
            scene.Frames(1);
        }
    }
}
