using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.Tests.Campaign;

/// <summary>How the bot works an objective once it stands at it.</summary>
internal enum BotOperation
{
    /// <summary>Looks at the device and holds the action key until the device is done (bombs, laptops).</summary>
    Hold,
    /// <summary>Looks at the device and taps the action key (gates, the escape vehicle, pickups).</summary>
    Press,
    /// <summary>Taps the action key at a gate-pass door and types its code on the keypad that opens.</summary>
    Code,
    /// <summary>Walks into the volume (task items, the extraction area).</summary>
    WalkInto,
}

/// <summary>
/// One thing the bot goes to: what it is (for the summary), the object it works, where to look, how to work it and
/// when it is done. Whether it is done is read from the scene, never assumed from the bot's own actions.
/// </summary>
internal sealed record BotObjective(string kind, SceneObject target, Vector3 aimPoint, BotOperation operation, Func<bool> done)
{
    /// <summary>Ends the level: worked only when nothing else is left.</summary>
    public bool final { get; init; }

    public Vector3 position => target.transform.Position;
}
