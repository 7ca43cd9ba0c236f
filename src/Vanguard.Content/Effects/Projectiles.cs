/*
 * Gives a scene object the look of an arrow or a grenade. Each mesh is built on the first attach
 * that needs it and then shared, along with the weapons' world material, by every renderer made
 * here, so altering either one in place shows on all of them.
 */
using System.Numerics;
using Vanguard.Content.Weapons;
using Vanguard.Content.Weapons.Shapes;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Effects;

/// <summary>What the bow and the hand throw: an arrow centred on its owner, point along +z, and a grenade without its pin and spoon.</summary>
public static class Projectiles
{
    public const float ArrowLength = Weapons.Blueprints.BowBlueprint.ArrowLength;
    public const float GrenadeRadius = 0.035f;

    private static readonly Lazy<Mesh> ArrowMesh = new(() =>
    {
        var w = new ShapeWriter(Matrix4x4.Identity);
        // Starting half a length behind the origin puts the arrow's middle on the owner's
        // position, so the owner turns it about its centre.
        ArrowShapes.Arrow(w, new Vector3(0f, 0f, -ArrowLength * 0.5f), Vector3.UnitZ, ArrowLength);
        return w.ToMesh("Arrow");
    });

    private static readonly Lazy<Mesh> GrenadeMesh = new(() =>
    {
        var w = new ShapeWriter(Matrix4x4.Identity);
        GrenadeShapes.Body(w);
        return w.ToMesh("Grenade");
    });

    public static MeshRenderer AttachArrow(SceneObject owner) => Attach(owner, ArrowMesh.Value);

    public static MeshRenderer AttachGrenade(SceneObject owner) => Attach(owner, GrenadeMesh.Value);

    private static MeshRenderer Attach(SceneObject owner, Mesh mesh)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = WeaponModels.worldMaterial;
        return renderer;
    }
}
