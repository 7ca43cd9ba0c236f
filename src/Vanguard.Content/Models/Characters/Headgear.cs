namespace Vanguard.Content.Models.Characters;

/// <summary>What a soldier wears on the head: the quickest way to tell the squad apart, and one enemy from the next.</summary>
public enum Headgear
{
    BoonieHat,
    CapAndScarf,
    HelmetWithGoggles,
    ArcticHood,
    Beret,
    Helmet,
    Cap,
    /// <summary>A knitted mask over the whole head with a slit for the eyes.</summary>
    Balaclava,
}
