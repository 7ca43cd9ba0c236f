/*
 * Places hits round a player and reads back which wedge shows, where it sits, which sprite it has
 * and how strongly it is drawn. Shown builds the scene with an indicator bound to its player, Turn
 * sets the view by mouse input, and Shoot deals damage from a compass bearing. Both helpers run
 * one frame, so the indicator has been updated by the time a test looks at it. Bearings are in
 * world space, while wedge positions are relative to the view.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Combat;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Tests.Player;

namespace Vanguard.Game.Tests.Hud;

/// <summary>The red wedges round the crosshair point to where the damage came from, follow it as the player turns, and fade.</summary>
public sealed class HitDirectionIndicatorTests
{
    private const float Radius = 110f;

    /// <summary>Attackers all round the player at eight headings, with the player facing north and then east.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(135f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(-135f, 0f)]
    [InlineData(-90f, 0f)]
    [InlineData(-45f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(0f, 90f)]
    [InlineData(-90f, 90f)]
    [InlineData(180f, 90f)]
    public void A_wedge_points_where_the_shot_came_from(float bearing, float facing)
    {
        var (scene, indicator) = Shown();
        Turn(scene, facing);
        Shoot(scene, bearing);
        // The difference is wrapped to half a turn either way: a shot from 180 while facing 90 is
        // expected at 90, to the right.
        var expected = Mathf.DeltaAngle(0f, bearing - facing);
        var wedge = Assert.Single(indicator.wedges, image => image.sceneObject.activeSelf);
        var at = wedge.GetComponent<UiElement>()!.anchoredPosition;
        Assert.Equal(Radius, at.Length(), 2);
        // Up the screen for ahead, to the right for the right: y grows downwards.
        Assert.Equal(0f, Mathf.DeltaAngle(expected, MathF.Atan2(at.X, -at.Y) * Mathf.Rad2Deg), 1f);
        // Sixteen headings lie 22.5 degrees apart, clockwise from straight ahead. An expected
        // angle of -45 becomes 315, and 315 / 22.5 gives sprite 14. The last modulo brings a
        // result of 16 back to 0.
        var index = (int)MathF.Round((expected + 360f) % 360f / 22.5f) % 16;
        Assert.Same(indicator.headings[index], wedge.sprite);
    }

    [Fact]
    public void The_wedge_keeps_pointing_at_the_attacker_as_the_player_turns_then_fades()
    {
        var (scene, indicator) = Shown();
        Shoot(scene, 90f);
        var wedge = indicator.wedges.Single(image => image.sceneObject.activeSelf);
        // The alpha after the first frame is the measure for the fade; the value itself is not
        // fixed here.
        var full = wedge.color.a;
        Turn(scene, 90f);
        // The shot came from 90, so once the player faces 90 the wedge must have moved from the
        // right to the top: X near 0 and Y near -110.
        Assert.Equal(0f, wedge.GetComponent<UiElement>()!.anchoredPosition.X, 1f);
        Assert.True(wedge.GetComponent<UiElement>()!.anchoredPosition.Y < -Radius + 1f);
        scene.Frames(60);
        Assert.True(wedge.color.a < full && wedge.color.a > 0f, $"alpha {wedge.color.a} of {full}");
        scene.Frames(60);
        Assert.Equal(0, indicator.shown);
    }

    [Fact]
    public void Hits_from_one_side_share_a_wedge_and_others_take_their_own()
    {
        var (scene, indicator) = Shown();
        Shoot(scene, 90f);
        // Ten degrees from the first hit is close enough to reuse its wedge. The later shots are
        // at least 80 degrees from the others, so they get their own.
        Shoot(scene, 100f);
        Assert.Equal(1, indicator.shown);
        Shoot(scene, -90f);
        Shoot(scene, 180f);
        Assert.Equal(3, indicator.shown);
    }

    [Fact]
    public void A_fall_has_no_direction()
    {
        var (scene, indicator) = Shown();
        scene.Player.ApplyDamage(HitInfo.From(5f, scene.Position, HitKind.Fall));
        scene.Frames(1);
        Assert.Equal(0, indicator.shown);
        // The hit is counted, so the missing wedge comes from the kind of damage and not from
        // damage that never arrived.
        Assert.Equal(1, scene.Player.hitsTaken);
    }

    private static (PlayerScene scene, HitDirectionIndicator indicator) Shown()
    {
        var scene = new PlayerScene();
        var holder = UiBuilder.Element(UiBuilder.Canvas("HUD"), "HitDirection", UiRect.Centered(Vector2.Zero));
        var indicator = holder.sceneObject.AddComponent<HitDirectionIndicator>();
        indicator.radius = Radius;
        // The sprites are separate objects although they look the same, because the heading test
        // compares them by reference.
        indicator.headings = [.. Enumerable.Range(0, 16).Select(i => new Sprite("wedge " + i, 1, 1, new byte[4]))];
        indicator.wedges = [.. Enumerable.Range(0, 4).Select(_ => UiBuilder.Image(holder, "Wedge", UiRect.Centered(new Vector2(64f)), null, Color.white))];
        indicator.player = scene.Player;
        scene.Frames(1);
        return (scene, indicator);
    }

    /// <summary>
    /// The yaw is absolute: the mouse moves only by what is missing, so going from 0 to 90 takes
    /// 450 pixels. The closing check makes a wrong turn fail here and not in a wedge assertion.
    /// </summary>
    private static void Turn(PlayerScene scene, float yaw)
    {
        // Five pixels of mouse turn a degree at this sensitivity.
        scene.World.Input.AddMouseDelta(new Vector2((yaw - scene.Look.yaw) * 5f, 0f));
        scene.Frames(1);
        Assert.Equal(yaw, scene.Look.yaw, 0.01f);
    }

    private static void Shoot(PlayerScene scene, float bearing)
    {
        var radians = bearing * Mathf.Deg2Rad;
        // Bearing 0 lies along +Z and 90 along +X, so 90 gives an offset of (12, 1.5, 0). The
        // height must not influence the heading.
        var from = scene.Position + new Vector3(MathF.Sin(radians) * 12f, 1.5f, MathF.Cos(radians) * 12f);
        scene.Player.ApplyDamage(HitInfo.From(1f, from, HitKind.Bullet));
        scene.Frames(1);
    }
}
