namespace Vanguard.Game.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>The level's cover points, found by <see cref="FindCover"/> when the level is built; null before.</summary>
    public NavCover? cover { get; private set; }

    /// <summary>Finds the cover points against the level's obstacles now; call it once the level's geometry stands.</summary>
    public NavCover FindCover(int obstacleMask = LayerMasks.NavObstacles) => cover = NavCover.Build(this, obstacleMask);
}
