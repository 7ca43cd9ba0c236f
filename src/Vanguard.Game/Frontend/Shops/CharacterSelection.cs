using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Hud;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend.Shops;

/// <summary>
/// The character shop: one soldier at a time on the lit stage with its name, four stat bars, a lock and a price;
/// buy a locked one with cash, select an owned one to take into the levels, and go back to the screen that opened it.
/// </summary>
public sealed class CharacterSelection : Behaviour
{
    public const string Character4Refused = "You need to Play 10 levels of Story 1 to play with this character.";
    public const string GuideEnd = " ! Here you can Select your Character.";
    public const string GuideStart = "Hello ";

    /// <summary>The character that asks for ten finished story-1 levels.</summary>
    public const int VeteranCharacter = 4;

    /// <summary>Finished story-1 levels the veteran asks for.</summary>
    public const int VeteranLevels = 10;

    // Fill of the accuracy, health, damage and armor bars by character; characters past the table keep the bars as they are.
    private static readonly float[][] Stats =
    [
        [0.5f, 0.6f, 0.55f, 0.6f],
        [0.6f, 0.7f, 0.65f, 0.7f],
        [0.7f, 0.8f, 0.8f, 0.75f],
        [0.8f, 1.0f, 0.9f, 0.9f],
    ];

    public GameData? gameData;
    public TopBarScript? topBar;
    public ObjectTemplate? charCamera;
    public Transform? charCameraIns;
    public Transform? charCameraViewPos;
    public SceneObject[] characters = [];
    public SceneObject[] charNames = [];
    public Text? characterPriceText;
    public SceneObject? lockImageOfChar;
    public SceneObject? selectCharacterButton;
    public SceneObject? purchaseCharacterButton;
    public SceneObject? rotHand;
    public SceneObject? tutorialGuide;
    public TypewriterText? guideText;
    public Image? accuracySlider;
    public Image? HealthSlider;
    public Image? damageSlider;
    public Image? armorSlider;
    public AudioSource? buttonAudioSource;
    public SceneObject? needCashDialoge;
    public InfoDialoge? infoDialoge;

    private readonly ShowcaseTour tour = new();
    private SceneObject? cam;
    private int currentCharacterIndex;
    private SceneObject? previousScreen;
    private SceneObject? charSelectionScreen;

    /// <summary>The character on show.</summary>
    public int CurrentCharacterIndex => currentCharacterIndex;

    /// <summary>The showcase camera in the scene, or null.</summary>
    public SceneObject? ShowcaseCamera => cam;

    protected override void OnEnable()
    {
        HideAll();
        Initialisation();
        topBar?.Initialization();
        UpdatePrice();
        CheckForLocks();
        rotHand?.SetActive(true);
    }

    protected override void OnDisable()
    {
        HideAll();
        tour.Restore();
        // A hidden stage draws nothing worth its cost: its camera goes with the screen.
        Shops.ShowcaseCamera.Remove(cam);
        cam = null;
    }

    protected override void Start() => charSelectionScreen = sceneObject;

    public void NextCharacter()
    {
        Click();
        Hide(currentCharacterIndex);
        if (currentCharacterIndex < characters.Length - 1) currentCharacterIndex++;
        Show(currentCharacterIndex);
        ReplaceCamera();
        CheckForLocks();
        UpdatePrice();
        SetStats();
    }

    public void PreviousCharacter()
    {
        Click();
        Hide(currentCharacterIndex);
        if (currentCharacterIndex > 0) currentCharacterIndex--;
        ShowBrowsed();
    }

    public void SelectCharacterByIndex(int i)
    {
        Click();
        Hide(currentCharacterIndex);
        currentCharacterIndex = i;
        ShowBrowsed();
    }

    public void CheckForLocks()
    {
        var owned = ProfileManager.GetUnlockCharacter(currentCharacterIndex) == ProfileManager.Yes;
        lockImageOfChar?.SetActive(!owned);
        purchaseCharacterButton?.SetActive(!owned);
        characterPriceText?.transform.parent?.sceneObject.SetActive(!owned);
        selectCharacterButton?.SetActive(owned);
    }

    public void BuyCharacter()
    {
        Click();
        var index = currentCharacterIndex;
        if (!ShopPurchase.TryBuy(Price(index), () => ProfileManager.SetUnlockCharacter(index, ProfileManager.Yes)))
        {
            needCashDialoge?.SetActive(true);
            Application.Vibrate();
            return;
        }
        CheckForLocks();
        topBar?.Initialization();
    }

    public void SelectCharacter()
    {
        Click();
        if (currentCharacterIndex == VeteranCharacter && !VeteranUnlocked())
        {
            infoDialoge?.ShowInformation(Character4Refused);
            return;
        }
        ProfileManager.SetCurrentlySelectedCharacter(currentCharacterIndex);
        GoToPreviousScreen();
    }

    /// <summary>Remembers the screen that opened this one, to return to it.</summary>
    public void TakeMyReference(SceneObject reference) => previousScreen = reference;

    public void GoToPreviousScreen()
    {
        (charSelectionScreen ?? sceneObject).SetActive(false);
        previousScreen?.SetActive(true);
    }

    /// <summary>Starts the one-time showcase of every character (the menu tutorial asks for it).</summary>
    public void ForTurorial()
    {
        if (tour.running) return;
        var greeting = TextLocalization.Message(GuideStart, ProfileManager.GetPlayerName(), GuideEnd);
        StartCoroutine(tour.Run(characters.Length, SelectCharacterByIndex, tutorialGuide, guideText, greeting, purchaseCharacterButton));
    }

    /// <summary>There is no rewarded-video service in this build, so the honest answer is that no video is available.</summary>
    public void GetFreeCoins()
    {
        Click();
        NoCharacterSelectionReward();
    }

    public void NoCharacterSelectionReward() => ShopPurchase.NoVideo(needCashDialoge, infoDialoge);

    /// <summary>Reward entry point for a watched video.</summary>
    public void YesCharacterSelectionReward() => ShopPurchase.PayVideo(needCashDialoge, infoDialoge, topBar);

    /// <summary>Reward entry point for a watched video.</summary>
    public void GoogleRewardPlayer() => YesCharacterSelectionReward();

    /// <summary>
    /// Ten finished story-1 levels: the levels unlocked past the first. The level last chosen is no measure of play,
    /// since any unlocked level can be chosen.
    /// </summary>
    private static bool VeteranUnlocked() => ProfileManager.GetLevelsOfStory_One() - 1 >= VeteranLevels;

    private void Initialisation()
    {
        currentCharacterIndex = ShopPurchase.KnownIndex(ProfileManager.GetCurrentlySelectedCharacter(), characters.Length, "character");
        Show(currentCharacterIndex);
        ReplaceCamera();
        UpdatePrice();
        SetStats();
    }

    private void ShowBrowsed()
    {
        Show(currentCharacterIndex);
        ReplaceCamera();
        SetStats();
        CheckForLocks();
        UpdatePrice();
    }

    private void ReplaceCamera() => cam = Shops.ShowcaseCamera.Replace(cam, charCamera, charCameraIns, charCameraViewPos);

    private void UpdatePrice()
    {
        if (characterPriceText != null) characterPriceText.text = Price(currentCharacterIndex).ToString(CultureInfo.InvariantCulture);
    }

    private int Price(int index) => ShopPurchase.Price(gameData, index, "character");

    private void SetStats()
    {
        if (currentCharacterIndex < 0 || currentCharacterIndex >= Stats.Length) return;
        var stats = Stats[currentCharacterIndex];
        Fill(accuracySlider, stats[0]);
        Fill(HealthSlider, stats[1]);
        Fill(damageSlider, stats[2]);
        Fill(armorSlider, stats[3]);
    }

    private static void Fill(Image? bar, float amount)
    {
        if (bar != null) bar.fillAmount = amount;
    }

    private void HideAll()
    {
        foreach (var model in characters) model?.SetActive(false);
        foreach (var label in charNames) label?.SetActive(false);
    }

    private void Show(int index) => SetShown(index, true);

    private void Hide(int index) => SetShown(index, false);

    private void SetShown(int index, bool shown)
    {
        if (index >= 0 && index < characters.Length) characters[index]?.SetActive(shown);
        if (index >= 0 && index < charNames.Length) charNames[index]?.SetActive(shown);
    }

    private void Click() => buttonAudioSource?.Play();
}
