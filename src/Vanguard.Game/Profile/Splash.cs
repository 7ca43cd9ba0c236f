using System.Globalization;
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.Platform.Loading;

namespace Vanguard.Game.Profile;

/// <summary>
/// The start-up screen: puts the engine into a known state, writes the first-run profile into an empty store,
/// creates the ads host and, after a short delay, loads the next scene of the build behind a radial progress.
/// </summary>
public sealed class Splash : Behaviour
{
    /// <summary>Development switch: wipe the whole settings store at every start.</summary>
    public bool deleteAllWhenStart;

    /// <summary>Seconds the loading screen shows before the next scene starts to load.</summary>
    public int startDelay = 3;

    /// <summary>Cash a new player starts with.</summary>
    public int startingScore = ProfileDefaults.Cash;

    public ObjectTemplate? adsManager;
    public SceneObject? loadingScreen;
    public Image? loadingRadial;
    public Text? loadingText;

    private AsyncLoad? loadOperation;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        if (deleteAllWhenStart) ProfileManager.DeleteAllData();
        Application.SetSleepTimeout(Application.NeverSleep);
        if (ProfileManager.WasRepaired && !deleteAllWhenStart) WriteFirstRunProfile(keepReadable: true);
        else if (ProfileManager.GetFirstRun() == ProfileManager.No) WriteFirstRunProfile(keepReadable: false);
        // The stored settings take effect before anything is drawn or heard.
        GameSettings.ApplyAll();
        if (adsManager != null) SceneObject.Instantiate(adsManager);
        ProfileManager.SetNext(ProfileDefaults.NextMainMenu);
        StartCoroutine(StartUp());
    }

    // One change set: a kill part-way through must leave either no profile or all of it, never a marker without cash.
    // After a repair the readable part of the profile stays: only the values that were lost start again.
    private void WriteFirstRunProfile(bool keepReadable)
    {
        using var changes = ProfileManager.ChangeSet();
        if (!keepReadable) ProfileManager.DeleteAllData();
        bool Lost(string key) => !keepReadable || !ProfileManager.HasValue(key);
        if (Lost(ProfileKeys.IsGDPRSet)) ProfileManager.SetIsGDPRSet(ProfileManager.No);
        if (Lost(ProfileKeys.AmbientSound)) ProfileManager.SetAmbientSound(ProfileManager.Yes);
        if (Lost(ProfileKeys.AmbientMusic)) ProfileManager.SetAmbientMusic(ProfileManager.Yes);
        if (Lost(ProfileKeys.Quality))
        {
            ProfileManager.SetQuality(ProfileDefaults.Quality);
            Application.SetQualityLevel(ProfileDefaults.Quality, false);
        }
        if (Lost(ProfileKeys.Language)) ProfileManager.SetLanguage(ProfileDefaults.Language);
        if (Lost(ProfileKeys.TotalEnemyKilled)) ProfileManager.SetTotalEnemyKilled(ProfileDefaults.TotalEnemyKilled);
        if (Lost(ProfileKeys.PlayerName)) ProfileManager.SetPlayerName(ProfileDefaults.PlayerName);
        if (Lost(ProfileKeys.IsPlayerNameSet)) ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
        if (Lost(ProfileKeys.LevelsOfStoryOne)) ProfileManager.SetLevelsOfStory_One(ProfileDefaults.UnlockedLevels);
        if (Lost(ProfileKeys.LevelsOfStoryTwo)) ProfileManager.SetLevelsOfStory_Two(ProfileDefaults.UnlockedLevels);
        if (Lost(ProfileKeys.LevelsOfStoryThree)) ProfileManager.SetLevelsOfStory_Three(ProfileDefaults.UnlockedLevels);
        if (Lost(ProfileKeys.Map)) ProfileManager.SetSMap(ProfileDefaults.Story);
        // A new player is walked through the shops once, by the menu tutorial, which marks itself done.
        if (Lost(ProfileKeys.SwipeTutorial)) ProfileManager.SetTutorials(ProfileManager.No);
        if (Lost(ProfileKeys.UnlockGun(ProfileDefaults.FirstOwnedGun))) ProfileManager.SetUnlockGun(ProfileDefaults.FirstOwnedGun, ProfileManager.Yes);
        if (Lost(ProfileKeys.UnlockGun(ProfileDefaults.SelectedGun))) ProfileManager.SetUnlockGun(ProfileDefaults.SelectedGun, ProfileManager.Yes);
        if (Lost(ProfileKeys.UnlockCharacter(ProfileDefaults.Character))) ProfileManager.SetUnlockCharacter(ProfileDefaults.Character, ProfileManager.Yes);
        if (Lost(ProfileKeys.CurrentlySelectedGun)) ProfileManager.SetCurrentlySelectedGun(ProfileDefaults.SelectedGun);
        if (Lost(ProfileKeys.CurrentlySelectedPlayer)) ProfileManager.SetCurrentlySelectedCharacter(ProfileDefaults.Character);
        if (Lost(ProfileKeys.Sensitivity)) ProfileManager.SetSensitivity(ProfileDefaults.Sensitivity);
        if (Lost(ProfileKeys.Far)) ProfileManager.SetFAR(ProfileDefaults.ViewDistance);
        if (Lost(ProfileKeys.Energy)) ProfileManager.SetEnergy(ProfileDefaults.Energy);
        if (Lost(ProfileKeys.AutoFireMode)) ProfileManager.SetAutoFireMode(ProfileManager.Yes);
        if (Lost(ProfileKeys.LastChestOpen)) ProfileManager.SetLastChestOpen(Application.LocalTicks().ToString(CultureInfo.InvariantCulture));
        if (Lost(ProfileKeys.Cash)) ProfileManager.SetCash(startingScore);
        // The marker goes last in the code but lands with the rest: the change set is written as one file.
        if (ProfileManager.GetFirstRun() == ProfileManager.No) ProfileManager.SetFirstRun(ProfileManager.Yes);
    }

    private IEnumerator StartUp()
    {
        if (loadingRadial != null) loadingRadial.fillAmount = 0f;
        if (loadingText != null) loadingText.text = string.Empty;
        loadingScreen?.SetActive(true);
        yield return new WaitForSeconds(startDelay);
        StartCoroutine(LoadScene(World.Current.Scenes.ActiveScene.buildIndex + 1));
    }

    private IEnumerator LoadScene(int buildIndex)
    {
        var scenes = World.Current.Scenes;
        if (buildIndex < 0 || buildIndex >= scenes.Catalog.Count)
        {
            Log.Error($"Start-up: there is no scene with build index {buildIndex} to load after the start-up scene.");
            yield break;
        }
        loadOperation = scenes.LoadSceneAsync(buildIndex);
        yield return SceneLoadDisplay.Follow(loadOperation, loadingRadial, loadingText, PercentLabels.Spaced);
    }
}
