using System.Numerics;

namespace Vanguard.Content.Levels;

/// <summary>
/// A zipline between two high platforms at one height, given by their centres at standing height: it runs south,
/// from the northern one to the southern one. The rider hooks on near the start platform's southern edge and is let
/// go over the far platform, just north of its middle.
/// </summary>
public sealed record ZiplinePlacement(Vector3 from, Vector3 to)
{
    /// <summary>How far south of the start platform's centre the grab stands.</summary>
    public const float GrabOffset = 1.2f;
    /// <summary>How far north of the far platform's centre the rider is let go.</summary>
    public const float ReleaseOffset = 0.3f;

    public Vector3 start => from - new Vector3(0f, 0f, GrabOffset);

    public Vector3 end => to + new Vector3(0f, 0f, ReleaseOffset);
}
