/*
 * Checks that rendered sounds survive a round trip through the WAV format, that noise depends on
 * its seed, and that unsuitable files are refused by a false result instead of an exception.
 */
using Vorna.Engine.Audio;

namespace Vorna.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Encoded_clips_decode_to_the_same_samples()
    {
        var clip = SoundSynth.Render("chord", [
            new SoundPart(0, 0.2, Waveform.Sine, 440, 440),
            new SoundPart(0.05, 0.2, Waveform.Noise, 0, 0, 0.3f),
        ]);
        Assert.True(WavFile.TryDecode(clip.Wav, out var rate, out var samples));
        Assert.Equal(SoundSynth.SampleRate, rate);
        Assert.Equal(clip.Samples, samples);
        // A 44-byte header, then two bytes for each 16-bit sample. The later part sets the
        // duration: 0.05 + 0.2 = 0.25 s.
        Assert.Equal(44 + samples.Length * 2, clip.Wav.Length);
        Assert.Equal(0.25, clip.Duration, 3);
        Assert.Contains(samples, s => s > 8000); // audible, not silence
    }

    [Fact]
    public void Synthesis_is_repeatable()
    {
        SoundPart[] parts = [new(0, 0.1, Waveform.Noise, 0, 0)];
        Assert.Equal(SoundSynth.Render("a", parts, seed: 3).Samples, SoundSynth.Render("b", parts, seed: 3).Samples);
        Assert.NotEqual(SoundSynth.Render("a", parts, seed: 3).Samples, SoundSynth.Render("b", parts, seed: 4).Samples);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(43)]
    [InlineData(60)]
    public void Cut_or_foreign_files_are_refused(int keep)
    {
        // Lengths below 44 cut into the header; 60 leaves it whole but keeps just 16 bytes of the
        // samples it announces.
        var wav = SoundSynth.Render("t", [new SoundPart(0, 0.01, Waveform.Sine, 440, 440)]).Wav;
        Assert.False(WavFile.TryDecode(wav.AsSpan(0, keep), out _, out _));
        var stereo = (byte[])wav.Clone();
        // Byte 22 is the low byte of the channel count in a WAV header, so this turns a mono file
        // into one that claims stereo.
        stereo[22] = 2;
        Assert.False(WavFile.TryDecode(stereo, out _, out _));
    }
}
