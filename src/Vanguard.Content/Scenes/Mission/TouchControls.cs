using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend.Options;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The on-screen controls of a phone shooter: fire, aim and weapon buttons on the right edge, run on the left,
/// the contextual action button and the pick-up button inside the right thumb's reach, the auto-fire switch by
/// the minimap. The mouse presses them too while Alt frees the pointer.
/// </summary>
internal static class TouchControls
{
    private const string AltHint = "Hold Alt to use the on-screen buttons";

    /// <summary>The sight slider's top end, where the sight is not zoomed.</summary>
    private const float SightTop = 10f;

    public static void Build(SceneObject play, PlayerUIManager ui, AudioSource? click)
    {
        var shooting = HudStyle.Screen(play, "ShootingControls");
        ui.shootingControls = shooting;
        ui.fireButton = Control(shooting, TouchButtons.Fire, HudStyle.BottomRight, new Vector2(-170f, -150f), 130f, HudIcons.Fire, "FIRE");
        Control(shooting, TouchButtons.Reload, HudStyle.BottomRight, new Vector2(-70f, -200f), 70f, HudIcons.Reload, "RELOAD");
        ui.zoomButton = Control(shooting, TouchButtons.Zoom, HudStyle.BottomRight, new Vector2(-300f, -200f), 72f, HudIcons.Zoom, "AIM");
        Control(shooting, TouchButtons.Grenade, HudStyle.BottomRight, new Vector2(-70f, -300f), 64f, HudIcons.Grenade, "GRENADE");
        ui.gunChangeButton = Control(shooting, TouchButtons.GunChange, HudStyle.BottomRight, new Vector2(-70f, -395f), 60f, HudIcons.Swap, "SWAP");
        SightSlider(shooting);

        ui.jumpButton = Control(play, TouchButtons.Jump, HudStyle.BottomRight, new Vector2(-70f, -90f), 80f, HudIcons.Jump, "JUMP");
        Control(play, TouchButtons.Crouch, HudStyle.BottomRight, new Vector2(-290f, -75f), 70f, HudIcons.Crouch, "CROUCH");
        Control(play, TouchButtons.Prone, HudStyle.BottomRight, new Vector2(-385f, -70f), 60f, HudIcons.Prone, "PRONE");
        ui.runningButton = Control(play, TouchButtons.Run, HudStyle.BottomLeft, new Vector2(80f, -135f), 84f, HudIcons.Run, "RUN");

        var pickUp = Control(play, TouchButtons.PickUp, HudStyle.BottomRight, new Vector2(-450f, -230f), 76f, HudIcons.Hand, "PICK UP");
        pickUp.SetActive(false);
        ui.pickUpButton = pickUp;
        ActionButton(play, ui, click);
        AutoFire(play, ui);
        HudStyle.Label(play, "AltHint", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(420f, 22f), new Vector2(0.5f, 1f)),
            AltHint, 14f, HudStyle.Ink).outline = new Color(0f, 0f, 0f, 0.8f);
    }

    private static SceneObject Control(SceneObject parent, string buttonName, Vector2 anchor, Vector2 position, float size, Sprite icon, string caption)
    {
        var button = HudStyle.Round(parent, buttonName + "Button", UiRect.At(anchor, position, new Vector2(size), new Vector2(0.5f)), icon, null, null);
        button.sceneObject.AddComponent<TouchButton>().buttonName = buttonName;
        HudStyle.Caption(button, caption);
        return button.sceneObject;
    }

    /// <summary>The sight slider over the aim button: pulled down from its top, it holds the sight zoomed.</summary>
    private static void SightSlider(SceneObject shooting)
    {
        var slider = UiBuilder.Slider(shooting, "SightSlider", UiRect.At(HudStyle.BottomRight, new Vector2(-300f, -270f), new Vector2(140f, 22f),
            new Vector2(0.5f)), 0.5f, SightTop, SightTop);
        var sight = slider.sceneObject.AddComponent<SliderSettings>();
        sight.slider = slider;
        slider.onValueChanged.AddListener(_ => sight.OnChangeFunction());
        HudStyle.Label(slider, "Caption", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(140f, 18f), new Vector2(0.5f, 1f)),
            "ZOOM", 14f, HudStyle.Muted, TextAnchor.MiddleCenter, bold: true);
    }

    // Left of the sight slider, so neither covers the other.
    private static void ActionButton(SceneObject play, PlayerUIManager ui, AudioSource? click)
    {
        var button = HudStyle.Round(play, "ActionButton", UiRect.At(HudStyle.BottomRight, new Vector2(-450f, -330f), new Vector2(104f), new Vector2(0.5f)),
            HudIcons.Truck, ui.ChoseAction, click, HudStyle.Accent);
        var icon = button.transform.Find("Icon")?.sceneObject.GetComponent<Image>();
        if (icon != null) icon.color = new Color(0.08f, 0.08f, 0.08f);
        HudStyle.Caption(button, "ACTION  [E]");
        ui.intercationButton = button.sceneObject;
        ui.intercationIcon = icon;
        ui.escapeTruckSprite = HudIcons.Truck;
        ui.doorSprite = HudIcons.Door;
        ui.gatesprite = HudIcons.Keypad;
        ui.laptopSprite = HudIcons.Laptop;
        ui.bombSprite = HudIcons.Bomb;
        ui.ladderSprite = HudIcons.Ladder;
        button.sceneObject.SetActive(false);
    }

    private static void AutoFire(SceneObject play, PlayerUIManager ui)
    {
        var toggle = UiBuilder.Toggle(play, "AutoFireToggle", UiRect.At(HudStyle.TopRight, new Vector2(-224f, 24f), new Vector2(150f, 30f)), "AUTO FIRE", fontSize: 16f);
        var state = toggle.sceneObject.AddComponent<ToggleSwitch>();
        state.toggle = toggle;
        ui.autoFireToggle = state;
        toggle.onValueChanged.AddListener(_ => ui.ToggleAutoFire());
    }
}
