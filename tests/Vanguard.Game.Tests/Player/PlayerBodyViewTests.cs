/*
 * Checks how much of the player's own body the first-person camera sees while standing and looking
 * down, while prone, and after standing up again. The test drives a PlayerScene with key taps and
 * a set pitch, steps frames so the posture can settle, then counts the body renderers that
 * PiecesInView finds in the picture.
 */
using Vanguard.Engine.Input;
using Vanguard.Engine.Rendering;

namespace Vanguard.Game.Tests.Player;

public sealed class PlayerBodyViewTests
{
    /// <summary>The body's pieces the camera sees now: drawn, in front of the eye and inside the picture.</summary>
    private static int PiecesInView(PlayerScene scene)
    {
        var camera = scene.Root.GetComponentInChildren<Camera>()!;
        var body = scene.Root.transform.Find("Body")!;
        var seen = 0;
        foreach (var renderer in body.sceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.enabled) continue;
            // One vertex inside the picture is enough to count a piece. A large face that crosses
            // the view with its vertices outside it is not counted.
            foreach (var v in renderer.mesh!.vertices)
            {
                var p = camera.WorldToViewportPoint(renderer.transform.TransformPoint(v));
                if (p.Z <= camera.nearClipPlane || p.X is < 0f or > 1f || p.Y is < 0f or > 1f) continue;
                seen++;
                break;
            }
        }
        return seen;
    }

    [Fact]
    public void Looking_down_shows_the_legs_but_lying_prone_nothing_of_the_body_crosses_the_view()
    {
        var scene = new PlayerScene();
        scene.Look.pitch = 70f;
        scene.Frames(10);
        Assert.True(PiecesInView(scene) >= 2, "standing and looking down the player sees their own legs");

        scene.Tap(Key.Z);
        scene.Frames(60);
        Assert.True(scene.Motor.prone);
        foreach (var pitch in new[] { 0f, 40f, 70f })
        {
            scene.Look.pitch = pitch;
            scene.Frames(5);
            Assert.Equal(0, PiecesInView(scene));
        }

        // Z toggles prone, so this second tap asks the motor to stand up.
        scene.Tap(Key.Z);
        scene.Frames(90);
        scene.Look.pitch = 70f;
        scene.Frames(10);
        Assert.False(scene.Motor.prone);
        Assert.True(PiecesInView(scene) >= 2, "standing up again the legs are back");
    }
}
