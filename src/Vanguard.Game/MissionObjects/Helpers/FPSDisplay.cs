using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Input;
using Vanguard.Engine.Timing;
using Vanguard.Engine.UI;

namespace Vanguard.Game.MissionObjects.Helpers;

/// <summary>
/// Development overlay: the smoothed frame time and rate in a dark-blue line at the top left. Off unless the
/// program was started with it or its key is pressed; it keeps measuring while hidden.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const string Format = "{0:0.0} ms ({1:0.} fps)";
    /// <summary>The label's height and font size as percentages of the screen height.</summary>
    public const int HeightPercent = 2;
    public const int FontPercent = 3;
    // Rewriting the line at most this often keeps the text cache from re-rendering it every frame.
    private const float RefreshSeconds = 0.25f;

    public Text? label;
    public Key toggleKey = Key.F3;
    public bool shown;

    private float deltaTime;
    private float refreshedAt = float.NegativeInfinity;

    /// <summary>The smoothed frame time, seconds.</summary>
    public float smoothedFrameTime => deltaTime;

    protected override void Start()
    {
        Time.timeScale = 1f;
        Show(shown);
    }

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * 0.1f;
        if (World.Current.Input.GetKeyDown(toggleKey)) Show(!shown);
        if (!shown || label == null || Time.unscaledTime - refreshedAt < RefreshSeconds || !(deltaTime > 0f)) return;
        refreshedAt = Time.unscaledTime;
        label.text = Line(deltaTime);
    }

    /// <summary>The overlay's text for a frame time in seconds.</summary>
    public static string Line(float frameSeconds) => string.Format(CultureInfo.InvariantCulture, Format, frameSeconds * 1000f, 1f / frameSeconds);

    public void Show(bool on)
    {
        shown = on;
        refreshedAt = float.NegativeInfinity;
        label?.sceneObject.SetActive(on);
    }
}
