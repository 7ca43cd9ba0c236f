using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Content.Levels;
using Vanguard.Content.Props;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Devices;

/// <summary>
/// Gates and doors: a barred leaf that swings on its hinge, one that slides along its width, and the heavy
/// blue-grey gate-pass door with its glowing green keypad, which slides open once its code is typed.
/// </summary>
internal static class GateDevices
{
    public const float Height = 2.6f;
    private const float Thickness = 0.12f;

    public static SceneObject Build(Transform parent, GateSpot spot)
    {
        return spot.kind switch
        {
            GateKind.Swing => Swing(parent, spot).sceneObject,
            GateKind.Slide => Slide(parent, spot, DeviceLook.GateMetal).sceneObject,
            _ => GatePass(parent, spot).sceneObject,
        };
    }

    // Hinged at one end: the leaf hangs back along the object's -z with its face along x, so it swings away from the user.
    private static GateOpen Swing(Transform parent, GateSpot spot)
    {
        var hingeTurn = VectorMath.Euler(0f, spot.placement.yaw - 90f, 0f);
        var gate = new SceneObject("Swing gate", parent);
        gate.transform.LocalPosition = spot.placement.position + Vector3.Transform(Vector3.UnitZ, hingeTurn) * spot.width / 2f;
        gate.transform.LocalRotation = hingeTurn;
        Leaf(gate.transform, new Vector3(0f, Height / 2f, -spot.width / 2f), new Vector3(Thickness, Height, spot.width), DeviceLook.GateMetal, alongZ: true);
        DeviceLook.Collider(gate, new Vector3(0f, Height / 2f, -spot.width / 2f), new Vector3(Thickness * 2f, Height, spot.width));
        return gate.AddComponent<GateOpen>();
    }

    private static GateOpen Slide(Transform parent, GateSpot spot, Material metal)
    {
        var gate = new SceneObject(spot.kind + " gate", parent);
        gate.transform.LocalPosition = spot.placement.position;
        gate.transform.LocalRotation = spot.placement.rotation;
        Leaf(gate.transform, new Vector3(0f, Height / 2f, 0f), new Vector3(spot.width, Height, Thickness), metal, alongZ: false);
        DeviceLook.Collider(gate, new Vector3(0f, Height / 2f, 0f), new Vector3(spot.width, Height, Thickness * 2f));
        var slide = gate.AddComponent<GateOpen>();
        slide.IsRotatingDoor = false;
        slide.SlideDirection = Vector3.Transform(Vector3.UnitX, spot.placement.rotation);
        slide.SlideAmount = spot.width * 0.95f;
        return slide;
    }

    /// <summary>The locked door: its body bars the doorway and offers the code puzzle; unlocked, the leaf slides away.</summary>
    private static Door GatePass(Transform parent, GateSpot spot)
    {
        var root = new SceneObject("Gate-pass door", parent) { tag = GameTags.GatePass, layer = GameLayers.Default };
        root.transform.LocalPosition = spot.placement.position;
        root.transform.LocalRotation = spot.placement.rotation;
        DeviceLook.Collider(root, new Vector3(0f, Height / 2f, 0f), new Vector3(spot.width, Height, 0.4f));
        var closed = new SceneObject("Closed", root.transform);
        Leaf(closed.transform, new Vector3(0f, Height / 2f, 0f), new Vector3(spot.width, Height, Thickness), DeviceLook.GatePassMetal, alongZ: false);
        Keypad(closed.transform, spot.width);

        var opening = Slide(parent, spot, DeviceLook.GatePassMetal);
        opening.openOnActivation = true;
        opening.Speed = 0.5f;
        Keypad(opening.transform, spot.width);
        opening.sceneObject.SetActive(false);

        var door = root.AddComponent<Door>();
        door.gateClose = closed;
        door.gateOpen = opening;
        door.optionsToShow = spot.options;
        door.attempts = spot.attempts;
        door.audioSource = SoundClasses.Apply(root.AddComponent<AudioSource>(), SoundClass.Device);
        door.audioSource.playOnAwake = false;
        door.audioSource.clip = SoundLibrary.Gate;
        return door;
    }

    private static void Keypad(Transform leaf, float width)
    {
        var x = width / 2f - 0.5f;
        // On the face the player comes up to.
        DeviceLook.Box(leaf, "KeypadBox", new Vector3(x, 1.4f, 0.1f), new Vector3(0.3f, 0.4f, 0.08f), DeviceLook.LaptopBody);
        DeviceLook.Box(leaf, "KeypadScreen", new Vector3(x, 1.45f, 0.145f), new Vector3(0.22f, 0.26f, 0.01f), DeviceLook.Keypad);
    }

    // A frame of posts and rails with upright bars between them, one mesh for the whole leaf.
    private static void Leaf(Transform parent, Vector3 center, Vector3 size, Material metal, bool alongZ)
    {
        var length = alongZ ? size.Z : size.X;
        Vector3 Along(float offset) => alongZ ? new Vector3(0f, 0f, offset) : new Vector3(offset, 0f, 0f);
        Vector3 Span(float across, float up) => alongZ ? new Vector3(Thickness, up, across) : new Vector3(across, up, Thickness);
        var mesh = new PropMesh();
        var tint = Color32.white;
        mesh.Box(metal, center + Vector3.UnitY * (size.Y / 2f - 0.08f), Span(length, 0.16f), tint);
        mesh.Box(metal, center - Vector3.UnitY * (size.Y / 2f - 0.12f), Span(length, 0.24f), tint);
        mesh.Box(metal, center, Span(length, 0.1f), tint);
        var bars = Math.Max(2, (int)(length / 0.25f));
        for (var i = 0; i <= bars; i++)
            mesh.Box(metal, center + Along(-length / 2f + length * i / bars), Span(i == 0 || i == bars ? 0.12f : 0.05f, size.Y), tint);
        mesh.Emit(parent.sceneObject, isStatic: false);
    }
}
