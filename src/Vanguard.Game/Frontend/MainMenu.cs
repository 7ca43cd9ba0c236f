using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The main menu: each time it opens it consumes the one-shot "Next" routing value (3 level selection,
/// 2 gear selection, anything else the main screen), refreshes the top bar and asks for a name when none is set.
/// Its other operations are the entry points of the main screen's buttons.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const string NoVideoMessage = "No video found! Try again later.";
    public const string CoinsRewardMessage = "You received coins 50 cash";
    private const int OpenLevelSelection = 3;
    private const int OpenGearSelection = 2;
    private const int VideoReward = 50;

    public AudioSource? buttonAudioSource;
    public SceneObject? mainMenuScreen;
    public SceneObject? levelSelection;
    public SceneObject? languagePanel;

    /// <summary>The gear selection screen's object.</summary>
    public SceneObject? gearSelection;
    public TopBarScript? topBar;
    public SceneObject? nameDialouge;
    public SceneObject? exitButton;
    public InfoDialoge? infoDialoge;
    public Settings? settings;

    /// <summary>The panel of the game's achievements.</summary>
    public SceneObject? achievementsPanel;

    /// <summary>The panel of the game's leaderboards.</summary>
    public SceneObject? leaderboardPanel;

    protected override void OnEnable()
    {
        var next = ProfileManager.GetNext();
        ProfileManager.SetNext(ProfileDefaults.NextMainMenu);
        // Back from the training, which belongs to no story, there is no story's level list to show.
        if (next == OpenLevelSelection && ProfileManager.GetMap() == StoryView.Training) next = ProfileDefaults.NextMainMenu;
        mainMenuScreen?.SetActive(next != OpenLevelSelection && next != OpenGearSelection);
        levelSelection?.SetActive(next == OpenLevelSelection);
        if (next == OpenGearSelection && mainMenuScreen != null) gearSelection?.GetComponent<GearSelection>()?.TakeMyReference(mainMenuScreen);
        gearSelection?.SetActive(next == OpenGearSelection);
        topBar?.Initialization();
        if (ProfileManager.GetIsPlayerNameSet() != ProfileManager.Yes) nameDialouge?.SetActive(true);
        exitButton?.SetActive(true);
        settings?.Initialization();
    }

    public void ShowAchievements()
    {
        Click();
        achievementsPanel?.SetActive(true);
    }

    public void ShowLeaderboard()
    {
        Click();
        leaderboardPanel?.SetActive(true);
    }

    public void Exit()
    {
        Click();
        Application.Quit();
    }

    public void RateUs()
    {
        Click();
        Application.OpenURL(StorePages.OwnPage());
    }

    /// <summary>Opens the store page of another application of the maker.</summary>
    public void Promotion(string s)
    {
        Click();
        Application.OpenURL(StorePages.AppDetails(s));
    }

    public void MoreGames()
    {
        Click();
        Application.OpenURL(StorePages.DeveloperPage());
    }

    public void FaceBook()
    {
        Click();
        Application.OpenURL(StorePages.SocialPage);
    }

    public void ToggleObject(SceneObject target)
    {
        Click();
        target.SetActive(!target.activeSelf);
    }

    public void OpenURL(string val)
    {
        Click();
        Application.OpenURL(val);
    }

    /// <summary>There is no rewarded-video service in this build, so the honest answer is that no video is available.</summary>
    public void GetFreeCoins()
    {
        Click();
        NoMainMenuReward();
    }

    public void NoMainMenuReward() => infoDialoge?.ShowInformation(NoVideoMessage);

    /// <summary>Reward entry point for a watched video.</summary>
    public void YesMainMenuReward()
    {
        ProfileManager.SetCash(VideoReward);
        infoDialoge?.ShowInformation(CoinsRewardMessage);
    }

    /// <summary>Reward entry point for a watched video.</summary>
    public void GoogleRewardPlayer() => YesMainMenuReward();

    private void Click() => buttonAudioSource?.Play();
}
