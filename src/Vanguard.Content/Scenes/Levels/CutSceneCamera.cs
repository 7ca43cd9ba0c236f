using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Content.Scenes.Levels;

/// <summary>
/// The opening cut-scene's camera: glides through its points on a smooth curve over the given seconds, always
/// looking at one spot, and runs its end actions once when it arrives.
/// </summary>
public sealed class CutSceneCamera : Behaviour
{
    public Vector3[] points = [];
    public Vector3 lookAt;
    public float seconds = 10f;
    public CompletionActions onFinished = new();
    /// <summary>The camera looks down at its spot at most this steeply, so a pass overhead still shows the level.</summary>
    public float maxPitch = 35f;

    private float elapsed;
    private bool finished;

    public bool isFinished => finished;

    protected override void Update()
    {
        if (points.Length == 0) return;
        elapsed += Time.deltaTime;
        var t = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        var position = PointAt(t);
        transform.Position = position;
        transform.LookAt(position + ViewDirection(position, t));
        if (t < 1f || finished) return;
        finished = true;
        onFinished.Invoke();
    }

    /// <summary>Towards the spot, flattened to the steepest allowed pitch; along the flight when right above it.</summary>
    public Vector3 ViewDirection(Vector3 position, float t)
    {
        var toSpot = lookAt - position;
        var flat = new Vector3(toSpot.X, 0f, toSpot.Z);
        var reach = flat.Length();
        if (reach < 1f)
        {
            var ahead = PointAt(MathF.Min(1f, t + 0.02f)) - PointAt(MathF.Max(0f, t - 0.02f));
            flat = new Vector3(ahead.X, 0f, ahead.Z);
            reach = flat.Length();
            if (reach < 1e-4f) return toSpot;
            toSpot = flat / reach * 10f + Vector3.UnitY * toSpot.Y;
            reach = 10f;
        }
        var lowest = -reach * MathF.Tan(maxPitch * MathF.PI / 180f);
        return toSpot.Y < lowest ? toSpot with { Y = lowest } : toSpot;
    }

    /// <summary>Where the camera is at a fraction of the flight: a Catmull-Rom curve through the points.</summary>
    public Vector3 PointAt(float t)
    {
        if (points.Length == 1) return points[0];
        var span = t * (points.Length - 1);
        var i = Math.Min((int)span, points.Length - 2);
        var u = span - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, points.Length - 1)];
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (3f * p1 - p0 - 3f * p2 + p3) * u * u * u);
    }
}
