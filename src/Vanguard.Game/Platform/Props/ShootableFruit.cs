using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform.Combat;

namespace Vanguard.Game.Platform.Props;

/// <summary>A coconut or a hanging lantern: shot off its branch or hook, it drops and rolls as a loose body.</summary>
public sealed class ShootableFruit : Behaviour, IDamageReceiver
{
    public float mass = 1.5f;

    public bool hasFallen { get; private set; }

    public void ApplyDamage(in HitInfo hit)
    {
        if (hasFallen || !(hit.damage > 0f)) return;
        hasFallen = true;
        var body = GetComponent<Rigidbody>() ?? sceneObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = false;
        body.useGravity = true;
        body.WakeUp();
        if (hit.direction != System.Numerics.Vector3.Zero)
            body.AddForceAtPosition(System.Numerics.Vector3.Normalize(hit.direction) * MathF.Max(1f, hit.force * 0.02f), hit.point, ForceMode.Impulse);
    }
}
