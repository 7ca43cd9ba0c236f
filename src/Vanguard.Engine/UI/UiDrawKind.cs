namespace Vanguard.Engine.UI;

/// <summary>What one UI draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle in a colour, or a sprite tinted by it.</summary>
    Quad,
    /// <summary>A string laid out in the rectangle.</summary>
    Text,
}
