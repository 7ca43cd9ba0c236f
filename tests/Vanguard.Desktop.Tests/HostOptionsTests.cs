/*
 * Checks how HostOptions.Parse turns arguments and environment lookups into options. The
 * environment comes in as a function, so these tests don't depend on the variables of the machine.
 * On bad input Parse returns null and sets an error message.
 */
namespace Vanguard.Desktop.Tests;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Answers null for every name, as if no variable were set.
    /// </summary>
    private static string? NoEnvironment(string name) => null;

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", " ")]
    [InlineData("--screenshot", "")]
    [InlineData("--scene", "")]
    public void An_empty_value_is_refused_with_a_message(string option, string value)
    {
        Assert.Null(HostOptions.Parse([option, value], NoEnvironment, out var error));
        Assert.Equal($"Option '{option}' needs a value.", error);
    }

    [Fact]
    public void A_path_with_a_nul_character_is_refused_with_a_message()
    {
        // The NUL sits inside the text, so the value is not blank and gets a different refusal
        // from the missing-value one.
        Assert.Null(HostOptions.Parse(["--data-dir", "bad\0path"], NoEnvironment, out var error));
        Assert.Contains("not usable", error);
    }

    [Fact]
    public void The_data_folder_comes_from_the_option_then_the_environment_then_the_home_folder()
    {
        // The lookup here answers every name with /tmp/b, so the result shows that the option wins
        // over the environment.
        Assert.Equal("/tmp/a", HostOptions.Parse(["--data-dir", "/tmp/a"], _ => "/tmp/b", out _)!.DataDirectory);
        Assert.Equal("/tmp/b", HostOptions.Parse([], name => name == "VANGUARD_DATA_DIR" ? "/tmp/b" : null, out _)!.DataDirectory);
        Assert.Equal("/home/p/.local/share/VanguardOps", HostOptions.Parse([], name => name == "HOME" ? "/home/p" : null, out _)!.DataDirectory);
    }

    [Fact]
    public void The_frame_time_overlay_is_off_unless_asked_for()
    {
        Assert.False(HostOptions.Parse([], NoEnvironment, out _)!.ShowFrameTime);
        Assert.True(HostOptions.Parse(["--fps"], NoEnvironment, out _)!.ShowFrameTime);
        Assert.Contains("--fps", HostOptions.Usage);
    }

    [Fact]
    public void The_frame_time_log_is_off_unless_asked_for()
    {
        Assert.False(HostOptions.Parse([], NoEnvironment, out _)!.PerfLog);
        Assert.True(HostOptions.Parse(["--perf-log", "--frames", "10"], NoEnvironment, out _)!.PerfLog);
        Assert.Contains("--perf-log", HostOptions.Usage);
    }
}
