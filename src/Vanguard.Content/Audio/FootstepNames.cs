namespace Vanguard.Content.Audio;

/// <summary>The names of the footstep takes: a surface's name and the take's number, "footstep_sand_3".</summary>
public static class FootstepNames
{
    public const int Takes = 4;

    public const string Concrete = "footstep_concrete";
    /// <summary>Sand and sandbags.</summary>
    public const string Sand = "footstep_sand";
    /// <summary>Earth and grass.</summary>
    public const string Dirt = "footstep_dirt";
    public const string Snow = "footstep_snow";
    public const string Metal = "footstep_metal";
    public const string Wood = "footstep_wood";
    public const string Water = "footstep_water";

    public static readonly IReadOnlyList<string> Surfaces = [Concrete, Sand, Dirt, Snow, Metal, Wood, Water];

    /// <summary>Every take of every surface.</summary>
    public static readonly IReadOnlyList<string> All = [.. Surfaces.SelectMany(surface => Enumerable.Range(1, Takes).Select(take => Take(surface, take)))];

    /// <summary>The name of a surface's take, counted from 1.</summary>
    public static string Take(string surface, int take) => surface + "_" + take;
}
