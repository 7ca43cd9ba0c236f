namespace Vanguard.Content.Effects;

/// <summary>The spent cases the guns throw out.</summary>
public enum ShellKind
{
    /// <summary>A short straight brass case.</summary>
    Pistol,
    /// <summary>A small bottlenecked brass case.</summary>
    Rifle,
    /// <summary>A lacquered steel Kalashnikov case.</summary>
    Steel,
    /// <summary>A long full-power brass case (machine gun, sniper).</summary>
    Magnum,
    /// <summary>A red shotgun hull with its brass head.</summary>
    ShotgunHull,
}
