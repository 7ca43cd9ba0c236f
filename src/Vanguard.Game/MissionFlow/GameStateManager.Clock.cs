using System.Globalization;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Mathematics;
using Vanguard.Engine.Timing;

namespace Vanguard.Game.MissionFlow;

public sealed partial class GameStateManager
{
    private const string TimeOverText = "Time Over.";
    private const string ZeroClockText = "00:00";
    private const float AlarmSeconds = 10f;

    /// <summary>In the last this many seconds of a timed level the clock turns <see cref="lowTimeColor"/> and beeps every second.</summary>
    public float lowTimeSeconds = 30f;
    public Color lowTimeColor = new(1f, 0.25f, 0.2f);
    /// <summary>The beep of each of the last seconds (none: silent).</summary>
    public AudioClip? lowTimeBeep;

    private float shownMinutes = float.NaN;
    private int shownSeconds = -1;
    private bool lowTimeShown;
    private Color clockColor;

    /// <summary>The clock: counts down on game time, sounds the alarm for the last ten seconds, ends the level at zero.</summary>
    public void TimeDown()
    {
        if (!timeCheck) return;
        if (seconds <= 0f)
        {
            if (minutes >= 1f)
            {
                seconds = 59f;
                minutes -= 1f;
            }
            else
            {
                seconds = 0f;
                minutes = 0f;
            }
        }
        else
        {
            seconds -= Time.deltaTime;
            ShowClock();
        }
        if (minutes <= 0f && seconds <= AlarmSeconds && !alarmCheck)
        {
            alarmCheck = true;
            source?.PlayOneShot(alarm);
        }
        if (minutes <= 0f && seconds <= 0f)
        {
            source?.PlayOneShot(loseEffect);
            TimeFailed();
        }
    }

    /// <summary>Time-out: the failure screen with "Time Over.", no energy spent, the world running on.</summary>
    public void TimeFailed()
    {
        // The clock stops even when the time-out comes too late to count, or it would end the level every frame.
        timeCheck = false;
        if (!DecideOutcome(nameof(TimeFailed))) return;
        Time.timeScale = 1f;
        SetActive(levelFailScreen, true);
        SetActive(miniMapObject, false);
        if (timesUpText != null)
        {
            timesUpText.sceneObject.SetActive(true);
            timesUpText.text = TimeOverText;
        }
        if (timeText != null) timeText.text = ZeroClockText;
    }

    // The text changes once a second; building it only then keeps the frame free of garbage.
    private void ShowClock()
    {
        if (timeText == null) return;
        var whole = (int)MathF.Floor(MathF.Max(seconds, 0f));
        if (whole == shownSeconds && minutes.Equals(shownMinutes)) return;
        shownSeconds = whole;
        shownMinutes = minutes;
        var minutePart = minutes.ToString(CultureInfo.InvariantCulture);
        timeText.text = (minutes < 10f ? "0" : string.Empty) + minutePart + ":" + (whole < 10 ? "0" : string.Empty) + whole.ToString(CultureInfo.InvariantCulture);
        WarnOfLowTime(minutes <= 0f && whole < lowTimeSeconds);
    }

    // Each second shown in the last stretch is a beep, so the player hears the time run out without looking.
    private void WarnOfLowTime(bool low)
    {
        if (low != lowTimeShown)
        {
            if (low) clockColor = timeText!.color;
            timeText!.color = low ? lowTimeColor : clockColor;
            lowTimeShown = low;
        }
        if (low) source?.PlayOneShot(lowTimeBeep);
    }
}
