using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The rating dialog: first asks whether the player likes the game, then offers the store page. Rating and
/// "never" answer the request for good; "later" only closes it, so it comes back after a later completion.
/// </summary>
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

    /// <summary>The player likes the game: the page with the store offer.</summary>
    public void ShowRatePage()
    {
        likeScreen?.SetActive(false);
        rateScreen?.SetActive(true);
    }

    /// <summary>Not now: the dialog closes unanswered.</summary>
    public void Later() => sceneObject.SetActive(false);

    /// <summary>Never: the request is answered without a rating, and the dialog closes.</summary>
    public void Never()
    {
        SetRatePref();
        sceneObject.SetActive(false);
    }
}
