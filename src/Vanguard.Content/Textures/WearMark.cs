namespace Vanguard.Content.Textures;

/// <summary>The pictures of dirt and wear laid on a level's surfaces, one cell each of <see cref="WearTextures.Atlas"/>.</summary>
public enum WearMark
{
    /// <summary>Dirt splashed up the foot of a wall, ragged and dripping at its top.</summary>
    Grime,

    /// <summary>A soft, mottled blotch where water or dirt has soaked in.</summary>
    Stain,

    /// <summary>Branching cracks in concrete or asphalt.</summary>
    Crack,

    /// <summary>Rust running down from an edge in uneven streaks.</summary>
    Rust,

    /// <summary>A length of tyre tread pressed into the ground; lengths laid end to end make a track.</summary>
    Tyre,

    /// <summary>A dark pool of spilt oil with a glossier middle.</summary>
    Oil,

    /// <summary>Dirt and water streaked down a wall from a window sill.</summary>
    Streak,

    /// <summary>Ground worn and trodden, in front of doors.</summary>
    Scuff,
}
