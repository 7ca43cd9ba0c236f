namespace Vanguard.Engine.Core;

/// <summary>The default tag every object starts with.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
