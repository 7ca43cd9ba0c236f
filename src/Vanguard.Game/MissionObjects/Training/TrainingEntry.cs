using System.Collections;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Scenes;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Loading;
using Vanguard.Game.Profile;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>
/// The training's entry in the story selection: it opens the training range behind the loading overlay, outside
/// every story (so the range costs no energy and unlocks nothing), and points a new player to it.
/// </summary>
public sealed class TrainingEntry : Behaviour
{
    public string trainingSceneName = "Training";
    public AudioSource? buttonAudioSource;
    /// <summary>The notice that points a new player to the training.</summary>
    public SceneObject? firstTimePointer;
    public SceneObject? Loading;
    public Image? loadingRadial;
    public Text? loadingText;

    private AsyncLoad? ao;

    /// <summary>The range load in progress, if any.</summary>
    public AsyncLoad? loadOperation => ao;

    /// <summary>A player who has won no level of any story yet.</summary>
    public static bool IsNewPlayer =>
        ProfileManager.GetLevelsOfStory_One() <= 1 && ProfileManager.GetLevelsOfStory_Two() <= 1 && ProfileManager.GetLevelsOfStory_Three() <= 1;

    protected override void OnEnable() => firstTimePointer?.SetActive(IsNewPlayer);

    /// <summary>The training card: opens the range.</summary>
    public void PlayTraining()
    {
        buttonAudioSource?.Play();
        if (ao is { isDone: false }) return;
        var scenes = World.Current.Scenes;
        if (scenes.BuildIndexOf(trainingSceneName) < 0)
        {
            Log.Error($"Training: the scene '{trainingSceneName}' is not in the build list.");
            return;
        }
        ProfileManager.SetSMap(StoryView.Training);
        StartCoroutine(Load(scenes));
    }

    private IEnumerator Load(SceneManager scenes)
    {
        ao = scenes.LoadSceneAsync(trainingSceneName);
        ao.allowSceneActivation = false;
        Loading?.SetActive(true);
        SceneLoadDisplay.Show(0f, loadingRadial, loadingText, PercentLabels.Compact);
        yield return SceneLoadDisplay.Follow(ao, loadingRadial, loadingText, PercentLabels.Compact);
    }
}
