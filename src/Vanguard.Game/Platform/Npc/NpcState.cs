namespace Vanguard.Game.Platform.Npc;

/// <summary>What an enemy is busy with.</summary>
public enum NpcState
{
    /// <summary>Walking its waypoints (or standing guard), waiting a moment at each.</summary>
    Patrol,
    /// <summary>Heard something and walks over to look.</summary>
    Suspicious,
    /// <summary>Runs to where it last knew the player to be.</summary>
    Chase,
    /// <summary>Stands, faces the player and lets its gunner fire.</summary>
    Attack,
    /// <summary>Lost the player and walks back to its patrol.</summary>
    Return,
    /// <summary>Lost sight of the player: walks to where it was last seen and looks around there.</summary>
    Search,
}
