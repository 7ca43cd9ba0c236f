using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Timing;
using Vanguard.Game.MissionFlow;
using Vanguard.Game.MissionObjects.Gates;
using Vanguard.Game.Platform;
using Vanguard.Game.Platform.Tweening;

namespace Vanguard.Game.MissionObjects.Cameras;

/// <summary>
/// A surveillance camera's lens. While the player stands in its field of view with nothing between them, it beeps,
/// turns its tint and stops its sweep; unless the player gets out of view within <see cref="waitForAlram"/>
/// seconds the level's alarm sounds, the listed enemies come and the level's "detected" actions run. Anyone
/// leaving the view before that resets it, and it stays blind for <see cref="invokeValue"/> seconds.
/// </summary>
/// <remarks>
/// Every physics step with the player in view is a sighting of its own: each that outlives the wait runs the
/// alarm's tail. They are kept as due times rather than as timed sequences, so a watching camera allocates nothing.
/// </remarks>
public sealed class Detection : Behaviour
{
    public const float SightRange = 1000f;
    // The ray leaves from just ahead of the lens, clear of the camera's own housing.
    private const float RayStartOffset = 0.3f;

    private Transform? lense;
    public Color alterColor = new(1f, 0.1f, 0.05f);
    public Color alterColor1 = new(0.2f, 1f, 0.3f);
    private MeshRenderer? renderer;
    public AudioSource? audioSource;
    public AudioClip? beep;
    public float waitForAlram = 2f;
    public float invokeValue = 3f;
    public bool temp = true;
    private bool beepPlayed;
    private bool alarmPlayed;
    private TweenAnimation? sweepTween;
    public SceneObject?[] npcsToTrigger = [];
    public CompletionActions onDetectedAction = new();
    public CompletionActions onClearedAction = new();

    private readonly Queue<float> pendingAlarms = new(64);

    /// <summary>The player is seen now: beeped, tinted, alarm pending or raised.</summary>
    public bool isAlerted => beepPlayed;

    public bool hasRaisedAlarm => alarmPlayed;

    /// <summary>The lens tint now.</summary>
    public Color tint => renderer?.material?.GetColor(Material.TintColorProperty) ?? alterColor1;

    protected override void Start()
    {
        lense = transform;
        renderer = GetComponent<MeshRenderer>();
        sweepTween = GetComponentInParent<TweenAnimation>();
        Tint(alterColor1);
    }

    protected override void OnDisable() => pendingAlarms.Clear();

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.sceneObject.CompareTag(GameTags.Player)) return;
        var from = (lense ?? transform).Position;
        Sighting(other.transform.Position + Vector3.UnitY - from);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (alarmPlayed) return;
        temp = false;
        Invoke(nameof(Temp), invokeValue);
        beepPlayed = false;
        onClearedAction.Invoke();
        Tint(alterColor1);
        pendingAlarms.Clear();
        sweepTween?.Resume();
    }

    /// <summary>The blind time after a reset is over.</summary>
    public void Temp() => temp = true;

    protected override void Update()
    {
        while (pendingAlarms.Count > 0 && pendingAlarms.Peek() <= Time.time)
        {
            pendingAlarms.Dequeue();
            Alarm();
        }
    }

    private void Sighting(Vector3 direction)
    {
        if (!temp || direction.LengthSquared() < 1e-6f) return;
        var along = Vector3.Normalize(direction);
        var origin = (lense ?? transform).Position + along * RayStartOffset;
        // Seen only with nothing in between: the first thing the ray meets must be the player.
        if (!Physics.Raycast(origin, along, out var hit, SightRange, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        if (!hit.sceneObject.transform.root.sceneObject.CompareTag(GameTags.Player)) return;
        if (!beepPlayed)
        {
            audioSource?.PlayOneShot(beep);
            beepPlayed = true;
        }
        Tint(alterColor);
        sweepTween?.Pause();
        pendingAlarms.Enqueue(Time.time + waitForAlram);
    }

    private void Alarm()
    {
        if (!alarmPlayed)
        {
            var alarm = SceneObject.FindFirst<AlaramAudio>();
            if (alarm != null) alarm.PlayAlaram();
            else Log.Warning("A camera raised the alarm in a level with no alarm to sound.");
            alarmPlayed = true;
        }
        foreach (var npc in npcsToTrigger)
            if (npc != null && !npc.isDestroyed && !npc.activeSelf) npc.SetActive(true);
        onDetectedAction.Invoke();
    }

    private void Tint(Color color) => renderer?.material?.SetColor(Material.TintColorProperty, color);
}
