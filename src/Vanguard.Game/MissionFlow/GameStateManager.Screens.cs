using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.Timing;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    private const int NextLevelSelection = 3;
    private const int NextMainMenu = 0;
    private bool leaving;

    public void DoubleRewardVideo()
    {
        PlayClick();
        infoDialoge?.ShowInformation("Video Failed to load", doubleReward);
    }

    public void SkipLevelWatchVideo()
    {
        PlayClick();
        infoDialoge?.ShowInformation("Video Failed to load", skipLevel);
    }

    /// <summary>A rewarded video was watched: the reward is paid once more.</summary>
    public void DoubleTheReward()
    {
        SetActive(doubleRewardBtn, false);
        var reward = DrawReward();
        ProfileManager.SetCash(reward);
        ShowEarned(2 * reward);
        infoDialoge?.ShowInformation("Doubled the reward", doubleReward);
    }

    /// <summary>A rewarded video was watched: the level counts as completed, whatever screen is showing.</summary>
    public void SkipTheLevel()
    {
        var screens = new List<SceneObject>(4);
        foreach (var screen in new[] { gameObjectiveScreen, skipLevel, levelFailScreen, gamePauseScreen })
            if (screen != null) screens.Add(screen);
        infoDialoge?.ShowInformation("Level Completed !", screens);
        LevelCompleted();
    }

    public void RewardedVideoFailed() => infoDialoge?.ShowInformation("No video found! Try again later.");

    public void PauseGame()
    {
        isGameRunning = false;
        SetActive(gamePauseScreen, true);
        Time.timeScale = 0f;
    }

    public void ResumeGame()
    {
        Time.timeScale = 1f;
        timeCheck = !HasOutcome;
        SetActive(gamePauseScreen, false);
        SetActive(gameSaveScreen, false);
        isGameRunning = true;
    }

    public void RetryButton() => GoToMenu(NextLevelSelection);

    public void MainMenuButton() => GoToMenu(NextMainMenu);

    public void LevelsButton() => GoToMenu(NextLevelSelection);

    public void NextButton() => GoToMenu(NextLevelSelection);

    /// <summary>A save point was reached: pause and ask whether to save.</summary>
    public void SavePanel()
    {
        isGameRunning = false;
        SetActive(gameSaveScreen, true);
        Time.timeScale = 0f;
    }

    /// <summary>The yes answer: the level resumes here when continued, and its enemy flags follow this run.</summary>
    public void SaveGame()
    {
        var level = levelLoader?.levelToLoad ?? 0;
        saveGame?.SaveCurrentPosition();
        if (gameData != null)
        {
            SetFlag(gameData.gameSaved, level, true, "gameSaved");
            SetFlag(gameData.newGame, level, false, "newGame");
            StoryView.Chosen(gameData).ClaimCheckpoint(level);
            LinkEnemyFlags(gameData, level);
        }
        Time.timeScale = 1f;
        timeCheck = !HasOutcome;
        SetActive(gameSaveScreen, false);
    }

    // From here on the catalogue and the running level share one array, so kills after the save clear its flags too.
    private void LinkEnemyFlags(GameData data, int level)
    {
        if (level is not (0 or 1) || levelLoader == null || level >= levelLoader.levels.Length) return;
        var description = levelLoader.levels[level]?.GetComponent<LevelManager>();
        if (description == null) return;
        if (level == 0) data.LevelOneEnemies = description.enemiesStatus;
        else data.LevelTwoEnemies = description.enemiesStatus;
    }

    private static void SetFlag(bool[] flags, int index, bool value, string what)
    {
        if (index >= 0 && index < flags.Length) flags[index] = value;
        else Engine.Platform.Log.Error($"Catalogue table {what} has no entry {index}.");
    }

    /// <summary>Back to the menu behind the loading overlay; "Next" tells the menu which panel to open.</summary>
    private void GoToMenu(int next)
    {
        if (leaving) return;
        leaving = true;
        SetActive(loading, true);
        Time.timeScale = 1f;
        ProfileManager.SetNext(next);
        World.Current.Scenes.LoadScene(canvasSceneName);
    }
}
