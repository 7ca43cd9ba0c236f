/*
 * Switches on one level of the scene and reports its start. Awake hides the whole array first, so
 * that Start can then activate the level chosen in StoryView, or the test level, without a second
 * one showing. In a story, Start also sends the analytics events.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Frontend;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionFlow;

/// <summary>The level set-up of a story scene: of all the levels side by side, only the chosen one is activated.</summary>
public sealed class LevelLoader : Behaviour
{
    private static readonly string[] StoryWords = ["one", "two", "three"];

    /// <summary>
    /// SaveGame uses this as the index of the level to save; a test run leaves it as set.
    /// </summary>
    public int levelToLoad;
    public int mapNumber;
    public SceneObject[] levels = [];
    public bool testingGame;
    public int levelNumber;

    protected override void Awake()
    {
        foreach (var level in levels) level?.SetActive(false);
    }

    protected override void Start()
    {
        var story = StoryView.Chosen();
        var chosen = story.CurrentLevel;
        // Testing wins over the story choice; levelNumber counts from 1, so 1 activates index 0.
        if (testingGame) Activate(levelNumber - 1);
        else if (story.IsStory)
        {
            levelToLoad = chosen;
            Activate(chosen);
        }
        if (story.IsStory) SendLevelStart(story.Story, chosen);
    }

    private void Activate(int index)
    {
        if (index >= 0 && index < levels.Length && levels[index] != null) levels[index].SetActive(true);
        else Log.Error($"The level scene has no level {index} (it holds {levels.Length}).");
    }

    private static void SendLevelStart(int story, int level)
    {
        var sink = FirebaseAnalyticsScript.instance;
        if (sink == null) return;
        // Story 2 at level 0 sends "level_start_2" with level_index "1", then "level_start_two_0":
        // the second name keeps the zero-based level.
        var name = story == 1 ? "level_start" : "level_start_" + story.ToString(CultureInfo.InvariantCulture);
        var index = (level + 1).ToString(CultureInfo.InvariantCulture);
        sink.AddAnalyticsEvent(name, new Dictionary<string, object> { ["level_index"] = index });
        sink.AddFirebaseEvent("level_start_" + StoryWords[story - 1] + "_" + level.ToString(CultureInfo.InvariantCulture));
    }
}
