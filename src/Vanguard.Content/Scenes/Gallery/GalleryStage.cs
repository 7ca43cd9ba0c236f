using System.Numerics;
using Vanguard.Content.Effects;
using Vanguard.Content.Props;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>The gallery's room: a floor in daylight, a long bench for the world models and a wall of surfaces to shoot.</summary>
internal static class GalleryStage
{
    /// <summary>How far the bench of world models stands from the viewer.</summary>
    public const float BenchDistance = 2.6f;
    public const float BenchHeight = 0.8f;
    /// <summary>How far the face of the surface panels stands from the viewer (the wall is a little behind them).</summary>
    public const float WallDistance = 7f;
    /// <summary>The width of each surface panel on the wall.</summary>
    public const float PanelWidth = 1.2f;

    private static readonly Material Flesh = new("Flesh", new Color(0.62f, 0.38f, 0.32f));

    private static Material PanelMaterial(ImpactSurface surface) => surface switch
    {
        ImpactSurface.Concrete => PropMaterials.Concrete,
        ImpactSurface.Metal => PropMaterials.Metal,
        ImpactSurface.Wood => PropMaterials.Wood,
        ImpactSurface.Dirt or ImpactSurface.Sand => PropMaterials.Sand,
        ImpactSurface.Snow => PropMaterials.Snow,
        ImpactSurface.Flesh => Flesh,
        ImpactSurface.Water => PropMaterials.Water,
        _ => PropMaterials.Window,
    };

    public static void Build()
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.48f, 0.52f);
        RenderSettings.ambientGroundLight = new Color(0.28f, 0.27f, 0.26f);
        RenderSettings.exposure = 0.9f;
        RenderSettings.fog = false;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1.05f;
        sun.transform.Rotation = Engine.Mathematics.VectorMath.Euler(48f, 30f, 0f);
        RenderSettings.sun = sun;

        var room = new PropMesh();
        room.Box(PropMaterials.Concrete, new Vector3(0f, -0.05f, 4f), new Vector3(24f, 0.1f, 20f), new Color32(200, 200, 200));
        room.Box(PropMaterials.Wood, new Vector3(0f, BenchHeight - 0.03f, BenchDistance), new Vector3(6.4f, 0.06f, 0.8f), Color32.white);
        foreach (var x in stackalloc float[] { -3f, 3f })
            room.Box(PropMaterials.Metal, new Vector3(x, BenchHeight * 0.5f - 0.03f, BenchDistance), new Vector3(0.08f, BenchHeight - 0.06f, 0.7f), Color32.white);
        room.Box(PropMaterials.Plaster, new Vector3(0f, 2f, WallDistance + 0.4f), new Vector3(24f, 4f, 0.6f), new Color32(230, 230, 230));
        for (var i = 0; i < GalleryEffects.Panels.Count; i++)
        {
            var x = GalleryEffects.PanelX(i);
            room.Box(PanelMaterial(GalleryEffects.Panels[i]), new Vector3(x, 1.7f, WallDistance + 0.05f), new Vector3(PanelWidth - 0.08f, 1.5f, 0.1f),
                GalleryEffects.Panels[i] == ImpactSurface.Dirt ? new Color32(120, 96, 70) : Color32.white);
            room.Box(PropMaterials.Metal, new Vector3(x, 0.93f, WallDistance + 0.05f), new Vector3(PanelWidth - 0.04f, 0.04f, 0.14f), Color32.white);
        }
        room.Emit(new SceneObject("Room"), isStatic: true);
    }
}
