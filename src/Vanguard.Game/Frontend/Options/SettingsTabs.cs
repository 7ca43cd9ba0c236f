/*
 * Opens page 0 each time the component is enabled and switches pages by index after that; pages
 * and tabs are matched by position, so both arrays must keep the same order.
 */
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;

namespace Vanguard.Game.Frontend.Options;

/// <summary>The tabs of a settings screen: one page shows at a time, and its tab button stands out.</summary>
public sealed class SettingsTabs : Behaviour
{
    public SceneObject[] pages = [];
    public Button[] tabs = [];
    public AudioSource? buttonAudioSource;
    public Color openTabColor = Color.white;
    public Color closedTabColor = Color.gray;

    private int shown;

    public int shownPage => shown;

    protected override void OnEnable() => Show(0, click: false);

    public void ShowPage(int page) => Show(page, click: true);

    private void Show(int page, bool click)
    {
        // An index outside pages, which is any index while pages is empty, returns before the
        // click sound, so the shown page and tab colours stay as they were.
        if (page < 0 || page >= pages.Length) return;
        if (click) buttonAudioSource?.Play();
        shown = page;
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].targetGraphic is { } face) face.color = i == page ? openTabColor : closedTabColor;
    }
}
