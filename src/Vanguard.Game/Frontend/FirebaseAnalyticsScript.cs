using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Platform.Analytics;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The analytics sink: level flow and promotion report their events here. Senders test <see cref="instance"/>
/// first and skip their event when there is no sink.
/// </summary>
public sealed class FirebaseAnalyticsScript : Behaviour
{
    private static readonly Dictionary<string, object> NoParameters = new();

    /// <summary>The sink registered last.</summary>
    private static readonly WorldLocal<FirebaseAnalyticsScript?> registered = new();

    public static FirebaseAnalyticsScript? instance { get => registered.Value; set => registered.Value = value; }

    /// <summary>Where events go; the local JSON-lines log in the data folder unless the scene sets another.</summary>
    public IAnalyticsService? analyticsService;

    protected override void Awake()
    {
        // The sink survives scene loads, so every visit to a scene that carries one brings a new one: retire the
        // older object instead of letting them pile up.
        if (IsAlive(instance) && instance != this) SceneObject.Destroy(instance!.sceneObject);
        instance = this;
        analyticsService ??= JsonLinesAnalyticsService.InDataFolder();
    }

    protected override void Start() => SceneObject.DontDestroyOnLoad(sceneObject);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddAnalyticsEvent(string? EventName, Dictionary<string, object>? parameters)
    {
        var name = EventName ?? string.Empty;
        var values = parameters ?? NoParameters;
        analyticsService?.LogEvent(name, values);
        foreach (var (key, value) in values)
            Log.Info(name + key + Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    /// <summary>Parameterless events are not sent anywhere.</summary>
    public void AddFirebaseEvent(string? eventName)
    {
    }
}
