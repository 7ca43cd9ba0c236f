namespace Vanguard.Content.Props;

/// <summary>Sides of a building in its own frame: front faces local -Z, back +Z, left -X, right +X.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Front = 1,
    Back = 2,
    Left = 4,
    Right = 8,
    All = Front | Back | Left | Right,
}
