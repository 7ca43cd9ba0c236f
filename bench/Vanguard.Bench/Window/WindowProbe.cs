using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Bench.Window;

/// <summary>
/// Plays a level in the real window for the window bench: presses play, looks round the eight compass headings
/// for the one with the most draw calls, then stands there, stands there with the HUD left out, and turns on the
/// spot at a quarter turn a second, timing each frame from one update to the next (the drawing of the frame between
/// them included). Then the bare raylib program draws the standing frame it took a picture of, in the same window
/// (as the game draws it, or with each of a list of settings side by side), and the game quits.
/// </summary>
internal sealed class WindowProbe : WindowScript
{
    public const float TurnDegreesPerSecond = 90f;
    private const int SettleFrames = 90;
    private const int SurveyFrames = 12;

    public DesktopHost? host;
    public double seconds = 5;
    public readonly List<double> standing = new();
    public readonly List<double> withoutHud = new();
    public readonly List<double> turning = new();
    /// <summary>The host's time handing the UI to the GPU, each standing frame.</summary>
    public readonly List<double> uiDraw = new();
    public FrameCapture? capture;
    public ViewTimes? bare;
    /// <summary>Settings the bare program compares side by side after the game's own frames; none: it draws as the game does.</summary>
    public IReadOnlyList<BareFrameSettings>? steps;
    public List<ViewTimes>? stepTimes;
    public int busiestDrawCalls;

    protected override IEnumerator<bool> Script()
    {
        foreach (var frame in UntilInPlay()) yield return frame;
        var player = GameStateManager.instance!.player!.GetComponent<FirstPersonPlayer>()!;
        var look = player.GetComponentInChildren<LookController>()!;
        for (var i = 0; i < SettleFrames; i++) yield return Hold(player, look, 0f);

        var bestYaw = 0f;
        busiestDrawCalls = -1;
        for (var heading = 0; heading < 8; heading++)
        {
            for (var i = 0; i < SurveyFrames; i++) yield return Hold(player, look, heading * 45f);
            if (host!.LastDrawCalls <= busiestDrawCalls) continue;
            busiestDrawCalls = host.LastDrawCalls;
            bestYaw = heading * 45f;
        }

        for (var i = 0; i < SettleFrames; i++) yield return Hold(player, look, bestYaw);
        capture = FrameCapture.Take(look.playerCamera!, bestYaw, 0f, World.Current.Rendering, World.Current.Ui.DrawList);
        foreach (var _ in Timed(standing, () => Hold(player, look, bestYaw) && Record(uiDraw, host!.LastUiMilliseconds))) yield return true;
        host!.DrawUi = false;
        for (var i = 0; i < 10; i++) yield return Hold(player, look, bestYaw);
        foreach (var _ in Timed(withoutHud, () => Hold(player, look, bestYaw))) yield return true;
        host.DrawUi = true;
        var yaw = bestYaw;
        foreach (var _ in Timed(turning, () => Hold(player, look, yaw += TurnDegreesPerSecond * Vanguard.Engine.Timing.Time.unscaledDeltaTime))) yield return true;
        if (steps != null) stepTimes = BareFrameProgram.Steps(capture, seconds, steps);
        else bare = BareFrameProgram.Run(capture, seconds);
    }

    private IEnumerable<bool> Timed(List<double> into, Func<bool> step)
    {
        var total = 0.0;
        step();
        yield return true;
        while (total < seconds * 1000)
        {
            into.Add(frameMs);
            total += frameMs;
            step();
            yield return true;
        }
    }

    private static bool Record(List<double> into, double value)
    {
        into.Add(value);
        return true;
    }

    private static bool Hold(FirstPersonPlayer player, LookController look, float yaw)
    {
        player.hitPoints = float.MaxValue;
        look.yaw = yaw;
        look.pitch = 0f;
        return true;
    }
}
