/*
 * Checks the table of quality profiles, how a world takes up a chosen level, and how the height of
 * the drawn image is worked out. Profiles are looked up by level number, and the level in force
 * belongs to the current world, so creating a new world resets it. The render height comes from
 * the player's setting if there is one, and otherwise from the window height times the profile's
 * share.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;
using Vanguard.Engine.Rendering;

namespace Vanguard.Engine.Tests.Rendering;

public sealed class QualityAndDisplayTests
{
    [Fact]
    public void Each_quality_level_costs_no_less_than_the_one_below_and_out_of_range_levels_read_as_the_nearest()
    {
        // Starts at 1 because each level is compared with the one below it.
        for (var level = 1; level <= QualityProfile.HighestLevel; level++)
        {
            var lower = QualityProfile.ForLevel(level - 1);
            var profile = QualityProfile.ForLevel(level);
            Assert.True(profile.shadowMapSize >= lower.shadowMapSize && profile.particleScale >= lower.particleScale
                && profile.effectScale >= lower.effectScale && profile.maxPointLights >= lower.maxPointLights, $"level {level}");
        }
        Assert.False(QualityProfile.ForLevel(0).shadows);
        Assert.False(QualityProfile.ForLevel(0).detailedViewModel);
        Assert.True(QualityProfile.ForLevel(3).shadows);
        Assert.Equal(2048, QualityProfile.ForLevel(5).shadowMapSize);
        // Same instance, not just equal values: levels outside the table are clamped to its ends.
        Assert.Same(QualityProfile.ForLevel(0), QualityProfile.ForLevel(-4));
        Assert.Same(QualityProfile.ForLevel(5), QualityProfile.ForLevel(9));
        // Scaling down at the lowest level must not remove a single effect altogether, while a
        // request for zero stays zero.
        Assert.Equal(1, QualityProfile.ForLevel(0).ScaleEffects(1));
        Assert.Equal(0, QualityProfile.ForLevel(0).ScaleParticles(0));
        Assert.Equal([0, 0, 0, 0, 2, 4], Enumerable.Range(0, 6).Select(l => QualityProfile.ForLevel(l).antialiasingSamples));
        // Low and medium draw the world smaller and scale it up, low never at more pixels than medium; high draws every pixel of the window.
        Assert.True(QualityProfile.ForLevel(3).renderScale < 1f);
        Assert.True(QualityProfile.ForLevel(0).renderScale <= QualityProfile.ForLevel(3).renderScale);
        Assert.Equal(1f, QualityProfile.ForLevel(5).renderScale);
    }

    [Fact]
    public void The_world_follows_the_quality_level_set_and_a_new_world_starts_at_the_highest()
    {
        _ = new World(1);
        Assert.Equal(QualityProfile.HighestLevel, QualitySettings.current.level);

        Application.SetQualityLevel(3, false);

        Assert.Equal(3, QualitySettings.current.level);
        // The static settings now read from the new world, so the level 3 chosen before is gone.
        _ = new World(2);
        Assert.Equal(QualityProfile.HighestLevel, QualitySettings.current.level);
    }

    /// <summary>
    /// A positive height is used as asked, even above the window's (1080 for 720), and ignores the
    /// share (506 at 0.75), but is raised to the minimum. Zero or less means the window times the
    /// share: 720 * 0.75 = 540, and 1081 * 0.75 = 810.75 rounds to 811. A share of 0 still draws
    /// 180 lines, and a share of 3 draws no more than the window.
    /// </summary>
    [Theory]
    [InlineData(0, 720, 1f, 720)]
    [InlineData(506, 720, 1f, 506)]
    [InlineData(1080, 720, 1f, 1080)]
    [InlineData(720, 1440, 1f, 720)]
    [InlineData(100, 720, 1f, DisplaySettings.MinimumRenderHeight)]
    [InlineData(-5, 900, 1f, 900)]
    [InlineData(0, 720, 0.75f, 540)]
    [InlineData(0, 1081, 0.75f, 811)]
    [InlineData(506, 720, 0.75f, 506)]
    [InlineData(0, 720, 0f, 180)]
    [InlineData(0, 720, 3f, 720)]
    public void The_internal_height_is_the_one_asked_for_or_the_quality_levels_share_of_the_windows_when_none_is(int asked, int window, float share, int drawn)
    {
        var world = new World(1);

        // The static setting writes to the current world, so the world has to exist first.
        DisplaySettings.renderHeight = asked;

        Assert.Equal(drawn, world.Rendering.Display.HeightFor(window, share));
    }
}
