/*
 * Builds one list of sounds, hands it to both the engine's mixer and a BareMixer, times the two in
 * turn and returns one line of figures. Sounds makes the list from a fixed seed, Run turns each
 * entry into a looping AudioSource and a bare voice, and Time gives the mean cost of a call. The
 * source settings in Run must stay equal to the numbers written into BareMixer, or the ratio
 * compares different work.
 */
using System.Diagnostics;
using System.Numerics;
using Vanguard.Engine.Audio;
using Vanguard.Engine.Core;

namespace Vanguard.Bench.Audio;

/// <summary>
/// The mixer's cost per 1,024 frames (23 ms of sound) with every one of its 48 voices busy: half of them placed round
/// the listener (delayed far ear, head shadow, rolloff), half flat, some pitched, the limiter working on the sum;
/// against the same arithmetic written bare over plain arrays, in the same run. Median of five runs.
/// </summary>
public static class AudioBench
{
    private const int Frames = 1024;
    private const int Mixes = 3000;
    private const int Runs = 5;

    public static string Run()
    {
        var sounds = Sounds();
        var world = new World(21);
        world.Audio.DeviceAttached = true;
        new SceneObject("Ears").AddComponent<AudioListener>();
        foreach (var (samples, position, placed, pitch) in sounds)
        {
            var holder = new SceneObject("Voice");
            holder.transform.Position = position;
            var source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = new AudioClip("loop", samples);
            source.loop = true;
            source.pitch = pitch;
            // BareMixer.Place holds this volume and the two distances below as plain numbers (0.5,
            // 4 and 400), so a change here needs the same change there.
            source.volume = 0.5f;
            source.spatialBlend = placed ? 1f : 0f;
            source.minDistance = 4f;
            source.maxDistance = 400f;
            source.Play();
        }
        var bare = new BareMixer(sounds);
        var buffer = new float[Frames * 2];
        var bareBuffer = new float[Frames * 2];

        var ours = new double[Runs];
        var theirs = new double[Runs];
        long allocated = 0;
        // The results of these two passes are dropped: they give the JIT time to compile both
        // mixers before the counted runs.
        Time(() => world.Audio.Mix(buffer), Mixes);
        Time(() => bare.Mix(bareBuffer), Mixes);
        for (var run = 0; run < Runs; run++)
        {
            // Only the engine's mixer on this thread is counted. The delegate made inside the span
            // counts too, but spread over 3,000 mixes it is lost in the one printed decimal.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ours[run] = Time(() => world.Audio.Mix(buffer), Mixes);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            theirs[run] = Time(() => bare.Mix(bareBuffer), Mixes);
        }
        Array.Sort(ours);
        Array.Sort(theirs);
        // With the runs sorted, index 5 / 2 = 2 is the median.
        var mixer = ours[Runs / 2];
        var loop = theirs[Runs / 2];
        var realTime = Frames / (double)AudioMixer.OutputSampleRate * 1000.0;
        return $"audio bench: {world.Audio.ActiveVoiceCount} voices (24 placed, 24 flat), {Frames} frames per mix | " +
            $"mixer {mixer * 1000:F1} us per mix ({mixer / realTime:P1} of the sound's own time, min {ours[0] * 1000:F1}, max {ours[^1] * 1000:F1}), " +
            $"bare loop {loop * 1000:F1} us, ratio {mixer / loop:F2}x | allocated {allocated / (double)(Runs * Mixes):F1} B per mix (aim 0) | " +
            $"limiter gain {world.Audio.LimiterGain:F2}";
    }

    /// <summary>Milliseconds per call over a number of calls.</summary>
    private static double Time(Action mix, int count)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) mix();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / count;
    }

    private static List<(float[] samples, Vector3 position, bool placed, float pitch)> Sounds()
    {
        var random = new Random(77);
        var sounds = new List<(float[], Vector3, bool, float)>();
        for (var i = 0; i < AudioMixer.VoiceLimit; i++)
        {
            var samples = new float[AudioMixer.OutputSampleRate * 2];
            for (var k = 0; k < samples.Length; k++) samples[k] = (float)(random.NextDouble() * 2.0 - 1.0) * 0.3f;
            // The voices lie on a spiral that starts 3 m out, inside the 4 m minimum distance, so
            // the first one has no rolloff.
            var angle = i * MathF.Tau / AudioMixer.VoiceLimit;
            var distance = 3f + i * 1.7f;
            var position = new Vector3(MathF.Sin(angle) * distance, 0.5f, MathF.Cos(angle) * distance);
            // Even voices are placed and every third is pitched, so voice 6 is both and voice 3 is
            // flat but pitched.
            sounds.Add((samples, position, i % 2 == 0, i % 3 == 0 ? 1.12f : 1f));
        }
        return sounds;
    }
}
