/*
 * Checks that RunUntilStopped returns the frames run by that call, whether the limit or the quit
 * condition ends it.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Hosting;

namespace Vanguard.Engine.Tests.Hosting;

public sealed class HeadlessRunnerTests
{
    [Fact]
    public void The_program_loop_runs_until_the_game_quits_or_the_frame_limit()
    {
        var runner = new HeadlessRunner(new World(1));

        Assert.Equal(30, runner.RunUntilStopped(() => false, frameLimit: 30));
        Assert.Equal(30, runner.world.Time.frameCount);

        // The frame count carries on, so this is 30 + 12 = 42.
        var quitAt = runner.world.Time.frameCount + 12;
        Assert.Equal(12, runner.RunUntilStopped(() => runner.world.Time.frameCount >= quitAt));
    }
}
