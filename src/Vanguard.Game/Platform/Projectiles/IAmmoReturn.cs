namespace Vanguard.Game.Platform.Projectiles;

/// <summary>The weapon an arrow came from: a picked-up arrow goes back into its quiver.</summary>
public interface IAmmoReturn
{
    /// <summary>Takes rounds back into the reserve, up to its cap; false when it is full.</summary>
    bool ReturnAmmo(int rounds);
}
