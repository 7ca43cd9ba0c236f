using System.Numerics;
using Vanguard.Engine.Scenes;

namespace Vanguard.Engine.Core;

/// <summary>An object of a scene: a name, tag and layer, a transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    private bool activeInHierarchyFlag;
    private bool suspended;

    /// <summary>Creates an object in the scene currently receiving new objects (the one loading, else the active one).</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        if (parent != null)
        {
            scene = parent.sceneObject.scene;
            transform.SetParent(parent, false);
        }
        else
        {
            scene = World.Current.Scenes.SceneForNewObjects;
            scene.AddRoot(this);
        }
        RefreshActiveState();
    }

    public string name { get; set; }

    public string tag { get; set; } = Tags.Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>The scene the object belongs to (the scene of its root).</summary>
    public Scene scene { get; private set; }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy => activeInHierarchyFlag;

    public bool isDestroyed { get; private set; }

    internal bool pendingDestroy { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    /// <summary>Activates or deactivates the object; its children follow unless they are inactive themselves.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        activeSelfFlag = value;
        RefreshActiveState();
    }

    /// <summary>Adds a component of type T; it wakes at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.isDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.isDestroyed) results.Add(match);
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Creates an object from a template at a position and rotation.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent);

    public static SceneObject Instantiate(ObjectTemplate template) => template.Create(Vector3.Zero, Quaternion.Identity, null);

    /// <summary>Destroys the object at the end of the frame, or after the given seconds of game time.</summary>
    public static void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target != null) World.Current.DestroyObject(target, delay);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target != null) World.Current.DestroyComponent(target);
    }

    /// <summary>Keeps the object (it must be a root) when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => World.Current.Scenes.KeepAcrossLoads(target);

    /// <summary>The first active object with the tag in the open scenes.</summary>
    public static SceneObject? FindWithTag(string tag) => World.Current.Scenes.FindWithTag(tag);

    public static List<SceneObject> FindGameObjectsWithTag(string tag) => World.Current.Scenes.FindAllWithTag(tag);

    /// <summary>The first active object with the name in the open scenes.</summary>
    public static SceneObject? Find(string name) => World.Current.Scenes.FindByName(name);

    /// <summary>The first component of type T on an active object in the open scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.Current.Scenes.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.Scenes.FindAll<T>(includeInactive);

    public override string ToString() => name;

    internal void MoveToScene(Scene target)
    {
        scene = target;
        foreach (var child in transform.Children) child.sceneObject.MoveToScene(target);
    }

    internal void SetSuspended(bool value)
    {
        suspended = value;
        RefreshActiveState();
    }

    internal void OnParentChanged()
    {
        if (transform.parent == null)
        {
            scene.AddRoot(this);
        }
        else
        {
            scene.RemoveRoot(this);
            if (transform.parent.sceneObject.scene != scene) MoveToScene(transform.parent.sceneObject.scene);
        }
        RefreshActiveState();
    }

    /// <summary>Recomputes active-in-hierarchy and runs the wake, enable and disable callbacks it implies.</summary>
    internal void RefreshActiveState()
    {
        var parentActive = transform.parent != null ? transform.parent.sceneObject.activeInHierarchy : scene.isActivated;
        var now = activeSelfFlag && !suspended && !isDestroyed && parentActive;
        if (now == activeInHierarchyFlag) return;
        activeInHierarchyFlag = now;
        if (now)
        {
            for (var i = 0; i < components.Count; i++) components[i].InternalAwake();
            for (var i = 0; i < components.Count; i++) components[i].InternalActivate();
        }
        else
        {
            for (var i = 0; i < components.Count; i++) components[i].InternalDeactivate();
        }
        foreach (var child in transform.Children.ToArray()) child.sceneObject.RefreshActiveState();
    }

    internal void DestroyNow()
    {
        if (isDestroyed) return;
        foreach (var child in transform.Children.ToArray()) child.sceneObject.DestroyNow();
        isDestroyed = true;
        var wasActive = activeInHierarchyFlag;
        activeInHierarchyFlag = false;
        foreach (var component in components)
        {
            if (wasActive && component is not Behaviour) component.InternalDeactivate();
            component.InternalDestroy();
            component.isDestroyed = true;
        }
        if (transform.parent == null) scene.RemoveRoot(this);
        transform.DetachFromParent();
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component.isDestroyed) return;
        if (activeInHierarchy && component is not Behaviour) component.InternalDeactivate();
        component.InternalDestroy();
        component.isDestroyed = true;
        components.Remove(component);
    }

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (!activeInHierarchy) return;
        component.InternalAwake();
        component.InternalActivate();
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.Children) child.sceneObject.CollectInChildren(results, includeInactive);
    }
}
