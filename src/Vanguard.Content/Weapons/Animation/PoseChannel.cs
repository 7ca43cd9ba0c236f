namespace Vanguard.Content.Weapons.Animation;

/// <summary>What a pose track moves: the piece's position, its turn or its size.</summary>
internal enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}
