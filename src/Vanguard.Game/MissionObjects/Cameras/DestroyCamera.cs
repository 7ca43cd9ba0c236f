/*
 * Subtracts damage until no hit points remain, then plays the wreck sound at once and, after a
 * short delay, switches on the flame and wreck and destroys the camera's object.
 */
using System.Collections;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.MissionObjects.Cameras;

/// <summary>A surveillance camera's hit points: shot to nothing it goes, leaving a burning wreck.</summary>
public sealed class DestroyCamera : Behaviour, IDamageReceiver
{
    private const float WreckDelay = 0.1f;

    public float hitPoints = 100f;
    private bool destroy;
    public SceneObject? destroiedCam;
    public SceneObject? flamePartical;

    public void ApplyDamage(in HitInfo hit) => ApplyDamage(hit.damage);

    public void ApplyDamage(float damage)
    {
        hitPoints -= damage;
        // Later hits still lower the points, but the flag admits one wreck: two hits of 60 on 100
        // points leave 40, then -20, and only the second passes.
        if (hitPoints > 0f || destroy) return;
        SceneObject.FindFirst<AudioManager>()?.CamDestroySound();
        destroy = true;
        StartCoroutine(Wreck());
    }

    private IEnumerator Wreck()
    {
        yield return new WaitForSeconds(WreckDelay);
        flamePartical?.SetActive(true);
        destroiedCam?.SetActive(true);
        SceneObject.Destroy(sceneObject);
    }
}
