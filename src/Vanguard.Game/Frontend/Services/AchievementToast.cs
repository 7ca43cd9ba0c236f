/*
 * Queues the achievements raised by the game services' unlock event and shows them one at a time,
 * in order of arrival. The event is subscribed to only while the component is enabled. Update
 * drives the rest: it ages the notice on show, closes it once showSeconds have passed, then opens
 * the next one waiting.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.GameServices;

namespace Vanguard.Game.Frontend.Services;

/// <summary>A short notice at the top of the screen for each achievement unlocked, one after another, even on a paused screen.</summary>
public sealed class AchievementToast : Behaviour
{
    public const string Unlocked = "Achievement unlocked";

    /// <summary>Real seconds each notice shows.</summary>
    public float showSeconds = 3f;
    public SceneObject? panel;
    public Text? headingText;
    public Text? titleText;

    private readonly Queue<AchievementDefinition> waiting = new();
    private LocalGameServices? services;
    private float shownFor;
    private bool showing;

    /// <summary>The achievement on show, or null.</summary>
    public AchievementDefinition? shown { get; private set; }

    protected override void Awake() => panel?.SetActive(false);

    protected override void OnEnable()
    {
        services = GameServices.Current;
        services.AchievementUnlocked += Enqueue;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the instance kept by OnEnable, not from GameServices.Current, so the
        // handler comes off the object it was added to.
        if (services != null) services.AchievementUnlocked -= Enqueue;
        services = null;
    }

    protected override void Update()
    {
        if (showing)
        {
            shownFor += Time.unscaledDeltaTime;
            if (shownFor < showSeconds) return;
            showing = false;
            shown = null;
            panel?.SetActive(false);
        }
        // Also reached in the frame that closes a notice, so the next one waiting follows without
        // an idle frame.
        if (waiting.Count > 0) Show(waiting.Dequeue());
    }

    private void Enqueue(AchievementDefinition achievement) => waiting.Enqueue(achievement);

    private void Show(AchievementDefinition achievement)
    {
        shown = achievement;
        showing = true;
        shownFor = 0f;
        if (headingText != null) headingText.text = Unlocked;
        if (titleText != null) titleText.text = achievement.title;
        panel?.SetActive(true);
    }
}
