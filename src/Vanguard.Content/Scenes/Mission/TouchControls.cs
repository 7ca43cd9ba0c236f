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
/// The on-screen controls of a phone shooter: the move stick and run on the left, fire, aim and weapon buttons in
/// the right thumb's reach, and the round faces of the action and pick-up buttons. Laid out on a grid in the
/// 1280x720 reference so no button or caption covers another; the canvas keeps that whole box on every screen.
/// </summary>
internal static class TouchControls
{
    /// <summary>The sight slider's top end, where the sight is not zoomed.</summary>
    private const float SightTop = 10f;

    /// <summary>Builds the touch layout under its root and the touch faces of the action and pick-up buttons; returns those faces.</summary>
    public static (SceneObject action, SceneObject pickUp) Build(SceneObject root, SceneObject action, SceneObject pickUp, PlayerUIManager ui,
        AudioSource? click)
    {
        LookArea(root);
        var shooting = HudStyle.Screen(root, "ShootingControls");
        ui.shootingControls = shooting;
        ui.fireButton = Control(shooting, TouchButtons.Fire, new Vector2(-190f, -170f), 120f, HudIcons.Fire, "FIRE");
        Control(shooting, TouchButtons.Reload, new Vector2(-70f, -215f), 68f, HudIcons.Reload, "RELOAD");
        ui.zoomButton = Control(shooting, TouchButtons.Zoom, new Vector2(-190f, -300f), 72f, HudIcons.Zoom, "AIM");
        Control(shooting, TouchButtons.Grenade, new Vector2(-70f, -325f), 64f, HudIcons.Grenade, "GRENADE");
        ui.gunChangeButton = Control(shooting, TouchButtons.GunChange, new Vector2(-70f, -420f), 60f, HudIcons.Swap, "SWAP");
        SightSlider(shooting);

        ui.jumpButton = Control(root, TouchButtons.Jump, new Vector2(-70f, -80f), 80f, HudIcons.Jump, "JUMP");
        Control(root, TouchButtons.Crouch, new Vector2(-310f, -70f), 66f, HudIcons.Crouch, "CROUCH");
        Control(root, TouchButtons.Prone, new Vector2(-420f, -70f), 60f, HudIcons.Prone, "PRONE");
        ui.runningButton = Control(root, TouchButtons.Run, new Vector2(130f, -320f), 72f, HudIcons.Run, "RUN", HudStyle.BottomLeft);
        MoveStick(root);

        var pickUpFace = Control(pickUp, TouchButtons.PickUp, new Vector2(-450f, -330f), 76f, HudIcons.Hand, "PICK UP");
        return (ActionFace(action, ui, click), pickUpFace);
    }

    private static SceneObject Control(SceneObject parent, string buttonName, Vector2 position, float size, Sprite icon, string caption,
        Vector2? anchor = null)
    {
        var button = HudStyle.Round(parent, buttonName + "Button", UiRect.At(anchor ?? HudStyle.BottomRight, position, new Vector2(size), new Vector2(0.5f)),
            icon, null, null);
        button.sceneObject.AddComponent<TouchButton>().buttonName = buttonName;
        HudStyle.Caption(button, caption);
        return button.sceneObject;
    }

    /// <summary>The sight slider over the aim button: pulled down from its top, it holds the sight zoomed.</summary>
    private static void SightSlider(SceneObject shooting)
    {
        var slider = UiBuilder.Slider(shooting, "SightSlider", UiRect.At(HudStyle.BottomRight, new Vector2(-190f, -375f), new Vector2(140f, 22f),
            new Vector2(0.5f)), 0.5f, SightTop, SightTop);
        var sight = slider.sceneObject.AddComponent<SliderSettings>();
        sight.slider = slider;
        slider.onValueChanged.AddListener(_ => sight.OnChangeFunction());
        HudStyle.Caption(slider, "ZOOM").GetComponent<UiElement>()!.anchoredPosition = new Vector2(0f, -44f);
    }

    /// <summary>The move stick: a ring the thumb drags a knob inside, bottom left above the health bar.</summary>
    private static void MoveStick(SceneObject root)
    {
        var ring = UiBuilder.Image(root, "MoveStick", UiRect.At(HudStyle.BottomLeft, new Vector2(130f, -170f), new Vector2(150f), new Vector2(0.5f)),
            UiSprites.Circle(128), HudStyle.Control);
        var knob = UiBuilder.Image(ring, "Knob", UiRect.Centered(new Vector2(64f)), UiSprites.Circle(64), new Color(0.93f, 0.94f, 0.9f, 0.7f));
        knob.raycastTarget = false;
        var stick = ring.sceneObject.AddComponent<TouchStick>();
        stick.knob = knob.GetComponent<UiElement>();
        stick.reach = 50f;
    }

    /// <summary>The empty right part of the screen, where a drag turns the view; the buttons lie over it.</summary>
    private static void LookArea(SceneObject root)
    {
        var area = UiBuilder.Panel(root, "LookArea", UiRect.Stretch(new Vector2(0.4f, 0f), Vector2.One, new Vector4(0f, 220f, 0f, 0f)), Color.clear);
        area.sceneObject.AddComponent<TouchLookArea>();
    }

    private static SceneObject ActionFace(SceneObject action, PlayerUIManager ui, AudioSource? click)
    {
        var button = HudStyle.Round(action, "ActionButton", UiRect.At(HudStyle.BottomRight, new Vector2(-330f, -320f), new Vector2(104f), new Vector2(0.5f)),
            HudIcons.Truck, ui.ChoseAction, click, HudStyle.Accent);
        var icon = button.transform.Find("Icon")?.sceneObject.GetComponent<Image>();
        if (icon != null) icon.color = new Color(0.08f, 0.08f, 0.08f);
        HudStyle.Caption(button, "ACTION");
        ui.intercationIcon = icon;
        ui.escapeTruckSprite = HudIcons.Truck;
        ui.doorSprite = HudIcons.Door;
        ui.gatesprite = HudIcons.Keypad;
        ui.laptopSprite = HudIcons.Laptop;
        ui.bombSprite = HudIcons.Bomb;
        ui.ladderSprite = HudIcons.Ladder;
        return button.sceneObject;
    }
}
