/*
 * Checks the catalogue of synthesised clips: what GameSounds.Get returns for a bare name, what
 * GameSounds.Load returns for a resource path, and what an AudioSystem plays once the clips are
 * registered with a ResourceStore. Log is static and shared, so tests that ask for unknown clips
 * turn its console output off first.
 */
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;
using Vorna.Engine.Resources;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class GameSoundsTests
{
    /// <summary>
    /// MemberData needs a public static member. GameSoundLevelsTests uses this list too.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var d = new TheoryData<string>();
        foreach (var n in GameSounds.KnownClipNames) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_synthesises_to_a_valid_audible_wav(string name)
    {
        var clip = GameSounds.Get(name);
        Assert.NotNull(clip);
        Assert.True(WavFile.TryDecode(clip.Wav, out var rate, out var samples));
        Assert.True(rate is 22050 or 44100);
        Assert.InRange(samples.Length / (double)rate, 0.01, 10);
        // A sample above 1000 of 32768, about 3 percent of full scale, counts as audible. The cast
        // to int matters because Math.Abs of the lowest short throws.
        Assert.Contains(samples, s => Math.Abs((int)s) > 1000);
        // The second request must return the same object, so a clip is synthesised once and then
        // shared.
        Assert.Same(clip, GameSounds.Get(name));
    }

    /// <summary>
    /// A path needs the Sounds root, a known channel folder and a known clip. Each row that must
    /// fail breaks one of these: NOISE is no channel, and Sounds/SFX names no clip.
    /// </summary>
    [Theory]
    [InlineData("Sounds/SFX/btn", true)]
    [InlineData("Sounds/SFX3/Firework_Explode_5", true)]
    [InlineData("Sounds/VOICE/combo_1_\u540c\u82b1", true)] // a name in another language
    [InlineData("Sounds/VOICE/Female_GrandDragon", true)]
    [InlineData("Sounds/NOISE/btn", false)]
    [InlineData("Sounds/SFX", false)]
    [InlineData("Images/SFX/btn", false)]
    [InlineData("Sounds/SFX/Female_Unknown", false)]
    [InlineData("Sounds/SFX/combo_x_PAIR", false)]
    public void Paths_name_a_channel_folder_and_a_clip(string path, bool found)
    {
        Log.WriteToConsole = false;
        Assert.Equal(found, GameSounds.Load(path) != null);
    }

    [Fact]
    public void Voices_differ_by_gender_and_clips_by_name()
    {
        // Arrays are compared by content here, so two separate clips with equal samples would
        // fail.
        Assert.NotEqual(GameSounds.Get("combo_0_PAIR")!.Samples, GameSounds.Get("combo_1_PAIR")!.Samples);
        Assert.NotEqual(GameSounds.Get("Tick_13db")!.Samples, GameSounds.Get("TickLast_13db")!.Samples);
    }

    [Fact]
    public void An_unknown_clip_logs_once_and_plays_nothing()
    {
        var lines = new List<string>();
        Log.WriteToConsole = false;
        using var sink = Log.AddSink((_, l) => { lock (lines) lines.Add(l); });
        var store = new ResourceStore(Path.GetTempPath());
        GameSounds.Register(store);
        var backend = new RecordingAudioBackend();
        var audio = new AudioSystem(backend, store);
        audio.Play(AudioChannel.SFX, "btn");
        audio.Play(AudioChannel.SFX, "no_such_clip_for_test");
        // Played a second time so that the single log line at the end proves the repeat is silent.
        audio.Play(AudioChannel.SFX, "no_such_clip_for_test");
        Assert.Equal(new[] { "btn" }, backend.Events.Where(e => e.Kind == "play").Select(e => e.Clip));
        lock (lines) Assert.Single(lines, l => l.Contains("no_such_clip_for_test") && l.Contains("plays nothing"));
    }
}
