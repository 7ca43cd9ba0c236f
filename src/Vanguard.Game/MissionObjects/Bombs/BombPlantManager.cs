using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Localization;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.MissionObjects.Bombs;

/// <summary>
/// The hold-to-progress panel of bomb devices: while "Bomb" is held its radial gauge fills over three seconds
/// (a pick-up at once); letting go pauses it. When full the panel hides itself and the device is done.
/// </summary>
public sealed class BombPlantManager : Behaviour, IBombPanel
{
    public const string PlantCaption = "Planting the Bomb ...";
    public const string DiffuseCaption = "Defusing the Bomb ...";
    public const string PickUpCaption = "Bomb Picking ...";
    public const float HoldSeconds = 3f;

    public Text? planDissuseText;
    public Image? bombRadial;
    public IBombDevice? bomb;
    public PlantOrDifuse plantOrDiffuse;

    private int button = -1;

    public static string CaptionOf(PlantOrDifuse mode) => mode switch
    {
        PlantOrDifuse.Diffuse => DiffuseCaption,
        PlantOrDifuse.PickUp => PickUpCaption,
        _ => PlantCaption,
    };

    public void Init(IBombDevice b, PlantOrDifuse p)
    {
        bomb = b;
        plantOrDiffuse = p;
        Show();
    }

    public void Init(IBombDevice b) => bomb = b;

    protected override void Awake() => button = TouchInput.GetButtonId(TouchButtons.Bomb);

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (bomb == null || bombRadial == null) return;
        // Scaled time: a paused game moves no gauge, not even a pick-up's.
        if (Time.deltaTime > 0f && TouchInput.GetButton(button))
            bombRadial.fillAmount = plantOrDiffuse == PlantOrDifuse.PickUp ? 1f : bombRadial.fillAmount + Time.deltaTime / HoldSeconds;
        if (bombRadial.fillAmount < 1f) return;
        sceneObject.SetActive(false);
        bomb.Planted();
    }

    // Each device starts from an empty gauge under its own caption.
    private void Show()
    {
        if (bombRadial != null) bombRadial.fillAmount = 0f;
        if (planDissuseText != null) planDissuseText.text = TextLocalization.Localize(CaptionOf(plantOrDiffuse));
    }
}
