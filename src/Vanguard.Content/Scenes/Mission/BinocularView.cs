/*
 * Builds the binoculars as a second camera plus an overlay on the HUD, both switched off at first.
 * Build links them so that activating the camera object shows the overlay, moves the view to the
 * player and hides the minimap, and deactivating it undoes the two display changes. The player's
 * UI holds the camera object and is what the BACK button calls. Overlay lays out the lenses, the
 * side covers and the zoom bar, using a mask that DrawMask computes once and the class then keeps.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Helpers;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// Binoculars to scout with: the HUD's binoculars button, the camera it switches to (looking out from where the
/// player stands), and over that view the two round lenses, the zoom slider and the way back.
/// </summary>
internal static class BinocularView
{
    public const string Hint = "Drag to look around";
    /// <summary>
    /// Twice the height, which DrawMask relies on: it measures in picture heights, so the middle is
    /// at x = 1 and the lens centres at 0.68 and 1.32 lie evenly about it.
    /// </summary>
    private const int MaskWidth = 1024;
    private const int MaskHeight = 512;
    /// <summary>
    /// Tints both the lens picture and the side covers, so they meet without a visible seam.
    /// </summary>
    private static readonly Color Black = new(0.01f, 0.01f, 0.012f, 1f);
    private static Sprite? mask;

    public static void Build(SceneObject canvas, SceneObject hudObject, GameStateManager controller, PlayerUIManager ui, AudioSource? click)
    {
        var overlay = Overlay(hudObject, ui, click, out var slider);
        var cameraObject = new SceneObject("BinocularsCamera") { tag = Camera.MainCameraTag };
        // Switched off before any component is added, so that the camera does not render and the
        // activation actions do not run until the binoculars are opened.
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.farClipPlane = 600f;
        camera.nearClipPlane = 0.3f;
        var view = cameraObject.AddComponent<Binocoulas>();
        view.slider = slider;
        // The lenses and slider show exactly while the binocular camera is on, and the view starts where the player now stands.
        var shown = cameraObject.AddComponent<ActivationActions>();
        // Actions name their method as text; nameof makes a renamed method show up at compile
        // time.
        shown.onActivateAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetTrue), overlay));
        shown.onActivateAction.Add(new CompletionAction(view, nameof(Binocoulas.UpdateBinocularPosition)));
        shown.onDeactivateAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetFalse), overlay));
        // The minimap's corner would show through the right lens.
        if (controller.miniMapObject != null)
        {
            // Decided while building, so the controller's minimap must be set before Build is
            // called; otherwise neither action is added.
            shown.onActivateAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetFalse), controller.miniMapObject));
            shown.onDeactivateAction.Add(new CompletionAction(controller, nameof(GameStateManager.SetTrue), controller.miniMapObject));
        }
        ui.binocolusCam = cameraObject;

        // A touch control: with keys the prompt column names the binoculars key instead.
        var play = controller.gameplayScreen ?? hudObject;
        // Looked up by name. If there is no such child, the button goes straight onto the gameplay
        // screen, or onto the HUD when that is missing too.
        var touch = play.transform.Find("TouchLayout")?.sceneObject ?? play;
        var button = HudStyle.Round(touch, "BinocularsButton", UiRect.At(HudStyle.BottomLeft, new Vector2(130f, -420f), new Vector2(64f), new Vector2(0.5f)),
            Icon, null, null);
        // The button has no click handler of its own; its press is reported as the named touch
        // button.
        button.sceneObject.AddComponent<TouchButton>().buttonName = TouchButtons.Binoculars;
        HudStyle.Caption(button, "SCOUT  [TAB]");
    }

    private static SceneObject Overlay(SceneObject hudObject, PlayerUIManager ui, AudioSource? click, out Slider slider)
    {
        var root = UiBuilder.Element(hudObject, "BinocularsOverlay", UiRect.Fill);
        // Comes to 360, half of a 720-unit height, whatever the mask's height is. With the 1024 by
        // 512 mask the width below is then 360 * 2 * 2 = 1440, keeping the picture's proportions.
        const float half = MaskHeight / 2f * 720f / MaskHeight;
        var width = half * 2f * MaskWidth / MaskHeight;
        // The covers black out what the picture leaves free at the sides. Each spans half the
        // overlay less half the picture: on a canvas 1600 wide that is 800 - 720 = 80 units.
        Cover(root, "Left", UiRect.Stretch(Vector2.Zero, new Vector2(0.5f, 1f), new Vector4(0f, 0f, width / 2f, 0f)));
        Cover(root, "Right", UiRect.Stretch(new Vector2(0.5f, 0f), Vector2.One, new Vector4(width / 2f, 0f, 0f, 0f)));
        UiBuilder.Image(root, "Lenses", UiRect.Centered(new Vector2(width, half * 2f)), Mask, Black).raycastTarget = false;

        var bar = HudStyle.Card(root, "ZoomBar", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(520f, 64f), new Vector2(0.5f, 1f)));
        HudStyle.Label(bar, "Wide", UiRect.At(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(90f, 30f), new Vector2(0f, 0.5f)),
            "ZOOM", 16f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        // The slider is handed out so that Build can give it to the view, which reads the zoom
        // from it.
        slider = UiBuilder.Slider(bar, "ZoomSlider", UiRect.At(new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(270f, 30f), new Vector2(0f, 0.5f)),
            0f, 1f, Binocoulas.StartZoom);
        HudStyle.Button(bar, "CloseButton", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(110f, 46f), new Vector2(1f, 0.5f)),
            "BACK", ui.BinocolusEnable, click);
        HudStyle.Label(root, "Hint", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(520f, 26f), new Vector2(0.5f, 1f)),
            Hint, 16f, HudStyle.Ink).outline = Color.black;
        // Starts hidden to match the inactive camera; from then on the activation actions switch
        // it.
        root.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    /// <summary>
    /// Raycasts are off here and on the lenses, so drags for looking around are not caught by the
    /// picture.
    /// </summary>
    private static void Cover(UiElement parent, string name, UiRect rect) => UiBuilder.Panel(parent, name, rect, Black).raycastTarget = false;

    /// <summary>Two field-glass lenses side by side, a little overlapped, each field quickly darkening at its rim.</summary>
    private static Sprite Mask => mask ??= DrawMask();

    private static Sprite DrawMask()
    {
        var pixels = new byte[MaskWidth * MaskHeight * 4];
        for (var y = 0; y < MaskHeight; y++)
        for (var x = 0; x < MaskWidth; x++)
        {
            // Takes the pixel's centre and divides both axes by the height, so x runs from 0 to 2
            // and y from 0 to 1 and the lenses come out round.
            var p = new Vector2((x + 0.5f) / MaskHeight, (y + 0.5f) / MaskHeight);
            // Distance to the nearer lens centre, with 1 at the rim. Taking the smaller one joins
            // the two circles: the point midway between them gives 0.32 / 0.47, about 0.68, and
            // stays clear.
            var r = MathF.Min(Vector2.Distance(p, new Vector2(0.68f, 0.5f)), Vector2.Distance(p, new Vector2(1.32f, 0.5f))) / 0.47f;
            // Clear up to 0.86 of the radius, then darkening evenly to the rim: 0.93 gives 0.5,
            // stored as alpha 127. Beyond the rim it is fully opaque.
            var dark = r >= 1f ? 1f : Mathf.Clamp01((r - 0.86f) / 0.14f);
            var at = (y * MaskWidth + x) * 4;
            // White in all three channels, so the image's tint alone sets the colour and only the
            // alpha carries the shape.
            pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
            pixels[at + 3] = (byte)(dark * 255f);
        }
        return new Sprite("binocular-lenses", MaskWidth, MaskHeight, pixels);
    }

    /// <summary>The binoculars button's picture: two barrels joined by a bridge.</summary>
    private static Sprite Icon => HudIcons.Shape("binoculars", p =>
        Vector2.Distance(p, new Vector2(0.3f, 0.6f)) <= 0.2f || Vector2.Distance(p, new Vector2(0.7f, 0.6f)) <= 0.2f ||
        (p.X is >= 0.2f and <= 0.4f && p.Y is >= 0.25f and <= 0.6f) || (p.X is >= 0.6f and <= 0.8f && p.Y is >= 0.25f and <= 0.6f) ||
        (p.X is >= 0.4f and <= 0.6f && p.Y is >= 0.35f and <= 0.5f));
}
