using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Audio;
using Vanguard.Game.MissionObjects.Mines;
using Vanguard.Game.Platform;

namespace Vanguard.Content.Prefabs.Mines;

/// <summary>
/// A land mine: an olive pressure-plate casing half sunk in the ground with a red arming light that blinks, the
/// solid box shots and blasts strike, and the sensing sphere (its first child) that something stepping close sets off.
/// </summary>
public static class MineTemplate
{
    public const string Name = "LandMine";
    public const string SensorName = "Sensor";

    /// <summary>How close a foot has to come: the sensing sphere's radius, and the blast's reach (times 1.5).</summary>
    public const float Reach = 1.6f;

    /// <summary>How high above the ground a mine is placed; it settles onto the ground when it first runs.</summary>
    public const float DropHeight = 0.3f;

    private const float BlinkSeconds = 1.1f;
    private static readonly Vector3 CaseSize = new(0.36f, 0.08f, 0.36f);
    private static readonly Lazy<Mesh> caseMesh = new(CaseMesh);
    private static readonly Lazy<Mesh> lightMesh = new(() => MeshBuilder.Sphere(0.022f, 8, 6));
    private static readonly Lazy<Material> casing = new(() => new Material("MineCasing", new Color(0.3f, 0.33f, 0.2f)));
    private static readonly Color LightOn = new(1f, 0.12f, 0.08f);
    private static readonly Color LightOff = new(0.25f, 0.04f, 0.03f);

    /// <summary>A mine that is there with the given chance (1 always; below 1 the field is laid out anew each time).</summary>
    public static ObjectTemplate Create(float spawnChance = 1f) => new(Name, root => Build(root, spawnChance));

    private static void Build(SceneObject root, float spawnChance)
    {
        root.layer = GameLayers.Default;
        // The sensing sphere comes first: the body switches its first child on and reads the reach from it.
        // On the layer casts skip, so a shot or the look-at ray passes through the sphere and strikes the mine itself.
        var sensor = new SceneObject(SensorName, root.transform) { layer = GameLayers.IgnoreRaycast };
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.radius = Reach;
        sphere.isTrigger = true;
        sensor.AddComponent<MineExplosion>().isRadiusCollider = true;

        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, CaseSize.Y / 2f, 0f);
        box.size = CaseSize;
        SoundClasses.Apply(root.AddComponent<AudioSource>(), SoundClass.Explosion).playOnAwake = false;

        var mine = root.AddComponent<MineExplosion>();
        mine.explosionFX = SoundLibrary.MineBlast;
        mine.beepFx = SoundLibrary.MineBeep;
        mine.randomSpawnChance = spawnChance;
        mine.myMesh = Part(root, "Casing", caseMesh.Value, casing.Value, new Vector3(0f, 0.03f, 0f));
        var lamp = new Material("MineLight", LightOff) { emissive = true };
        mine.myMesh2 = Part(root, "ArmingLight", lightMesh.Value, lamp, new Vector3(0.11f, 0.075f, 0f));
        mine.myMesh2.castShadows = false;
        mine.myMesh2.sceneObject.AddComponent<Animator>().runtimeAnimatorController = Blink(lamp);
    }

    private static Mesh CaseMesh()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Matrix4x4.Identity, 0.18f, 0.16f, 0.07f, 16, Color32.white);
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 0.045f, 0f), 0.09f, 0.08f, 0.03f, 12, new Color32(200, 200, 190));
        return b.ToMesh("MineCasing");
    }

    private static MeshRenderer Part(SceneObject root, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = new SceneObject(name, root.transform) { layer = GameLayers.Default };
        part.transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    private static AnimatorController Blink(Material lamp)
    {
        var controller = new AnimatorController("MineBlink");
        controller.AddState("Blink", BlinkSeconds, loop: true).WithPose(t => lamp.color = t < 0.12f ? LightOn : LightOff);
        return controller;
    }
}
