using System.Globalization;
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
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
    public int startingScore = 100;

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
        if (ProfileManager.GetFirstRun() == 0) WriteFirstRunProfile();
        if (adsManager != null) SceneObject.Instantiate(adsManager);
        ProfileManager.SetNext(0);
        StartCoroutine(StartUp());
    }

    private void WriteFirstRunProfile()
    {
        ProfileManager.DeleteAllData();
        ProfileManager.SetFirstRun(ProfileManager.Yes);
        ProfileManager.SetIsGDPRSet(ProfileManager.No);
        ProfileManager.SetAmbientSound(ProfileManager.Yes);
        ProfileManager.SetAmbientMusic(ProfileManager.Yes);
        ProfileManager.SetQuality(0);
        ProfileManager.SetLanguage(4);
        Application.SetQualityLevel(0, false);
        ProfileManager.SetTotalEnemyKilled(0);
        ProfileManager.SetPlayerName("Vanguard");
        ProfileManager.SetIsPlayerNameSet(ProfileManager.Yes);
        ProfileManager.SetLevelsOfStory_One(1);
        ProfileManager.SetLevelsOfStory_Two(1);
        ProfileManager.SetLevelsOfStory_Three(1);
        ProfileManager.SetSMap(1);
        ProfileManager.SetTutorials(ProfileManager.Yes);
        ProfileManager.SetUnlockGun(0, ProfileManager.Yes);
        ProfileManager.SetUnlockGun(1, ProfileManager.Yes);
        ProfileManager.SetUnlockCharacter(0, ProfileManager.Yes);
        ProfileManager.SetCurrentlySelectedGun(1);
        ProfileManager.SetCurrentlySelectedCharacter(0);
        ProfileManager.SetSensitivity(2.0f);
        ProfileManager.SetFAR(250);
        ProfileManager.SetEnergy(10);
        ProfileManager.SetAutoFireMode(ProfileManager.Yes);
        ProfileManager.SetLastChestOpen(Application.LocalTicks().ToString(CultureInfo.InvariantCulture));
        ProfileManager.SetCash(startingScore);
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
