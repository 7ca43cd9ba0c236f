/*
 * Turns engine callbacks into "label.Callback" journal entries, so tests can compare which ones
 * ran and in what order.
 */
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string>? journal;
    public string label = "p";
    public Action<Probe>? onUpdate;

    /// <summary>
    /// A null journal drops the entry silently, so set it before the callbacks of interest.
    /// </summary>
    private void Note(string what) => journal?.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        // Noted before the hook runs, so the entry stays even when onUpdate throws.
        Note("Update");
        onUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
