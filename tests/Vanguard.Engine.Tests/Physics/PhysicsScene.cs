/*
 * Builds the objects that the physics tests act on. A test calls NewWorld first, then adds boxes,
 * floors or balls, and advances time through Steps. The factories take no world argument, so the
 * World a test has just made must exist before they run.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Engine.Tests.Physics;

/// <summary>Builds small physics scenes for the tests.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;

    public static World NewWorld() => new(1);

    public static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0, string name = "Box")
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A 20 x 20 m floor whose top is at the given height.</summary>
    public static BoxCollider Floor(float top = 0f) => Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(20f, 1f, 20f), name: "Floor");

    /// <summary>
    /// Adds the collider before the Rigidbody, and returns the body; tests reach the collider
    /// through GetComponent.
    /// </summary>
    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var obj = new SceneObject("Ball");
        obj.transform.Position = position;
        obj.AddComponent<SphereCollider>().radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// Ten steps make 0.2 s; a count of zero does nothing.
    /// </summary>
    public static void Steps(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }
}
