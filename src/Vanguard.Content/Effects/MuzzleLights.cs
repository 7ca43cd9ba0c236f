using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>The light a shot throws around the muzzle.</summary>
public static class MuzzleLights
{
    /// <summary>The intensity a shot switches the light on at; the colour is dim so that this reads as a warm flash.</summary>
    public const float ShotIntensity = 8f;
    public const float Range = 6f;
    public static readonly Color Warm = new(0.14f, 0.095f, 0.045f);

    /// <summary>Adds the light at the muzzle, switched off.</summary>
    public static Light Build(Transform muzzle)
    {
        var holder = new SceneObject("MuzzleLight", muzzle) { layer = muzzle.sceneObject.layer };
        holder.transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, 0.05f);
        var light = holder.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Warm;
        light.range = Range;
        light.intensity = 0f;
        light.enabled = false;
        return light;
    }
}
