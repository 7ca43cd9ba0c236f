using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

/// <summary>A HUD that only counts, so it adds no allocations of its own.</summary>
internal sealed class CountingHud : IActionHud
{
    public int calls;

    public bool interactionButtonShown { get; private set; }

    public void SetTarget(IActionTarget target) => calls++;

    public void InteractionButton(bool value)
    {
        interactionButtonShown = value;
        calls++;
    }

    public void ShowPickUpButton(bool value) => calls++;

    public void ChoseAction() => calls++;
}
