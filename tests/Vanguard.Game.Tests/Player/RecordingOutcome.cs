/*
 * Records the delay of each reported level failure, in call order.
 */
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

internal sealed class RecordingOutcome : ILevelOutcome
{
    public List<int> Delays { get; } = new();

    public void LevelFailed(int delay) => Delays.Add(delay);
}
