namespace Vorna.Engine.Audio;

/// <summary>The shape of a synthesised voice.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One voice of a synthesised sound: a waveform gliding from one pitch to another, starting at
/// <paramref name="Start"/> seconds, with a short attack and an exponential fade over its length.
/// </summary>
public readonly record struct SoundPart(double Start, double Length, Waveform Wave, float FromHz, float ToHz, float Volume = 0.5f, float Attack = 0.005f, float Decay = 4f);

/// <summary>Renders sound parts to 16-bit PCM; deterministic for a given seed. Pure; any thread.</summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>
    /// Mixes the parts into one clip (clipped to the 16-bit range); with <paramref name="level"/> the mix is first
    /// scaled to that loudness, so clips made from different recipes sound equally loud.
    /// </summary>
    public static SoundClip Render(string name, IReadOnlyList<SoundPart> parts, int seed = 1, LoudnessTarget? level = null)
    {
        var length = parts.Count == 0 ? 0 : parts.Max(p => p.Start + p.Length);
        var mix = new float[(int)Math.Ceiling(length * SampleRate)];
        var rng = new Random(seed);
        foreach (var p in parts)
        {
            var first = (int)(p.Start * SampleRate);
            var count = Math.Min((int)(p.Length * SampleRate), mix.Length - first);
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                var t = (double)i / SampleRate;
                var u = count > 1 ? (double)i / (count - 1) : 0;
                var hz = p.FromHz + (p.ToHz - p.FromHz) * u;
                phase += hz / SampleRate;
                phase -= Math.Floor(phase);
                var v = p.Wave switch
                {
                    Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                    Waveform.Square => phase < 0.5 ? 0.6 : -0.6,
                    Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
                    Waveform.Saw => (2 * phase - 1) * 0.6,
                    _ => rng.NextDouble() * 2 - 1,
                };
                var attack = p.Attack > 0 ? Math.Min(1, t / p.Attack) : 1;
                var envelope = attack * Math.Exp(-p.Decay * u) * Math.Min(1, (count - i) / (0.004 * SampleRate)); // no click at the end
                mix[first + i] += (float)(v * envelope * p.Volume);
            }
        }
        var gain = level is { } target ? GainFor(mix, target) : 1f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)Math.Clamp(mix[i] * gain * 32767f, short.MinValue, short.MaxValue);
        return new SoundClip(name, SampleRate, samples);
    }

    static float GainFor(float[] mix, LoudnessTarget target)
    {
        double peak = 0, sum = 0;
        foreach (var v in mix)
        {
            peak = Math.Max(peak, Math.Abs(v));
            sum += (double)v * v;
        }
        if (peak == 0) return 1;
        var rms = Math.Sqrt(sum / mix.Length);
        return (float)Math.Min(SoundLevel.Amplitude(target.RmsDb) / rms, SoundLevel.Amplitude(target.PeakCeilingDb) / peak);
    }

    /// <summary>The frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
