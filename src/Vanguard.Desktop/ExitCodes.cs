namespace Vanguard.Desktop;

/// <summary>What the program's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The window could not be opened.</summary>
    public const int NoWindow = 1;

    /// <summary>The command line was wrong, or the data folder it names cannot be used.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int AlreadyRunning = 3;
}
