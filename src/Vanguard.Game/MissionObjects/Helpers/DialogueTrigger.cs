using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>Starts its dialogue on the scene's dialogue panel when the scene says.</summary>
public sealed class DialogueTrigger : Behaviour
{
    public Dialogue? dialogue;

    public void TriggerDialogue() => Say(name, dialogue);

    /// <summary>Starts a dialogue on the one dialogue panel of the scene; a scene without one, or no dialogue, is logged and skipped.</summary>
    internal static void Say(string who, Dialogue? dialogue)
    {
        var panel = SceneObject.FindFirst<DialogueBox>(includeInactive: true);
        if (dialogue == null || panel == null)
        {
            Log.Warning($"'{who}' has {(dialogue == null ? "no dialogue" : "no dialogue panel in the scene")} to start.");
            return;
        }
        panel.StartDialogue(dialogue);
    }
}
