/*
 * Supplies the building blocks for the shop screens, each method creating one piece under the
 * parent it is given. The methods share no state beyond the layout constants, and return the
 * widgets that the caller has to fill or wire. The guide and the cash dialog come back hidden.
 * Only the dialog's close button gets a handler here; the arrows, the buy button and the
 * free-coins button are returned unwired.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The parts both shop screens are made of: the side cards, stat bars, arrows, the turn hint, the guide and the cash dialog.</summary>
internal static class ShopWidgets
{
    /// <summary>
    /// Shared by both side cards, so they stay the same size; the labels and bars inside are 290
    /// wide, which leaves 20 on each side of the 330.
    /// </summary>
    public static readonly Vector2 CardSize = new(330, 430);
    private const float CardTop = 172f;

    public static Image InfoCard(UiParent screen) =>
        MenuTheme.Card(screen, "InfoCard", UiRect.At(Vector2.Zero, new Vector2(24, CardTop), CardSize, Vector2.Zero));

    /// <summary>
    /// Mirrors InfoCard: anchor and pivot are on the right edge, so the offset is negative to move
    /// the card inwards by the same 24.
    /// </summary>
    public static Image ShopCard(UiParent screen) =>
        MenuTheme.Card(screen, "ShopCard", UiRect.At(new Vector2(1f, 0f), new Vector2(-24, CardTop), CardSize, new Vector2(1f, 0f)));

    /// <summary>A labelled bar in the info card; returns its fill.</summary>
    public static Image StatBar(UiParent card, string name, string label, float top)
    {
        UiBuilder.Text(card, name + "Label", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, top), new Vector2(290, 24)), label, 18f,
            MenuTheme.Muted, TextAnchor.MiddleLeft).bold = true;
        // Track and fill share this box so that a full bar covers its track exactly. With top =
        // 100 the label takes 100 to 124 and the bar 130 to 144, so the next bar needs a top of at
        // least 144.
        var at = UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, top + 30), new Vector2(290, 14));
        UiBuilder.Panel(card, name + "Track", at, MenuTheme.Backdrop, 7f).raycastTarget = false;
        // Created after the track it lies over.
        var fill = UiBuilder.Panel(card, name + "Fill", at, MenuTheme.Accent, 7f);
        // Lets the bar be filled sideways; the amount is not set here, so the caller sets it on
        // the returned image.
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The big name at the top of the info card.</summary>
    public static Text NameLabel(UiParent card, string name, string text)
    {
        var label = MenuTheme.Heading(card, name, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(290, 48)), text, 34f);
        label.color = MenuTheme.Accent;
        return label;
    }

    public static (Button previous, Button next) Arrows(UiParent screen)
    {
        // The arrows sit 245 either side of the centre and are 64 wide, so 2 * (245 - 32) = 426
        // stays free between them for the model.
        var previous = MenuTheme.IconButton(screen, "PreviousButton", UiRect.Centered(new Vector2(64, 64), new Vector2(-245, 20)), MenuIcons.Left,
            MenuTheme.Olive);
        var next = MenuTheme.IconButton(screen, "NextButton", UiRect.Centered(new Vector2(64, 64), new Vector2(245, 20)), MenuIcons.Right,
            MenuTheme.Olive);
        return (previous, next);
    }

    /// <summary>The hint that the model can be turned by dragging.</summary>
    public static SceneObject RotateHint(UiParent screen)
    {
        var hint = UiBuilder.Element(screen, "RotateHint", UiRect.At(new Vector2(0f, 1f), new Vector2(30, -48), new Vector2(320, 40), new Vector2(0f, 1f)));
        // The star only satisfies the Icon helper, which takes a UiIcon; the rotate sprite
        // replaces it at once.
        MenuTheme.Icon(hint, "Icon", UiRect.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36, 36), new Vector2(0f, 0.5f)), UiIcon.Star, MenuTheme.Muted)
            .sprite = MenuIcons.Rotate;
        UiBuilder.Text(hint, "Text", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(46, 0, 0, 0)), "DRAG TO ROTATE", 20f, MenuTheme.Muted,
            TextAnchor.MiddleLeft);
        return hint.sceneObject;
    }

    /// <summary>The guide panel of the one-time tour, with its self-typing text.</summary>
    public static (SceneObject panel, TypewriterText text) Guide(UiParent screen)
    {
        var panel = MenuTheme.Card(screen, "TutorialGuide", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(560, 96), new Vector2(0.5f, 1f)));
        var text = UiBuilder.Text(panel, "GuideText", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(24, 10, 24, 10)), string.Empty, 24f,
            MenuTheme.Ink);
        // The typewriter writes the greeting in the player's language itself.
        TextLocalization.MarkAsData(text);
        // The typewriter sits on the text object it writes to, and it needs target set before it
        // is used.
        var typewriter = text.sceneObject.AddComponent<TypewriterText>();
        typewriter.target = text;
        // Hides the whole card, not just the text, so the caller must activate the returned panel
        // to show the guide.
        panel.sceneObject.SetActive(false);
        return (panel.sceneObject, typewriter);
    }

    /// <summary>The lock, the price panel and the buy button of the shop card.</summary>
    public static (SceneObject lockImage, Text price, Button buy) Purchase(UiParent card)
    {
        // The pieces stack down the card: lock from 34 to 118, price from 150 to 210, and the
        // button from 324 to 394 on a card 430 high.
        var lockImage = MenuTheme.Icon(card, "Lock", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(84, 84)), UiIcon.Lock, MenuTheme.Muted);
        var pricePanel = UiBuilder.Panel(card, "PricePanel", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(230, 60)),
            MenuTheme.Backdrop, 10f);
        MenuTheme.Icon(pricePanel, "CoinIcon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(34, 34), new Vector2(0f, 0.5f)),
            UiIcon.Coin, MenuTheme.Accent);
        // The left inset of 58 clears the coin, which ends at 14 + 34 = 48. The text stays empty
        // until the caller writes a price.
        var price = UiBuilder.Text(pricePanel, "Price", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(58, 0, 16, 0)), string.Empty, 30f,
            MenuTheme.Accent, TextAnchor.MiddleRight);
        price.bold = true;
        TextLocalization.MarkAsData(price);
        // Uses the shared ActionRect, so whatever else a screen puts there covers the same spot;
        // the caller has to show one at a time.
        var buy = MenuTheme.Button(card, "BuyButton", ActionRect, "BUY", MenuTheme.Accent, 30f);
        return (lockImage.sceneObject, price, buy);
    }

    /// <summary>Where the shop card's main button sits (buy, select, or the primary-weapon note).</summary>
    public static UiRect ActionRect => UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -36), new Vector2(260, 70), new Vector2(0.5f, 1f));

    /// <summary>The not-enough-cash dialog over a shop screen: free coins for a video, or close.</summary>
    public static (SceneObject dialog, Button freeCoins) NeedCashDialog(UiParent screen, AudioSource click)
    {
        var root = UiBuilder.Panel(screen, "NeedCashDialog", UiRect.Fill, MenuTheme.Shade).sceneObject;
        var card = MenuTheme.Card(root, "Card", UiRect.Centered(new Vector2(620, 330)));
        MenuTheme.Heading(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(560, 44)), "NOT ENOUGH CASH", 30f)
            .color = MenuTheme.Accent;
        // The 50 is fixed wording and is not read from the reward, so the two must be kept equal
        // by hand.
        UiBuilder.Text(card, "Message", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(540, 90)),
            "Watch a video to get 50 coins for free.", 24f, MenuTheme.Ink);
        // Centred 125 to each side and 230 wide, the two buttons leave 20 between them.
        var coins = MenuTheme.Button(card, "FreeCoinsButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(-125, -28), new Vector2(230, 60),
            new Vector2(0.5f, 1f)), "FREE COINS", MenuTheme.Accent);
        var close = MenuTheme.Button(card, "CloseButton", UiRect.At(new Vector2(0.5f, 1f), new Vector2(125, -28), new Vector2(230, 60),
            new Vector2(0.5f, 1f)), "CLOSE", MenuTheme.Olive);
        close.onClick.AddListener(() =>
        {
            click.Play();
            root.SetActive(false);
        });
        // Starts hidden; the caller activates the returned root when a purchase cannot be paid
        // for.
        root.SetActive(false);
        return (root, coins);
    }
}
