using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Frontend.Shops;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// The lit stage the shops show their models on: a concrete floor, a turntable with a glowing rim, a back wall
/// with light strips and crates against it, a warm key light, a cool rim light and a soft fill, and the orbiting
/// camera that looks at it.
/// </summary>
internal static class ShowcaseSetBuilder
{
    private static readonly Color Floor = new(0.15f, 0.16f, 0.14f);
    private static readonly Color Wall = new(0.1f, 0.11f, 0.1f);
    private static readonly Color Steel = new(0.26f, 0.27f, 0.26f);
    private static readonly Color Crate = new(0.3f, 0.27f, 0.17f);
    private static readonly Color Glow = new(0.95f, 0.62f, 0.18f);
    private static readonly Color Background = new(0.045f, 0.05f, 0.045f);

    /// <summary>
    /// A stage at a place in the world, its view point at the given height. <paramref name="withSun"/> adds a sun
    /// for the shadows; a stage inside a level leaves the level's own sun alone.
    /// </summary>
    public static ShowcaseSet Build(string name, Vector3 position, float viewHeight, float cameraDistance, bool withSun)
    {
        var root = new SceneObject(name);
        root.transform.Position = position;
        Part(root, "Floor", MeshBuilder.Cylinder(6f, 0.1f, 40), new Vector3(0f, -0.05f, 0f), Floor);
        Part(root, "Turntable", MeshBuilder.Cylinder(0.9f, 0.12f, 32), new Vector3(0f, 0.06f, 0f), Steel);
        Part(root, "TurntableRim", MeshBuilder.Cylinder(0.96f, 0.05f, 32), new Vector3(0f, 0.03f, 0f), Glow, emissive: true);
        Part(root, "BackWall", MeshBuilder.Box(new Vector3(9f, 4.5f, 0.2f)), new Vector3(0f, 2.25f, -3.2f), Wall);
        foreach (var x in stackalloc float[] { -2.4f, 2.4f })
            Part(root, "LightStrip", MeshBuilder.Box(new Vector3(0.08f, 3.2f, 0.05f)), new Vector3(x, 2.1f, -3.08f), Glow, emissive: true);
        // Ammunition crates against the wall, out of the way of the orbiting camera.
        Part(root, "CrateLeft", MeshBuilder.Box(new Vector3(1f, 0.8f, 0.8f)), new Vector3(-3.6f, 0.4f, -2.7f), Crate);
        Part(root, "CrateLeftTop", MeshBuilder.Box(new Vector3(0.7f, 0.55f, 0.6f)), new Vector3(-3.5f, 1.07f, -2.7f), Crate);
        Part(root, "CrateRight", MeshBuilder.Box(new Vector3(1.1f, 0.7f, 0.9f)), new Vector3(3.7f, 0.35f, -2.6f), Crate);
        Lamp(root, "KeyLight", new Vector3(2f, 3f, 2.4f), new Color(1f, 0.9f, 0.75f), 2.4f, 9f);
        Lamp(root, "RimLight", new Vector3(-1.8f, 2.6f, -1.8f), new Color(0.55f, 0.7f, 1f), 1.8f, 7f);
        Lamp(root, "FillLight", new Vector3(-2.2f, 1.4f, 2.6f), new Color(0.9f, 0.9f, 0.95f), 0.7f, 8f);
        if (withSun) Sun(root);

        var stand = new SceneObject("Stand", root.transform);
        stand.transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var view = new SceneObject("ViewPoint", root.transform);
        view.transform.LocalPosition = new Vector3(0f, viewHeight, 0f);
        var start = new SceneObject("CameraStart", root.transform);
        start.transform.LocalPosition = new Vector3(0f, viewHeight + 0.4f, cameraDistance);
        start.transform.LocalRotation = VectorMath.Euler(6f, 180f, 0f);
        return new ShowcaseSet(root, CameraTemplate(name + "Camera", cameraDistance), start.transform, view.transform, stand.transform);
    }

    /// <summary>A camera that stays where the orbit would start: for a stage nothing is dragged on.</summary>
    public static Camera FixedCamera(ShowcaseSet set)
    {
        var obj = new SceneObject("StageCamera", set.Root.transform);
        obj.transform.SetPositionAndRotation(set.CameraStart.Position, set.CameraStart.Rotation);
        obj.transform.LookAt(set.ViewPoint.Position);
        return AddCamera(obj);
    }

    private static Camera AddCamera(SceneObject obj)
    {
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 35f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 40f;
        camera.drawSky = false;
        camera.backgroundColor = Background;
        // Drawn over the level's picture in a level, so it starts from a clean one.
        camera.clearBackground = true;
        camera.depth = 10f;
        return camera;
    }

    private static ObjectTemplate CameraTemplate(string name, float distance) => new(name, obj =>
    {
        AddCamera(obj);
        var orbit = obj.AddComponent<DragMouseOrbit>();
        orbit.distance = distance;
        orbit.distanceMin = distance * 0.55f;
        orbit.distanceMax = distance * 1.6f;
        orbit.xSpeed = 18f;
        orbit.ySpeed = 18f;
        orbit.yMinLimit = -5f;
        orbit.yMaxLimit = 45f;
    });

    private static void Part(SceneObject root, string name, Mesh mesh, Vector3 position, Color color, bool emissive = false)
    {
        var part = new SceneObject(name, root.transform);
        part.transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color) { emissive = emissive };
        renderer.isStatic = true;
    }

    private static void Lamp(SceneObject root, string name, Vector3 position, Color color, float intensity, float range)
    {
        var lamp = new SceneObject(name, root.transform);
        lamp.transform.LocalPosition = position;
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
    }

    private static void Sun(SceneObject root)
    {
        var sun = new SceneObject("StageSun", root.transform);
        sun.transform.LocalRotation = VectorMath.Euler(55f, 150f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.95f, 0.85f);
        light.intensity = 0.55f;
    }
}
