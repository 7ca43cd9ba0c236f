using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>The story choice: stores the story under "Map" and moves on to the level selection.</summary>
public sealed class ModeSelection : Behaviour
{
    private const int StoryTwo = 2;

    /// <summary>The level selection panel; it carries the <see cref="LevelSelect"/>.</summary>
    public SceneObject? levelSelectionPanel;
    public SceneObject? modeSelectionPanel;
    public AudioSource? buttonAudioSource;

    public void Map_1() => ChooseStory(1);

    public void Map_2() => ChooseStory(2);

    public void Map_3() => ChooseStory(3);

    /// <summary>Goes to the level selection of story 2 with the given level entry shown.</summary>
    public void LoadLevel(int LevelIndex)
    {
        ProfileManager.SetSMap(StoryTwo);
        var levels = levelSelectionPanel?.GetComponent<LevelSelect>()?.levels;
        if (levels != null && LevelIndex >= 0 && LevelIndex < levels.Length) levels[LevelIndex]?.sceneObject.SetActive(true);
        SwitchPanels();
    }

    private void ChooseStory(int story)
    {
        ProfileManager.SetSMap(story);
        SwitchPanels();
    }

    private void SwitchPanels()
    {
        buttonAudioSource?.Play();
        levelSelectionPanel?.SetActive(true);
        modeSelectionPanel?.SetActive(false);
    }
}
