using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Profile;

/// <summary>
/// Tells the player, in the menus' information dialog, when their saved progress was damaged and repaired, and
/// when it cannot be saved. Each is said once per run, when the dialog is free.
/// </summary>
public sealed class ProfileNotice : Behaviour
{
    public const string RestoredMessage =
        "Your saved progress was damaged. It has been restored from the last good copy.";

    public const string SalvagedMessage =
        "Your saved progress was damaged. Everything that could still be read has been kept; the rest starts again from its first values.";

    public const string CannotSaveMessage =
        "Your progress cannot be saved: the game's data folder cannot be written. Progress made now will be lost when the game closes.";

    public InfoDialoge? infoDialoge;

    protected override void Update()
    {
        if (infoDialoge == null || infoDialoge.infoDialogeMenu is { activeSelf: true }) return;
        if (ProfileManager.TakeRepairNotice(out var restored)) infoDialoge.ShowInformation(restored ? RestoredMessage : SalvagedMessage);
        else if (ProfileManager.TakeSaveFailureNotice()) infoDialoge.ShowInformation(CannotSaveMessage);
    }
}
