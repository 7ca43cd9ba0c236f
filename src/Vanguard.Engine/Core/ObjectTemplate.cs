using System.Numerics;

namespace Vanguard.Engine.Core;

/// <summary>
/// A recipe for a scene object (a prefab): the builder adds children and components and sets their fields.
/// The new object wakes only after the builder has run and it has been placed, so its components see their
/// fields set when they are created.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> build;

    public ObjectTemplate(string name, Action<SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal SceneObject Create(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var root = new SceneObject(name, parent);
        root.SetSuspended(true);
        build(root);
        root.transform.SetPositionAndRotation(position, rotation);
        root.SetSuspended(false);
        return root;
    }
}
