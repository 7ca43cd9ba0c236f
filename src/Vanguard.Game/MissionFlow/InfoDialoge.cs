using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.MissionFlow;

/// <summary>
/// The information dialog: one message and a close button. It can remember other panels to close with it, so a
/// message shown over several screens closes them all.
/// </summary>
public sealed class InfoDialoge : Behaviour
{
    public Text? infoText;
    public SceneObject? infoDialogeMenu;

    private SceneObject? extraDialogeToHide;

    // A copy, not the caller's list: closing the dialog empties it, and the caller's list must survive that.
    private readonly List<SceneObject> extraDialogesToHide = new();

    public void ShowInformation(string msg)
    {
        if (infoText != null) infoText.text = msg;
        infoDialogeMenu?.SetActive(true);
    }

    /// <summary>Shows the message and remembers one panel to close with the dialog.</summary>
    public void ShowInformation(string msg, SceneObject? extraObj)
    {
        ShowInformation(msg);
        extraDialogeToHide = extraObj;
    }

    /// <summary>Shows the message and remembers panels to close with the dialog.</summary>
    public void ShowInformation(string msg, List<SceneObject>? extraObjs)
    {
        ShowInformation(msg);
        extraDialogesToHide.Clear();
        if (extraObjs != null) extraDialogesToHide.AddRange(extraObjs);
    }

    /// <summary>The close button: hides the dialog and every remembered panel, then forgets them.</summary>
    public void HideDialoges()
    {
        infoDialogeMenu?.SetActive(false);
        extraDialogeToHide?.SetActive(false);
        foreach (var panel in extraDialogesToHide) panel?.SetActive(false);
        extraDialogeToHide = null;
        extraDialogesToHide.Clear();
    }
}
