namespace Vorna.Engine.Audio;

/// <summary>
/// How loud a clip is: its highest sample and its root mean square, both in decibels of full scale
/// (0 dBFS is the largest 16-bit sample; silence is negative infinity). Pure; any thread.
/// </summary>
public readonly record struct SoundLevel(double PeakDb, double RmsDb)
{
    /// <summary>The level of 16-bit samples.</summary>
    public static SoundLevel Of(ReadOnlySpan<short> samples)
    {
        double peak = 0, sum = 0;
        foreach (var s in samples)
        {
            var v = s / 32768.0;
            peak = Math.Max(peak, Math.Abs(v));
            sum += v * v;
        }
        return new(Db(peak), samples.Length == 0 ? double.NegativeInfinity : Db(Math.Sqrt(sum / samples.Length)));
    }

    /// <summary>The level of a clip's samples.</summary>
    public static SoundLevel Of(SoundClip clip) => Of(clip.Samples);

    /// <summary>A linear amplitude (1 = full scale) in decibels.</summary>
    public static double Db(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    /// <summary>Decibels as a linear amplitude.</summary>
    public static double Amplitude(double db) => Math.Pow(10, db / 20);
}

/// <summary>
/// The level a synthesised clip is brought to: its RMS raised or lowered to <paramref name="RmsDb"/>, unless that
/// would push its peak above <paramref name="PeakCeilingDb"/>, in which case the peak sits at the ceiling.
/// </summary>
public readonly record struct LoudnessTarget(double RmsDb, double PeakCeilingDb);
