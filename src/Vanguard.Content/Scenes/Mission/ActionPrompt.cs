using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The action button as a key prompt: the key, then the word of what pressing it does to the device in front of
/// the player ("E  ESCAPE"). One word per meaning is built, and only the current one shows.
/// </summary>
public sealed class ActionPrompt : Behaviour
{
    /// <summary>The words in <see cref="Slot"/> order.</summary>
    public static readonly string[] Words = ["CLIMB", "OPEN", "ENTER CODE", "HACK", "PLANT", "ESCAPE", "DEFUSE", "PICK UP"];

    public PlayerUIManager? hud;
    /// <summary>One word object per slot of <see cref="Words"/>.</summary>
    public SceneObject[] words = [];

    private int shown = -1;

    /// <summary>The word that goes with an action (the bomb's word follows what its device asks).</summary>
    public static int Slot(Actions action, PlantOrDifuse? bomb) => action switch
    {
        Actions.bomb when bomb == PlantOrDifuse.Diffuse => 6,
        Actions.bomb when bomb == PlantOrDifuse.PickUp => 7,
        _ => (int)action,
    };

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (hud == null) return;
        var slot = Slot(hud.action, hud.bombPlant?.plantorDiffuse);
        if (slot == shown) return;
        shown = slot;
        for (var i = 0; i < words.Length; i++) words[i].SetActive(i == slot);
    }
}
