using System.Numerics;
using Vanguard.Content.Catalogue;
using Vanguard.Content.Levels;
using Vanguard.Content.Prefabs.Mines;
using Vanguard.Content.Prefabs.Player;
using Vanguard.Content.Prefabs.Traversal;
using Vanguard.Content.Props;
using Vanguard.Content.Scenes.Levels;
using Vanguard.Content.Scenes.Mission;
using Vanguard.Engine.Core;
using Vanguard.Engine.Scenes;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Gallery;

/// <summary>
/// A development yard for the ways around a level, with nobody shooting: a container with its ladder, two lookout
/// towers with ladders and a zipline between them, a barbed-wire crawl and a small mine field, under the mission HUD.
/// Like the training it plays outside the stories, so nothing it does costs energy.
/// </summary>
public static class TraversalYardScene
{
    public const string Name = "TraversalYard";
    public const string Hint = "Ladders (E), the zipline from the north tower, wire to crawl under, mines to shoot or step on.";

    private static readonly Vector2 GroundSize = new(60f, 80f);
    private static readonly Vector3 Start = new(0f, 0f, -30f);

    public static void Build(Scene scene)
    {
        ProfileManager.SetSMap(StoryView.Training);
        var data = GameCatalogue.Current;
        var controller = StoryLevelsScene.Controller(data);
        var (click, _) = StoryLevelsScene.Sounds(controller);
        var roster = new SceneObject("EnemyManager").AddComponent<EnemyManager>();
        var hud = MissionCanvas.Build(controller, roster, click, "TRAVERSAL YARD", Hint);
        data.playerTemplate = PlayerTemplate.Create(root => PlayerHookup.Attach(root, hud));

        var level = new SceneObject("Yard");
        level.SetActive(false);
        var manager = level.AddComponent<LevelManager>();
        LevelGeometry.BuildGround(level, GroundSize, LevelTheme.DesertCompound,
        [
            new PropPlacement(PropKind.Container, new Vector3(-6f, 0f, -20f), 0f, new Vector3(2.44f, 2.6f, 6.06f)),
            new PropPlacement(PropKind.WatchTower, new Vector3(8f, 0f, 12f), 0f, new Vector3(3.2f, 6.5f, 3.2f)),
            new PropPlacement(PropKind.WatchTower, new Vector3(8f, 0f, -12f), 0f, new Vector3(3.2f, 6.5f, 3.2f)),
        ]);
        var actors = new SceneObject("Actors", level.transform);
        var spawn = new SceneObject("PlayerStart", actors.transform);
        spawn.transform.LocalPosition = Start + Vector3.UnitY * LevelBuilder.SpawnLift;
        manager.useTime = false;
        manager.useMinimap = true;
        manager.gameData = data;
        manager.plyayerSpawnPositions = [spawn.transform];
        manager.playerInsPos = spawn;

        var fade = hud.hud.fadeAnim;
        LadderBuilder.Build(actors.transform, new Vector3(-6f, 0f, -23.03f), 0f, 2.6f, new Vector2(2.2f, 4.4f), controller, fade);
        var top = Landmarks.TowerPlatformHeight + 0.1f;
        // Each tower's ladder on its far side from the line, so the way down never lies in the rider's path.
        LadderBuilder.Build(actors.transform, new Vector3(8f, 0f, 13.8f), 180f, top, new Vector2(3.2f, 2.4f), controller, fade);
        LadderBuilder.Build(actors.transform, new Vector3(8f, 0f, -13.8f), 0f, top, new Vector2(3.2f, 2.4f), controller, fade);
        var line = new ZiplinePlacement(new Vector3(8f, top, 12f), new Vector3(8f, top, -12f));
        ZiplineBuilder.Build(actors.transform, line.start, line.end);
        BarbedWireBuilder.Build(actors.transform, new Vector3(-16f, 0f, -24f), 0f, 3f, 3f);
        // Close enough that one shot mine sets off the rest in a chain.
        for (var i = 0; i < 6; i++)
            SceneObject.Instantiate(MineTemplate.Create(), new Vector3(-14f + i % 3 * 2.2f, MineTemplate.DropHeight, 2f + i / 3 * 2.2f), Quaternion.Identity,
                actors.transform);
        level.SetActive(true);
    }
}
