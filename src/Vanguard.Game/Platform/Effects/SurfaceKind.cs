namespace Vanguard.Game.Platform.Effects;

/// <summary>What a struck surface is made of: it decides the burst, the sound and the mark a hit leaves.</summary>
public enum SurfaceKind
{
    /// <summary>Concrete, stone and anything not named: grey dust and chips.</summary>
    Concrete,
    Metal,
    Wood,
    Dirt,
    Sand,
    Snow,
    /// <summary>A body: blood, no mark.</summary>
    Flesh,
    /// <summary>A water surface: a splash, no mark.</summary>
    Water,
    Glass,
}
