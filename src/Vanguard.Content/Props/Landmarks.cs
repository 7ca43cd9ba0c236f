using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Props;

/// <summary>Tall things that mark out a base: watch towers, street lamps and searchlights.</summary>
public static class Landmarks
{
    public const float TowerPlatformHeight = 4f;
    public const float LampHeight = 5f;
    public const float SearchlightHeight = 3.2f;

    /// <summary>A timber watch tower on four legs with a railed platform and a tin roof.</summary>
    public static SceneObject WatchTower(Transform parent, Vector3 position, float yaw)
    {
        var p = PropAssembly.Begin(parent, "WatchTower", position, yaw);
        const float half = 1.4f;
        var wood = new Color32(170, 150, 120);
        for (var i = 0; i < 4; i++)
        {
            var leg = new Vector3(i % 2 == 0 ? -half : half, TowerPlatformHeight / 2f, i < 2 ? -half : half);
            p.Solid(PropMaterials.Wood, leg, new Vector3(0.25f, TowerPlatformHeight, 0.25f), wood);
            p.mesh.Box(PropMaterials.Wood, leg + new Vector3(0f, TowerPlatformHeight / 2f + 1.1f, 0f), new Vector3(0.18f, 2.2f, 0.18f), wood);
        }
        p.Solid(PropMaterials.Wood, new Vector3(0f, TowerPlatformHeight, 0f), new Vector3(half * 2f + 0.4f, 0.2f, half * 2f + 0.4f), wood);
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
        p.mesh.Box(PropMaterials.LampGlow, new Vector3(0f, LampHeight - 0.19f, 1.2f), new Vector3(0.34f, 0.04f, 0.5f), Color32.white);
        p.Collider(new Vector3(0f, LampHeight / 2f, 0f), new Vector3(0.25f, LampHeight, 0.25f));
        var bulb = new SceneObject("Lamp Light", p.root.transform);
        bulb.transform.LocalPosition = new Vector3(0f, LampHeight - 0.4f, 1.2f);
        var light = bulb.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = lightColor;
        light.intensity = 1.6f;
        light.range = 18f;
        return p.Finish();
    }

    /// <summary>
    /// A searchlight on a braced steel stand: a drum lamp tilted down towards the ground ahead, its glowing face and a
    /// strong light out in front of it, so the ground it sweeps is lit from afar.
    /// </summary>
    public static SceneObject Searchlight(Transform parent, Vector3 position, float yaw, Color lightColor)
    {
        var p = PropAssembly.Begin(parent, "Searchlight", position, yaw);
        var steel = new Color32(70, 76, 84);
        p.Solid(PropMaterials.Concrete, new Vector3(0f, 0.15f, 0f), new Vector3(1.6f, 0.3f, 1.6f), new Color32(150, 150, 150));
        for (var i = 0; i < 4; i++)
        {
            var foot = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, 0f, i < 2 ? -0.6f : 0.6f);
            var lean = VectorMath.Euler(foot.Z > 0f ? -9f : 9f, 0f, foot.X > 0f ? 9f : -9f);
            p.mesh.Box(PropMaterials.Metal, new Vector3(foot.X * 0.5f, SearchlightHeight / 2f, foot.Z * 0.5f), new Vector3(0.1f, SearchlightHeight, 0.1f), lean, steel);
        }
        p.Collider(new Vector3(0f, SearchlightHeight / 2f, 0f), new Vector3(0.8f, SearchlightHeight, 0.8f));
        var head = new Vector3(0f, SearchlightHeight + 0.35f, 0f);
        var tilt = VectorMath.Euler(-70f, 0f, 0f);
        p.mesh.Cylinder(PropMaterials.Metal, head, 0.45f, 0.4f, 0.7f, 12, steel, tilt);
        p.mesh.Box(PropMaterials.LampGlow, head + new Vector3(0f, -0.12f, 0.34f), new Vector3(0.7f, 0.7f, 0.04f), VectorMath.Euler(20f, 0f, 0f), Color32.white);
        var lamp = new SceneObject("Searchlight Beam", p.root.transform);
        lamp.transform.LocalPosition = head + new Vector3(0f, -0.2f, 0.6f);
        lamp.transform.LocalRotation = VectorMath.Euler(25f, 0f, 0f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = lightColor;
        light.intensity = 2.6f;
        light.range = 30f;
        light.spotAngle = 28f;
        return p.Finish();
    }
}
