using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>
/// A pooled streak of light that flies from the muzzle along a shot and goes out where the shot ends: a line, or a
/// rod (a mesh one unit long down +z) stretched from its tail to its head each frame.
/// </summary>
public sealed class TracerEffect : Behaviour
{
    /// <summary>Metres per second the streak travels.</summary>
    public float speed = 300f;
    /// <summary>Length of the streak in metres.</summary>
    public float streak = 3.5f;
    /// <summary>The rod's width, and how far from the start it first shows (so it never flares across the eye).</summary>
    public float thickness = 0.012f;
    public float firstShownAt = 2f;

    private LineRenderer? line;
    private MeshRenderer? rod;
    private PooledObject? pooled;
    private Vector3 start;
    private Vector3 direction;
    private float length;
    private float travelled;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        rod = GetComponent<MeshRenderer>();
        pooled = GetComponent<PooledObject>();
        if (line != null) line.positionCount = 2;
    }

    /// <summary>Starts the streak from a point along a unit direction for a length.</summary>
    public void Fly(Vector3 from, Vector3 unitDirection, float distance)
    {
        start = from;
        direction = unitDirection;
        length = distance;
        travelled = 0f;
        transform.Rotation = Vanguard.Engine.Mathematics.VectorMath.LookRotation(unitDirection, MathF.Abs(unitDirection.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
        Place();
    }

    protected override void Update()
    {
        travelled += speed * Time.deltaTime;
        if (travelled - streak >= length)
        {
            pooled?.Release();
            return;
        }
        Place();
    }

    private void Place()
    {
        var head = MathF.Min(travelled, length);
        var tail = MathF.Max(rod != null ? MathF.Min(firstShownAt, length) : 0f, travelled - streak);
        if (line != null)
        {
            line.SetPosition(0, start + direction * tail);
            line.SetPosition(1, start + direction * head);
        }
        if (rod == null) return;
        var span = head - tail;
        rod.enabled = span > 1e-3f;
        transform.Position = start + direction * tail;
        transform.LocalScale = new Vector3(thickness, thickness, MathF.Max(span, 1e-3f));
    }
}
