/*
 * Assembles the in-play HUD and hands its parts to the level controller and the PlayerUIManager,
 * which hold the references from then on. Build makes a gameplay screen under the HUD object and
 * fills it with the crosshair, vitals, popups and messages; the pause button, clock, banner and
 * minimap go beside that screen, directly on the HUD object. Parts meant for the player's kit are
 * returned to the caller instead. Positions are fixed numbers that depend on one another, so
 * moving one part means checking its neighbours.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The in-play HUD: pause button, clock, objective banner, minimap, scope picture, crosshair and hit marker, health, ammunition,
/// task popups, kill counter, message lines and the kill notification; the touch controls come from
/// <see cref="TouchControls"/>.
/// </summary>
internal static class GameplayHud
{
    /// <summary>Builds the HUD under its object; returns the rounds display and the hit direction wedges for the player's kit.</summary>
    public static AmmoCounter Build(SceneObject hudObject, GameStateManager controller, PlayerUIManager ui, AudioSource? click,
        out HitDirectionIndicator hitDirection)
    {
        var play = HudStyle.Screen(hudObject, "GameplayScreen");
        controller.gameplayScreen = play;
        // Placed on the HUD object, not on the gameplay screen, so hiding that screen alone leaves
        // the pause button in view.
        controller.pauseButton = HudStyle.Round(hudObject, "PauseButton", UiRect.At(HudStyle.TopLeft, new Vector2(16f, 16f), new Vector2(56f, 56f)),
            UiSprites.Icon(UiIcon.Pause), controller.PauseGame, click).sceneObject;
        Clock(hudObject, controller);
        MinimapCorner(hudObject, controller);
        Centre(play, ui);
        hitDirection = HitWedges.Build(play);
        var ammo = Vitals(play, ui);
        Tasks(play, ui);
        Messages(play, ui);
        HudControls.Build(play, ui, click);
        return ammo;
    }

    /// <summary>
    /// Makes the red full-screen tint, separate from Build so the caller chooses its canvas. It
    /// starts both disabled and with alpha 0, so showing it takes enabling the image and raising
    /// its alpha.
    /// </summary>
    public static Image PainFade(UiParent canvas)
    {
        var pain = UiBuilder.Panel(canvas, "PainFade", UiRect.Fill, new Color(0.7f, 0f, 0f, 0f));
        pain.raycastTarget = false;
        pain.enabled = false;
        return pain;
    }

    /// <summary>
    /// Builds the clock and, 10 below its plate, the objective banner: the clock ends at 62 from
    /// the top and the banner starts at 72.
    /// </summary>
    private static void Clock(SceneObject parent, GameStateManager controller)
    {
        var bar = HudStyle.Card(parent, "TimeBar", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(150f, 48f), new Vector2(0.5f, 0f)));
        bar.raycastTarget = false;
        controller.timeText = TextLocalization.MarkAsData(HudStyle.Label(bar, "TimeText", UiRect.Fill, "00:00", 30f, HudStyle.Ink, bold: true));
        // Outlined, so the red of the last half minute reads through the plate on bright snow.
        controller.timeText.outline = HudStyle.Outline;
        controller.timeBar = bar.sceneObject;
        controller.lowTimeColor = HudStyle.Warning;

        // The banner is put together by hand because its plate and its text are components of the
        // same object; hiding that one object hides both.
        var banner = new SceneObject("ObjectiveBanner", parent.transform);
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 72f), new Vector2(560f, 40f), new Vector2(0.5f, 0f)).ApplyTo(banner.AddComponent<UiElement>());
        var back = banner.AddComponent<Image>();
        back.color = HudStyle.Panel;
        back.cornerRadius = 8f;
        back.raycastTarget = false;
        var line = banner.AddComponent<Text>();
        line.fontSize = 20f;
        line.color = HudStyle.Accent;
        line.bold = true;
        // This text does not come from HudStyle.Label, so it is attached to the localization here
        // explicitly.
        TextLocalization.Attach(line);
        controller.objectiveDuringGameplay = line;
        banner.SetActive(false);
    }

    private static void MinimapCorner(SceneObject parent, GameStateManager controller)
    {
        var holder = new SceneObject("Minimap", parent.transform);
        // Switched off before the Minimap is added, so the component gets its radius while its
        // object is inactive. The holder stays off when this method returns; the controller gets
        // both the component and the object.
        holder.SetActive(false);
        UiRect.At(HudStyle.TopRight, new Vector2(-16f, 16f), new Vector2(188f, 188f)).ApplyTo(holder.AddComponent<UiElement>());
        var map = holder.AddComponent<Minimap>();
        map.worldRadius = 45f;
        controller.miniMap = map;
        controller.miniMapObject = holder;
    }

    private static void Centre(SceneObject play, PlayerUIManager ui)
    {
        ui.scopeUiObj = ScopeView.Build(play);
        var crosshair = UiBuilder.Element(play, "Crosshair", UiRect.Centered(new Vector2(40f, 40f)));
        // Each arm is 12 long and centred 14 out, so it runs from 8 to 20 from the middle: it
        // leaves a gap round the dot and just reaches the edge of the 40 wide crosshair.
        Tick(crosshair, new Vector2(0f, -14f), new Vector2(3f, 12f));
        Tick(crosshair, new Vector2(0f, 14f), new Vector2(3f, 12f));
        Tick(crosshair, new Vector2(-14f, 0f), new Vector2(12f, 3f));
        Tick(crosshair, new Vector2(14f, 0f), new Vector2(12f, 3f));
        var dot = Tick(crosshair, Vector2.Zero, new Vector2(4f, 4f));
        ui.crosshairUiObj = crosshair.sceneObject;
        ui.crosshairUiRect = crosshair;
        // Just the centre dot is handed over as the crosshair's image, so a colour set through it
        // leaves the four arms as they are; the object and the rect cover the whole crosshair.
        ui.crosshairUiImage = dot;

        var marker = UiBuilder.Image(play, "HitMarker", UiRect.Centered(new Vector2(30f, 30f)), UiSprites.Icon(UiIcon.Cross), HudStyle.Danger);
        marker.raycastTarget = false;
        ui.hitmarkerUiObj = marker.sceneObject;
        // The marker starts hidden and shares the crosshair's centre, with raycasts off so it
        // cannot take a press while shown.
        marker.sceneObject.SetActive(false);
    }

    // Each white tick sits on a dark edge a pixel wider all round, so the crosshair reads on snow and sand as on night.
    private static Image Tick(UiElement parent, Vector2 offset, Vector2 size)
    {
        // Two more in each size gives one on each side: a 3 by 12 tick gets a 5 by 14 edge. Edge
        // and tick are siblings, and the edge is added first so the tick lies over it.
        var edge = UiBuilder.Panel(parent, "TickEdge", UiRect.Centered(size + new Vector2(2f, 2f), offset), new Color(0f, 0f, 0f, 0.6f), 1.5f);
        edge.raycastTarget = false;
        var tick = UiBuilder.Panel(parent, "Tick", UiRect.Centered(size, offset), new Color(1f, 1f, 1f, 0.9f), 1f);
        tick.raycastTarget = false;
        return tick;
    }

    /// <summary>
    /// Builds the health plate at the bottom left and the ammunition plate under the minimap, and
    /// returns the ammunition counter for the caller to wire to the player's kit.
    /// </summary>
    private static AmmoCounter Vitals(SceneObject play, PlayerUIManager ui)
    {
        var health = HudStyle.Card(play, "Health", UiRect.At(HudStyle.BottomLeft, new Vector2(16f, -16f), new Vector2(300f, 44f)));
        health.raycastTarget = false;
        HudStyle.Label(health, "Caption", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(80f, 30f), new Vector2(0f, 0.5f)),
            "HEALTH", 15f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        var track = UiBuilder.Panel(health, "Track", UiRect.At(new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(150f, 12f), new Vector2(0f, 0.5f)),
            new Color(1f, 1f, 1f, 0.15f), 6f);
        var fill = UiBuilder.Panel(track, "Fill", UiRect.Fill, HudStyle.Accent, 6f);
        // HealthBar writes fillAmount; the horizontal method makes that shorten the bar along its
        // track.
        fill.fillMethod = FillMethod.Horizontal;
        var value = HudStyle.Label(health, "Value", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(48f, 30f), new Vector2(1f, 0.5f)),
            "100", 20f, HudStyle.Ink, TextAnchor.MiddleRight, bold: true);
        TextLocalization.MarkAsData(value);
        // The bar finds the player by itself each frame, so nothing needs to be passed in beyond
        // its two display parts.
        var bar = health.sceneObject.AddComponent<HealthBar>();
        bar.fill = fill;
        bar.value = value;
        ui.healthUiObj = health.sceneObject;

        // The minimap ends at 204 from the top (16 + 188); this plate starts 8 below it and has
        // the same width, so the two line up.
        var ammo = HudStyle.Card(play, "Ammo", UiRect.At(HudStyle.TopRight, new Vector2(-16f, 212f), new Vector2(188f, 44f)));
        ammo.raycastTarget = false;
        HudStyle.Label(ammo, "Caption", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(70f, 30f), new Vector2(0f, 0.5f)),
            "AMMO", 15f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        var counter = ammo.sceneObject.AddComponent<AmmoCounter>();
        // Measured from the right edge, the reserve takes 12 to 58, the separator 58 to 74 and the
        // magazine 74 to 130. The magazine aligns right and the reserve left, so both numbers stay
        // against the slash whatever their digits.
        counter.magazineText = TextLocalization.MarkAsData(HudStyle.Label(ammo, "Magazine",
            UiRect.At(new Vector2(1f, 0.5f), new Vector2(-74f, 0f), new Vector2(56f, 32f), new Vector2(1f, 0.5f)), string.Empty, 26f, HudStyle.Ink,
            TextAnchor.MiddleRight, bold: true));
        counter.separatorText = TextLocalization.MarkAsData(HudStyle.Label(ammo, "Separator",
            UiRect.At(new Vector2(1f, 0.5f), new Vector2(-58f, 0f), new Vector2(16f, 30f), new Vector2(1f, 0.5f)), "/", 18f, HudStyle.Muted, bold: true));
        counter.reserveText = TextLocalization.MarkAsData(HudStyle.Label(ammo, "Reserve",
            UiRect.At(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(46f, 30f), new Vector2(1f, 0.5f)), string.Empty, 18f, HudStyle.Muted,
            TextAnchor.MiddleLeft, bold: true));        ui.ammoUiObj = ammo.sceneObject;
        return counter;
    }

    private static void Tasks(SceneObject play, PlayerUIManager ui)
    {
        // Both popups use the same place, 84 to 146 from the top, and the kill counter starts
        // below them at 156.
        ui.taskInfoPopup = Popup(play, "TaskInfoPopup", 84f);
        ui.taskDiscription = Popup(play, "TaskDescriptionPopup", 84f);
        var counter = HudStyle.Card(play, "KillCounter", UiRect.At(HudStyle.TopLeft, new Vector2(16f, 156f), new Vector2(180f, 40f)));
        counter.raycastTarget = false;
        ui.killCountText = TextLocalization.MarkAsData(HudStyle.Label(counter, "KillCount", UiRect.Fill, string.Empty, 22f, HudStyle.Ink, bold: true));
        counter.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds one hidden task card with the name in its upper half and the status in its lower
    /// half. The texts start empty and are not marked as data, unlike the kill count.
    /// </summary>
    private static TaskInfoPopup Popup(SceneObject play, string name, float top)
    {
        var card = HudStyle.Card(play, name, UiRect.At(HudStyle.TopLeft, new Vector2(16f, top), new Vector2(320f, 62f)));
        card.raycastTarget = false;
        var popup = card.sceneObject.AddComponent<TaskInfoPopup>();
        // The anchors give each line half of the 62 high card, and the insets (left, top, right,
        // bottom) put the margin of 6 on the outer edge, so the two lines meet in the middle.
        popup.taskName = HudStyle.Label(card, "TaskName", UiRect.Stretch(Vector2.Zero, new Vector2(1f, 0.5f), new Vector4(14f, 6f, 14f, 0f)),
            string.Empty, 16f, HudStyle.Muted, TextAnchor.MiddleLeft, bold: true);
        popup.taskStatus = HudStyle.Label(card, "TaskStatus", UiRect.Stretch(new Vector2(0f, 0.5f), Vector2.One, new Vector4(14f, 0f, 14f, 6f)),
            string.Empty, 20f, HudStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        card.sceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes the two message lines, both hidden at first. The first spans 204 to 244 from the top
    /// and the second starts at 248, so both can show at once.
    /// </summary>
    private static void Messages(SceneObject play, PlayerUIManager ui)
    {
        // Under the objective banner and the kill notice, above the crosshair and its prompts.
        ui.tutorialText = HudStyle.Label(play, "TutorialText", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 204f), new Vector2(700f, 40f), new Vector2(0.5f, 0f)),
            string.Empty, 24f, HudStyle.Ink, bold: true);
        // These lines have no plate behind them, so the black outline keeps them readable over the
        // level.
        ui.tutorialText.outline = Color.black;
        ui.tutorialText.sceneObject.SetActive(false);
        ui.deactivateText = HudStyle.Label(play, "DeactivateText", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 248f), new Vector2(700f, 36f), new Vector2(0.5f, 0f)),
            string.Empty, 22f, HudStyle.Accent, bold: true);
        ui.deactivateText.outline = Color.black;
        ui.deactivateText.sceneObject.SetActive(false);
    }
}
