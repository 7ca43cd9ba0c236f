/*
 * Builds two advertisements from the same Games table: a banner card and a wide strip. Both
 * methods stack one element per game in the same place on a card, store those elements by index in
 * a component, and return that component. They differ in the button: the banner passes the store
 * identifier to DownloadButton, while the strip passes a ready-made address to LinkPromotion.
 * Neither method hides an element or picks the one to show.
 */
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Services;
using Vanguard.Game.Localization;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The studio's other games: a banner on the main screen and a promotion strip on the story screen.</summary>
internal static class PromotionBuilder
{
    /// <summary>The promoted games: their names, their store identifiers and the analytics name of their banners.</summary>
    public static readonly (string name, string id, string banner)[] Games =
    [
        ("SKY STRIKE", "com.vanguardops.skystrike", "banner_sky_strike"),
        ("CONVOY RUSH", "com.vanguardops.convoyrush", "banner_convoy_rush"),
        ("SNIPER RIDGE", "com.vanguardops.sniperridge", "banner_sniper_ridge"),
    ];

    public static CustomBannerAd Banner(UiParent screen, AudioSource click)
    {
        var card = MenuTheme.Card(screen, "PromotionBanner", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-14, -20), new Vector2(224, 196),
            new Vector2(1f, 0.5f)));
        UiBuilder.Text(card, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(210, 24)), "MORE FROM OUR STUDIO", 15f,
            MenuTheme.Muted).bold = true;
        var banner = card.sceneObject.AddComponent<CustomBannerAd>();
        // ads and adsName run in parallel: entry i of both belongs to Games[i], so they are sized
        // and filled together.
        banner.ads = new SceneObject[Games.Length];
        banner.adsName = new string[Games.Length];
        for (var i = 0; i < Games.Length; i++)
        {
            // Declared inside the loop, so each button's handler below captures its own id rather
            // than the last one.
            var (name, id, analytics) = Games[i];
            // The insets leave 224 - 16 = 208 across, exactly the picture's width, and start at
            // 32, just below the heading that ends at 6 + 24 = 30.
            var ad = UiBuilder.Element(card, "Banner" + i, UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(8, 32, 8, 8)));
            UiBuilder.Image(ad, "Picture", UiRect.At(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(208, 96)), PromoPictures.For(i)).raycastTarget = false;
            // A game's name is marked as data, while the button caption and heading are left
            // unmarked.
            TextLocalization.MarkAsData(MenuTheme.Heading(ad, "Name", UiRect.At(new Vector2(0f, 1f), new Vector2(2, -6), new Vector2(112, 40),
                new Vector2(0f, 1f)), name, 16f));
            var get = MenuTheme.Button(ad, "GetButton", UiRect.At(new Vector2(1f, 1f), new Vector2(0, -6), new Vector2(92, 40), new Vector2(1f, 1f)),
                "GET IT", MenuTheme.Accent, 18f);
            get.onClick.AddListener(() =>
            {
                click.Play();
                banner.DownloadButton(id);
            });
            banner.ads[i] = ad.sceneObject;
            banner.adsName[i] = analytics;
        }
        return banner;
    }

    public static CrossPromotion Strip(UiParent screen, AudioSource click)
    {
        var card = MenuTheme.Card(screen, "CrossPromotion", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(760, 78), new Vector2(0.5f, 1f)));
        var promotion = card.sceneObject.AddComponent<CrossPromotion>();
        // One slot per game, filled at the end of each pass of the loop.
        promotion.Ads = new SceneObject[Games.Length];
        for (var i = 0; i < Games.Length; i++)
        {
            // The analytics name is dropped, as this component is given only the elements.
            var (name, id, _) = Games[i];
            var ad = UiBuilder.Element(card, "Promotion" + i, UiRect.Fill);
            UiBuilder.Image(ad, "Picture", UiRect.At(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(112, 63), new Vector2(0f, 0.5f)),
                PromoPictures.For(i)).raycastTarget = false;
            // The left inset of 134 clears the picture, which ends at 8 + 112 = 120, and the right
            // inset of 190 clears the button, which takes 12 + 160 = 172.
            UiBuilder.Text(ad, "Pitch", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(134, 8, 190, 48)), "NEW FROM OUR STUDIO", 15f,
                MenuTheme.Muted, TextAnchor.MiddleLeft).bold = true;
            TextLocalization.MarkAsData(MenuTheme.Heading(ad, "Name", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(134, 32, 190, 6)), name, 24f))
                .alignment = TextAnchor.MiddleLeft;
            // Worked out once while building; the handler keeps the finished address, not the
            // identifier.
            var url = Vanguard.Game.Frontend.StorePages.AppDetails(id);
            var visit = MenuTheme.Button(ad, "VisitButton", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-12, 0), new Vector2(160, 50),
                new Vector2(1f, 0.5f)), "TAKE A LOOK", MenuTheme.Accent, 18f);
            visit.onClick.AddListener(() =>
            {
                click.Play();
                promotion.LinkPromotion(url);
            });
            promotion.Ads[i] = ad.sceneObject;
        }
        return promotion;
    }
}
