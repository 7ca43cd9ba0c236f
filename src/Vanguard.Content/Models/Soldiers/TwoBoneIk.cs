using System.Numerics;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>The limb solver: where the middle joint of a two-bone limb goes to reach a point, and the turns that point bones along it.</summary>
internal static class TwoBoneIk
{
    /// <summary>
    /// The middle joint (knee, elbow) of a limb from <paramref name="root"/> towards <paramref name="target"/>, bent
    /// towards <paramref name="pole"/>; <paramref name="end"/> is the target, pulled in when out of reach.
    /// </summary>
    public static Vector3 Solve(Vector3 root, Vector3 target, float upper, float lower, Vector3 pole, out Vector3 end)
    {
        var toTarget = target - root;
        var length = toTarget.Length();
        var along = length > 1e-5f ? toTarget / length : -Vector3.UnitY;
        var reach = Math.Clamp(length, MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-4f);
        end = root + along * reach;
        var a = (upper * upper - lower * lower + reach * reach) / (2f * reach);
        var h = MathF.Sqrt(MathF.Max(0f, upper * upper - a * a));
        var bend = pole - along * Vector3.Dot(pole, along);
        bend = bend.LengthSquared() > 1e-8f ? Vector3.Normalize(bend) : Perpendicular(along);
        return root + along * a + bend * h;
    }

    /// <summary>A turn that points a bone's -y along a direction, its +z as near the hint as it can.</summary>
    public static Quaternion Aim(Vector3 down, Vector3 frontHint)
    {
        var up = VectorMath.SafeNormalize(-down);
        var front = frontHint - up * Vector3.Dot(frontHint, up);
        if (front.LengthSquared() < 1e-8f) front = Perpendicular(up);
        return VectorMath.LookRotation(Vector3.Normalize(front), up);
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX));
}
