using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.GameServices;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Platform.Weapons;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>
/// The gun shop: one gun at a time with its name, marker, three stat bars, a lock and a price; buy a locked gun with
/// cash and select an owned one to carry into the levels. In the menus the gun turns on the lit stage and gun 0 is
/// the primary weapon, which is always carried; in a level the screen pauses the game and a selected gun is
/// equipped at once.
/// </summary>
public sealed class GearSelection : Behaviour
{
    public const string GuideEnd = " ! Here you can Grab your favourite Weapon";

    // Fill of the damage, accuracy and fire-rate bars by gun, in the menus; guns past the table keep the bars as they are.
    private static readonly float[][] Stats =
    [
        [0.7f, 0.7f, 0.4f],
        [0.5f, 0.65f, 0.7f],
        [0.65f, 0.7f, 0.85f],
        [0.8f, 0.5f, 1.0f],
        [0.65f, 0.7f, 0.9f],
        [1.0f, 0.8f, 1.0f],
        [1.0f, 1.0f, 0.2f],
    ];

    public GearSelectionType gearSelectionType;
    public ObjectTemplate? gunCamera;
    public Transform? gunCameraIns;
    public Transform? gunCameraViewPos;
    public string[] gunsName = [];
    public Text? gunsNameLabel;
    public SceneObject[] guns = [];
    public SceneObject[] gunsPointer = [];
    public SceneObject? rotHand;
    public GameData? gameData;
    public SceneObject? lockImageOfChar;
    public SceneObject? selectCharacterButton;
    public SceneObject? primaryWeaponText;
    public SceneObject? purchaseCharacterButton;
    public SceneObject? tutorialGuide;
    public TypewriterText? guideText;
    public Image? damageImg;
    public Image? accuracyImg;
    public Image? fireRateImg;
    public TopBarScript? topBar;
    public Text? gunPriceText;
    public AudioSource? buttonAudioSource;
    public AudioSource? gunPurchasedSound;
    public SceneObject? needCashDialoge;
    public InfoDialoge? infoDialoge;

    private readonly ShowcaseTour tour = new();
    private SceneObject? cam;
    private int currentGunIndex;
    private SceneObject? previousScreen;
    private SceneObject? gunSelectionScreen;

    /// <summary>The gun on show.</summary>
    public int CurrentGunIndex => currentGunIndex;

    /// <summary>The showcase camera in the scene, or null.</summary>
    public SceneObject? ShowcaseCamera => cam;

    private bool InMenus => gearSelectionType == GearSelectionType.Menus;

    protected override void OnEnable()
    {
        if (!InMenus) Time.timeScale = 0f;
        HideAll();
        Initialisation();
        topBar?.Initialization();
        UpdatePrice();
        CheckForLocks();
        rotHand?.SetActive(true);
    }

    protected override void OnDisable()
    {
        tour.Restore();
        Shops.ShowcaseCamera.Remove(cam);
        cam = null;
        if (InMenus) return;
        HideAll();
        Time.timeScale = 1f;
    }

    protected override void Start() => gunSelectionScreen = sceneObject;

    public void NextCharacter()
    {
        Click();
        Hide(currentGunIndex);
        if (currentGunIndex < guns.Length - 1) currentGunIndex++;
        ShowBrowsed();
    }

    public void PreviousCharacter()
    {
        Click();
        Hide(currentGunIndex);
        if (currentGunIndex > 0) currentGunIndex--;
        ShowBrowsed();
    }

    public void SelectCharacterByIndex(int i)
    {
        Click();
        Hide(currentGunIndex);
        currentGunIndex = i;
        ShowBrowsed();
    }

    public void CheckForLocks()
    {
        if (ProfileManager.GetUnlockGun(currentGunIndex) != ProfileManager.Yes)
        {
            SetLocked(true);
            selectCharacterButton?.SetActive(false);
            primaryWeaponText?.SetActive(false);
            return;
        }
        SetLocked(false);
        if (!InMenus)
        {
            selectCharacterButton?.SetActive(true);
            return;
        }
        var primary = currentGunIndex == 0;
        selectCharacterButton?.SetActive(!primary);
        primaryWeaponText?.SetActive(primary);
    }

    public void BuyCharacter()
    {
        Click();
        var index = currentGunIndex;
        if (!ShopPurchase.TryBuy(Price(index), () => ProfileManager.SetUnlockGun(index, ProfileManager.Yes)))
        {
            needCashDialoge?.SetActive(true);
            Application.Vibrate();
            return;
        }
        CheckForLocks();
        topBar?.Initialization();
        gunPurchasedSound?.Play();
        GameServices.RecordGunsOwned();
    }

    public void SelectCharacter()
    {
        Click();
        ProfileManager.SetCurrentlySelectedGun(currentGunIndex);
        if (InMenus) return;
        // Without the player's weapons in the scene the choice still holds from the next level on.
        SceneObject.FindFirst<WeaponInventory>()?.EquipWeaponFromGearSelection(currentGunIndex);
    }

    /// <summary>Skins are not sold in this game.</summary>
    public void SelectSkin(int skinIndex)
    {
    }

    public void TakeMyReference(SceneObject reference) => previousScreen = reference;

    public void GoToPreviousScreen()
    {
        (gunSelectionScreen ?? sceneObject).SetActive(false);
        previousScreen?.SetActive(true);
    }

    /// <summary>Starts the one-time showcase of every gun (the menu tutorial asks for it).</summary>
    public void ForTurorial()
    {
        if (tour.running) return;
        var greeting = TextLocalization.Message(string.Empty, ProfileManager.GetPlayerName(), GuideEnd);
        StartCoroutine(tour.Run(guns.Length, SelectCharacterByIndex, tutorialGuide, guideText, greeting, purchaseCharacterButton));
    }

    /// <summary>There is no rewarded-video service in this build, so the honest answer is that no video is available.</summary>
    public void GetFreeCoins()
    {
        Click();
        NoGunSelectionReward();
    }

    public void NoGunSelectionReward() => ShopPurchase.NoVideo(needCashDialoge, infoDialoge);

    /// <summary>Reward entry point for a watched video.</summary>
    public void YesGunSelectionReward() => ShopPurchase.PayVideo(needCashDialoge, infoDialoge, topBar);

    /// <summary>Reward entry point for a watched video.</summary>
    public void GoogleRewardPlayer() => YesGunSelectionReward();

    private void Initialisation()
    {
        currentGunIndex = ShopPurchase.KnownIndex(ProfileManager.GetCurrentlySelectedGun(), guns.Length, "gun");
        SetStats();
        Show(currentGunIndex);
        Shops.ShowcaseCamera.Remove(cam);
        cam = InMenus ? Shops.ShowcaseCamera.Replace(null, gunCamera, gunCameraIns, gunCameraViewPos) : null;
    }

    private void ShowBrowsed()
    {
        Show(currentGunIndex);
        Shops.ShowcaseCamera.Remove(cam);
        cam = InMenus ? Shops.ShowcaseCamera.Replace(null, gunCamera, gunCameraIns, gunCameraViewPos) : null;
        SetStats();
        CheckForLocks();
        UpdatePrice();
    }

    private void SetLocked(bool locked)
    {
        lockImageOfChar?.SetActive(locked);
        purchaseCharacterButton?.SetActive(locked);
        gunPriceText?.transform.parent?.sceneObject.SetActive(locked);
    }

    private void UpdatePrice()
    {
        if (gunPriceText != null) gunPriceText.text = Price(currentGunIndex).ToString(CultureInfo.InvariantCulture);
    }

    private int Price(int index) => ShopPurchase.Price(gameData, index, "gun");

    private void SetStats()
    {
        if (!InMenus || currentGunIndex < 0 || currentGunIndex >= Stats.Length) return;
        var stats = Stats[currentGunIndex];
        if (damageImg != null) damageImg.fillAmount = stats[0];
        if (accuracyImg != null) accuracyImg.fillAmount = stats[1];
        if (fireRateImg != null) fireRateImg.fillAmount = stats[2];
    }

    private void HideAll()
    {
        foreach (var model in guns) model?.SetActive(false);
        foreach (var marker in gunsPointer) marker?.SetActive(false);
    }

    private void Show(int index)
    {
        if (index >= 0 && index < guns.Length) guns[index]?.SetActive(true);
        if (index >= 0 && index < gunsPointer.Length) gunsPointer[index]?.SetActive(true);
        if (gunsNameLabel != null && index >= 0 && index < gunsName.Length) gunsNameLabel.text = gunsName[index];
    }

    private void Hide(int index)
    {
        if (index >= 0 && index < guns.Length) guns[index]?.SetActive(false);
        if (index >= 0 && index < gunsPointer.Length) gunsPointer[index]?.SetActive(false);
    }

    private void Click() => buttonAudioSource?.Play();
}
