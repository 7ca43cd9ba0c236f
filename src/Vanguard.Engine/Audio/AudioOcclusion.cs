using System.Numerics;
using Vanguard.Engine.Physics;
using PhysicsQueries = Vanguard.Engine.Physics.Physics;

namespace Vanguard.Engine.Audio;

/// <summary>
/// Line checks through the physics world from the listener to the placed sounds that ask for them, a few a frame:
/// a wall in between muffles the sound. Sounds that have just started are checked first, so a shot behind a wall is
/// muffled from its first sample; the rest take turns.
/// </summary>
internal sealed class AudioOcclusion
{
    /// <summary>A sound this close is never muffled; a check stops this short of the sound, so the wall it sits on does not hide it.</summary>
    private const float Clearance = 0.3f;

    /// <summary>A sound checked within this many frames is not checked again when it plays once more.</summary>
    private const int FreshFrames = 15;

    private int cursor;

    /// <summary>Layers that block sound; 0 turns the checks off.</summary>
    public int mask;

    /// <summary>Line checks allowed per frame.</summary>
    public int checksPerFrame = 6;

    public int checksLastFrame { get; private set; }

    /// <summary>A source starting a sound it has not been checked for lately goes to the front of the queue.</summary>
    public static void Refresh(AudioSource source, long frame)
    {
        if (source.occlude && frame - source.occlusionCheckedFrame > FreshFrames) source.occlusionCheckedFrame = -1;
    }

    public void Run(AudioVoice[] voices, in Vector3 ears, long frame)
    {
        checksLastFrame = 0;
        if (mask == 0) return;
        for (var i = 0; i < voices.Length && checksLastFrame < checksPerFrame; i++)
        {
            var source = voices[i].source;
            if (source != null && source.occlusionCheckedFrame < 0 && Wants(source)) Check(voices, source, ears, frame);
        }
        for (var n = 0; n < voices.Length && checksLastFrame < checksPerFrame; n++)
        {
            var source = voices[cursor].source;
            cursor = (cursor + 1) % voices.Length;
            if (source != null && source.occlusionCheckedFrame != frame && Wants(source)) Check(voices, source, ears, frame);
        }
    }

    private static bool Wants(AudioSource source) => source.occlude && source.spatialBlend > 0f;

    private void Check(AudioVoice[] voices, AudioSource source, in Vector3 ears, long frame)
    {
        var first = source.occlusionCheckedFrame < 0;
        source.occlusionCheckedFrame = frame;
        var offset = source.transform.Position - ears;
        var distance = offset.Length();
        var blocked = false;
        if (distance > Clearance * 2f && distance < source.maxDistance)
        {
            checksLastFrame++;
            var end = ears + offset * ((distance - Clearance) / distance);
            blocked = PhysicsQueries.Linecast(ears, end, mask, QueryTriggerInteraction.Ignore);
        }
        source.occlusionTarget = blocked ? 1f : 0f;
        if (!first) return;
        // Not heard yet: the sound starts as muffled as it should be instead of easing into it.
        for (var i = 0; i < voices.Length; i++)
            if (voices[i].source == source && !voices[i].hasPlacement) voices[i].occlusion = source.occlusionTarget;
    }
}
