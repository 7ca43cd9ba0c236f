using System.Collections;
using System.Globalization;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Game.Frontend;
using Vanguard.Game.Platform.GameServices;
using Vanguard.Game.Localization;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    private const string CashEarnedPrefix = "Cash earned :";
    private const int CashPerSurvivalKill = 30;

    // A level ends once: a death behind the time-out screen, or during the escape, must not spend energy or
    // show a second result.
    private bool outcomeDecided;

    /// <summary>
    /// The level has its outcome (won, failed or timed out, shown or still pending): the clock stays stopped and the
    /// escape cannot start.
    /// </summary>
    public bool HasOutcome => outcomeDecided;

    /// <summary>The player died: the failure follows after <paramref name="time"/> seconds of game time.</summary>
    public void LevelFailed(float time)
    {
        if (!DecideOutcome(nameof(LevelFailed))) return;
        timeCheck = false;
        isGameRunning = false;
        Invoke(nameof(LevelFailed), time);
    }

    public void LevelFailed()
    {
        outcomeDecided = true;
        timeCheck = false;
        isGameRunning = false;
        SpendEnergy();
        SendLevelEvent("level_fail");
        SetActive(levelFailScreen, true);
        SetActive(miniMapObject, false);
        Time.timeScale = ResultTimeScale;
        timesUpText?.sceneObject.SetActive(false);
    }

    /// <summary>The mission is done: success follows after <paramref name="time"/> seconds of game time.</summary>
    public void LevelCompleted(float time)
    {
        if (!DecideOutcome(nameof(LevelCompleted))) return;
        timeCheck = false;
        isGameRunning = false;
        Invoke(nameof(LevelCompleted), time);
    }

    public void LevelCompleted()
    {
        outcomeDecided = true;
        timeCheck = false;
        isGameRunning = false;
        // Energy, the unlock and the reward are one change: a kill in between must not keep the cost without the pay.
        int reward;
        using (ProfileManager.ChangeSet())
        {
            SpendEnergy();
            OfferRating();
            SendLevelEvent("level_complete");
            rateScreenCounter++;
            UnlockNextLevel();
            reward = DrawReward();
            ShowEarned(reward);
            ProfileManager.SetCash(reward);
        }
        GameServices.RecordMissionWon(reward);
        ShowSuccess();
    }

    /// <summary>Survival ends after <paramref name="time"/> seconds: 30 cash per kill, no energy, no unlock.</summary>
    public void SurvivalComplete(float time, int enemyKillCounter)
    {
        if (!DecideOutcome(nameof(SurvivalComplete))) return;
        timeCheck = false;
        isGameRunning = false;
        StartCoroutine(SurvivalReward(time, enemyKillCounter));
    }

    /// <summary>Bonus cash collected during the level, paid at success.</summary>
    public void CalculateCashForLevel(int c) => cashForCurrentLevel += c;

    private IEnumerator SurvivalReward(float time, int enemyKillCounter)
    {
        yield return new WaitForSeconds(time);
        timeCheck = false;
        isGameRunning = false;
        OfferRating();
        rateScreenCounter++;
        var reward = enemyKillCounter * CashPerSurvivalKill;
        ShowEarned(reward);
        ProfileManager.SetCash(reward);
        ShowSuccess();
    }

    private void ShowSuccess()
    {
        SetActive(miniMapObject, false);
        SetActive(levelCompletedScreen, true);
        source?.PlayOneShot(winEffect);
        Time.timeScale = ResultTimeScale;
    }

    private int DrawReward() => levelCash + cashForCurrentLevel + GameRandom.Range(0, 50);

    private void ShowEarned(int amount)
    {
        if (currentEarnedCash != null) currentEarnedCash.text = TextLocalization.Label(CashEarnedPrefix, amount.ToString(CultureInfo.InvariantCulture));
    }

    private void OfferRating()
    {
        if (ProfileManager.GetRateGame() != ProfileManager.Yes && rateScreenCounter % 2 == 0) SetActive(gameRateScreen, true);
    }

    private void SpendEnergy()
    {
        if (gameData == null || StoryView.Chosen(gameData) is not { IsStory: true } story) return;
        var cost = StoryView.Entry(story.EnergyCosts, story.CurrentLevel, "energyCostOfLevel");
        ProfileManager.SetEnergy(ProfileManager.GetEnergy() - cost);
    }

    /// <summary>Finishing the newest unlocked level of the story unlocks the next; replays unlock nothing.</summary>
    private static void UnlockNextLevel()
    {
        if (StoryView.Chosen() is not { IsStory: true } story) return;
        var unlocked = story.Unlocked;
        if (story.CurrentLevel + 1 == unlocked) story.Unlocked = unlocked + 1;
    }

    private static void SendLevelEvent(string baseName)
    {
        var sink = FirebaseAnalyticsScript.instance;
        if (sink == null || StoryView.Chosen() is not { IsStory: true } story) return;
        var name = story.Story == 1 ? baseName : baseName + "_" + story.Story.ToString(CultureInfo.InvariantCulture);
        var levelIndex = (story.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        sink.AddAnalyticsEvent(name, new Dictionary<string, object> { ["level_index"] = levelIndex });
    }

    private bool DecideOutcome(string outcome)
    {
        if (outcomeDecided)
        {
            Log.Info($"{outcome} ignored: the level already has its outcome.");
            return false;
        }
        outcomeDecided = true;
        return true;
    }
}
