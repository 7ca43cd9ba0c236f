using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Mathematics;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>
/// The bot's keyboard and mouse: turns the view by moving the mouse as far as the look sensitivity asks for, and
/// holds or taps keys and buttons. Nothing here moves the player or the view directly.
/// </summary>
internal sealed class BotHands(World world)
{
    /// <summary>Fastest the bot turns, degrees a second: a quick flick of a practised hand.</summary>
    public const float TurnSpeed = 300f;

    public void Hold(Key key, bool held) => world.Input.SetKey(key, held);

    public void Hold(MouseButton button, bool held) => world.Input.SetMouseButton(button, held);

    public bool Held(Key key) => world.Input.GetKey(key);

    /// <summary>Lets go of everything the bot holds while it plays.</summary>
    public void ReleaseAll()
    {
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.D, Key.S, Key.E, Key.LeftShift, Key.Space, Key.R])
            Hold(key, false);
        Hold(MouseButton.Left, false);
        Hold(MouseButton.Right, false);
        for (var key = Key.Alpha1; key <= Key.Alpha9; key++) Hold(key, false);
    }

    /// <summary>
    /// Moves the mouse this frame to turn the view towards a point, at most <see cref="TurnSpeed"/>; returns the
    /// angle (degrees, heading and tilt together) left to turn before this frame's move.
    /// </summary>
    public float TurnTowards(FirstPersonPlayer player, Vector3 point, float dt, bool level = false)
    {
        var look = player.GetComponent<LookController>()!;
        var eye = player.cameraTransform!.Position;
        var to = point - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        var pitch = level ? 0f : -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg;
        var turn = Mathf.DeltaAngle(look.yaw + look.recoilX, yaw);
        var tilt = pitch - look.viewPitch;
        var step = TurnSpeed * dt;
        var pixels = 1f / (look.sensitivity * TouchInput.PixelScale * (player.zoomed ? look.zoomSensitivityFactor : 1f));
        world.Input.AddMouseDelta(new Vector2(Math.Clamp(turn, -step, step), Math.Clamp(tilt, -step, step)) * pixels);
        return MathF.Abs(turn) + MathF.Abs(tilt);
    }
}
