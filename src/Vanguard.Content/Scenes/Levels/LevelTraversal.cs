/*
 * Walks the layout's ladders, ziplines, wires and mines and builds each entry under the actors
 * holder; an empty list adds nothing. Only ladders are also handed the mission controller and the
 * HUD's fade.
 */
using System.Numerics;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Mines;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Engine.Core;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>A level's ladders, ziplines, barbed-wire crawls and mine fields, where its layout puts them.</summary>
internal static class LevelTraversal
{
    public static void Build(SceneObject actors, LevelLayout layout, MissionContext context)
    {
        var fade = context.hud.hud.fadeAnim;
        foreach (var ladder in layout.ladders)
            LadderBuilder.Build(actors.transform, ladder.foot, ladder.yaw, ladder.height, ladder.topArea, context.controller, fade);
        foreach (var line in layout.ziplines) ZiplineBuilder.Build(actors.transform, line.start, line.end);
        foreach (var wire in layout.wires) BarbedWireBuilder.Build(actors.transform, wire.center, wire.yaw, wire.width, wire.length);
        // Each mine gets a template made for its own chance, and starts DropHeight above the
        // position the layout gives.
        foreach (var mine in layout.mines)
            SceneObject.Instantiate(MineTemplate.Create(mine.chance), mine.position + Vector3.UnitY * MineTemplate.DropHeight, Quaternion.Identity,
                actors.transform);
    }
}
