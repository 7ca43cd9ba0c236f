/*
 * Offers settable options and tries through the door interface, and stops being available after
 * the first UnlockTheDoor call.
 */
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>A gate-pass door that counts its unlocks.</summary>
internal sealed class LockedDoor : IDoorDevice
{
    public int options = 1;
    public int tries = 3;
    public int unlocks;

    public bool actionAvailable => unlocks == 0;

    public int optionsToShow => options;

    public int attempts => tries;

    public void UnlockTheDoor() => unlocks++;
}
