using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.MissionObjects.Cameras;

/// <summary>
/// Switches one camera off for a while (a hacked laptop does it to every camera of the level). Each switch-off runs
/// its own cycle; none cancels another.
/// </summary>
public sealed class CCtvDeactivate : Behaviour
{
    public SceneObject? cameraOn;
    public SceneObject? cameraOff;
    public float cctvDeactivateTime = 20f;

    /// <summary>Whether the working camera is switched off now.</summary>
    public bool isOff => cameraOn is { isDestroyed: false, activeSelf: false };

    public void CamDeactivate() => StartCoroutine(SwitchOff());

    private IEnumerator SwitchOff()
    {
        // A camera shot to pieces has nothing left to switch.
        if (cameraOn == null || cameraOn.isDestroyed) yield break;
        cameraOn.SetActive(false);
        cameraOff?.SetActive(true);
        yield return new WaitForSeconds(cctvDeactivateTime);
        if (cameraOn.isDestroyed) yield break;
        cameraOn.SetActive(true);
        cameraOff?.SetActive(false);
    }
}
