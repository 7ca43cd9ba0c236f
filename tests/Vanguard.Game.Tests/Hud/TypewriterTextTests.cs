/*
 * Checks typing speed, stopping, skipping and character boundaries of the typewriter effect. Build
 * puts a Text and a TypewriterText on one object, and Frames moves time on in steps of a sixtieth
 * of a second.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.Platform.Hud;

namespace Vanguard.Game.Tests.Hud;

public sealed class TypewriterTextTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Frame counts fall between two characters to keep clear of rounding: 21 frames are 0.35 s,
    /// which at 0.1 s per character gives 3. The last case runs far past the 12 characters, so
    /// typing has ended.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 21, 3)]
    [InlineData(0.1f, 57, 9)]
    [InlineData(0.05f, 600, 12)]
    public void Types_one_character_per_interval(float timePerChar, int frames, int expected)
    {
        var (world, typewriter, text) = Build();
        typewriter.StartTyping("Move out now", timePerChar);

        Frames(world, frames);

        Assert.Equal("Move out now".Substring(0, expected), text.text);
        Assert.Equal(expected < 12, typewriter.isTyping);
    }

    [Fact]
    public void The_default_pace_is_used_when_none_is_given()
    {
        var (world, typewriter, text) = Build();
        typewriter.StartTyping("abcdefghij");

        Frames(world, 10);

        // Five characters in 10 frames puts the default interval at about 0.03 s.
        Assert.Equal(5, text.text.Length);
    }

    [Fact]
    public void Stop_keeps_what_was_typed_and_types_no_more()
    {
        var (world, typewriter, text) = Build();
        typewriter.StartTyping("Secure the laptop", 0.1f);
        Frames(world, 27);

        typewriter.Stop();
        // Two more seconds would be enough to type the rest, so an effect that kept running would
        // show.
        Frames(world, 120);

        Assert.Equal("Secu", text.text);
        Assert.False(typewriter.isTyping);
    }

    [Fact]
    public void Skip_shows_everything_and_finishes_once()
    {
        var (world, typewriter, text) = Build();
        var finished = 0;
        typewriter.Finished += () => finished++;
        typewriter.StartTyping("Plant the bomb", 0.1f);
        Frames(world, 3);

        typewriter.SkipToEnd();
        // The whole text needs 1.4 s and these frames last over 3 s, so a typewriter still running
        // after the skip would raise Finished a second time.
        Frames(world, 200);

        Assert.Equal("Plant the bomb", text.text);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_never_cut_in_half()
    {
        var (world, typewriter, text) = Build();
        typewriter.StartTyping("a\U0001F600b", 0.1f);

        // About 0.22 s allows two characters. The second takes two UTF-16 units, so counting by
        // char would stop after its first half.
        Frames(world, 13);

        Assert.Equal("a\U0001F600", text.text);
    }

    private static (World, TypewriterText, Text) Build()
    {
        var world = new World(1);
        var obj = new SceneObject("Briefing");
        var text = obj.AddComponent<Text>();
        var typewriter = obj.AddComponent<TypewriterText>();
        return (world, typewriter, text);
    }

    private static void Frames(World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }
}
