using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.MissionObjects;

namespace Vanguard.Game.Platform.Bodies;

/// <summary>
/// Draws a jointed figure as its pieces up close and as one baked mesh far off, the frame nearest its pose, so a
/// crowd of distant soldiers costs a draw each. The switch is measured from the main camera, scaled by its zoom, and
/// goes out at one distance and back in at a nearer one, so a figure at the boundary does not flicker between the two.
/// Runs late in the frame, after the figure has been posed.
/// </summary>
public sealed class BodyDetail : Behaviour
{
    /// <summary>The field of view the distances are given for; a zoomed view brings the pieces back farther out.</summary>
    private const float ReferenceFieldOfView = 60f;

    public IPosedBody? body;

    /// <summary>The renderers of the figure's pieces, drawn up close; a missing one is skipped.</summary>
    public MeshRenderer?[] parts = [];

    /// <summary>The one renderer drawn far off, on the figure's model, taking the baked frame.</summary>
    public MeshRenderer? whole;

    /// <summary>Where the figure's look comes from; without it, <see cref="look"/> stands.</summary>
    public RandomBody? dress;

    public BodyLook? look;

    /// <summary>Metres from the camera beyond which the figure is drawn whole.</summary>
    public float farBeyond = 14f;

    /// <summary>Metres within which a figure drawn whole takes its pieces again.</summary>
    public float nearWithin = 12f;

    /// <summary>Drawn as one mesh now.</summary>
    public bool drawnWhole { get; private set; }

    protected override void OnEnable()
    {
        drawnWhole = false;
        Show(whole: false);
    }

    protected override void LateUpdate()
    {
        if (body == null || whole == null) return;
        var frames = Frames();
        var far = frames.Count > 0 && Far();
        if (far != drawnWhole)
        {
            drawnWhole = far;
            Show(far);
        }
        if (far) whole.mesh = frames[Math.Clamp(body.nearestFrame, 0, frames.Count - 1)];
    }

    private bool Far()
    {
        var camera = Camera.main;
        if (camera == null) return drawnWhole;
        var zoom = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad) / MathF.Tan(ReferenceFieldOfView * 0.5f * Mathf.Deg2Rad);
        var distanceSquared = Vector3.DistanceSquared(camera.transform.Position, transform.Position) * zoom * zoom;
        var limit = drawnWhole ? nearWithin : farBeyond;
        return distanceSquared > limit * limit;
    }

    private IReadOnlyList<Mesh> Frames()
    {
        var chosen = dress != null && dress.mats.Length > 0 ? dress.mats[dress.chosen] : look;
        return chosen?.frames ?? [];
    }

    private void Show(bool whole)
    {
        for (var i = 0; i < parts.Length; i++)
            if (parts[i] is { } part) part.enabled = !whole;
        if (this.whole != null) this.whole.enabled = whole;
    }
}
