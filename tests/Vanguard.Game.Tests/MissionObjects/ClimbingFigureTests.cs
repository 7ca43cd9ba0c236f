/*
 * Plays a ladder's climbing cut-scene frame by frame and checks that the figure looks like the
 * selected character and climbs believably. The test builds a ladder, switches on its up or down
 * figure, and on each frame measures both hands and both feet in the ladder's own space. A limb
 * counts as holding when it is at rest and OnARung places it at a rung; at least two must hold on
 * every measured frame, and the feet must never move together.
 */
using System.Numerics;
using Vanguard.Content.Models;
using Vanguard.Content.Models.Characters;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Tests.MissionObjects;

/// <summary>The soldier of a ladder's cut-scene: the player's own character, climbing hand over hand and foot over foot.</summary>
public sealed class ClimbingFigureTests
{
    private const float Height = 6f;
    private const float RungStep = 0.3f;
    private const float RungsOut = 0.1f;

    /// <summary>
    /// The order matters: feet have even indices and hands odd ones, which is how the loop below
    /// tells OnARung which it has, and 0 and 2 are the two feet.
    /// </summary>
    private static readonly string[] Limbs =
    [
        "Model/Pelvis/ThighLeft/ShinLeft/FootLeft",
        "Model/Pelvis/Spine/Chest/UpperArmRight/ForearmRight/HandRight",
        "Model/Pelvis/ThighRight/ShinRight/FootRight",
        "Model/Pelvis/Spine/Chest/UpperArmLeft/ForearmLeft/HandLeft",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_figure_wears_the_players_character_and_climbs_with_hands_and_feet_on_the_rungs_in_turn(bool up)
    {
        var world = new World(5);
        // Chosen before the ladder is built, so that the figure made by the builder can take this
        // character's look.
        ProfileManager.SetCurrentlySelectedCharacter(3);
        var ladder = LadderBuilder.Build(new SceneObject("Level").transform, new Vector3(0f, 0f, 4f), 30f, Height, new Vector2(2.4f, 3f), new SceneObject("GameStateManager").AddComponent<GameStateManager>(), null);
        var figure = up ? ladder.up.ladderModel! : ladder.down.ladderModel!;
        var chest = figure.transform.Find("Model/Pelvis/Spine/Chest")!.sceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(SoldierModel.LookFor(CharacterLooks.For(3)).Meshes[1], chest.mesh);

        figure.SetActive(true);
        world.Frame(1f / 60f);
        var limbs = Limbs.Select(path => figure.transform.Find(path)!).ToArray();
        var root = ladder.root.transform;
        // Working in the ladder's space cancels its position and its 30 degree turn, so Y is
        // height along it and Z is distance from its face.
        Vector3 At(int limb) => root.InverseTransformPoint(limbs[limb].Position);
        var last = Enumerable.Range(0, 4).Select(At).ToArray();
        var start = last.ToArray();
        var fewestHolding = 4;
        var bothFeetMoving = 0;
        var seconds = up ? LadderBuilder.UpSeconds : LadderBuilder.DownSeconds;
        // Stops three frames short of the end, so the last moments of the scene are not judged.
        for (var frame = 0; frame < (int)(seconds * 60f) - 3; frame++)
        {
            world.Frame(1f / 60f);
            var holding = 0;
            var moving = new bool[4];
            for (var limb = 0; limb < 4; limb++)
            {
                var now = At(limb);
                // Two millimetres in a frame is 0.12 m/s at 60 frames a second; anything slower
                // counts as resting.
                moving[limb] = Vector3.Distance(now, last[limb]) > 0.002f;
                if (!moving[limb] && OnARung(now, limb % 2 == 1)) holding++;
                last[limb] = now;
            }
            fewestHolding = Math.Min(fewestHolding, holding);
            if (moving[0] && moving[2]) bothFeetMoving++;
        }

        Assert.True(fewestHolding >= 2, $"at one point only {fewestHolding} hands and feet held on to the rungs");
        Assert.Equal(0, bothFeetMoving);
        for (var limb = 0; limb < 4; limb++)
        {
            // The sign is flipped for the way down, so progress is positive in both directions and
            // must exceed 4.8 of the 6 m.
            var climbed = (last[limb].Y - start[limb].Y) * (up ? 1f : -1f);
            Assert.True(climbed > Height - 1.2f, $"{Limbs[limb]} went {climbed:0.00} m along the ladder");
        }
    }

    /// <summary>A wrist round a rung, or a sole on one, the rungs being <see cref="RungStep"/> apart on the ladder's face.</summary>
    private static bool OnARung(Vector3 at, bool hand)
    {
        // The joint sits above the rung it uses, 5 cm for a wrist and 10 cm for a foot. A foot at
        // 1.0 gives a height of 0.9, exactly the third rung, and passes.
        var above = hand ? 0.05f : 0.02f + 0.08f;
        var height = at.Y - above;
        var nearest = MathF.Round(height / RungStep) * RungStep;
        var reach = hand ? 0.09f : 0.14f;
        return MathF.Abs(height - nearest) < 0.02f && MathF.Abs(at.Z + RungsOut) < reach;
    }
}
