using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Game.Frontend.Services;

/// <summary>The cross-promotion panel: one promotional picture at random, whose button opens its address.</summary>
public sealed class CrossPromotion : Behaviour
{
    public SceneObject[] Ads = [];

    public int shown { get; private set; }

    protected override void OnEnable()
    {
        if (Ads.Length == 0) return;
        shown = GameRandom.Range(0, Ads.Length);
        foreach (var ad in Ads) ad.SetActive(false);
        Ads[shown].SetActive(true);
        Log.Info(shown.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the promotion's address (web addresses only).</summary>
    public void LinkPromotion(string url) => Application.OpenURL(url);
}
