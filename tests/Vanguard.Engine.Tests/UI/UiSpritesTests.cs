/*
 * Checks the generated sprites by reading the alpha of chosen pixels, for icons, circles, rings
 * and rounded boxes.
 */
using Vanguard.Engine.UI;

namespace Vanguard.Engine.Tests.UI;

public sealed class UiSpritesTests
{
    /// <summary>
    /// Built from the enum, so a newly added icon is tested without a change here.
    /// </summary>
    public static TheoryData<UiIcon> Icons => new(Enum.GetValues<UiIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_has_a_visible_shape_and_transparent_corners(UiIcon icon)
    {
        var sprite = UiSprites.Icon(icon, 32);
        var opaque = 0;
        // Starts at 3 and steps by 4 to visit just the alpha byte of each pixel.
        for (var i = 3; i < sprite.pixels.Length; i += 4)
            if (sprite.pixels[i] > 128) opaque++;

        // Between 51 and 768 of the 1024 pixels, which rules out both an empty icon and a filled
        // square.
        Assert.InRange(opaque, 32 * 32 / 20, 32 * 32 * 3 / 4);
        Assert.Equal(0, Alpha(sprite, 0, 0));
        // Asking again for the same icon and size returns the same instance.
        Assert.Same(sprite, UiSprites.Icon(icon, 32));
    }

    [Fact]
    public void Circles_rings_and_rounded_boxes_cover_what_they_should()
    {
        var circle = UiSprites.Circle(64);
        Assert.Equal(255, Alpha(circle, 32, 32));
        Assert.Equal(0, Alpha(circle, 1, 1));

        var ring = UiSprites.Ring(64, 0.1f);
        Assert.Equal(0, Alpha(ring, 32, 32));
        Assert.Equal(255, Alpha(ring, 32, 2));

        var box = UiSprites.RoundedRect(100, 40, 12);
        Assert.Equal((100, 40), (box.width, box.height));
        Assert.Equal(0, Alpha(box, 0, 0));
        // The middle of a straight edge is fully opaque right up to the border.
        Assert.Equal(255, Alpha(box, 50, 0));
        Assert.Equal(255, Alpha(box, 50, 20));

        Assert.Throws<ArgumentOutOfRangeException>(() => UiSprites.Circle(0));
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each and alpha last: (50, 20) in a 100 px wide
    /// box is byte (2000 + 50) * 4 + 3 = 8203.
    /// </summary>
    private static int Alpha(Sprite sprite, int x, int y) => sprite.pixels[(y * sprite.width + x) * 4 + 3];
}
