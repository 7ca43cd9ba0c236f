using System.Numerics;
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
    /// <summary>How far the wall of surfaces stands from the viewer.</summary>
    public const float WallDistance = 7f;

    public static void Build()
    {
        RenderSettings.ambientLight = new Color(0.46f, 0.48f, 0.52f);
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
        room.Box(PropMaterials.Plaster, new Vector3(0f, 2f, WallDistance + 0.3f), new Vector3(24f, 4f, 0.6f), new Color32(230, 230, 230));
        room.Emit(new SceneObject("Room"), isStatic: true);
    }
}
