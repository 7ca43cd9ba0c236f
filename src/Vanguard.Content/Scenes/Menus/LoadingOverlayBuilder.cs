/*
 * Builds the loading overlay and returns the three parts its driver needs: the root to show, the
 * ring to fill and the percentage to write. It starts hidden with an empty ring and no text.
 */
using System.Numerics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The loading overlay: a dark screen with a radial progress ring and the percentage in its middle.</summary>
internal static class LoadingOverlayBuilder
{
    private const float RingSize = 176f;
    private const float RingThickness = 16f;

    public static LoadingOverlay Build(UiParent parent)
    {
        var root = UiBuilder.Panel(parent, "LoadingOverlay", UiRect.Fill, MenuTheme.Backdrop).sceneObject;
        MenuTheme.Heading(root, "Heading", UiRect.Centered(new Vector2(900, 60), new Vector2(0, -170)), "DEPLOYING", 44f);
        UiBuilder.Text(root, "Hint", UiRect.Centered(new Vector2(900, 36), new Vector2(0, 200)), "Check your gear. Trust your team.", 22f,
            MenuTheme.Muted);

        var ring = new Vector2(0, 20);
        var size = new Vector2(RingSize);
        // The track and the progress ring share one rectangle and shape, so the accent ring covers
        // the dim one exactly as it fills. Thickness is passed as a share of the size: 16 / 176 is
        // about 0.09.
        UiBuilder.Image(root, "RadialTrack", UiRect.Centered(size, ring), UiSprites.Ring(256, RingThickness / RingSize), MenuTheme.CardEdge);
        var radial = UiBuilder.Image(root, "LoadingRadial", UiRect.Centered(size, ring), UiSprites.Ring(256, RingThickness / RingSize),
            MenuTheme.Accent);
        // Radial filling turns fillAmount into the swept part of the circle, so 0 shows only the
        // track.
        radial.fillMethod = FillMethod.Radial360;
        radial.fillAmount = 0f;
        radial.raycastTarget = false;
        var percent = UiBuilder.Text(root, "LoadingText", UiRect.Centered(new Vector2(RingSize, 60), ring), string.Empty, 36f, MenuTheme.Ink);
        percent.bold = true;
        TextLocalization.MarkAsData(percent);
        root.SetActive(false);
        return new LoadingOverlay(root, radial, percent);
    }
}
