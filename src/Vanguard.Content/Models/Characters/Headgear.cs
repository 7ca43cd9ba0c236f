namespace Vanguard.Content.Models.Characters;

/// <summary>What a character wears on the head: the quickest way to tell the squad apart.</summary>
public enum Headgear
{
    BoonieHat,
    CapAndScarf,
    HelmetWithGoggles,
    ArcticHood,
    Beret,
}
