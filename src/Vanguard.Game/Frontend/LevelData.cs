using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// One level entry of the level selection: the level's name, reward and energy cost for the chosen story, a
/// new-game button, and a continue button that works only when the level has a checkpoint to continue from.
/// A level the player has not unlocked shows its lock and neither button works.
/// </summary>
public sealed class LevelData : Behaviour
{
    public CanvasHandler? canvasHandler;
    public int LevelIndex;
    public SceneObject? newGame;
    public SceneObject? loadGame;

    public Text? levelNameText;
    public Text? rewardText;
    public Text? energyCostText;

    /// <summary>Shown over a locked entry.</summary>
    public SceneObject? lockedMark;

    /// <summary>True while the chosen story has not unlocked this level.</summary>
    public bool isLocked { get; private set; }

    protected override void OnEnable()
    {
        var data = canvasHandler?.gameData;
        var fresh = data == null || LevelIndex < 0 || LevelIndex >= data.newGame.Length || data.newGame[LevelIndex];
        Log.Info(fresh ? "NewGameDebug" : "LoadGameDebug");
        var story = StoryView.Chosen(data);
        isLocked = data == null || !story.IsPlayable(LevelIndex);
        SetClickable(loadGame, story.CanContinue(LevelIndex) && !isLocked);
        SetClickable(newGame, !isLocked);
        lockedMark?.SetActive(isLocked);
        if (data != null) ShowDetails(story);
    }

    private void ShowDetails(StoryView story)
    {
        if (levelNameText != null) levelNameText.text = At(story.Names, LevelIndex) ?? string.Empty;
        if (rewardText != null) rewardText.text = ValueAt(story.Cash, LevelIndex);
        if (energyCostText != null) energyCostText.text = ValueAt(story.EnergyCosts, LevelIndex);
    }

    private static void SetClickable(SceneObject? button, bool clickable)
    {
        var selectable = button?.GetComponent<Selectable>();
        if (selectable != null) selectable.interactable = clickable;
    }

    private static string? At(string[] values, int index) => index >= 0 && index < values.Length ? values[index] : null;

    private static string ValueAt(int[] values, int index) =>
        index >= 0 && index < values.Length ? values[index].ToString(CultureInfo.InvariantCulture) : "-";
}
