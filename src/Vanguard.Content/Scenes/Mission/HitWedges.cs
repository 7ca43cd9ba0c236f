using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The hit direction marks round the crosshair: four red wedges, each a curved band bulging to a point away from the
/// crosshair, drawn once at sixteen headings so a wedge always leans the way it points.
/// </summary>
internal static class HitWedges
{
    private const int Headings = 16;
    private const int Wedges = 4;
    private const float Size = 64f;
    private const float Radius = 110f;

    public static HitDirectionIndicator Build(SceneObject play)
    {
        var holder = UiBuilder.Element(play, "HitDirection", UiRect.Centered(Vector2.Zero));
        var indicator = holder.sceneObject.AddComponent<HitDirectionIndicator>();
        indicator.radius = Radius;
        indicator.color = new Color(0.95f, 0.1f, 0.06f);
        indicator.headings = [.. Enumerable.Range(0, Headings).Select(Picture)];
        var wedges = new Image[Wedges];
        for (var i = 0; i < Wedges; i++)
        {
            wedges[i] = UiBuilder.Image(holder, "Wedge", UiRect.Centered(new Vector2(Size)), indicator.headings[0], indicator.color);
            wedges[i].raycastTarget = false;
        }
        indicator.wedges = wedges;
        return indicator;
    }

    /// <summary>The wedge pointing at a heading, clockwise from straight up, in the picture's own 0..1 square (y down).</summary>
    private static Sprite Picture(int heading)
    {
        var angle = heading * MathF.Tau / Headings;
        var outward = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reach = Radius / Size;
        var centre = new Vector2(0.5f) - outward * reach;
        var halfSpan = 0.42f / reach;
        return HudIcons.Get("hit_wedge_" + heading, p =>
        {
            var v = p - centre;
            var distance = v.Length();
            var off = MathF.Abs(MathF.Atan2(outward.X * v.Y - outward.Y * v.X, Vector2.Dot(outward, v)));
            if (off > halfSpan) return false;
            return distance >= reach - 0.1f && distance <= reach + 0.06f + 0.22f * (1f - off / halfSpan);
        });
    }
}
