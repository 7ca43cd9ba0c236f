using System.Numerics;

namespace Vanguard.Content.Models.Soldiers;

/// <summary>
/// One pose of the soldier, or a weighted sum of several being blended: each joint's turn in its parent (rest is
/// none), how far the hips are shifted, and where the torso holds the rifle (grip and turn, in chest space) and puts
/// the support hand (its wrist, in chest space). The arms are not part of it: they reach for the rifle afterwards.
/// </summary>
internal sealed class SoldierPose
{
    public readonly Quaternion[] turn = new Quaternion[SoldierSkeleton.BoneCount];
    public Vector3 hips;
    public Vector3 gun;
    public Vector3 supportHand;
    public float weight;

    public SoldierPose() => Rest();

    /// <summary>Back to standing at rest, with no weight.</summary>
    public void Rest()
    {
        Array.Fill(turn, Quaternion.Identity);
        hips = Vector3.Zero;
        gun = Vector3.Zero;
        supportHand = Vector3.Zero;
        weight = 0f;
    }

    /// <summary>Empties a sum before poses are added into it.</summary>
    public void Clear()
    {
        Array.Clear(turn);
        hips = Vector3.Zero;
        gun = Vector3.Zero;
        supportHand = Vector3.Zero;
        weight = 0f;
    }

    /// <summary>Adds the legs of a pose (hips, pelvis and leg joints) into this sum with a weight.</summary>
    public void AddLegs(SoldierPose pose, float w)
    {
        hips += pose.hips * w;
        AddTurn(SoldierBone.Pelvis, pose, w);
        for (var b = SoldierBone.ThighLeft; b <= SoldierBone.FootRight; b++) AddTurn(b, pose, w);
        weight += w;
    }

    /// <summary>Adds the torso of a pose (spine, chest, neck, head, the rifle and the support hand) into this sum with a weight.</summary>
    public void AddTorso(SoldierPose pose, float w)
    {
        for (var b = SoldierBone.Spine; b <= SoldierBone.Head; b++) AddTurn(b, pose, w);
        AddTurn(SoldierBone.Weapon, pose, w);
        gun += pose.gun * w;
        supportHand += pose.supportHand * w;
        weight += w;
    }

    /// <summary>Turns a weighted sum into a pose: averages by the weight and makes every turn a rotation again.</summary>
    public void Settle()
    {
        if (weight <= 1e-6f)
        {
            Rest();
            return;
        }
        var inverse = 1f / weight;
        hips *= inverse;
        gun *= inverse;
        supportHand *= inverse;
        for (var i = 0; i < turn.Length; i++)
            turn[i] = turn[i].LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(turn[i]);
        weight = 1f;
    }

    // Quaternions q and -q are the same turn: each is added on the side of the sum so far, so blends never go the long way round.
    private void AddTurn(SoldierBone bone, SoldierPose pose, float w)
    {
        var i = (int)bone;
        var q = pose.turn[i];
        if (Quaternion.Dot(turn[i], q) < 0f) q = -q;
        turn[i] += q * w;
    }
}
