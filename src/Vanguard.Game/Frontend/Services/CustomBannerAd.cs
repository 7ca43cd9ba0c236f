using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Frontend.Services;

/// <summary>The cross-promotion banner: one of the maker's other games at random, whose store page a tap opens.</summary>
public sealed class CustomBannerAd : Behaviour
{
    /// <summary>The analytics name of each banner, same order as <see cref="ads"/>.</summary>
    public string[] adsName = [];
    public SceneObject[] ads = [];

    private int _value;

    /// <summary>The banner on show.</summary>
    public int shownBanner => _value;

    protected override void OnEnable() => ShowAd();

    /// <summary>The banner's button: reports the tap, opens the promoted game's store page, then shows another banner.</summary>
    public void DownloadButton(string bundleID)
    {
        if (FirebaseAnalyticsScript.instance is { } sink && _value >= 0 && _value < adsName.Length) sink.AddFirebaseEvent(adsName[_value]);
        Application.OpenURL(StorePages.AppDetails(bundleID));
        ShowAd();
    }

    private void ShowAd()
    {
        foreach (var ad in ads) ad.SetActive(false);
        if (ads.Length == 0) return;
        _value = GameRandom.Range(0, ads.Length);
        ads[_value].SetActive(true);
    }
}
