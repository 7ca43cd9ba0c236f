/*
 * Attaches soldier models to bare scene objects and inspects the resulting rigs: bone hierarchy,
 * renderers, shared meshes, vertex colours and world-space vertices. Looks supplies a force name
 * and an index, and LookOf turns that pair back into a look, so the two must agree on names and
 * ranges. The remaining tests pick their looks directly from CharacterLooks and EnemyLooks. Each
 * test first creates a World, because scene objects are made without being handed one.
 */
using System.Numerics;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Models.Soldiers;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Content.Weapons;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;

namespace Vanguard.Content.Tests.Models;

public sealed class SoldierModelTests
{
    /// <summary>Draws one soldier may take: a piece per joint that has one, and the rifle.</summary>
    private const int MaxDraws = 14;

    /// <summary>
    /// Declared as Color32 so that the conversion rounds it just as the vertex colours it is looked
    /// up among; the lookup is an exact match.
    /// </summary>
    private static readonly Color32 EyeWhite = new Color(0.9f, 0.88f, 0.84f);

    /// <summary>The five characters and every look of two enemy forces.</summary>
    public static TheoryData<string, int> Looks()
    {
        var data = new TheoryData<string, int>();
        for (var i = 0; i < CharacterLooks.All.Count; i++) data.Add("squad", i);
        for (var i = 0; i < EnemyLooks.LooksPerForce; i++)
        {
            data.Add("woodland", i);
            data.Add("desert", i);
        }
        return data;
    }

    /// <summary>
    /// Any name other than squad or woodland gets the desert looks, so a new force needs its own
    /// arm here as well as its cases in Looks.
    /// </summary>
    private static CharacterLook LookOf(string force, int index) => force switch
    {
        "squad" => CharacterLooks.All[index],
        "woodland" => EnemyLooks.For(EnemyTemplate.DefaultCamouflage)[index],
        _ => EnemyLooks.For(new Color(0.66f, 0.56f, 0.38f))[index],
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_dresses_the_whole_skeleton_with_a_face_and_its_headgear_in_a_few_draws(string force, int index)
    {
        _ = new World(1);
        var look = LookOf(force, index);
        var rig = SoldierModel.Attach(new SceneObject("Soldier").transform, look, EnemyTemplate.Rifle);

        // Walks the enum by value, so the bones from Pelvis to Weapon must stay contiguous. The
        // pelvis hangs from the model itself, and every other bone from the parent that
        // SoldierSkeleton names.
        for (var bone = SoldierBone.Pelvis; bone <= SoldierBone.Weapon; bone++)
        {
            var parent = bone == SoldierBone.Pelvis ? rig.model.transform : rig.Bone(SoldierSkeleton.Parent(bone));
            Assert.Same(parent, rig.Bone(bone).parent);
            Assert.Equal(bone.ToString(), rig.Bone(bone).sceneObject.name);
        }
        var drawn = rig.model.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToList();
        // The lower bound catches a missing body piece and the upper one a piece split into extra
        // draws; disabled renderers are left out of the count.
        Assert.InRange(drawn.Count, 13, MaxDraws);
        Assert.All(drawn, r => Assert.True(r.mesh!.triangleCount > 0));
        Assert.NotNull(rig.muzzle);

        // Index 2 is expected to be the head, which the next assertion confirms before its colours
        // are examined.
        var head = rig.Renderers[2]!;
        Assert.Same(rig.Bone(SoldierBone.Head), head.transform);
        Assert.Contains(EyeWhite, head.mesh!.colors!);
        Assert.Contains((Color32)look.headgear, head.mesh.colors!);
        var chest = rig.Bone(SoldierBone.Chest).sceneObject.GetComponent<MeshRenderer>()!;
        // Works both ways: a worn vest must put its colour on the chest mesh, and a look without
        // one must not have that colour there.
        Assert.Equal(look.vestWorn, chest.mesh!.colors!.Contains((Color32)look.vest));

        // Standing at ease the soldier is a man's height with his boots on the ground.
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var renderer in drawn)
            foreach (var v in renderer.mesh!.vertices)
            {
                // The soldier's parent is a fresh object with no position set, so the world Y of a
                // vertex can be read as its height above the ground.
                var y = renderer.transform.TransformPoint(v).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        Assert.InRange(low, -0.03f, 0.03f);
        Assert.InRange(high, 1.72f, 1.95f);
    }

    [Fact]
    public void Soldiers_share_their_pieces_and_the_player_draws_only_the_body_below_the_neck()
    {
        _ = new World(1);
        var ranger = CharacterLooks.All[0];
        var parent = new SceneObject("Squad").transform;
        var a = SoldierModel.Attach(parent, ranger, CharacterModel.Carbine);
        var b = SoldierModel.Attach(parent, ranger, CharacterModel.Carbine);
        var other = SoldierModel.Attach(parent, CharacterLooks.All[3], CharacterModel.Carbine);
        // Compares mesh instances, not contents: two soldiers with the same look must reuse the
        // same meshes, so a change to one soldier's mesh would show on the other.
        for (var i = 0; i < a.Renderers.Count; i++) Assert.Same(a.Renderers[i]!.mesh, b.Renderers[i]!.mesh);
        // Sharing goes by piece and not by whole look: these two characters have the same boot
        // mesh but different chests.
        Assert.Same(Piece(a, SoldierBone.FootLeft), Piece(other, SoldierBone.FootLeft));
        Assert.NotSame(Piece(a, SoldierBone.Chest), Piece(other, SoldierBone.Chest));

        // With no weapon there is no muzzle. The head and forearm bones still exist in the rig,
        // but they carry no renderer.
        var own = SoldierModel.Attach(parent, ranger, weapon: null, SoldierParts.BelowTheNeck);
        Assert.Null(own.muzzle);
        Assert.Null(own.Bone(SoldierBone.Head).sceneObject.GetComponent<MeshRenderer>());
        Assert.Null(own.Bone(SoldierBone.ForearmRight).sceneObject.GetComponent<MeshRenderer>());
        Assert.NotNull(own.Bone(SoldierBone.ShinLeft).sceneObject.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void A_force_wears_every_kind_of_headgear_with_and_without_vests_in_many_faces()
    {
        var looks = EnemyLooks.For(EnemyTemplate.DefaultCamouflage);
        Assert.Equal(EnemyLooks.LooksPerForce, looks.Count);
        foreach (var kind in new[] { Headgear.Helmet, Headgear.Cap, Headgear.Balaclava, Headgear.BoonieHat })
            Assert.Contains(looks, l => l.headgearKind == kind);
        Assert.True(looks.Select(l => l.skin).Distinct().Count() >= 2, "every man has the same skin");
        Assert.True(looks.Distinct().Count() == looks.Count, "two looks are the same");
        // The face must be covered exactly when the headgear is a balaclava; a helmet with a
        // covered face fails too.
        Assert.All(looks, l => Assert.Equal(l.headgearKind == Headgear.Balaclava, l.faceCovered));
        var desert = EnemyLooks.For(new Color(0.66f, 0.56f, 0.38f));
        // The forces must stay distinguishable by uniform, so no desert look may reuse any
        // woodland uniform colour.
        Assert.DoesNotContain(desert, l => looks.Any(w => w.uniform == l.uniform));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_body_a_player_wears_keeps_everything_below_the_shoulders_in_front_of_the_eye(string force, int index)
    {
        // The eye sits where the head would be; anything of the body rising up in front of the chest stands in the view.
        _ = new World(1);
        var rig = SoldierModel.Attach(new SceneObject("Player").transform, LookOf(force, index), weapon: null, SoldierParts.BelowTheNeck);

        foreach (var renderer in rig.model.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled))
        {
            var toModel = renderer.transform.LocalToWorld;
            // Considers only points more than 0.1 in front of the body's centre. A vertex at Z
            // 0.05 and Y 1.6 is ignored, while one at Z 0.2 and Y 1.55 fails the 1.5 limit.
            // DefaultIfEmpty supplies 0 for a piece with no such points, because Max throws on an
            // empty sequence.
            var highest = renderer.mesh!.vertices.Select(v => Vector3.Transform(v, toModel)).Where(p => p.Z > 0.1f).Select(p => p.Y).DefaultIfEmpty(0f).Max();
            Assert.True(highest < 1.5f, $"{renderer.sceneObject.name} rises to {highest:0.00} m in front of the chest");
        }
    }

    /// <summary>
    /// Expects a bone that carries a renderer; for a bare bone, such as the head of a body drawn
    /// below the neck, it would throw.
    /// </summary>
    private static Mesh Piece(SoldierRig rig, SoldierBone bone) => rig.Bone(bone).sceneObject.GetComponent<MeshRenderer>()!.mesh!;
}
