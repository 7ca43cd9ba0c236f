/*
 * Counts the weapon calls it receives and answers reload checks with whatever the test put in
 * reloads.
 */
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Tests.Player;

internal sealed class RecordingWeapon : IWeaponHooks
{
    public bool reloads;
    public int reloadChecks;
    public int pullsCancelled;

    public bool CheckForReload()
    {
        reloadChecks++;
        return reloads;
    }

    public void CancelWeaponPull(bool neutralAnim) => pullsCancelled++;
}
