/*
 * Builds two tall props, a watch tower and a street lamp, out of primitive shapes placed in local
 * space with the ground at Y zero. Each method opens a PropAssembly with the parent, position and
 * yaw, adds its parts to it, and returns what Finish gives back. The two public heights drive the
 * vertical layout, so changing one moves the parts measured from it.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>Tall things that mark out a base: watch towers and street lamps.</summary>
public static class Landmarks
{
    /// <summary>
    /// Centre of the platform slab, not its top: the slab is 0.2 thick, so its upper face is at
    /// 4.1.
    /// </summary>
    public const float TowerPlatformHeight = 4f;
    public const float LampHeight = 5f;

    /// <summary>A timber watch tower on four legs with a railed platform and a tin roof.</summary>
    public static SceneObject WatchTower(Transform parent, Vector3 position, float yaw)
    {
        var p = PropAssembly.Begin(parent, "WatchTower", position, yaw);
        const float half = 1.4f;
        var wood = new Color32(170, 150, 120);
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the X side and i < 2 the Z side, so 0 to 3 give (-,-), (+,-),
            // (-,+) and (+,+).
            var leg = new Vector3(i % 2 == 0 ? -half : half, TowerPlatformHeight / 2f, i < 2 ? -half : half);
            p.Solid(PropMaterials.Wood, leg, new Vector3(0.25f, TowerPlatformHeight, 0.25f), wood);
            // The leg's centre is at 2, so adding 2 + 1.1 centres the roof post at 5.1 and it
            // spans 4 to 6.2, just under the roof.
            p.mesh.Box(PropMaterials.Wood, leg + new Vector3(0f, TowerPlatformHeight / 2f + 1.1f, 0f), new Vector3(0.18f, 2.2f, 0.18f), wood);
        }
        p.Solid(PropMaterials.Wood, new Vector3(0f, TowerPlatformHeight, 0f), new Vector3(half * 2f + 0.4f, 0.2f, half * 2f + 0.4f), wood);
        // Rails are 0.9 high and centred at 4.55, so they start on the slab's upper face at 4.1
        // and end at 5.
        var rail = new Vector3(0f, TowerPlatformHeight + 0.55f, 0f);
        p.mesh.Box(PropMaterials.Wood, rail + new Vector3(0f, 0f, -half - 0.1f), new Vector3(half * 2f + 0.4f, 0.9f, 0.08f), wood);
        p.mesh.Box(PropMaterials.Wood, rail + new Vector3(0f, 0f, half + 0.1f), new Vector3(half * 2f + 0.4f, 0.9f, 0.08f), wood);
        p.mesh.Box(PropMaterials.Wood, rail + new Vector3(-half - 0.1f, 0f, 0f), new Vector3(0.08f, 0.9f, half * 2f + 0.4f), wood);
        p.mesh.Box(PropMaterials.Wood, rail + new Vector3(half + 0.1f, 0f, 0f), new Vector3(0.08f, 0.9f, half * 2f + 0.4f), wood);
        p.mesh.Box(PropMaterials.Corrugated, new Vector3(0f, TowerPlatformHeight + 2.3f, 0f), new Vector3(half * 2f + 0.9f, 0.1f, half * 2f + 0.9f),
            VectorMath.Euler(6f, 0f, 0f), new Color32(120, 110, 90));
        return p.Finish();
    }

    /// <summary>A street lamp: a pole, an arm and a glowing head with a point light under it.</summary>
    public static SceneObject StreetLamp(Transform parent, Vector3 position, float yaw, Color lightColor)
    {
        var p = PropAssembly.Begin(parent, "StreetLamp", position, yaw);
        var grey = new Color32(90, 95, 100);
        p.mesh.Cylinder(PropMaterials.Metal, new Vector3(0f, LampHeight / 2f, 0f), 0.1f, 0.07f, LampHeight, 8, grey);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, LampHeight - 0.05f, 0.6f), new Vector3(0.1f, 0.1f, 1.2f), grey);
        p.mesh.Box(PropMaterials.Metal, new Vector3(0f, LampHeight - 0.1f, 1.2f), new Vector3(0.4f, 0.15f, 0.6f), grey);
        // Reaches down to 4.79 while the head ends at 4.825, which keeps the glowing face visible
        // from below.
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, LampHeight - 0.19f, 1.2f), new Vector3(0.34f, 0.04f, 0.5f), Color32.white);
        // Covers the pole alone; the arm and head add no collider.
        p.Collider(new Vector3(0f, LampHeight / 2f, 0f), new Vector3(0.25f, LampHeight, 0.25f));
        // Parented to the assembly's root so that the light follows the lamp's position and yaw.
        var bulb = new SceneObject("Lamp Light", p.root.transform);
        bulb.transform.LocalPosition = new Vector3(0f, LampHeight - 0.4f, 1.2f);
        var light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = lightColor;
        light.intensity = 1.6f;
        light.range = 18f;
        return p.Finish();
    }
}
