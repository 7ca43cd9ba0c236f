using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    /// <summary>Starts the level the activated level description hands over: briefing, reward, cut-scene or spawn.</summary>
    public void SetCurrentLevelObjective(LevelManager currentLevel)
    {
        Time.timeScale = 1f;
        currentActiveLevel = currentLevel;
        haveCutScene = currentLevel.haveCutScene;
        useTimeLimit = currentLevel.useTime;
        seconds = currentLevel.seconds;
        minutes = currentLevel.minutes;
        useMinimap = currentLevel.useMinimap;
        playerSpawnPosition = currentLevel.playerInsPos;
        playerSpawnPositions = currentLevel.plyayerSpawnPositions;
        SetActive(gameObjectiveScreen, true);

        if (gameData != null && StoryView.Chosen(gameData) is { IsStory: true } story)
        {
            var level = story.CurrentLevel;
            objectiveText?.StartTyping(StoryView.Entry(story.Objectives, level, "levelObjectives") ?? string.Empty);
            levelCash = StoryView.Entry(story.Cash, level, "levelCash") + GameRandom.Range(0, 50);
        }

        if (!haveCutScene)
        {
            currentLevel.CutSceneCompleted();
            if (StartsFresh()) DefaultSpawnPlayer();
            else SpawnPlayer();
            SetActive(playButton, true);
            return;
        }
        if (!currentLevel.mustWatch) Invoke(nameof(ShowSkipButton), currentLevel.cutSceneSkipTime);
    }

    public void ShowSkipButton()
    {
        if (isSkippedCutScene) return;
        isSkippedCutScene = true;
        SetActive(skipButton, true);
    }

    /// <summary>The cut-scene has ended: offer the play button, unless the skip button was offered first.</summary>
    public void CutSceneCompleted()
    {
        if (isSkippedCutScene) return;
        isSkippedCutScene = true;
        SetActive(playButton, true);
    }

    public void SkipCutScene()
    {
        SetActive(skipButton, false);
        Time.timeScale = 1f;
    }

    /// <summary>The play button: play begins.</summary>
    public void OkButton()
    {
        timeCheck = true;
        isGameRunning = true;
        SetActive(timeBar, useTimeLimit);
        SetActive(miniMapObject, useMinimap);
        SetActive(pauseButton, true);
        SetActive(gameObjectiveScreen, false);
        if (haveCutScene)
        {
            currentActiveLevel?.CutSceneCompleted();
            SpawnPlayer();
        }
        SetActive(gameplayScreen, true);
        gameStartListeners.Value?.Invoke();
    }

    /// <summary>The spawned player registers its first-person object and its visible body parts.</summary>
    public void GetPlayerReferences(SceneObject[] references, SceneObject? p)
    {
        player = p;
        playerbodyReference = references;
        if (useMinimap && miniMap != null) miniMap.followTarget = p;
    }

    public void HidePlayer() => SetBodyActive(false);

    public void ShowPlayer() => SetBodyActive(true);

    public void SetObjectiveInGameplay(string s)
    {
        if (objectiveDuringGameplay == null) return;
        objectiveDuringGameplay.text = string.Empty;
        objectiveDuringGameplay.text = s;
        objectiveDuringGameplay.sceneObject.SetActive(true);
    }

    public void SetObjectiveInGameplay(string s, float hideTime)
    {
        SetObjectiveInGameplay(s);
        Invoke(nameof(HideObjGPText), hideTime);
    }

    /// <summary>End of a short hacking cut-scene: the laptop close-up goes and the in-play HUD returns.</summary>
    public void ShortSceneOff()
    {
        SetActive(playerUIManager?.laptop?.laptopModel, false);
        SetActive(gameplayScreen, true);
    }

    public void SetTrue(SceneObject obj) => obj.SetActive(true);

    public void SetFalse(SceneObject obj) => obj.SetActive(false);

    public void ToggleObject(SceneObject obj) => obj.SetActive(!obj.activeSelf);

    /// <summary>The catalogue's fresh-start flag, read with the story-2 level index whatever the story.</summary>
    private bool StartsFresh() => gameData != null && StoryView.Entry(gameData.newGame, StoryView.CheckpointLevel, "newGame");

    private void DefaultSpawnPlayer()
    {
        if (playerSpawnPositions.Length == 0) Log.Error("The level has no spawn placement 0.");
        else CreatePlayerAt(playerSpawnPositions[0]);
    }

    // A continuation whose save point the level does not have still puts the player in the level, at its start; a
    // level outside the stories (the training) has no save points and always starts at its start.
    private void SpawnPlayer()
    {
        if (gameData == null) return;
        if (StoryView.Chosen(gameData) is not { IsStory: true } story)
        {
            DefaultSpawnPlayer();
            return;
        }
        var placement = StoryView.Entry(gameData.currentPositionIndex, story.CurrentLevel, "currentPositionIndex");
        if (placement >= 0 && placement < playerSpawnPositions.Length)
        {
            CreatePlayerAt(playerSpawnPositions[placement]);
            return;
        }
        Log.Error($"The level has no spawn placement {placement}: the player starts at placement 0.");
        DefaultSpawnPlayer();
    }

    private void CreatePlayerAt(Transform placement)
    {
        if (gameData?.playerTemplate == null)
        {
            Log.Error("The catalogue has no player template: nobody is spawned.");
            return;
        }
        SceneObject.Instantiate(gameData.playerTemplate, placement.Position, placement.Rotation);
    }

    private void SetBodyActive(bool value)
    {
        foreach (var part in playerbodyReference) part?.SetActive(value);
    }

    private void HideObjGPText()
    {
        if (objectiveDuringGameplay == null) return;
        objectiveDuringGameplay.text = string.Empty;
        objectiveDuringGameplay.sceneObject.SetActive(false);
    }
}
