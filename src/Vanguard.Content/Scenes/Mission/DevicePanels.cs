/*
 * Builds the device screens under the mission canvas and hands their parts to the components that
 * drive them. Splash must run before HackPanel, which takes its animator for the view fade.
 * BombPanel and HackPanel share the layout made by HoldPanel and add their own manager to the
 * screen it returns. The bomb, hack and code screens are registered on the PlayerUIManager and
 * left inactive, while Dialogue leaves its holder active and hides just the card inside it.
 */
using System.Numerics;
using Vanguard.Content.Audio;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Bombs;
using Vanguard.Game.MissionObjects.Laptops;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Input;
using Vanguard.Game.Platform.Audio;

namespace Vanguard.Content.Scenes.Mission;

/// <summary>
/// The device screens of the mission canvas, beside the HUD (which goes during a cut-scene): the full-screen fade,
/// the bomb and hack panels with their radial gauges and hold buttons, the gate code puzzle and the dialogue panel.
/// </summary>
internal static class DevicePanels
{
    public const string HackCaption = "Hacking ...";
    public const string HoldCaption = "HOLD  [E]";
    public const string CodeTitle = "GATE CODE";
    public const string CodeHint = "One of these codes opens the gate.";
    public const string TryAgainCaption = "TRY AGAIN";
    public const string CloseCaption = "CLOSE";
    /// <summary>
    /// The slot spacing in CodePuzzle is worked out for four; another count would leave the row off
    /// centre.
    /// </summary>
    private const int OptionSlots = 4;
    private const float GaugeSize = 150f;
    private const float FadeSeconds = 1f;

    /// <summary>
    /// Builds the full-screen black fade and returns its animator. The panel stays active with its
    /// alpha at 0, and the animator's poses drive that alpha through the canvas group.
    /// </summary>
    public static Animator Splash(SceneObject canvas)
    {
        var fade = UiBuilder.Panel(canvas, "DeviceFade", UiRect.Fill, Color.black);
        // The panel covers the whole canvas even while transparent, so it must not catch pointer
        // input meant for the screens beneath; the group's blocksRaycasts is off for the same
        // reason.
        fade.raycastTarget = false;
        var group = fade.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var animator = fade.sceneObject.AddComponent<Animator>();
        var controller = new AnimatorController("DeviceFade");
        // Each trigger's name is also the name of the state it starts, and both come from the
        // constants of the classes concerned, so a rename there carries over here.
        controller.AddTrigger(Bomb.TeleportFadeTrigger);
        controller.AddTrigger(LaptopHackManager.FadeOutTrigger);
        // Resting state: its pose keeps writing 0, so the screen stays clear between fades.
        var clear = controller.AddState("Clear", 1f, loop: true).WithPose(_ => group.alpha = 0f);
        // Dark at the middle of the fade, when the view changes over.
        var teleport = controller.AddState(Bomb.TeleportFadeTrigger, FadeSeconds).WithPose(t => group.alpha = 1f - MathF.Abs(2f * t - 1f));
        // Starts fully dark and clears: alpha is 1 at t = 0, 0.5 at t = 0.5 and 0 at t = 1. Unlike
        // the teleport fade it has no darkening half, so the screen turns black at once.
        var fadeOut = controller.AddState(LaptopHackManager.FadeOutTrigger, FadeSeconds).WithPose(t => group.alpha = 1f - t);
        // Leaving from any state lets a fade start whether the screen is clear or another fade is
        // still running.
        controller.AddAnyStateTransition(teleport).WhenTrigger(Bomb.TeleportFadeTrigger);
        controller.AddAnyStateTransition(fadeOut).WhenTrigger(LaptopHackManager.FadeOutTrigger);
        // Both fades end at alpha 0, so going over to Clear at the end of the state shows no jump.
        teleport.AddTransition(clear).WithExitTime(1f);
        fadeOut.AddTransition(clear).WithExitTime(1f);
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Puts the bomb manager on the panel's own screen object, so the manager is inactive whenever
    /// the screen is.
    /// </summary>
    public static BombPlantManager BombPanel(SceneObject canvas, PlayerUIManager ui)
    {
        var (screen, gauge, caption) = HoldPanel(canvas, "BombPanel", TouchButtons.Bomb, HudIcons.Bomb, HudStyle.Danger);
        var panel = screen.AddComponent<BombPlantManager>();
        panel.bombRadial = gauge;
        // The caption starts empty and the manager gets it to fill in, so it is marked as data
        // rather than as a fixed phrase to translate.
        panel.planDissuseText = TextLocalization.MarkAsData(caption);
        ui.bombPlantScreen = screen;
        ui.bombPlantManager = panel;
        screen.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Takes the animator made by Splash as the fade the manager plays. The caption is a fixed
    /// phrase, so unlike the bomb panel's it is not marked as data.
    /// </summary>
    public static LaptopHackManager HackPanel(SceneObject canvas, Animator splash, PlayerUIManager ui)
    {
        var (screen, gauge, caption) = HoldPanel(canvas, "HackPanel", TouchButtons.Hack, HudIcons.Laptop, new Color(0.2f, 0.85f, 0.95f));
        caption.text = HackCaption;
        var panel = screen.AddComponent<LaptopHackManager>();
        panel.hackRadial = gauge;
        panel.fadeAnim = splash;
        panel.typeSound = SoundClasses.Apply(screen.AddComponent<AudioSource>(), SoundClass.Interface);
        // The source is added to the screen itself, so without this the typing sound could start
        // when the panel is shown.
        panel.typeSound.playOnAwake = false;
        panel.type = SoundLibrary.LaptopTyping();
        ui.laptopHackManager = panel;
        screen.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Lays out the body both hold panels share and returns the parts their managers need. The
    /// screen comes back still active; the caller adds its manager, wires it and then hides the
    /// screen.
    /// </summary>
    private static (SceneObject screen, Image gauge, Text caption) HoldPanel(SceneObject canvas, string name, string button, Sprite icon, Color fill)
    {
        var screen = HudStyle.Screen(canvas, name);
        // Low and left of the middle: clear of the crosshair's prompts above and of the right thumb's controls.
        var card = HudStyle.Card(screen, "Card", UiRect.At(new Vector2(0.5f, 1f), new Vector2(-80f, -16f), new Vector2(400f, 224f), new Vector2(0.5f, 1f)));
        var caption = HudStyle.Label(card, "Caption", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(380f, 36f), new Vector2(0.5f, 0f)),
            string.Empty, 24f, HudStyle.Ink, bold: true);
        // Gauge and button share the 400 wide card: the gauge spans -165 to -15 from the middle
        // and the button 40 to 160, so resizing either means checking that gap.
        var gauge = HudStyle.Ring(card, "Gauge", UiRect.At(new Vector2(0.5f, 0f), new Vector2(-90f, 56f), new Vector2(GaugeSize), new Vector2(0.5f, 0f)), 16f,
            HudStyle.PanelLight, fill, HudStyle.Panel);
        gauge.fillAmount = 0f;
        var hold = HudStyle.Round(card, name + "HoldButton", UiRect.At(new Vector2(0.5f, 0f), new Vector2(100f, 60f), new Vector2(120f), new Vector2(0.5f, 0f)),
            icon, null, null, HudStyle.Accent);
        // The button gets no click handler; it acts as the named touch button, so the name passed
        // in must be the one the game input reads.
        hold.sceneObject.AddComponent<TouchButton>().buttonName = button;
        // The icon is looked up by its child name and tinted dark against the accent colour; if no
        // such child is found the tint is skipped.
        var holdIcon = hold.transform.Find("Icon")?.sceneObject.GetComponent<Image>();
        if (holdIcon != null) holdIcon.color = new Color(0.08f, 0.08f, 0.08f);
        HudStyle.Caption(hold, HoldCaption);
        return (screen, gauge, caption);
    }

    /// <summary>
    /// Builds the gate code pad: four code options, the typed digits, the attempts line, the keys
    /// and a retry overlay. The NumberManager is added before the buttons because their handlers
    /// call it.
    /// </summary>
    public static NumberManager CodePuzzle(SceneObject canvas, PlayerUIManager ui, AudioSource? click)
    {
        var screen = HudStyle.Modal(canvas, "CodePuzzle");
        var card = HudStyle.Card(screen, "Card", UiRect.Centered(new Vector2(620f, 560f)));
        var pad = screen.AddComponent<NumberManager>();
        HudStyle.Label(card, "Title", Top(18f, 40f), CodeTitle, 32f, HudStyle.Accent, bold: true);
        HudStyle.Label(card, "Hint", Top(58f, 28f), CodeHint, 18f, HudStyle.Muted);
        var slots = new Text[OptionSlots];
        for (var i = 0; i < OptionSlots; i++)
        {
            // Slots are 124 wide at a step of 140, giving centres at -210, -70, 70 and 210 with
            // gaps of 16 between them.
            var slot = UiBuilder.Panel(card, "Option" + i, UiRect.At(new Vector2(0.5f, 0f), new Vector2(-210f + 140f * i, 96f), new Vector2(124f, 48f),
                new Vector2(0.5f, 0f)), HudStyle.PanelLight, 8f);
            slot.raycastTarget = false;
            slots[i] = TextLocalization.MarkAsData(HudStyle.Label(slot, "Code", UiRect.Fill, string.Empty, 28f, HudStyle.Ink, bold: true));
        }
        pad.totalOption = slots;
        var typed = UiBuilder.Panel(card, "Typed", Top(160f, 56f, 260f), new Color(0f, 0f, 0f, 0.6f), 8f);
        typed.raycastTarget = false;
        pad.digitNumber = TextLocalization.MarkAsData(HudStyle.Label(typed, "Digits", UiRect.Fill, string.Empty, 36f, new Color(0.3f, 1f, 0.5f), bold: true));
        pad.attemptText = TextLocalization.MarkAsData(HudStyle.Label(card, "Attempts", Top(222f, 30f), string.Empty, 20f, HudStyle.Ink, bold: true));
        var keys = new Button[10];
        for (var digit = 0; digit <= 9; digit++)
        {
            // Places the keys like a phone pad: 1 to 9 take cells 0 to 8 and 0 takes cell 10, the
            // middle of the fourth row. Key 5 gets cell 4, so column 1 and row 1, at (0, 328).
            var index = digit == 0 ? 10 : digit - 1;
            var position = new Vector2(-110f + 110f * (index % 3), 262f + 66f * (index / 3));
            // A for loop has one variable shared by all its closures; without this copy every key
            // would send 10, the value after the loop ends.
            var value = digit;
            var key = HudStyle.Button(card, "Key" + digit, UiRect.At(new Vector2(0.5f, 0f), position, new Vector2(96f, 56f), new Vector2(0.5f, 0f)),
                digit.ToString(System.Globalization.CultureInfo.InvariantCulture), () => pad.NumberTapped(value), click);
            // Indexed by digit, not by place on the pad, so keys[0] is the 0 key in the bottom
            // row.
            keys[digit] = key;
        }
        pad.numericKeys = keys;
        // Closing just hides the screen; the pad is not told, so whatever it holds is left as it
        // was.
        HudStyle.Button(card, "CloseButton", UiRect.At(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(110f, 40f), new Vector2(1f, 0f)),
            CloseCaption, () => screen.SetActive(false), click);

        // Fills the whole card, covering the keys and the close button, so that retrying is the
        // choice left on show.
        var again = UiBuilder.Panel(card, "TryAgainPanel", UiRect.Fill, new Color(0.02f, 0.03f, 0.04f, 0.88f), 14f);
        HudStyle.Button(again, "TryAgainButton", UiRect.Centered(new Vector2(240f, 64f), new Vector2(0f, 40f)), TryAgainCaption, pad.TryAgain, click, primary: true);
        pad.tryAgainPannel = again.sceneObject;
        again.sceneObject.SetActive(false);
        // The two similar names differ in type: numberManager holds the screen object and
        // _numberManager the component on it.
        ui.numberManager = screen;
        ui._numberManager = pad;
        screen.SetActive(false);
        return pad;
    }

    /// <summary>
    /// Builds the dialogue panel. The DialogueBox sits on the holder, which stays active, so it can
    /// keep working while its card is hidden.
    /// </summary>
    public static DialogueBox Dialogue(SceneObject canvas)
    {
        var holder = UiBuilder.Element(canvas, "DialogueBox", UiRect.Fill).sceneObject;
        var box = holder.AddComponent<DialogueBox>();
        // Under the objective banner, clear of the crosshair and the controls.
        var card = HudStyle.Card(holder, "Panel", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(600f, 120f), new Vector2(0.5f, 0f)));
        box.panel = card.sceneObject;
        box.nameText = TextLocalization.MarkAsData(HudStyle.Label(card, "Name", UiRect.At(Vector2.Zero, new Vector2(20f, 10f), new Vector2(300f, 28f), Vector2.Zero),
            string.Empty, 18f, HudStyle.Accent, TextAnchor.MiddleLeft, bold: true));
        // The insets run left, top, right, bottom: 42 clears the name line, which ends at 38, and
        // 140 clears the next button, which reaches 126 in from the right edge.
        var sentence = TextLocalization.MarkAsData(HudStyle.Label(card, "Sentence", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(20f, 42f, 140f, 12f)),
            string.Empty, 22f, HudStyle.Ink, TextAnchor.UpperLeft));
        var typewriter = sentence.sceneObject.AddComponent<TypewriterText>();
        typewriter.target = sentence;
        box.sentenceText = typewriter;
        // The box listens to its own next button.
        box.nextButton = UiBuilder.Button(card, "NextButton", UiRect.At(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(110f, 44f), Vector2.One),
            "NEXT", HudStyle.Accent, 22f, 10f);
        // Counts on the button having a text child; without one this line throws while the canvas
        // is being built.
        box.nextButton.GetComponentInChildren<Text>(includeInactive: true)!.color = HudStyle.OnAccent;
        card.sceneObject.SetActive(false);
        return box;
    }

    /// <summary>
    /// A row centred across its parent, measured down from the top edge. The default width leaves a
    /// margin of 30 on each side of the 620 wide code card.
    /// </summary>
    private static UiRect Top(float top, float height, float width = 560f) =>
        UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height), new Vector2(0.5f, 0f));
}
