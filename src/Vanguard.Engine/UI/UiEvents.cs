using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.UI;

/// <summary>Finds and calls pointer handlers on scene objects: only live, enabled components take part.</summary>
internal static class UiEvents
{
    public static SceneObject? Parent(SceneObject obj) => obj.transform.parent?.sceneObject;

    /// <summary>The object itself or its nearest ancestor with a live handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = Parent(o))
            if (HasHandler<T>(o)) return o;
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    /// <summary>Calls every live handler of type T on the object; a failing handler is logged and the rest still run.</summary>
    public static void Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception error)
            {
                Log.Error($"UI handler {components[i].GetType().Name} on '{target.name}': {error}");
            }
        }
    }

    public static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x != null; x = Parent(x))
            for (var y = b; y != null; y = Parent(y))
                if (x == y) return x;
        return null;
    }

    /// <summary>True when the object is the ancestor itself or lies below it.</summary>
    public static bool IsWithin(SceneObject? obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = Parent(o))
            if (o == ancestor) return true;
        return false;
    }

    private static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.isActiveAndEnabled : !component.isDestroyed && component.sceneObject.activeInHierarchy;
}
