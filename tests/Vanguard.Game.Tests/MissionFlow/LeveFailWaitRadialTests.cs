/*
 * Checks the radial countdown of the fail screen, which starts when the screen is activated,
 * empties its image over five seconds of game time and then raises a static event. The constructor
 * wires an inactive screen and subscribes a counter, and each test activates the screen and steps
 * fixed frames through Frames.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.MissionFlow;
using Time = Vanguard.Engine.Timing.Time;

namespace Vanguard.Game.Tests.MissionFlow;

public sealed class LeveFailWaitRadialTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly World world;
    private readonly SceneObject screen;
    private readonly LeveFailWaitRadial countdown;
    private readonly Image radial;
    private int raised;

    public LeveFailWaitRadialTests()
    {
        world = new World(1);
        screen = new SceneObject("FailScreen");
        // The screen is inactive while the component is added and given its image, so activation
        // in the test finds the image wired.
        screen.SetActive(false);
        countdown = screen.AddComponent<LeveFailWaitRadial>();
        radial = new SceneObject("Radial", screen.transform).AddComponent<Image>();
        countdown.radial = radial;
        LeveFailWaitRadial.Radial += OnRadial;
    }

    /// <summary>
    /// The event is static and outlives the test, so the handler must be removed or later raises
    /// would still reach this instance.
    /// </summary>
    public void Dispose() => LeveFailWaitRadial.Radial -= OnRadial;

    [Fact]
    public void It_empties_over_five_seconds_and_raises_once()
    {
        radial.fillAmount = 0.2f;
        radial.enabled = false;
        screen.SetActive(true);
        Assert.Equal(1f, radial.fillAmount);
        Assert.True(radial.enabled);

        // 150 frames of 1/60 s are 2.5 s, half of the five. The next 160 bring the total to about
        // 5.17 s, just past the end.
        Frames(150);
        Assert.InRange(radial.fillAmount, 0.49f, 0.51f);
        Assert.Equal(0, raised);

        Frames(160);
        Assert.Equal(0f, radial.fillAmount);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void At_the_result_screens_time_scale_it_does_not_visibly_move()
    {
        Time.timeScale = 0.0000001f;
        screen.SetActive(true);
        // Ten seconds of frames at this scale are about a millionth of a second of game time.
        Frames(600);
        Assert.True(radial.fillAmount > 0.999f);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Stop_hides_and_freezes_it_and_reopening_starts_over()
    {
        screen.SetActive(true);
        Frames(60);
        countdown.Stop();
        Assert.False(radial.enabled);
        Assert.Equal(1f, radial.fillAmount);
        Frames(400);
        Assert.Equal(1f, radial.fillAmount);
        Assert.Equal(0, raised);

        screen.SetActive(false);
        screen.SetActive(true);
        Frames(60);
        Assert.True(radial.enabled);
        Assert.InRange(radial.fillAmount, 0.79f, 0.81f);
    }

    private void OnRadial() => raised++;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }
}
