using System.Collections;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Platform.Loading;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The level selection: records the chosen level, prepares its checkpoint data for a fresh start or a
/// continuation, refuses a level the energy cannot pay for (or one that is still locked), and loads the story's
/// level scene behind the loading overlay.
/// </summary>
public sealed class LevelSelect : Behaviour
{
    public const string NotEnoughEnergyMessage = "Please wait for the energy to fill. You don't have enough energy.";
    public const string LockedLevelMessage = "This level is locked. Complete the previous level to unlock it.";
    public const string NoVideoMessage = "No video found! Try again later.";
    public const string CoinsRewardMessage = "You received 100 coins";
    private const int VideoReward = 100;

    public GameData? gameData;

    /// <summary>The gear selection screen's object.</summary>
    public SceneObject? gearSelection;

    /// <summary>The level entries, by level index.</summary>
    public LevelData[] levels = [];
    public TopBarScript? topBar;
    public AudioSource? buttonAudioSource;
    public string storySceneName_One = "StoryOne_Levels";
    public string storySceneName_Two = "StoryTwo_Levels";
    public string storySceneName_Three = "StoryThree_Levels";
    public InfoDialoge? infoDialoge;
    public SceneObject? Loading;
    public Image? loadingRadial;
    public Text? loadingText;

    /// <summary>Heading of the panel; shows the chosen story's title from <see cref="storyTitles"/>.</summary>
    public Text? storyTitleText;

    /// <summary>Titles of stories 1 to 3.</summary>
    public string[] storyTitles = [];

    private SceneObject? levelSelectionScreen;
    private AsyncLoad? ao;

    /// <summary>The level scene load in progress, if any.</summary>
    public AsyncLoad? loadOperation => ao;

    protected override void Start() => levelSelectionScreen = sceneObject;

    protected override void OnEnable()
    {
        topBar?.Initialization();
        var story = StoryView.Chosen(gameData);
        var count = story.LevelCount;
        for (var i = 0; i < levels.Length; i++) levels[i]?.sceneObject.SetActive(i < count);
        if (storyTitleText != null && story.IsStory && story.Story <= storyTitles.Length) storyTitleText.text = storyTitles[story.Story - 1];
    }

    protected override void OnDisable()
    {
        foreach (var entry in levels) entry?.sceneObject.SetActive(false);
    }

    /// <summary>Records the chosen level for the chosen story, and under story 2's key, which the checkpoint reads.</summary>
    public void LoadLevel(int id)
    {
        StoryView.CheckpointLevel = id;
        var story = StoryView.Chosen(gameData);
        story.CurrentLevel = id;
        buttonAudioSource?.Play();
    }

    public void NewGame(int Index)
    {
        if (!CanPrepare(Index)) return;
        gameData!.currentPositionIndex[Index] = 0;
        if (Index == 0) Array.Fill(gameData.LevelOneEnemies, true);
        else if (Index == 1) Array.Fill(gameData.LevelTwoEnemies, true);
        gameData.newGame[Index] = true;
        StoryView.Chosen(gameData).ClaimCheckpoint(Index);
        PlayLevel();
    }

    /// <summary>Continues the level from its checkpoint; a checkpoint another story saved in the slot is not this level's.</summary>
    public void LoadGame(int Index)
    {
        if (!CanPrepare(Index)) return;
        var story = StoryView.Chosen(gameData);
        if (!gameData!.newGame[Index] && !story.CanContinue(Index))
        {
            Log.Warning($"Level selection: level {Index} of story {story.Story} has no checkpoint to continue; the slot holds another story's.");
            return;
        }
        gameData.newGame[Index] = false;
        PlayLevel();
    }

    /// <summary>The energy gate, then the scene load.</summary>
    public void PlayLevel()
    {
        var story = StoryView.Chosen(gameData);
        if (!story.IsStory || gameData == null) return;
        var level = story.CurrentLevel;
        if (!story.IsPlayable(level))
        {
            infoDialoge?.ShowInformation(LockedLevelMessage);
            return;
        }
        var cost = story.EnergyCosts[level];
        var energy = ProfileManager.GetEnergy();
        if (energy <= 0 || energy - cost < 0)
        {
            infoDialoge?.ShowInformation(NotEnoughEnergyMessage);
            return;
        }
        if (ao is { isDone: false }) return;
        StartCoroutine(LoadStory(SceneNameOf(story)));
    }

    /// <summary>Opens the gear selection; its back button returns here.</summary>
    public void CharacterSelection()
    {
        var screen = levelSelectionScreen ?? sceneObject;
        var gear = gearSelection;
        if (gear == null) return;
        buttonAudioSource?.Play();
        gear.GetComponent<GearSelection>()?.TakeMyReference(screen);
        screen.SetActive(false);
        gear.SetActive(true);
    }

    /// <summary>There is no rewarded-video service in this build, so the honest answer is that no video is available.</summary>
    public void GetFreeCoins()
    {
        buttonAudioSource?.Play();
        NoLevelSelectReward();
    }

    public void NoLevelSelectReward() => infoDialoge?.ShowInformation(NoVideoMessage);

    /// <summary>Reward entry point for a watched video.</summary>
    public void YesLevelSelectReward()
    {
        ProfileManager.SetCash(VideoReward);
        infoDialoge?.ShowInformation(CoinsRewardMessage);
    }

    /// <summary>Reward entry point for a watched video.</summary>
    public void GoogleRewardPlayer() => YesLevelSelectReward();

    /// <summary>A locked level, or one the catalogue has no checkpoint slot for, keeps its checkpoint data untouched.</summary>
    private bool CanPrepare(int index)
    {
        var story = StoryView.Chosen(gameData);
        if (gameData == null || !story.IsStory) return false;
        if (!story.IsPlayable(index))
        {
            infoDialoge?.ShowInformation(LockedLevelMessage);
            return false;
        }
        if (index < gameData.newGame.Length && index < gameData.currentPositionIndex.Length) return true;
        Log.Error($"Level selection: the catalogue has no checkpoint slot for level {index}.");
        return false;
    }

    private string SceneNameOf(StoryView story) => story.Story switch
    {
        1 => storySceneName_One,
        2 => storySceneName_Two,
        _ => storySceneName_Three,
    };

    private IEnumerator LoadStory(string sceneName)
    {
        var scenes = World.Current.Scenes;
        if (scenes.BuildIndexOf(sceneName) < 0)
        {
            Log.Error($"Level selection: the scene '{sceneName}' is not in the build list.");
            yield break;
        }
        ao = scenes.LoadSceneAsync(sceneName);
        // Held until the overlay has shown the finished bar, so the player sees the load complete.
        ao.allowSceneActivation = false;
        Loading?.SetActive(true);
        if (loadingRadial != null) loadingRadial.fillAmount = 0f;
        if (loadingText != null) loadingText.text = string.Empty;
        yield return SceneLoadDisplay.Follow(ao, loadingRadial, loadingText, PercentLabels.Compact);
    }
}
