using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;

namespace Vanguard.Game.Platform.Hud;

/// <summary>
/// A round map in a corner of the HUD: centred on <see cref="followTarget"/>, turned with its heading, with a dot
/// for every shown <see cref="MinimapMarker"/> within <see cref="worldRadius"/>. The dots are a pool of images
/// made once and placed each frame; those beyond the rim are hidden, which keeps the round panel masked.
/// </summary>
public sealed class Minimap : Behaviour, IMinimapFollow
{
    private Image[] dots = Array.Empty<Image>();
    private UiElement[] dotElements = Array.Empty<UiElement>();
    private MinimapMarker?[] dotMarkers = Array.Empty<MinimapMarker?>();

    public Transform? followTarget;

    SceneObject? IMinimapFollow.followTarget
    {
        get => followTarget?.sceneObject;
        set => followTarget = value?.transform;
    }
    /// <summary>Metres from the centre of the map to its rim.</summary>
    public float worldRadius = 60f;
    /// <summary>Radius of the round panel in reference pixels.</summary>
    public float mapRadius = 90f;
    public float ringWidth = 4f;
    public float dotSize = 10f;
    /// <summary>Turn the map so that the target's heading points up.</summary>
    public bool rotateWithTarget = true;
    /// <summary>Most dots drawn at once.</summary>
    public int maxDots = 64;
    public Color panelColor = new(0.06f, 0.1f, 0.08f, 0.72f);
    public Color ringColor = new(0.85f, 0.85f, 0.78f, 0.9f);
    public Color centreColor = Color.white;

    /// <summary>Dots on the map after the last refresh.</summary>
    public int visibleMarkerCount { get; private set; }

    protected override void Awake()
    {
        var frame = GetComponent<UiElement>() ?? sceneObject.AddComponent<UiElement>();
        frame.sizeDelta = new Vector2(2f * (mapRadius + ringWidth), 2f * (mapRadius + ringWidth));
        Disc("Ring", transform, mapRadius + ringWidth, ringColor);
        var panel = Disc("Panel", transform, mapRadius, panelColor);
        var count = Math.Max(0, maxDots);
        dots = new Image[count];
        dotElements = new UiElement[count];
        dotMarkers = new MinimapMarker?[count];
        for (var i = 0; i < count; i++)
        {
            dots[i] = Disc("Dot", panel.transform, dotSize * 0.5f, Color.white);
            dotElements[i] = dots[i].GetComponent<UiElement>()!;
            dots[i].enabled = false;
        }
        Disc("Centre", panel.transform, dotSize * 0.6f, centreColor);
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Places the dots for the markers as they stand now.</summary>
    public void Refresh()
    {
        var shown = 0;
        if (followTarget != null)
        {
            var markers = MinimapMarker.Active;
            var rim = mapRadius - dotSize * 0.5f;
            for (var i = 0; i < markers.Count && shown < dots.Length; i++)
            {
                var marker = markers[i];
                if (!marker.isShown) continue;
                var offset = MapOffset(marker.transform.Position);
                if (offset.LengthSquared() > rim * rim) continue;
                dotElements[shown].anchoredPosition = offset;
                dots[shown].color = marker.color;
                dots[shown].enabled = true;
                dotMarkers[shown] = marker;
                shown++;
            }
        }
        for (var i = shown; i < visibleMarkerCount; i++)
        {
            dots[i].enabled = false;
            dotMarkers[i] = null;
        }
        visibleMarkerCount = shown;
    }

    /// <summary>
    /// Where a world point lies on the map, in reference pixels from its centre (x to the right, y downwards as
    /// the UI lays out): the target's heading points up when the map turns with it, north (+z) otherwise.
    /// </summary>
    public Vector2 MapOffset(Vector3 worldPosition)
    {
        if (followTarget == null) return Vector2.Zero;
        var d = worldPosition - followTarget.Position;
        var scale = mapRadius / MathF.Max(worldRadius, 1e-3f);
        var right = d.X;
        var ahead = d.Z;
        if (rotateWithTarget)
        {
            var f = followTarget.Forward;
            var heading = new Vector2(f.X, f.Z);
            if (heading.LengthSquared() > 1e-8f)
            {
                heading = Vector2.Normalize(heading);
                right = d.X * heading.Y - d.Z * heading.X;
                ahead = d.X * heading.X + d.Z * heading.Y;
            }
        }
        return new Vector2(right * scale, -ahead * scale);
    }

    /// <summary>Where the marker's dot stands after the last refresh; false when it is not on the map.</summary>
    public bool TryGetMarkerPosition(MinimapMarker marker, out Vector2 position)
    {
        for (var i = 0; i < visibleMarkerCount; i++)
        {
            if (dotMarkers[i] != marker) continue;
            position = dotElements[i].anchoredPosition;
            return true;
        }
        position = default;
        return false;
    }

    private static Image Disc(string name, Transform parent, float radius, Color color)
    {
        var obj = new SceneObject(name, parent);
        var element = obj.AddComponent<UiElement>();
        element.sizeDelta = new Vector2(radius * 2f, radius * 2f);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }
}
