/*
 * Adds the Tutorial component to the main screen and builds what it shows: a frame and a notice
 * for the characters button and another pair for the gear button. Frame and Notice both read the
 * button's place through Box, so the buttons must be laid out before Build runs. The four objects
 * start hidden and are handed to the component, which the menu scene then tells when a shop has
 * been opened.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The menu tutorial on the main screen: a glowing frame round the button to press and a notice pointing at it.</summary>
internal static class TutorialBuilder
{
    public const string CharactersNotice = "Tap CHARACTERS to meet your squad.";
    public const string GearNotice = "Now tap GEAR to pick your weapon.";

    public static Tutorial Build(SceneObject mainScreen, MainScreenButtons buttons, Button[] otherButtons, SceneObject[] extras,
        CharacterSelection characters, GearSelection gear)
    {
        var parent = mainScreen.GetComponent<UiElement>()!;
        var tutorial = mainScreen.AddComponent<Tutorial>();
        // The buttons of the main screen and those the caller adds from elsewhere, such as the top
        // bar's, go into one list, so a button left out of both is unknown to the tutorial.
        tutorial.allButtons = [.. buttons.LockedByTutorial, .. otherButtons];
        tutorial.extrasToHide = extras;
        tutorial.charSel = characters;
        tutorial.gearSel = gear;
        tutorial.characterButton = buttons.Characters;
        tutorial.weaponButton = buttons.Gear;
        tutorial.characterButtonExtra = Frame(parent, "CharactersHighlight", buttons.Characters);
        tutorial.weaponButtonExtra = Frame(parent, "GearHighlight", buttons.Gear);
        tutorial.characterNotify = Notice(parent, "CharactersNotice", buttons.Characters, CharactersNotice);
        tutorial.weaponNotify = Notice(parent, "GearNotice", buttons.Gear, GearNotice);
        return tutorial;
    }

    /// <summary>A bright frame just outside a button, drawn over nothing but its edge.</summary>
    private static SceneObject Frame(UiParent parent, string name, Button around)
    {
        // The frame copies the button's anchors but hangs on the main screen, so it fits only
        // while the button's own parent covers the same area as that screen.
        var rect = Box(around);
        // Grows the size about the pivot: with a centred pivot a 300 by 60 button gets a 316 by 76
        // frame, 8 units clear on every side.
        var frame = UiBuilder.Element(parent, name, rect with { sizeDelta = rect.sizeDelta + new Vector2(16, 16) });
        const float width = 5f;
        // Top, bottom, left and right edge in turn. A zero size along the stretched axis means
        // full length, and the pivot on the outer edge keeps the thickness inside the frame.
        Bar(frame, new UiRect(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0, width)));
        Bar(frame, new UiRect(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, width)));
        Bar(frame, new UiRect(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, 0)));
        Bar(frame, new UiRect(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width, 0)));
        frame.sceneObject.SetActive(false);
        return frame.sceneObject;
    }

    /// <summary>
    /// Without raycasts the edges can't take a press meant for the button.
    /// </summary>
    private static void Bar(UiParent frame, UiRect rect) => UiBuilder.Panel(frame, "Edge", rect, MenuTheme.Accent, 2f).raycastTarget = false;

    /// <summary>A notice card under the button with an arrow pointing up at it.</summary>
    private static SceneObject Notice(UiParent parent, string name, Button below, string text)
    {
        var rect = Box(below);
        // Only the button's offset is used, measured from the middle of the parent, so the card
        // lines up with a button anchored there. A button at y 40 puts the card's centre at 136,
        // which is lower on the screen.
        var notice = MenuTheme.Card(parent, name, UiRect.Centered(new Vector2(460, 64), rect.anchoredPosition + new Vector2(0, 96)));
        notice.raycastTarget = false;
        // The negative offset lifts the arrow above the card's top edge, into the gap below the
        // button; its picture is then replaced by the upward one.
        var arrow = MenuTheme.Icon(notice, "Arrow", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(34, 34)), UiIcon.Play,
            MenuTheme.Accent);
        arrow.sprite = MenuIcons.Up;
        UiBuilder.Text(notice, "Text", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(16, 4, 16, 4)), text, 21f, MenuTheme.Ink).bold = true;
        notice.sceneObject.SetActive(false);
        return notice.sceneObject;
    }

    private static UiRect Box(Button button)
    {
        var element = button.GetComponent<UiElement>()!;
        return new UiRect(element.anchorMin, element.anchorMax, element.pivot, element.anchoredPosition, element.sizeDelta);
    }
}
