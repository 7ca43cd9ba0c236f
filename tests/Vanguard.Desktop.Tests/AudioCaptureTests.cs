/*
 * Records generated sound to a temporary WAV file and reads it back byte by byte, then checks an
 * unwritable path and the command-line option. The recorder pulls its sound: each Pump takes a
 * frame time and asks the callback for as many samples as that time lasts. The file is read after
 * the capture is disposed.
 */
namespace Vanguard.Desktop.Tests;

public sealed class AudioCaptureTests
{
    [Fact]
    public void The_recording_holds_as_much_sound_as_the_frames_lasted_in_a_wav_that_says_so()
    {
        var path = Path.Combine(Path.GetTempPath(), "vanguard-capture-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var asked = 0;
            using (var capture = AudioCapture.TryOpen(path, buffer =>
                   {
                       // Samples alternate left and right, so a buffer holds half as many frames
                       // as values. The right channel is deliberately out of range, to show how it
                       // is limited.
                       for (var i = 0; i < buffer.Length; i += 2)
                       {
                           buffer[i] = 0.5f;
                           buffer[i + 1] = -2f;
                       }
                       asked += buffer.Length / 2;
                       return buffer.Length / 2;
                   })!)
            {
                // Six frames of 1/60 s are 0.1 s, which at 44100 Hz is 4410 sample frames, 735 for
                // each call.
                for (var frame = 0; frame < 6; frame++) capture.Pump(1f / 60f);
                Assert.Equal(4410, capture.FramesWritten);
            }
            // Checked after disposal, so closing the file must not ask for more sound.
            Assert.Equal(4410, asked);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
            // Two channels of 16 bits take 4 bytes a frame, so 17640 bytes of sound follow a
            // 44-byte header.
            Assert.Equal(4410 * 4, BitConverter.ToInt32(bytes, 40));
            Assert.Equal(44 + 4410 * 4, bytes.Length);
            // 0.5 times 32767 is 16383.5, stored as 16384. The -2 is limited to -1 and stored as
            // -32767, where an unlimited value would wrap round.
            Assert.Equal(16384, BitConverter.ToInt16(bytes, 44));
            Assert.Equal(-32767, BitConverter.ToInt16(bytes, 46));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_the_sound_plays_instead()
    {
        // Failure to open comes back as null and not as an exception, so the caller can carry on
        // without a recording.
        Assert.Null(AudioCapture.TryOpen("/proc/no-such-folder/sound.wav", buffer => 0));
    }

    [Fact]
    public void The_option_names_the_file_in_full()
    {
        var options = HostOptions.Parse(["--audio-capture", "mix.wav"], _ => null, out var error)!;
        Assert.Null(error);
        // A relative name is resolved against the current folder while parsing.
        Assert.Equal(Path.GetFullPath("mix.wav"), options.AudioCapturePath);
        // With its value missing, the option yields no options object at all, and the reason comes
        // out through error.
        Assert.Null(HostOptions.Parse(["--audio-capture"], _ => null, out error));
        Assert.Equal("Option '--audio-capture' needs a value.", error);
    }
}
