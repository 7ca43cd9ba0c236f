/*
 * Builds the small world that the navigation and enemy tests run in, and drives its time by hand.
 * The constructor creates the World first, then the floor and the player, because scene objects
 * are made without naming a world. Tests add boxes and enemies, then call Seconds or Until;
 * nothing moves between those calls, since only World.Frame advances time. The static helpers
 * fetch an enemy's components.
 */
using System.Numerics;
using Vanguard.Content.Prefabs.Npc;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Navigation;
using Vanguard.Game.Platform.Npc;

namespace Vanguard.Game.Tests.Npc;

/// <summary>A headless test level: a 80 x 80 m floor, walls on request, a player and enemies from the real template.</summary>
internal sealed class NpcArena
{
    public const float Step = 1f / 60f;

    public NpcArena(int seed = 7)
    {
        World = new World(seed);
        // Centred half a metre down and 1 m thick, so its top is at y = 0.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), "Floor");
        var playerObject = new SceneObject("Player") { tag = GameTags.Player, layer = GameLayers.Player };
        var controller = playerObject.AddComponent<CharacterController>();
        controller.radius = 0.4f;
        controller.height = 1.8f;
        // Half the height, which puts the capsule's feet at the player's position.
        controller.center = new Vector3(0f, 0.9f, 0f);
        Player = playerObject.AddComponent<FakePlayer>();
        // The corner is about 54 m from the origin, beyond an enemy's sight there, so tests that
        // ignore the player are not disturbed.
        PlacePlayer(new Vector3(-38f, 0.05f, -38f));
    }

    public World World { get; }

    public FakePlayer Player { get; }

    public SceneObject Box(Vector3 center, Vector3 size, string name = "Wall")
    {
        var obj = new SceneObject(name);
        obj.transform.Position = center;
        obj.AddComponent<BoxCollider>().size = size;
        return obj;
    }

    public void PlacePlayer(Vector3 position) => Player.transform.Position = position;

    /// <summary>An awake enemy at a position facing a yaw (degrees, 0 along +z).</summary>
    public SceneObject Enemy(Vector3 position, float yaw = 0f, bool asleep = false)
    {
        var enemy = SceneObject.Instantiate(EnemyTemplate.Create(EnemyTemplate.DefaultCamouflage, null, asleep), position,
            VectorMath.Euler(0f, yaw, 0f));
        return enemy;
    }

    /// <summary>
    /// Covers the whole floor from just below its top to 4 m up. Boxes added later are not in the
    /// returned grid, so place them first.
    /// </summary>
    public NavGrid BuildGrid(float cellSize = 0.5f) =>
        NavGrid.Build(Vanguard.Engine.Mathematics.Bounds.FromMinMax(new Vector3(-40f, -0.5f, -40f), new Vector3(40f, 4f, 40f)), cellSize);

    public void Seconds(float seconds)
    {
        // Rounds to whole frames: 0.05 s gives 3, and less than half a step gives none.
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++) World.Frame(Step);
    }

    /// <summary>Steps frames until the condition holds or the time runs out; returns whether it held.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < frames; i++)
        {
            // Checked before each step and once more at the end, so 1 s means up to 61 checks over
            // 60 frames. A condition that already holds costs no frame.
            if (condition()) return true;
            World.Frame(Step);
        }
        return condition();
    }

    public static NpcBrain Brain(SceneObject enemy) => enemy.GetComponent<NpcBrain>()!;

    public static NpcHealth Health(SceneObject enemy) => enemy.GetComponent<NpcHealth>()!;

    public static NpcGunner Gunner(SceneObject enemy) => enemy.GetComponent<NpcGunner>()!;

    public static NavAgent Agent(SceneObject enemy) => enemy.GetComponent<NavAgent>()!;

    /// <summary>
    /// The name is a path from the enemy's root, and a wrong one throws here at once.
    /// </summary>
    public static NpcHitZone Zone(SceneObject enemy, string name) => enemy.transform.Find(name)!.sceneObject.GetComponent<NpcHitZone>()!;
}
