using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Prefabs.Player;

/// <summary>
/// The player's low-poly body in the chosen character's uniform: torso, vest and legs on the player's layer, so
/// shadows and mirrors have someone to show.
/// </summary>
internal static class PlayerBodyModel
{
    /// <summary>Adds the body under the player's root; returns the body object (its torso and legs are children).</summary>
    public static SceneObject Build(Transform root, int layer, CharacterLook look)
    {
        var body = new SceneObject("Body", root) { layer = layer };
        Part(body, "Torso", MeshBuilder.Box(new Vector3(0.42f, 0.62f, 0.24f)), new Vector3(0f, 1.18f, -0.05f), look.uniform, layer);
        Part(body, "Vest", MeshBuilder.Box(new Vector3(0.46f, 0.38f, 0.3f)), new Vector3(0f, 1.22f, -0.05f), look.vest, layer);
        Part(body, "LeftLeg", MeshBuilder.Box(new Vector3(0.16f, 0.86f, 0.18f)), new Vector3(-0.11f, 0.44f, -0.03f), look.trousers, layer);
        Part(body, "RightLeg", MeshBuilder.Box(new Vector3(0.16f, 0.86f, 0.18f)), new Vector3(0.11f, 0.44f, -0.03f), look.trousers, layer);
        return body;
    }

    private static void Part(SceneObject body, string name, Mesh mesh, Vector3 position, Color color, int layer)
    {
        var part = new SceneObject(name, body.transform) { layer = layer };
        part.transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color);
    }
}
