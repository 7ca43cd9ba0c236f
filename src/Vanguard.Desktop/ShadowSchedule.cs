using System.Numerics;

namespace Vanguard.Desktop;

/// <summary>
/// Decides, frame by frame, whether the sun's shadow map is drawn again or the last one is kept. The map lies in the
/// world, not on the screen, so a kept map stays in register with the ground; it only goes stale where something
/// moves, which a redraw every few frames hides. It is drawn at once when the box it covers would no longer lie
/// ahead of the view: a first frame, a new size or reach, a sun that moved, an eye that stepped or turned too far.
/// </summary>
internal sealed class ShadowSchedule
{
    /// <summary>Share of the box's half side the eye may move before the kept map is too far behind it.</summary>
    private const float StepShare = 0.08f;

    /// <summary>Cosine of the turn (about 20 degrees) after which the box no longer lies ahead of the view.</summary>
    private const float TurnCosine = 0.94f;

    /// <summary>Cosine of the sun's own move after which every shadow would be in the wrong place.</summary>
    private const float SunCosine = 0.99999f;

    private bool drawn;
    private int framesKept;
    private int size;
    private float reach;
    private Vector3 eye;
    private Vector3 heading;
    private Vector3 sun;

    /// <summary>Maps kept instead of drawn since the schedule began, for the bench and the frame log.</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// Whether this frame draws the map: <paramref name="refreshFrames"/> is how many frames one drawing serves at most
    /// (1: every frame).
    /// </summary>
    public bool Due(Vector3 viewEye, Vector3 viewForward, Vector3 sunDirection, int mapSize, float halfSize, int refreshFrames)
    {
        var flat = new Vector3(viewForward.X, 0f, viewForward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : heading;
        var keep = drawn && mapSize == size && halfSize == reach && framesKept + 1 < refreshFrames
                   && Vector3.Dot(Vector3.Normalize(sunDirection), sun) >= SunCosine
                   && Vector3.DistanceSquared(viewEye, eye) <= halfSize * StepShare * (halfSize * StepShare)
                   && Vector3.Dot(flat, heading) >= TurnCosine;
        if (keep)
        {
            framesKept++;
            Kept++;
            return false;
        }
        (drawn, framesKept, size, reach, eye, heading, sun) = (true, 0, mapSize, halfSize, viewEye, flat, Vector3.Normalize(sunDirection));
        return true;
    }

    /// <summary>Forgets the last map: the next frame draws one (a new scene, a lost picture).</summary>
    public void Reset() => drawn = false;
}
