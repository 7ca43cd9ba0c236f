using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Player;

namespace Vanguard.Game.Platform.Hud;

/// <summary>
/// Red wedges round the crosshair pointing to where the player's damage came from: straight up for a hit from ahead,
/// down for one from behind. A wedge keeps pointing at the attacker's place as the player turns, then fades. Hits
/// from close to a shown wedge's direction renew it; others take a wedge of their own. Falls have no direction.
/// </summary>
public sealed class HitDirectionIndicator : Behaviour
{
    /// <summary>The player whose hits are shown; directions are taken against the way the player's body faces.</summary>
    public FirstPersonPlayer? player;
    /// <summary>The wedges, each an image centred on the crosshair that this moves out along its direction.</summary>
    public Image[] wedges = [];
    /// <summary>Wedge pictures by heading, evenly round the circle clockwise from straight up.</summary>
    public Sprite[] headings = [];
    /// <summary>Reference pixels from the crosshair to a wedge's centre.</summary>
    public float radius = 110f;
    /// <summary>Seconds a wedge shows at full strength, then the seconds it takes to fade.</summary>
    public float holdSeconds = 0.7f;
    public float fadeSeconds = 1.2f;
    public Color color = new(0.95f, 0.1f, 0.06f);
    /// <summary>A hit within this many degrees of a shown wedge renews that wedge.</summary>
    public float mergeDegrees = 25f;
    /// <summary>Damage from closer than this (a fall, a blast at the feet) has no direction to show.</summary>
    public float minimumDistance = 0.5f;

    private Vector3[] sources = [];
    private float[] shownAt = [];
    private UiElement[] boxes = [];
    private int seenHits;

    protected override void OnEnable() => seenHits = player?.hitsTaken ?? 0;

    /// <summary>The heading of a point from a place facing a direction, in degrees clockwise from straight ahead (-180 to 180).</summary>
    public static float HeadingOf(Vector3 from, Vector3 facing, Vector3 point)
    {
        var forward = new Vector2(facing.X, facing.Z);
        var offset = new Vector2(point.X - from.X, point.Z - from.Z);
        if (forward.LengthSquared() < 1e-8f || offset.LengthSquared() < 1e-8f) return 0f;
        var right = new Vector2(forward.Y, -forward.X);
        return MathF.Atan2(Vector2.Dot(offset, right), Vector2.Dot(offset, forward)) * Mathf.Rad2Deg;
    }

    /// <summary>How many wedges show now.</summary>
    public int shown
    {
        get
        {
            var count = 0;
            foreach (var wedge in wedges) if (wedge.sceneObject.activeSelf) count++;
            return count;
        }
    }

    protected override void LateUpdate()
    {
        if (player == null || wedges.Length == 0) return;
        if (boxes.Length != wedges.Length) Prepare();
        if (player.hitsTaken != seenHits)
        {
            seenHits = player.hitsTaken;
            Mark(player.lastDamageFrom);
        }
        var eye = Eye(out var facing);
        var now = Time.time;
        for (var i = 0; i < wedges.Length; i++)
        {
            var age = now - shownAt[i];
            var visible = age <= holdSeconds + fadeSeconds && !player.isDead;
            var wedge = wedges[i];
            if (wedge.sceneObject.activeSelf != visible) wedge.sceneObject.SetActive(visible);
            if (visible) Place(wedge, boxes[i], HeadingOf(eye, facing, sources[i]), age);
        }
    }

    // The wedges may be given after the indicator woke: it takes them on first use.
    private void Prepare()
    {
        boxes = [.. wedges.Select(wedge => wedge.GetComponent<UiElement>()!)];
        sources = new Vector3[wedges.Length];
        shownAt = new float[wedges.Length];
        Array.Fill(shownAt, float.NegativeInfinity);
        foreach (var wedge in wedges) wedge.sceneObject.SetActive(false);
    }

    private void Mark(Vector3 source)
    {
        var eye = Eye(out var facing);
        var flat = new Vector2(source.X - eye.X, source.Z - eye.Z);
        if (flat.Length() < minimumDistance) return;
        var heading = HeadingOf(eye, facing, source);
        var now = Time.time;
        var slot = 0;
        for (var i = 0; i < wedges.Length; i++)
        {
            var live = now - shownAt[i] <= holdSeconds + fadeSeconds;
            if (live && MathF.Abs(Mathf.DeltaAngle(heading, HeadingOf(eye, facing, sources[i]))) <= mergeDegrees)
            {
                slot = i;
                break;
            }
            if (shownAt[i] < shownAt[slot]) slot = i;
        }
        sources[slot] = source;
        shownAt[slot] = now;
    }

    private void Place(Image wedge, UiElement box, float heading, float age)
    {
        var radians = heading * Mathf.Deg2Rad;
        box.anchoredPosition = new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
        if (headings.Length > 0)
        {
            var index = (int)MathF.Round((heading < 0f ? heading + 360f : heading) / (360f / headings.Length)) % headings.Length;
            wedge.sprite = headings[index];
        }
        var fade = age <= holdSeconds ? 1f : 1f - (age - holdSeconds) / fadeSeconds;
        wedge.color = color.WithAlpha(color.a * Math.Clamp(fade, 0f, 1f));
    }

    private Vector3 Eye(out Vector3 facing)
    {
        var body = player!.transform;
        facing = body.Forward;
        return body.Position;
    }
}
