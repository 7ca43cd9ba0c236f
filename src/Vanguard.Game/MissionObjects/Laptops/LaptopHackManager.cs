using Vanguard.Engine.Animation;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.Platform.Input;

namespace Vanguard.Game.MissionObjects.Laptops;

/// <summary>
/// The hack panel: while "Hack" is held it takes a step at most every <see cref="playRate"/> seconds, each with a
/// typing sound, and fills its radial gauge. When full the screen fades and the laptop is hacked.
/// </summary>
/// <remarks>
/// A step fills by the game time since the step before (at most <see cref="playRate"/>) over three seconds, so a
/// hack takes about three seconds of held button whatever the frame rate.
/// </remarks>
public sealed class LaptopHackManager : Behaviour, ILaptopHackPanel
{
    public const string FadeOutTrigger = "FadeOut";
    public const float HackSeconds = 3f;

    public Image? hackRadial;
    public Animator? fadeAnim;
    public float playRate = 1f;
    public float nextPlayTime;
    public AudioSource? typeSound;
    public AudioClip[] type = [];

    private int button = -1;
    private float previousStepTime;

    /// <summary>The laptop being hacked; the HUD gives it before the panel shows.</summary>
    public ILaptopDevice? laptop { get; set; }

    public void Init(Laptop l) => laptop = l;

    protected override void Awake() => button = TouchInput.GetButtonId(TouchButtons.Hack);

    protected override void OnEnable()
    {
        if (hackRadial != null) hackRadial.fillAmount = 0f;
        previousStepTime = Time.time;
    }

    protected override void Update()
    {
        if (hackRadial == null) return;
        // A paused game takes no step: its clock stands still.
        if (Time.deltaTime > 0f && TouchInput.GetButton(button) && Time.time > nextPlayTime) Step();
        if (hackRadial.fillAmount < 1f) return;
        fadeAnim?.SetTrigger(FadeOutTrigger);
        sceneObject.SetActive(false);
        laptop?.LaptopHacked();
    }

    private void Step()
    {
        var elapsed = MathF.Min(Time.time - previousStepTime, playRate);
        previousStepTime = Time.time;
        nextPlayTime = Time.time + playRate;
        hackRadial!.fillAmount += elapsed / HackSeconds;
        if (type.Length == 0 || typeSound == null) return;
        typeSound.clip = type[GameRandom.Range(0, type.Length)];
        typeSound.Play();
    }
}
