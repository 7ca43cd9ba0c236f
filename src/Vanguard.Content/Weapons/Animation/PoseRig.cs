/*
 * Plays clips on one model by keeping, for each weapon part, its rest pose, its current offset
 * from rest and a snapshot of that offset from when the clip began. Add records the pieces, then
 * Animate marks those the clips move; it must come after Add, because a part without a piece stays
 * unmarked. Apply turns the normalized time into seconds, has Evaluate fill the target arrays from
 * the tracks, and writes a blend of snapshot and target to the marked pieces.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Content.Weapons.Animation;

/// <summary>
/// The pieces of one model and their rest poses; puts the pieces where a clip says at a point of it, blending in
/// from wherever they were when the clip started. Allocates nothing while it plays.
/// </summary>
internal sealed class PoseRig
{
    /// <summary>
    /// Arrays are indexed by the part's numeric value, so those values must run from 0 without
    /// gaps.
    /// </summary>
    private static readonly int SlotCount = Enum.GetValues<WeaponPart>().Length;
    private readonly Transform?[] pieces = new Transform?[SlotCount];
    private readonly Vector3[] restPosition = new Vector3[SlotCount];
    private readonly Quaternion[] restRotation = new Quaternion[SlotCount];
    private readonly Vector3[] restScale = new Vector3[SlotCount];
    private readonly bool[] animated = new bool[SlotCount];
    private readonly Vector3[] restShown = new Vector3[SlotCount];
    private readonly Vector3[] position = new Vector3[SlotCount];
    private readonly Quaternion[] rotation = new Quaternion[SlotCount];
    private readonly Vector3[] scale = new Vector3[SlotCount];
    private readonly Vector3[] fromPosition = new Vector3[SlotCount];
    private readonly Quaternion[] fromRotation = new Quaternion[SlotCount];
    private readonly Vector3[] fromScale = new Vector3[SlotCount];
    private readonly Vector3[] targetPosition = new Vector3[SlotCount];
    private readonly Vector3[] targetAngles = new Vector3[SlotCount];
    private readonly Vector3[] targetScale = new Vector3[SlotCount];
    private PoseClip? current;
    private float lastSeconds;
    private float elapsed;

    public PoseRig()
    {
        // A default quaternion or scale is all zeros, so these start at identity and one to let
        // the first clip blend from rest.
        Array.Fill(rotation, Quaternion.Identity);
        Array.Fill(scale, Vector3.One);
        Array.Fill(restShown, Vector3.One);
    }

    /// <summary>Takes a piece; its pose now is its rest pose. A piece hidden at rest shows only where a clip sizes it up.</summary>
    public void Add(WeaponPart part, Transform piece, bool hiddenAtRest = false)
    {
        var i = (int)part;
        pieces[i] = piece;
        restPosition[i] = piece.LocalPosition;
        restRotation[i] = piece.LocalRotation;
        // Read before the piece is hidden below; a rest scale of zero would keep it invisible
        // whatever a clip asks for.
        restScale[i] = piece.LocalScale;
        restShown[i] = hiddenAtRest ? Vector3.Zero : Vector3.One;
        scale[i] = restShown[i];
        if (hiddenAtRest) piece.LocalScale = Vector3.Zero;
    }

    /// <summary>Marks the pieces the clips move; the others are never written.</summary>
    public void Animate(IEnumerable<PoseClip> clips)
    {
        foreach (var each in clips)
            foreach (var track in each.Tracks)
                animated[(int)track.part] = pieces[(int)track.part] != null;
    }

    /// <summary>Poses the pieces at a point of a clip: 0..1 of its length (wrapped for loops).</summary>
    public void Apply(PoseClip next, float normalized)
    {
        var seconds = normalized * next.length;
        // A one-shot clip whose time moves back by more than 0.0001 s has been triggered again and
        // blends afresh; a loop going back has only wrapped.
        var restarted = next == current && !next.loop && seconds + 1e-4f < lastSeconds;
        if (next != current || restarted)
        {
            Array.Copy(position, fromPosition, SlotCount);
            Array.Copy(rotation, fromRotation, SlotCount);
            Array.Copy(scale, fromScale, SlotCount);
            current = next;
            elapsed = seconds;
        }
        else
        {
            var step = seconds - lastSeconds;
            // A wrapped loop adds its length back: from 1.9 s to 0.1 s in a 2 s clip is -1.8 + 2 =
            // 0.2 s, so the blend-in isn't repeated on each lap.
            elapsed += step < 0f ? step + next.length : step;
        }
        lastSeconds = seconds;
        Evaluate(next, seconds);
        // Zero blend-in takes the target at once and avoids dividing by zero.
        var weight = next.blendIn <= 0f ? 1f : Math.Clamp(elapsed / next.blendIn, 0f, 1f);
        weight = weight * weight * (3f - 2f * weight);
        for (var i = 0; i < SlotCount; i++)
        {
            if (!animated[i]) continue;
            var targetRotation = VectorMath.Euler(targetAngles[i]);
            position[i] = Vector3.Lerp(fromPosition[i], targetPosition[i], weight);
            rotation[i] = Quaternion.Slerp(fromRotation[i], targetRotation, weight);
            scale[i] = Vector3.Lerp(fromScale[i], targetScale[i], weight);
            var piece = pieces[i]!;
            piece.LocalPosition = restPosition[i] + position[i];
            // The clip's turn is applied first and the rest rotation after it, so the turn is
            // about the piece's own rest axes.
            piece.LocalRotation = restRotation[i] * rotation[i];
            piece.LocalScale = restScale[i] * scale[i];
        }
    }

    private void Evaluate(PoseClip clip, float seconds)
    {
        // Parts the clip has no track for aim at rest, so whatever the previous clip moved eases
        // back, and pieces hidden at rest stay hidden.
        Array.Clear(targetPosition);
        Array.Clear(targetAngles);
        Array.Copy(restShown, targetScale, SlotCount);
        var tracks = clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var value = track.Evaluate(seconds);
            var i = (int)track.part;
            switch (track.channel)
            {
                case PoseChannel.Position: targetPosition[i] = value; break;
                case PoseChannel.Rotation: targetAngles[i] = value; break;
                default: targetScale[i] = value; break;
            }
        }
    }
}
