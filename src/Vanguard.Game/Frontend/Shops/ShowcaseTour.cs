using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>
/// The one-time tour of a shop screen: every button on screen is locked while each item is shown in turn for a
/// moment and a guide types its greeting, then the first item shows again and the buttons come back.
/// </summary>
internal sealed class ShowcaseTour
{
    public const float SecondsPerItem = 1.5f;

    private readonly List<Button> locked = new();
    private Button? buyButton;

    public bool running { get; private set; }

    public IEnumerator Run(int count, Action<int> show, SceneObject? guide, TypewriterText? guideText, string greeting, SceneObject? buy)
    {
        running = true;
        locked.Clear();
        locked.AddRange(SceneObject.FindAll<Button>());
        foreach (var button in locked) button.interactable = false;
        buyButton = buy?.GetComponent<Button>();
        if (buyButton != null) buyButton.interactable = false;
        guide?.SetActive(true);
        guideText?.StartTyping(greeting);
        for (var i = 0; i < count; i++)
        {
            show(i);
            yield return new WaitForSeconds(SecondsPerItem);
        }
        show(0);
        guide?.SetActive(false);
        guideText?.Stop();
        Restore();
    }

    /// <summary>Gives the locked buttons back; also when the screen closes part-way, so nothing stays locked.</summary>
    public void Restore()
    {
        if (!running) return;
        running = false;
        foreach (var button in locked)
            if (!button.isDestroyed) button.interactable = true;
        if (buyButton is { isDestroyed: false }) buyButton.interactable = true;
        locked.Clear();
        buyButton = null;
    }
}
