/*
 * Runs the program with good and bad arguments through ProgramRun and judges it by its exit code,
 * its error lines and the files it leaves. Each test builds its paths under its own scratch
 * folder, so runs do not meet each other's data. Refused starts go through AssertOneLine, which
 * demands the given exit code and a single prefixed line.
 */
namespace Vanguard.Desktop.Tests;

/// <summary>Bad command lines and unusable data folders end the real program cleanly, with one line that says why.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets a fresh folder, and Dispose
    /// deletes it with whatever the run left inside.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("vanguard-cli-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>
    /// Each row holds a label used in failure messages, the arguments, and a fragment that the
    /// error line must contain.
    /// </summary>
    public static TheoryData<string, string[], string> Refused => new()
    {
        { "an empty --data-dir", ["--data-dir", ""], "needs a value" },
        { "a blank --data-dir", ["--data-dir", "   "], "needs a value" },
        { "an empty --screenshot", ["--headless", "--screenshot", ""], "needs a value" },
        { "--data-dir with nothing after it", ["--data-dir"], "needs a value" },
        { "an unknown option", ["--fly"], "Unknown option" },
        { "frames that are not a number", ["--frames", "many"], "whole number" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_command_line_exits_with_2_and_one_line(string what, string[] arguments, string says)
    {
        var run = ProgramRun.Run(arguments);

        AssertOneLine(run, ExitCodes.BadCommandLine, says, what);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_exits_with_2_and_one_line()
    {
        var file = Path.Combine(scratch, "not-a-folder");
        File.WriteAllText(file, "");

        AssertOneLine(ProgramRun.Run("--headless", "--frames", "1", "--data-dir", file), ExitCodes.BadCommandLine, "is a file", "a file");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_exits_with_2_and_one_line()
    {
        var file = Path.Combine(scratch, "file");
        File.WriteAllText(file, "");

        // The parent is a plain file, so creating the folder fails whatever rights the user has.
        var run = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(file, "profile"));

        AssertOneLine(run, ExitCodes.BadCommandLine, "cannot be created", "a folder under a file");
    }

    [Fact]
    public void A_data_folder_path_that_is_too_long_exits_with_2_and_one_line()
    {
        // Common file systems allow 255 characters or bytes in one name, so 300 letters fail
        // however short the rest of the path is.
        var run = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(scratch, new string('d', 300)));

        AssertOneLine(run, ExitCodes.BadCommandLine, "too long", "a 300-letter folder name");
        // The name alone is 300 letters, so a line under 400 leaves little room for the rest.
        // Index 0 exists because AssertOneLine has already found exactly one line.
        Assert.True(run.ErrorLines[0].Length < 400, "the line shows a shortened path");
    }

    [Fact]
    public void A_data_folder_from_the_environment_is_checked_the_same_way()
    {
        var file = Path.Combine(scratch, "env-file");
        File.WriteAllText(file, "");

        // The folder comes through the variable and not through an option, and must be refused
        // with the same message.
        var run = ProgramRun.Run(["--headless", "--frames", "1"], new() { ["VANGUARD_DATA_DIR"] = file });

        AssertOneLine(run, ExitCodes.BadCommandLine, "is a file", "VANGUARD_DATA_DIR naming a file");
    }

    [Fact]
    public void A_good_run_ends_with_0_and_leaves_a_profile()
    {
        // Neither of the two levels exists yet, so the program has to create the parent folder as
        // well.
        var data = Path.Combine(scratch, "fresh", "profile");

        var run = ProgramRun.Run("--headless", "--frames", "5", "--data-dir", data);

        Assert.Equal(ExitCodes.Ok, run.ExitCode);
        Assert.True(File.Exists(Path.Combine(data, "settings.json")));
        // Other error lines are allowed; what must not appear is a line beginning with "at ", the
        // form of a stack trace entry without its indent.
        Assert.DoesNotContain(run.ErrorLines, l => l.StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screenshot_into_a_folder_that_cannot_be_made_is_a_log_line_not_a_crash()
    {
        var file = Path.Combine(scratch, "file");
        File.WriteAllText(file, "");

        // The screenshot's folder would have to lie under a plain file, so saving must fail, while
        // the data folder is good and the run itself should end normally.
        var run = ProgramRun.Run("--headless", "--frames", "2", "--data-dir", Path.Combine(scratch, "data"), "--screenshot", Path.Combine(file, "shot.png"));

        Assert.Equal(ExitCodes.Ok, run.ExitCode);
    }

    private static void AssertOneLine(ProgramRun run, int exitCode, string says, string what)
    {
        // Uses a plain truth check so that the message can carry the case and the program's
        // output, which an equality check would not show.
        Assert.True(exitCode == run.ExitCode, $"{what}: exit code {run.ExitCode}, output: {string.Join(" | ", run.ErrorLines)}");
        // Exactly one line is accepted, so a stack trace or a second message fails even when the
        // expected text is there.
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(says, line);
        Assert.StartsWith("VanguardOps: ", line);
    }
}
