namespace Vanguard.Engine.Platform;

/// <summary>The program around one world: its data folder, the host's services, the wall clock, quality and screen sleep.</summary>
public sealed class ApplicationState
{
    public ApplicationState(IPlatformServices services) => Services = services;

    /// <summary>The folder that holds the profile, the checkpoint file, logs and screenshots.</summary>
    public string persistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "VanguardOps");

    public IPlatformServices Services { get; set; }

    /// <summary>Local wall-clock time as 100-nanosecond ticks since 1 January of year 1; replaceable for tests.</summary>
    public Func<long> LocalTicks { get; set; } = static () => DateTime.Now.Ticks;

    /// <summary>Universal wall-clock time in 100-nanosecond ticks, for real time as it passes; replaceable for tests.</summary>
    public Func<long> UtcTicks { get; set; } = static () => DateTime.UtcNow.Ticks;

    /// <summary>The graphics quality level, 0 lowest; a new run starts at the highest until the game sets its own.</summary>
    public int qualityLevel { get; internal set; } = Rendering.QualityProfile.HighestLevel;

    /// <summary>Screen sleep time-out: <see cref="Application.NeverSleep"/> keeps the display on.</summary>
    public int sleepTimeout { get; internal set; } = Application.SystemSetting;
}
