namespace Vorna.Engine.Audio;

/// <summary>A recorded or synthesised sound: 16-bit mono PCM samples at a sample rate. Immutable; any thread.</summary>
public sealed class SoundClip
{
    byte[]? _wav;

    public SoundClip(string name, int sampleRate, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sample rate is a positive number of samples per second");
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>The clip as a WAV file (RIFF, PCM 16-bit mono), encoded once.</summary>
    public byte[] Wav => _wav ??= WavFile.Encode(Samples, SampleRate);
}
