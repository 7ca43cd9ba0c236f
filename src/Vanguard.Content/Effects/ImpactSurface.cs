namespace Vanguard.Content.Effects;

/// <summary>What a shot can hit, as far as its impact, its sound and its mark go.</summary>
public enum ImpactSurface
{
    Concrete,
    Metal,
    Wood,
    Dirt,
    Sand,
    Snow,
    Flesh,
    Water,
    Glass,
}
