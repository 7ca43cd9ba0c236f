namespace Vanguard.Engine.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform transform => sceneObject.transform;

    public string name => sceneObject.name;

    public string tag => sceneObject.tag;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool isDestroyed { get; internal set; }

    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>Called when the component is created on an object that is active in the hierarchy.</summary>
    internal virtual void InternalAwake() { }

    internal virtual void InternalActivate() { }

    internal virtual void InternalDeactivate() { }

    internal virtual void InternalDestroy() { }

    /// <summary>True when this is still a live reference (not destroyed): the usual null-or-destroyed test.</summary>
    public static bool IsAlive(Component? component) => component is { isDestroyed: false };
}
