using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Tests.Mission;

/// <summary>A device that offers one action, for putting each action on the HUD's button.</summary>
internal sealed record OfferedAction(Actions action) : IActionTarget
{
    public bool actionAvailable => true;
}
