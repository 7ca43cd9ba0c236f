using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.Platform.Pooling;

namespace Vanguard.Game.Platform.Effects;

/// <summary>A pooled streak of light that flies from the muzzle along a shot and goes out where the shot ends.</summary>
public sealed class TracerEffect : Behaviour
{
    /// <summary>Metres per second the streak travels.</summary>
    public float speed = 300f;
    /// <summary>Length of the streak in metres.</summary>
    public float streak = 3.5f;

    private LineRenderer? line;
    private PooledObject? pooled;
    private Vector3 start;
    private Vector3 direction;
    private float length;
    private float travelled;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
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
        if (line == null) return;
        var head = MathF.Min(travelled, length);
        var tail = MathF.Max(0f, travelled - streak);
        line.SetPosition(0, start + direction * tail);
        line.SetPosition(1, start + direction * head);
    }
}
