using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.Platform.Bodies;

namespace Vanguard.Content.Models;

/// <summary>
/// A placed soldier: the "Model" object under its owner, its joints, the renderers of its body pieces (in the order of
/// a <see cref="Game.MissionObjects.BodyLook"/>'s meshes), the rifle and its muzzle, and the posed body that its
/// animators drive.
/// </summary>
public sealed class SoldierRig
{
    private readonly Transform[] bones;

    private readonly SoldierPoser poser;

    internal SoldierRig(SceneObject model, Transform[] bones, IReadOnlyList<MeshRenderer?> renderers, CarriedWeaponModel? weapon, SoldierPoser body,
        CharacterLook look)
    {
        poser = body;
        this.model = model;
        this.bones = bones;
        Renderers = renderers;
        this.weapon = weapon;
        this.body = body;
        this.look = look;
    }

    public SceneObject model { get; }

    /// <summary>The body pieces' renderers, one per slot of the look's meshes; a piece that is not drawn has none.</summary>
    public IReadOnlyList<MeshRenderer?> Renderers { get; }

    public CarriedWeaponModel? weapon { get; }

    /// <summary>The rifle's muzzle, where shots, flash and tracer start; none when unarmed.</summary>
    public Transform? muzzle => weapon?.model.muzzle;

    public IPosedBody body { get; }

    /// <summary>The look the soldier was built in.</summary>
    public CharacterLook look { get; }

    public Transform Bone(SoldierBone bone) => bones[(int)bone];

    /// <summary>Poses the soldier on a ladder, <paramref name="risen"/> metres up it, hands and feet on its rungs.</summary>
    internal void Climb(SoldierClimb climb, float risen) => poser.Climb(climb, risen);
}
