using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.Frontend;
using Vanguard.Game.Frontend.Shops;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Profile;

namespace Vanguard.Content.Scenes.Menus;

/// <summary>
/// The gun shop: the gun on the lit stage, its name, stat bars and a marker per gun on the left, lock, price and
/// buy or select on the right. The menus' screen orbits the gun; a level's screen is a pause screen with a fixed
/// camera and a cash line of its own.
/// </summary>
internal static class GearScreenBuilder
{
    public static readonly Vector3 MenuStagePosition = new(40f, 0f, 0f);

    /// <summary>How long every gun looks on the stage, in metres.</summary>
    private const float ShowcaseLength = 1.05f;
    private const float MaximumHeightShare = 1f / 3f;

    /// <summary>Far below a level's ground, where the level's own camera never looks.</summary>
    public static readonly Vector3 LevelStagePosition = new(0f, -400f, 0f);

    public static GearSelection Build(UiParent parent, GearSelectionType type, GameData data, TopBarScript? topBar, AudioSource? click,
        InfoDialoge? info, SceneObject[] covers, out Button back)
    {
        var inMenus = type == GearSelectionType.Menus;
        var screen = MenuTheme.Screen(parent, "GearSelection");
        if (!inMenus) UiBuilder.Panel(screen, "TopShade", new UiRect(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(0f, 160f)), MenuTheme.Bar).raycastTarget = false;
        ScreenHeader.Build(screen, "GEAR", out back);
        var set = ShowcaseSetBuilder.Build(inMenus ? "GearStage" : "LevelGearStage", inMenus ? MenuStagePosition : LevelStagePosition,
            viewHeight: 1.05f, cameraDistance: 2.3f, withSun: inMenus);

        var gear = screen.AddComponent<GearSelection>();
        gear.gearSelectionType = type;
        gear.gameData = data;
        gear.topBar = topBar ?? CashLine(screen);
        gear.buttonAudioSource = click;
        gear.infoDialoge = info;
        if (inMenus)
        {
            gear.gunCamera = set.Camera;
            gear.gunCameraIns = set.CameraStart;
            gear.gunCameraViewPos = set.ViewPoint;
        }
        else
        {
            ShowcaseSetBuilder.FixedCamera(set);
        }

        var infoCard = ShopWidgets.InfoCard(screen);
        gear.gunsNameLabel = ShopWidgets.NameLabel(infoCard, "GunName", string.Empty);
        gear.gunsName = Enumerable.Range(0, GearGunModels.Count).Select(GearGunModels.Name).ToArray();
        // In a level the screen has no stat bars to show: the game keeps them still there.
        if (inMenus)
        {
            gear.damageImg = ShopWidgets.StatBar(infoCard, "Damage", "DAMAGE", 110);
            gear.accuracyImg = ShopWidgets.StatBar(infoCard, "Accuracy", "ACCURACY", 190);
            gear.fireRateImg = ShopWidgets.StatBar(infoCard, "FireRate", "FIRE RATE", 270);
        }
        else
        {
            UiBuilder.Text(infoCard, "EquipNote", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(290, 150)),
                "A gun you equip here is in your hands as soon as you go back to the mission.", 20f, MenuTheme.Muted);
        }
        gear.guns = new SceneObject[GearGunModels.Count];
        gear.gunsPointer = new SceneObject[GearGunModels.Count];
        for (var i = 0; i < GearGunModels.Count; i++)
        {
            var gun = GearGunModels.Build(i, set.Stand);
            gun.transform.LocalPosition = new Vector3(0f, 0.93f, 0f);
            gun.transform.LocalRotation = VectorMath.Euler(0f, 90f, 0f);
            FitToLength(gun, ShowcaseLength);
            gear.guns[i] = gun;
            gear.gunsPointer[i] = Marker(infoCard, i);
        }

        var shopCard = ShopWidgets.ShopCard(screen);
        var (lockImage, price, buy) = ShopWidgets.Purchase(shopCard);
        var choose = MenuTheme.Button(shopCard, "SelectButton", ShopWidgets.ActionRect, inMenus ? "SELECT" : "EQUIP", MenuTheme.Accent, 30f);
        gear.lockImageOfChar = lockImage;
        gear.gunPriceText = price;
        gear.purchaseCharacterButton = buy.sceneObject;
        gear.selectCharacterButton = choose.sceneObject;
        gear.primaryWeaponText = PrimaryNote(shopCard);

        var (previous, next) = ShopWidgets.Arrows(screen);
        if (inMenus) gear.rotHand = ShopWidgets.RotateHint(screen);
        (gear.tutorialGuide, gear.guideText) = ShopWidgets.Guide(screen);
        var (needCash, freeCoins) = ShopWidgets.NeedCashDialog(screen, click!);
        gear.needCashDialoge = needCash;
        gear.gunPurchasedSound = PurchaseSound(screen);

        var stage = screen.AddComponent<ShowcaseStage>();
        stage.stage = set.Root;
        stage.covers = covers;
        set.Root.SetActive(false);

        back.onClick.AddListener(() =>
        {
            click?.Play();
            gear.GoToPreviousScreen();
        });
        previous.onClick.AddListener(gear.PreviousCharacter);
        next.onClick.AddListener(gear.NextCharacter);
        buy.onClick.AddListener(gear.BuyCharacter);
        choose.onClick.AddListener(gear.SelectCharacter);
        freeCoins.onClick.AddListener(gear.GetFreeCoins);
        screen.SetActive(false);
        return gear;
    }

    /// <summary>
    /// Scales a gun so it fills the stage the same whatever the gun: as long as the stage allows, and no taller than
    /// a third of that, so a pistol is neither lost nor blown up past the title and a sniper rifle is not cut off.
    /// </summary>
    private static void FitToLength(SceneObject gun, float length)
    {
        var first = true;
        var whole = default(Bounds);
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.mesh == null) continue;
            if (first) whole = renderer.bounds;
            else whole.Encapsulate(renderer.bounds);
            first = false;
        }
        var size = whole.size;
        var across = MathF.Max(size.X, size.Z);
        if (first || !(across > 0f)) return;
        var scale = length / across;
        if (size.Y * scale > length * MaximumHeightShare) scale = length * MaximumHeightShare / size.Y;
        gun.transform.LocalScale = new Vector3(scale);
    }

    /// <summary>A dot per gun along the foot of the info card; the gun on show lights its own.</summary>
    private static SceneObject Marker(UiParent card, int gun)
    {
        var x = (gun - (GearGunModels.Count - 1) / 2f) * 34f;
        var at = UiRect.At(new Vector2(0.5f, 1f), new Vector2(x, -34), new Vector2(18, 18), new Vector2(0.5f, 1f));
        UiBuilder.Panel(card, "MarkerSlot" + gun, at, MenuTheme.Backdrop, 9f).raycastTarget = false;
        var marker = UiBuilder.Panel(card, "Marker" + gun, at, MenuTheme.Accent, 9f);
        marker.raycastTarget = false;
        return marker.sceneObject;
    }

    private static SceneObject PrimaryNote(UiParent card)
    {
        var note = UiBuilder.Element(card, "PrimaryWeapon", ShopWidgets.ActionRect);
        UiBuilder.Text(note, "Title", UiRect.Stretch(Vector2.Zero, new Vector2(1f, 0.5f)), "PRIMARY WEAPON", 24f, MenuTheme.Accent).bold = true;
        UiBuilder.Text(note, "Note", UiRect.Stretch(new Vector2(0f, 0.5f), Vector2.One), "Always carried", 18f, MenuTheme.Muted);
        note.sceneObject.SetActive(false);
        return note.sceneObject;
    }

    /// <summary>The cash the player has, for the level's screen, which has no top bar above it.</summary>
    private static TopBarScript CashLine(UiParent screen)
    {
        var box = UiBuilder.Panel(screen, "CashBox", UiRect.At(new Vector2(1f, 0f), new Vector2(-24, 92), new Vector2(200, 52), new Vector2(1f, 0f)),
            MenuTheme.CardColor, 10f);
        MenuTheme.Icon(box, "CoinIcon", UiRect.At(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(30, 30)), UiIcon.Coin, MenuTheme.Accent);
        var cash = UiBuilder.Text(box, "Cash", UiRect.Stretch(Vector2.Zero, Vector2.One, new Vector4(52, 0, 14, 0)), string.Empty, 26f,
            MenuTheme.Accent, TextAnchor.MiddleRight);
        cash.bold = true;
        Vanguard.Game.Localization.TextLocalization.MarkAsData(cash);
        var line = box.sceneObject.AddComponent<TopBarScript>();
        line.cashText = cash;
        return line;
    }

    private static AudioSource PurchaseSound(UiParent screen)
    {
        var source = screen.transform.sceneObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = MenuSounds.Purchase;
        return source;
    }
}
