/*
 * Turns the command line and a few environment variables into one settings object. Parse walks the
 * arguments once, and the Take helpers read and check the values that follow options, moving the
 * shared index past them. The first bad argument ends parsing with null and a message, so a caller
 * gets either complete settings or an error. The data folder is settled last, because the
 * environment counts only when no option named a folder.
 */
namespace Vanguard.Desktop;

/// <summary>What the command line asks of the program.</summary>
public sealed class HostOptions
{
    /// <summary>
    /// Written by hand beside the switch in Parse and the numbers in ExitCodes, so a new option or
    /// code has to be added here too.
    /// </summary>
    public const string Usage =
        "Usage: VanguardOps [options]\n" +
        "  --data-dir DIR      folder for the profile, checkpoint, logs and screenshots\n" +
        "  --headless          run the game loop with no window (fixed 1/60 s steps)\n" +
        "  --frames N          quit after N frames\n" +
        "  --screenshot FILE   save the last frame as a PNG before quitting\n" +
        "  --scene NAME        start in the named scene\n" +
        "  --seed N            seed of the game's random source\n" +
        "  --perf-log          log and show the frame time (mean, p99, fps, draw calls) every few seconds\n" +
        "  --audio-capture FILE  write the sound to a WAV file instead of the sound device\n" +
        "  --translate-host URL  the translation service the tool scene (--scene Translation) asks, http or https\n" +
        "  --fps               show the frame time at the top left (F3 switches it; F12 saves a screenshot)\n" +
        "  --help              show this help\n" +
        "Exit codes: 0 done, 1 no window, 2 bad option or unusable data folder, 3 another copy runs on the data folder";

    /// <summary>
    /// A full path once Parse has succeeded, whichever source it came from.
    /// </summary>
    public string DataDirectory { get; private set; } = string.Empty;

    public bool Headless { get; private set; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Full path of the PNG to save from the last frame, or null.</summary>
    public string? ScreenshotPath { get; private set; }

    public string? SceneName { get; private set; }

    /// <summary>
    /// Null when not given; any int is accepted, zero and negatives included.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>Full path of the WAV file the sound is recorded to instead of being played, or null.</summary>
    public string? AudioCapturePath { get; private set; }

    /// <summary>The translation service of the translation tool, an http or https address; null when not given.</summary>
    public string? TranslateHost { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Whether the frame-time overlay is on from the start.</summary>
    public bool ShowFrameTime { get; private set; }
    /// <summary>Whether the window logs a line of frame-time figures every few seconds.</summary>
    public bool PerfLog { get; private set; }

    /// <summary>Parses the arguments; on a bad one returns null and sets the error message.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string? error)
    {
        var options = new HostOptions();
        error = null;
        // Stays null until the option is seen, which later decides both the fallback and the
        // source named in an error.
        string? dataDir = null;
        // TakeValue also advances i, so a value is not read again as an option. A repeated option
        // overwrites the earlier one: "--frames 10 --frames 20" gives 20.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad option later in the line still gives an
                    // error instead of the help.
                    options.ShowHelp = true;
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--fps":
                    options.ShowFrameTime = true;
                    break;
                case "--perf-log":
                    options.PerfLog = true;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, arg, out dataDir, out error)) return null;
                    break;
                case "--screenshot":
                    // The second check runs only if a value was found, and its error replaces the
                    // null left by the first. A relative path is resolved against the current
                    // directory at this moment.
                    if (!TakeValue(args, ref i, arg, out var shot, out error) || !TakeFullPath(arg, shot, out var shotPath, out error)) return null;
                    options.ScreenshotPath = shotPath;
                    break;
                case "--audio-capture":
                    if (!TakeValue(args, ref i, arg, out var capture, out error) || !TakeFullPath(arg, capture, out var capturePath, out error)) return null;
                    options.AudioCapturePath = capturePath;
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, arg, out var scene, out error)) return null;
                    options.SceneName = scene;
                    break;
                case "--frames":
                    // The minimum of 1 refuses "--frames 0"; running without a limit is asked for
                    // by leaving the option out.
                    if (!TakeNumber(args, ref i, arg, 1, out var frames, out error)) return null;
                    options.Frames = frames;
                    break;
                case "--translate-host":
                    if (!TakeValue(args, ref i, arg, out var translateHost, out error)) return null;
                    // The scheme test is needed besides the parse, since "localhost:5000" is a
                    // valid absolute address whose scheme is "localhost". The text is kept as
                    // typed, not as the parsed address.
                    if (!Uri.TryCreate(translateHost, UriKind.Absolute, out var service) || (service.Scheme != Uri.UriSchemeHttp && service.Scheme != Uri.UriSchemeHttps))
                    {
                        error = $"Option '{arg}' needs an http or https address, not '{translateHost}'.";
                        return null;
                    }
                    options.TranslateHost = translateHost;
                    break;
                case "--seed":
                    // With int.MinValue as minimum the range check can't fail, so only text that
                    // isn't an int is refused.
                    if (!TakeNumber(args, ref i, arg, int.MinValue, out var seed, out error)) return null;
                    options.Seed = seed;
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        var folder = dataDir ?? DefaultDataDirectory(environment);
        if (!TakeFullPath(dataDir != null ? "--data-dir" : "VANGUARD_DATA_DIR", folder, out var fullFolder, out error)) return null;
        options.DataDirectory = fullFolder;
        return options;
    }

    /// <summary>VANGUARD_DATA_DIR, else $XDG_DATA_HOME/VanguardOps, else ~/.local/share/VanguardOps.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var explicitDir = environment("VANGUARD_DATA_DIR");
        // A blank variable counts as unset. A relative path is accepted here, and Parse makes it
        // full.
        if (!string.IsNullOrWhiteSpace(explicitDir)) return explicitDir;
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored and the home folder used instead; "/srv/data" gives
        // "/srv/data/VanguardOps".
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "VanguardOps");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "VanguardOps");
    }

    /// <summary>
    /// Reads the argument after the option and leaves i on it, so the loop's own increment lands on
    /// the next option. On failure i doesn't move.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string option, out string value, out string? error)
    {
        // Only a double dash marks a missing value: "--scene --fps" is refused, while "--seed -5"
        // passes and gives -5.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
        {
            value = string.Empty;
            error = $"Option '{option}' needs a value.";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Checks the form of the path only; it neither looks for the file or folder nor creates it.
    /// </summary>
    private static bool TakeFullPath(string source, string path, out string fullPath, out string? error)
    {
        try
        {
            fullPath = Path.GetFullPath(path);
            error = null;
            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // The out value must be set on failure too; the caller returns null without using it.
            fullPath = string.Empty;
            error = $"The path given by {source} is not usable: {failure.Message}";
            return false;
        }
    }

    private static bool TakeNumber(IReadOnlyList<string> args, ref int i, string option, int minimum, out int value, out string? error)
    {
        value = 0;
        if (!TakeValue(args, ref i, option, out var text, out error)) return false;
        // The invariant culture keeps parsing the same under any system locale. Text beyond the
        // int range, such as "3000000000", fails to parse and gets the same message as a word.
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value) || value < minimum)
        {
            // The lower bound is mentioned only when there is a real one, so a seed error doesn't
            // quote int.MinValue.
            error = minimum > int.MinValue
                ? $"Option '{option}' needs a whole number of at least {minimum}, not '{text}'."
                : $"Option '{option}' needs a whole number, not '{text}'.";
            return false;
        }
        return true;
    }
}
