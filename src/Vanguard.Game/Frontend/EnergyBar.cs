using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Game.Profile;

namespace Vanguard.Game.Frontend;

/// <summary>
/// The energy meter of the running program. At program start it credits one point per whole hour since the last
/// refill (up to a full meter); while the program runs and the meter is not full it gives one more point every
/// ten minutes of real time, measured on the wall clock: a stalled or slow frame costs the countdown nothing.
/// </summary>
public sealed class EnergyBar : Behaviour
{
    public const int FullEnergy = 10;

    /// <summary>Real seconds between two timed points.</summary>
    public const float RefillIntervalSeconds = 600f;
    private const double TicksPerHour = 36_000_000_000d;
    private const int HoursForFullMeter = 11;

    private static readonly WorldLocal<EnergyBar?> registered = new();

    public static EnergyBar? instance { get => registered.Value; set => registered.Value = value; }

    /// <summary>Refill interval setting; scaled by 1000 when the meter first runs.</summary>
    public float secondsToWait = 5f;

    /// <summary>Points a timed refill is meant to give.</summary>
    public int EnergyAfterTimer = 1;

    private ulong lastChestOpen;
    private string remainingTime = string.Empty;
    private float secondLeft;
    private bool duplicate;
    private long clockTicks;

    /// <summary>Seconds until the next timed point while the meter is not full.</summary>
    public float secondsUntilNextPoint
    {
        get => secondLeft;
        set => secondLeft = value;
    }

    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this)
        {
            // Every later visit to a scene that carries the meter brings a copy; the first meter keeps the run.
            duplicate = true;
            SceneObject.Destroy(sceneObject);
            return;
        }
        instance = this;
        secondLeft = RefillIntervalSeconds;
    }

    protected override void Start()
    {
        if (duplicate) return;
        SceneObject.DontDestroyOnLoad(sceneObject);
        clockTicks = Application.UtcTicks();
        secondsToWait *= 1000f;
        var stored = ProfileManager.GetLastChestOpen();
        if (!ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out lastChestOpen))
        {
            Log.Warning($"Energy: the stored refill time '{stored}' is not a tick count; no hours are credited.");
            return;
        }
        CalculateHoursAfterPlayerReturn();
    }

    protected override void Update()
    {
        if (duplicate) return;
        var now = Application.UtcTicks();
        // A clock set back gives no time, and takes none.
        var elapsed = Math.Max(0L, now - clockTicks) / (double)TimeSpan.TicksPerSecond;
        clockTicks = now;
        if (ProfileManager.GetEnergy() >= FullEnergy)
        {
            secondLeft = RefillIntervalSeconds;
            return;
        }
        secondLeft -= (float)elapsed;
        // After a long stall several points may be due; a full meter's worth per frame at most.
        for (var credited = 0; credited < FullEnergy && secondLeft < 0f && ProfileManager.GetEnergy() < FullEnergy; credited++)
        {
            IsEnergyAvailable();
            secondLeft += RefillIntervalSeconds;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Records now as the moment of the last refill.</summary>
    public void CollectEnergy()
    {
        lastChestOpen = (ulong)Math.Max(0L, Application.LocalTicks());
        ProfileManager.SetLastChestOpen(lastChestOpen.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Credits one point once the countdown has run out.</summary>
    public void IsEnergyAvailable()
    {
        if (secondLeft >= 0f) return;
        // The top bar hears of the new point through the profile's change event.
        using (ProfileManager.ChangeSet())
        {
            ProfileManager.SetEnergy(ProfileManager.GetEnergy() + 1);
            CollectEnergy();
        }
    }

    /// <summary>The countdown as " H h M m SS s "; whole hours are taken off the countdown itself.</summary>
    public string TimeRemaining()
    {
        remainingTime = " ";
        var hours = (int)secondLeft / 3600;
        remainingTime += hours.ToString(CultureInfo.InvariantCulture) + " h ";
        secondLeft -= hours * 3600;
        var minutes = (int)secondLeft / 60;
        remainingTime += minutes.ToString(CultureInfo.InvariantCulture) + " m ";
        remainingTime += (secondLeft % 60f).ToString("00", CultureInfo.InvariantCulture) + " s ";
        return remainingTime;
    }

    private void CalculateHoursAfterPlayerReturn()
    {
        var now = Application.LocalTicks();
        // A clock set back before the stored time credits nothing and keeps the stored time.
        if (now < 0 || lastChestOpen > (ulong)now) return;
        var hours = (long)((now - (long)lastChestOpen) / TicksPerHour);
        if (hours >= HoursForFullMeter) ProfileManager.SetEnergy(FullEnergy);
        else if (hours >= 1) ProfileManager.SetEnergy((int)Math.Min(FullEnergy, ProfileManager.GetEnergy() + hours));
        else return;
        CollectEnergy();
    }
}
