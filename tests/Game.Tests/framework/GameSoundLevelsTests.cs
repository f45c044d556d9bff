/*
 * Measures the loudness of the synthesised clips, first one at a time and then added together as
 * the game plays them. Single clips go from GameSounds.Get to SoundLevel.Of, with the button click
 * "btn" as the reference for taps and music. The mixing tests add up raw 16-bit samples themselves
 * and turn the highest one into decibels with SoundLevel.Db. Peaks are held under the same
 * PeakCeiling in both cases, so a louder clip can break a mix even when it passes alone.
 */
using Vorna.Engine.Audio;
using Vorna.Game.Framework;
using Xunit.Abstractions;

namespace Vorna.Game.Tests.framework;

/// <summary>The synthesised clips measured: one loudness range, headroom, and moments whose sounds add up without clipping.</summary>
public class GameSoundLevelsTests(ITestOutputHelper output)
{
    /// <summary>Every clip's RMS lies in this range (dBFS), and every peak below the ceiling.</summary>
    const double QuietestRms = -25, LoudestRms = -17, PeakCeiling = -1;

    /// <summary>
    /// Takes the list from GameSoundsTests, so a clip added to the known names is measured here as
    /// well.
    /// </summary>
    public static TheoryData<string> ClipNames() => GameSoundsTests.ClipNames();

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_sits_in_one_loudness_range_with_headroom(string name)
    {
        var level = SoundLevel.Of(GameSounds.Get(name)!);
        output.WriteLine($"{name,-28} peak {level.PeakDb,6:F1} dBFS  rms {level.RmsDb,6:F1} dBFS");
        Assert.InRange(level.RmsDb, QuietestRms, LoudestRms);
        Assert.True(level.PeakDb < PeakCeiling, $"{name} peaks at {level.PeakDb:F1} dBFS");
    }

    [Theory]
    [InlineData("Tick_13db")]
    [InlineData("TickLast_13db")]
    [InlineData("Pick Card")]
    [InlineData(GameSounds.CoinLanding)]
    public void Ticks_taps_and_the_coin_landing_are_about_as_loud_as_the_click(string name)
    {
        // Three decibels either way is a factor of about 1.4 in amplitude. Changing the click
        // therefore moves the allowed range of all these clips, and of the music below.
        var click = SoundLevel.Of(GameSounds.Get("btn")!).RmsDb;
        Assert.InRange(SoundLevel.Of(GameSounds.Get(name)!).RmsDb, click - 3, click + 3);
    }

    [Fact]
    public void Music_sits_under_the_effects()
    {
        var click = SoundLevel.Of(GameSounds.Get("btn")!).RmsDb;
        // The music must be 2 to 8 dB quieter than the click: with the click at -17 dBFS it has to
        // lie between -25 and -19.
        foreach (var music in new[] { GameSounds.LobbyMusic, GameSounds.TableMusic })
            Assert.InRange(SoundLevel.Of(GameSounds.Get(music)!).RmsDb, click - 8, click - 2);
    }

    /// <summary>
    /// The spin result's moment, mixed as the channels play it: cheers at 0.3 on SFX, and a run of explosions on
    /// SFX3 at the shortest interval, each cutting the one before with the stop fade.
    /// </summary>
    [Fact]
    public void The_fireworks_over_the_cheers_never_clip()
    {
        var rate = SoundSynth.SampleRate;
        var cheers = GameSounds.Get("Cheers")!.Samples;
        // The extra second leaves room for explosions that sound on after the cheers. Whatever
        // would pass the end of the mix is left out by the loop below.
        var mix = new double[cheers.Length + rate];
        // Dividing by 32768 brings 16-bit samples to the range -1 to 1. The sum is kept in
        // doubles, so a mix that is too loud shows as a peak above 1 and does not wrap round.
        for (int i = 0; i < cheers.Length; i++) mix[i] += 0.3 * cheers[i] / 32768.0;
        var interval = (int)(0.1 * rate);
        var fade = (int)(AudioSystem.FadeSeconds * rate);
        for (int k = 0; k < 10; k++)
        {
            // Ten explosions go through the five clips twice, starting at 0, 0.1 and so on up to
            // 0.9 seconds.
            var boom = GameSounds.Get("Firework_Explode_" + (k % 5 + 1))!.Samples;
            var start = k * interval;
            var end = k < 9 ? interval + fade : boom.Length;
            for (int i = 0; i < Math.Min(end, boom.Length) && start + i < mix.Length; i++)
            {
                var gain = i < interval ? 1 : 1 - (double)(i - interval) / fade;
                mix[start + i] += gain * boom[i] / 32768.0;
            }
        }
        var peak = SoundLevel.Db(mix.Max(Math.Abs));
        output.WriteLine($"fireworks over cheers: peak {peak:F1} dBFS");
        Assert.True(peak < PeakCeiling, $"the mix peaks at {peak:F1} dBFS");
    }

    [Fact]
    public void A_card_tap_and_a_row_chord_of_one_drop_add_up_without_clipping()
    {
        var tap = GameSounds.Get("Pick Card")!.Samples;
        var chord = GameSounds.Get("combo")!.Samples;
        // The two samples are added as int, so the sum cannot wrap. The shorter clip counts as
        // silence after its end.
        var peak = Enumerable.Range(0, Math.Max(tap.Length, chord.Length))
            .Max(i => Math.Abs((i < tap.Length ? tap[i] : 0) + (i < chord.Length ? chord[i] : 0)) / 32768.0);
        Assert.True(SoundLevel.Db(peak) < PeakCeiling);
    }

    [Fact]
    public void Every_row_category_is_called_with_its_own_motif_and_the_pair_is_two_equal_notes()
    {
        // The notes are joined into text because Distinct would compare arrays by reference and
        // find every motif different.
        var motifs = Enumerable.Range(0, 11).Select(c => string.Join(",", GameSounds.ComboMotif(c, ""))).ToList();
        Assert.Equal(motifs.Count, motifs.Distinct().Count());
        Assert.Equal(new[] { 4, 4 }, GameSounds.ComboMotif(2, ""));
        Assert.Equal(GameSounds.ComboMotif(-1, "Quads"), GameSounds.ComboMotif(-1, "Quads"));
    }
}
