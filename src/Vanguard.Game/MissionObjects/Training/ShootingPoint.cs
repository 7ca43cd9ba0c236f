using Vanguard.Engine.Core;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.MissionObjects.Training;

/// <summary>
/// One target of a stand, struck by the weapon's rounds. It counts once for its stand (and leaves the minimap);
/// its hit events run on every strike, so the range's counter counts each one.
/// </summary>
public sealed class ShootingPoint : Behaviour, IShootingTarget
{
    public ShootingPosition? shootingPosition;
    /// <summary>Run on every strike (the range's hit counter, the plate's ring).</summary>
    public CompletionActions hitActions = new();
    /// <summary>Run on the first strike only (the plate shows it is down).</summary>
    public CompletionActions firstHitActions = new();

    private bool doubleCheck;

    public bool isHit => doubleCheck;

    public void HitOnPoint()
    {
        hitActions.Invoke();
        if (doubleCheck) return;
        doubleCheck = true;
        firstHitActions.Invoke();
        shootingPosition?.BulletHitPoint(sceneObject);
        GetComponent<MinimapMarker>()?.HideItem();
    }
}
