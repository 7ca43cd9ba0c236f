using Vanguard.Content.Audio;
using Vanguard.Engine.Audio;

namespace Vanguard.Content.Tests.Audio;

public sealed class SoundLibraryTests
{
    private static readonly string[] Named = typeof(SoundNames).GetFields().Select(field => (string)field.GetValue(null)!).ToArray();

    public static TheoryData<string> AllNames() => new(Named);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAudibleAndWithinFullScale(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(0, AudioMixer.OutputSampleRate % clip.frequency);
        Assert.InRange(clip.length, 0.02f, 12f);
        var peak = 0f;
        foreach (var sample in clip.Data)
        {
            Assert.True(float.IsFinite(sample));
            peak = Math.Max(peak, Math.Abs(sample));
        }
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Theory]
    [InlineData(SoundNames.HelicopterLoop)]
    [InlineData(SoundNames.TruckLoop)]
    [InlineData(SoundNames.MusicMenu)]
    [InlineData(SoundNames.MusicMission)]
    public void LoopsJoinWithoutAClick(string name)
    {
        var data = SoundLibrary.Get(name).Data;
        var largestStep = 0f;
        for (var i = 1; i < data.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(data[i] - data[i - 1]));
        Assert.True(Math.Abs(data[0] - data[^1]) <= largestStep * 0.5f);
    }

    [Fact]
    public void MusicLoopsLastWholeBars()
    {
        Assert.Equal(16 * 60.0 / 90.0, SoundLibrary.MusicMenu.samples / (double)SoundLibrary.MusicMenu.frequency, 9);
        Assert.Equal(16 * 60.0 / 120.0, SoundLibrary.MusicMission.samples / (double)SoundLibrary.MusicMission.frequency, 9);
    }

    [Fact]
    public void LibraryHoldsExactlyTheNamedSounds()
    {
        Assert.Equal(Named.Order(), SoundLibrary.Names.Order());
        Assert.Same(SoundLibrary.GunshotRifle, SoundLibrary.Get("gunshot_rifle"));
    }

    [Fact]
    public void UnknownSoundIsAClearError()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("gunshot_laser"));
        Assert.Contains("gunshot_laser", error.Message);
        Assert.False(SoundLibrary.TryGet("gunshot_laser", out _));
    }
}
