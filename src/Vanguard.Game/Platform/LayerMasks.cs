using Vanguard.Engine.Physics;

namespace Vanguard.Game.Platform;

/// <summary>The layer masks of the game's casts and overlaps, named by what they are for.</summary>
public static class LayerMasks
{
    /// <summary>The moving bodies and the water: what is never part of a level's standing geometry.</summary>
    public const int NotLevelGeometry = (1 << GameLayers.Player) | (1 << GameLayers.Characters) | (1 << GameLayers.Water);

    /// <summary>What the player's look-at and use rays and headroom checks meet: everything but the player's own body.</summary>
    public const int PlayerInteraction = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player);

    /// <summary>What an enemy's round can hit: everything but the characters (the shooter and its friends).</summary>
    public const int EnemyShot = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Characters);

    /// <summary>What blocks an enemy's view of the player: level geometry and props, not bodies.</summary>
    public const int EnemySight = Physics.DefaultRaycastLayers & ~((1 << GameLayers.Player) | (1 << GameLayers.Characters));

    /// <summary>What the navigation grid treats as ground and obstacles: the level's standing geometry.</summary>
    public const int NavObstacles = Physics.DefaultRaycastLayers & ~NotLevelGeometry;

    /// <summary>What muffles a sound behind it: the level's standing geometry, not bodies or water.</summary>
    public const int SoundBlockers = NavObstacles;

    /// <summary>What a step lands on: the level's standing geometry and the water.</summary>
    public const int Footing = NavObstacles | (1 << GameLayers.Water);

    /// <summary>What a player's shot can hit: everything but the player's own body.</summary>
    public const int PlayerShot = Physics.DefaultRaycastLayers & ~(1 << GameLayers.Player);

    /// <summary>What a land mine's blast reaches and what shields from it: scenery, props and devices, and every body.</summary>
    public const int MineBlast = (1 << GameLayers.Default) | (1 << GameLayers.Breakable) | (1 << GameLayers.Player) | (1 << GameLayers.Characters);

    /// <summary>A shot's mask without the water surfaces, for the cast that carries on below the water.</summary>
    public static int BelowWater(int shotMask) => shotMask & ~(1 << GameLayers.Water);
}
