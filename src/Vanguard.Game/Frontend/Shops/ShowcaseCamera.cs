using Vanguard.Engine.Core;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>The stage camera of a shop screen, made afresh for every item so its orbit starts from the same place.</summary>
internal static class ShowcaseCamera
{
    /// <summary>Destroys the current camera, if any, and places a new one orbiting the view point.</summary>
    public static SceneObject? Replace(SceneObject? current, ObjectTemplate? template, Transform? spawn, Transform? viewPos)
    {
        Remove(current);
        if (template == null || spawn == null) return null;
        var camera = SceneObject.Instantiate(template, spawn.Position, spawn.Rotation);
        if (viewPos != null) camera.GetComponent<DragMouseOrbit>()?.SetTarget(viewPos);
        return camera;
    }

    public static void Remove(SceneObject? current)
    {
        if (current != null && !current.isDestroyed) SceneObject.Destroy(current);
    }
}
