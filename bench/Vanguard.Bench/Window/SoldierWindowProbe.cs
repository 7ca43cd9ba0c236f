using Vanguard.Bench.Scenes;
using Vanguard.Desktop;
using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Bench.Window;

/// <summary>
/// Plays a level in the real window for the soldiers bench: presses play, then for 25 and then 50 soldiers standing
/// in front of the player from 5 to 45 m, times the standing frames with the far-off soldiers drawn in their pieces
/// and then drawn whole, with the host's draw calls of each, and quits.
/// </summary>
internal sealed class SoldierWindowProbe : WindowScript
{
    private const int SettleFrames = 90;

    public DesktopHost? host;
    public double seconds = 4;
    public readonly List<(int soldiers, bool whole, List<double> times, int draws)> views = new();

    protected override IEnumerator<bool> Script()
    {
        foreach (var frame in UntilInPlay()) yield return frame;
        var player = GameStateManager.instance!.player!.GetComponent<FirstPersonPlayer>()!;
        var look = player.GetComponentInChildren<LookController>()!;
        var yaw = look.yaw;
        for (var i = 0; i < SettleFrames; i++) yield return Hold(player, look, yaw);
        foreach (var count in new[] { 25, 50 })
        {
            SoldiersInView.Fill(look.playerCamera!, count);
            foreach (var whole in new[] { false, true })
            {
                SoldiersInView.Detail(whole);
                for (var i = 0; i < SettleFrames; i++) yield return Hold(player, look, yaw);
                var times = new List<double>();
                var total = 0.0;
                while (total < seconds * 1000)
                {
                    Hold(player, look, yaw);
                    yield return true;
                    times.Add(frameMs);
                    total += frameMs;
                }
                views.Add((count, whole, times, host!.LastDrawCalls));
            }
        }
    }

    private static bool Hold(FirstPersonPlayer player, LookController look, float yaw)
    {
        player.hitPoints = float.MaxValue;
        look.yaw = yaw;
        look.pitch = 0f;
        return true;
    }
}
