/*
 * Builds a fixed test scene from procedural meshes and textures, and separately a fixed list of UI
 * commands. Build creates the world first, then sets the fog and adds camera, lights, props, smoke
 * and tracer. The scene objects are never handed to the world explicitly, so it has to exist
 * before the first one is made. Overlay does not touch that world; its caller has to pass the
 * commands on for drawing.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Desktop;

/// <summary>
/// A small lit yard to check the renderer by eye: red crate on the right (+X), blue on the left, a yellow
/// tower ahead (+Z), smoke, a tracer, and a UI panel with text in every shipped script.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// The seed feeds both the world and the ground's noise texture; positions, sizes and colours
    /// are constants.
    /// </summary>
    public static World Build(int seed)
    {
        var world = new World(seed);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogDensity = 0.012f;
        // Fog takes the horizon's sky colour, so distant ground fades into the sky instead of
        // ending at a visible edge.
        RenderSettings.fogColor = RenderSettings.skyColorHorizon;

        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.Position = new Vector3(0f, 3f, -9f);
        // The view drops 2 units over 11 ahead, about 10 degrees down, which keeps both the ground
        // and the tower in sight.
        camera.transform.LookAt(new Vector3(0f, 1f, 2f));

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 1.1f;
        sun.color = new Color(1f, 0.96f, 0.88f);
        // A pitch of 50 degrees tilts the light downwards, and the yaw of -35 turns it so that the
        // boxes' faces are lit unequally.
        sun.transform.EulerAngles = new Vector3(50f, -35f, 0f);

        // The type is not set, so this light relies on the default of Light. With a range of 6 it
        // reaches the blue crate, about 3.2 units away, but not the tower, more than 7 away.
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.color = new Color(1f, 0.6f, 0.25f);
        lamp.intensity = 2f;
        lamp.range = 6f;
        lamp.transform.Position = new Vector3(-2f, 1.2f, -3f);

        // The texture repeats 8 times across 60 units, so one tile covers 7.5.
        var ground = new Material("Ground", Color.white) { mainTexture = ProceduralTexture.Noise(256, seed, new Color(0.36f, 0.42f, 0.26f), new Color(0.5f, 0.52f, 0.36f)), mainTextureScale = new Vector2(8f, 8f) };
        Place("Ground", MeshBuilder.Plane(60f, 60f, 8), ground, Vector3.Zero, Vector3.Zero);

        var crate = ProceduralTexture.Planks(128, 4, new Color(0.75f, 0.55f, 0.32f), new Color(0.35f, 0.22f, 0.12f));
        // Both crates share this unit cube and the plank texture; only the material colour tells
        // them apart.
        var cube = MeshBuilder.Box(Vector3.One);
        Place("Red crate", cube, new Material("Red", new Color(1f, 0.45f, 0.4f)) { mainTexture = crate }, new Vector3(3f, 0.5f, 0f), new Vector3(0f, 20f, 0f));
        Place("Blue crate", cube, new Material("Blue", new Color(0.45f, 0.6f, 1f)) { mainTexture = crate }, new Vector3(-3f, 0.5f, 0f), new Vector3(0f, -15f, 0f));
        var wall = new Material("Wall", Color.white) { mainTexture = ProceduralTexture.Bricks(256, 16, new Color(0.85f, 0.75f, 0.3f), new Color(0.6f, 0.6f, 0.55f)) };
        // Props are placed by their centre, so y is half the height: 2.5 for this 5-unit tower,
        // 0.5 for a crate. Change a size and y must follow, or the prop floats or sinks.
        Place("Yellow tower", MeshBuilder.Box(new Vector3(2f, 5f, 2f)), wall, new Vector3(0f, 2.5f, 6f), Vector3.Zero);
        Place("Ball", MeshBuilder.Sphere(0.6f, 24, 16), new Material("Steel", new Color(0.8f, 0.82f, 0.85f)), new Vector3(1.2f, 0.6f, -3f), Vector3.Zero);
        Place("Soldier", MeshBuilder.Capsule(0.35f, 1.8f), new Material("Olive", new Color(0.4f, 0.45f, 0.3f)), new Vector3(-1.2f, 0.9f, 2f), Vector3.Zero);
        Place("Cone", MeshBuilder.Cone(0.5f, 1.2f), new Material("Orange", new Color(1f, 0.5f, 0.1f)), new Vector3(4.5f, 0.6f, 4f), Vector3.Zero);
        Place("Barrel", MeshBuilder.Cylinder(0.45f, 1.2f), new Material("Green", new Color(0.2f, 0.5f, 0.3f)), new Vector3(-4.5f, 0.6f, 4f), Vector3.Zero);
        // Needs both the alpha of 0.35 and the transparent flag. It stands nearer the camera than
        // the red crate and overlaps part of it, so blending shows against a solid object.
        Place("Glass", MeshBuilder.Box(new Vector3(1.6f, 1.6f, 0.1f)), new Material("Glass", new Color(0.6f, 0.85f, 1f, 0.35f)) { transparent = true }, new Vector3(1.8f, 0.8f, -1.2f), Vector3.Zero);

        var smokeHolder = new SceneObject("Smoke");
        // The holder stays inactive while the emitter is configured, so it first becomes active
        // with these values and not its defaults.
        smokeHolder.SetActive(false);
        var smoke = smokeHolder.AddComponent<ParticleEmitter>();
        // 30 particles a second living 3 seconds gives about 90 alive at once, below this cap.
        // Raising the rate or the lifetime past 120 in total would make the cap matter.
        smoke.maxParticles = 120;
        smoke.emissionRate = 30f;
        smoke.startLifetime = 3f;
        smoke.startSpeed = 1.2f;
        smoke.startSize = 0.4f;
        smoke.endSize = 1.6f;
        smoke.startColor = new Color(0.55f, 0.55f, 0.55f, 0.7f);
        smoke.endColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        // Negative gravity makes the smoke drift upwards.
        smoke.gravityModifier = -0.05f;
        smoke.transform.Position = new Vector3(-4.5f, 1.3f, 4f);
        // Pitching by -90 degrees turns forward (+Z) to straight up, out of the barrel, whose top
        // is at 1.2.
        smoke.transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        smokeHolder.SetActive(true);

        var tracer = new SceneObject("Tracer").AddComponent<LineRenderer>();
        tracer.SetPositions(new[] { new Vector3(-6f, 1.5f, -2f), new Vector3(6f, 1.8f, 8f) });
        tracer.startColor = new Color(1f, 0.9f, 0.5f);
        tracer.endColor = new Color(1f, 0.6f, 0.2f, 0.2f);
        tracer.width = 0.05f;
        return world;
    }

    /// <summary>A fixed UI overlay: a panel, a title, a line in each script, a bar and a radial gauge.</summary>
    public static IReadOnlyList<UiDrawCommand> Overlay()
    {
        var white = Color.white;
        // Rectangles are x, y, width, height. The bar is two quads on the same rectangle, a faint
        // full track and then the fill, which at 0.65 covers 234 of 360 units. The gauge at 0.7
        // sweeps 252 degrees clockwise.
        return new[]
        {
            Quad(new Vector4(24, 24, 560, 176), new Color(0.05f, 0.08f, 0.12f, 0.72f), 12f),
            Text(new Vector4(44, 36, 520, 40), "Vanguard Ops: renderer check", 30f, true, white, TextAnchor.MiddleLeft),
            Text(new Vector4(44, 78, 520, 30), "Русский · Ελληνικά · हिन्दी · ไทย · 中文 · 日本語 · 한국어", 20f, false, white, TextAnchor.MiddleLeft),
            Text(new Vector4(44, 110, 520, 30), "\uFEB3\uFEE0\uFE8E\uFEE1 · العربية · اردو", 20f, false, white, TextAnchor.MiddleLeft),
            Quad(new Vector4(44, 152, 360, 20), new Color(1f, 1f, 1f, 0.2f), 0f),
            new UiDrawCommand { kind = UiDrawKind.Quad, rect = new Vector4(44, 152, 360, 20), color = new Color(0.3f, 0.85f, 0.4f), fillMethod = FillMethod.Horizontal, fillAmount = 0.65f },
            new UiDrawCommand { kind = UiDrawKind.Quad, rect = new Vector4(500, 130, 56, 56), color = new Color(1f, 0.8f, 0.2f, 0.9f), fillMethod = FillMethod.Radial360, fillAmount = 0.7f, fillClockwise = true },
            Text(new Vector4(0, 640, 1280, 60), "+X right · +Z ahead · WASD to move", 22f, false, white, TextAnchor.MiddleCenter, new Color(0, 0, 0, 0.8f)),
        };
    }

    /// <summary>
    /// Euler angles are in degrees. Mesh and material are assigned as given, so callers can share
    /// one between objects.
    /// </summary>
    private static void Place(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.transform.Position = position;
        renderer.transform.EulerAngles = euler;
    }

    /// <summary>
    /// Sets the fill to 1 for a whole rectangle; the partly filled bar and gauge need a fill method
    /// too, so they are built directly.
    /// </summary>
    private static UiDrawCommand Quad(Vector4 rect, Color color, float radius) =>
        new() { kind = UiDrawKind.Quad, rect = rect, color = color, cornerRadius = radius, fillAmount = 1f };

    private static UiDrawCommand Text(Vector4 rect, string text, float size, bool bold, Color color, TextAnchor anchor, Color outline = default) =>
        new() { kind = UiDrawKind.Text, rect = rect, text = text, fontSize = size, bold = bold, color = color, alignment = anchor, outline = outline };
}
