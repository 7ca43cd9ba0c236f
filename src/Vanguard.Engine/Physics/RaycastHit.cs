using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Physics;

/// <summary>What a ray or sphere cast hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    /// <summary>The world point where the cast touched the collider.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at the hit, facing the caster.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance from the cast origin along its direction.</summary>
    public float distance { get; }

    public Collider collider { get; }

    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject sceneObject => collider.sceneObject;

    /// <summary>The transform of the hit rigid body if the collider moves with one, else the collider's own.</summary>
    public Transform transform => collider.attachedRigidbody?.transform ?? collider.transform;

    /// <summary>The tag of the collider's object.</summary>
    public string tag => collider.sceneObject.tag;

    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
