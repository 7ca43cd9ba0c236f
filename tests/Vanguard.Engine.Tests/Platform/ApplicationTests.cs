/*
 * Checks which addresses the static Application hands to the platform, and how RandomSource
 * behaves when seeded. The address test reads the result back from a headless platform that lists
 * what was opened, while the random test needs no world.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Tests.Platform;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_are_opened(string? address, bool opened)
    {
        var platform = new HeadlessPlatformServices();
        // Application is static, so creating the world with this platform is what lets the list
        // below record its calls.
        _ = new World(platform: platform);
        Assert.Equal(opened, Application.OpenURL(address));
        Assert.Equal(opened ? 1 : 0, platform.OpenedAddresses.Count);
    }

    [Fact]
    public void Seeded_random_sources_repeat_and_ranges_are_half_open()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 100; i++)
        {
            var value = a.Range(0, 50);
            Assert.Equal(value, b.Range(0, 50));
            Assert.InRange(value, 0, 49);
        }
        // An empty range returns its lower bound, although the upper bound is otherwise excluded.
        Assert.Equal(5, a.Range(5, 5));
    }
}
