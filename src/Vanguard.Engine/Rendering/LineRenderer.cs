using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;

namespace Vanguard.Engine.Rendering;

/// <summary>A camera-facing ribbon through a few points (bullet tracers, laser sights, ropes).</summary>
public sealed class LineRenderer : Behaviour, IRenderRegistered
{
    private int slot = -1;
    private Vector3[] points = new Vector3[2];
    private int count = 2;

    public float startWidth = 0.03f;
    public float endWidth = 0.03f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    /// <summary>Points are world positions (true) or relative to the object (false).</summary>
    public bool useWorldSpace = true;
    /// <summary>Adds light (tracers) instead of blending.</summary>
    public bool additive = true;

    public float width { set { startWidth = value; endWidth = value; } }

    public Color color { set { startColor = value; endColor = value; } }

    /// <summary>Number of points used; the buffer grows only when this exceeds it.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "A line cannot have fewer than 0 points.");
            if (value > points.Length) Array.Resize(ref points, value);
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>The point in world space, whichever space it was given in.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    int IRenderRegistered.registrySlot { get => slot; set => slot = value; }

    protected internal override void Awake() => World.Current.Rendering.Reserve(this);

    protected internal override void OnEnable() => World.Current.Rendering.Register(this);

    protected internal override void OnDestroy() => World.Current.Rendering.Release(this);

    protected internal override void OnDisable() => World.Current.Rendering.Unregister(this);
}
