using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>The rating dialog: first asks whether the player likes the game, then sends them to the store page.</summary>
public sealed class RateUs : Behaviour
{
    public SceneObject? likeScreen;
    public SceneObject? rateScreen;

    protected override void OnEnable()
    {
        likeScreen?.SetActive(true);
        rateScreen?.SetActive(false);
    }

    public void RateUsButton()
    {
        ProfileManager.SetRateGame(ProfileManager.Yes);
        Application.OpenURL(StorePages.OwnPage());
        sceneObject.SetActive(false);
    }

    /// <summary>The request counts as answered and is not shown again.</summary>
    public void SetRatePref() => ProfileManager.SetRateGame(ProfileManager.Yes);
}
