using System.Globalization;
using Vanguard.Engine.Core;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// A level's task tracker: counts the task objects done on the HUD's popups ("remaining / total") and runs the
/// level's completion actions when none is left.
/// </summary>
public sealed class TaskController : Behaviour
{
    public GameStateManager? gameStateManager;
    public bool isFirstTime = true;
    public bool isBombNeed;
    public string taskText = string.Empty;
    public string taskCompleteDiscription = string.Empty;
    public int remainingObjects;
    public int totalObjects;
    public List<SceneObject> taskObjects = new();
    public CompletionActions taskAfterComplete = new();

    // The first activation comes before the first run, so the first update shows the authored counts.
    protected override void OnEnable() => UpdateBombStatus();

    protected override void Start() => remainingObjects = totalObjects = taskObjects.Count;

    /// <summary>The first call shows the task; every later one counts one task object done.</summary>
    public void UpdateBombStatus()
    {
        if (!isBombNeed) return;
        var progress = Popups()?.taskInfoPopup;
        if (isFirstTime)
        {
            EnableTaskInfoPopup();
            if (progress?.taskName != null) progress.taskName.text = taskText;
            ShowCount(progress);
            isFirstTime = false;
            return;
        }
        remainingObjects--;
        ShowCount(progress);
        if (remainingObjects != 0) return;
        EnableTaskDiscription();
        var description = Popups()?.taskDiscription;
        if (description?.taskStatus != null) description.taskStatus.text = taskCompleteDiscription;
        taskAfterComplete.Invoke();
    }

    public void EnableTaskInfoPopup()
    {
        Popups()?.taskDiscription?.sceneObject.SetActive(false);
        Popups()?.taskInfoPopup?.sceneObject.SetActive(true);
    }

    public void EnableTaskDiscription()
    {
        Popups()?.taskInfoPopup?.sceneObject.SetActive(false);
        Popups()?.taskDiscription?.sceneObject.SetActive(true);
    }

    private PlayerUIManager? Popups() => gameStateManager?.playerUIManager;

    private void ShowCount(TaskInfoPopup? popup)
    {
        if (popup?.taskStatus == null) return;
        popup.taskStatus.text = remainingObjects.ToString(CultureInfo.InvariantCulture) + " / " + totalObjects.ToString(CultureInfo.InvariantCulture);
    }
}
