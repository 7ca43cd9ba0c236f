/*
 * Marks a null member value, written as a record without an id.
 */
namespace Vanguard.Game.Platform.Serialization;

/// <summary>A null reference.</summary>
public sealed record NrbfNull : NrbfValue
{
    private NrbfNull()
    {
    }

    public static NrbfNull Instance { get; } = new();
}
