/*
 * Assembles the character shop, switched off, and returns the CharacterSelection that runs it.
 * Build makes the 3D set and the screen, then hands the selection its camera points, models, name
 * labels, stat bars and purchase widgets. Button listeners are added once those fields are filled,
 * and they pass the clicks on to the selection's methods. The set is a separate tree from the
 * screen, and a ShowcaseStage on the screen holds its root.
 */
using System.Numerics;
using Vanguard.Content.Models.Characters;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>The character shop: the squad on the lit stage, the call-sign and stat bars on the left, lock, price and buy or select on the right.</summary>
internal static class CharacterScreenBuilder
{
    public static readonly Vector3 StagePosition = Vector3.Zero;

    /// <summary>
    /// The screen comes back inactive, so the caller has to activate it to show it. The covers are
    /// passed on untouched to the ShowcaseStage.
    /// </summary>
    public static CharacterSelection Build(UiParent parent, GameData data, TopBarScript topBar, AudioSource click, InfoDialoge info,
        SceneObject[] covers)
    {
        var screen = MenuTheme.Screen(parent, "CharacterSelection");
        ScreenHeader.Build(screen, "CHARACTERS", out var back);
        var set = ShowcaseSetBuilder.Build("CharacterStage", StagePosition, viewHeight: 1.12f, cameraDistance: 5.4f, withSun: true);

        var select = screen.AddComponent<CharacterSelection>();
        select.gameData = data;
        select.topBar = topBar;
        select.buttonAudioSource = click;
        select.infoDialoge = info;
        select.charCamera = set.Camera;
        select.charCameraIns = set.CameraStart;
        select.charCameraViewPos = set.ViewPoint;

        var infoCard = ShopWidgets.InfoCard(screen);
        var looks = CharacterLooks.All;
        // The two arrays run in step with CharacterLooks.All: index i is the same character's
        // model and name label. Reordering the looks reorders both, so code that finds a character
        // by index depends on that order.
        select.characters = new SceneObject[looks.Count];
        select.charNames = new SceneObject[looks.Count];
        for (var i = 0; i < looks.Count; i++)
        {
            var model = CharacterModel.Attach(set.Stand, looks[i], "Character" + i);
            // Turns the model 18 degrees about the vertical axis, so it stands at a slight angle
            // on the stand.
            model.transform.LocalRotation = VectorMath.Euler(0f, -18f, 0f);
            select.characters[i] = model;
            // Call-signs are names: the same in every language.
            select.charNames[i] = TextLocalization.MarkAsData(ShopWidgets.NameLabel(infoCard, "Name" + i, looks[i].callSign)).sceneObject;
        }
        // The last arguments go up by 74 (104, 178, 252, 326), which spaces the four bars evenly;
        // a bar put between them means moving the ones after it.
        select.accuracySlider = ShopWidgets.StatBar(infoCard, "Accuracy", "ACCURACY", 104);
        select.HealthSlider = ShopWidgets.StatBar(infoCard, "Health", "HEALTH", 178);
        select.damageSlider = ShopWidgets.StatBar(infoCard, "Damage", "DAMAGE", 252);
        select.armorSlider = ShopWidgets.StatBar(infoCard, "Armor", "ARMOR", 326);

        var shopCard = ShopWidgets.ShopCard(screen);
        var (lockImage, price, buy) = ShopWidgets.Purchase(shopCard);
        var choose = MenuTheme.Button(shopCard, "SelectButton", ShopWidgets.ActionRect, "SELECT", MenuTheme.Accent, 30f);
        select.lockImageOfChar = lockImage;
        select.characterPriceText = price;
        // The selection gets the two buttons as scene objects, while their clicks are wired
        // further down through the Button components.
        select.purchaseCharacterButton = buy.sceneObject;
        select.selectCharacterButton = choose.sceneObject;

        var (previous, next) = ShopWidgets.Arrows(screen);
        select.rotHand = ShopWidgets.RotateHint(screen);
        (select.tutorialGuide, select.guideText) = ShopWidgets.Guide(screen);
        var (needCash, freeCoins) = ShopWidgets.NeedCashDialog(screen, click);
        select.needCashDialoge = needCash;

        var stage = screen.AddComponent<ShowcaseStage>();
        stage.stage = set.Root;
        stage.covers = covers;
        // The set was built without the screen as its parent, so switching the screen off would
        // not hide it; it needs its own call.
        set.Root.SetActive(false);

        // This listener plays the click itself before it leaves the screen. The other buttons call
        // the selection directly, and it has the same click source in buttonAudioSource.
        back.onClick.AddListener(() =>
        {
            click.Play();
            select.GoToPreviousScreen();
        });
        previous.onClick.AddListener(select.PreviousCharacter);
        next.onClick.AddListener(select.NextCharacter);
        buy.onClick.AddListener(select.BuyCharacter);
        choose.onClick.AddListener(select.SelectCharacter);
        freeCoins.onClick.AddListener(select.GetFreeCoins);
        screen.SetActive(false);
        return select;
    }
}
