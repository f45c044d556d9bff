/*
 * Tests how AudioSystem turns calls on named channels into voices on a backend, using
 * RecordingAudioBackend to note the calls and let sound time pass without a device.
 * AudioSystemTests builds the system without a clock, and there a stopped sound ends at once.
 * AudioFadeTests hands it a clock that the test advances, and there a stopped sound fades out over
 * several updates. A few tests use the audio of a World instead, to check that its frames drive
 * the updates.
 */
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;
using Vorna.Engine.Resources;

namespace Vorna.Engine.Tests.Audio;

public class AudioSystemTests
{
    readonly RecordingAudioBackend _backend = new();
    readonly ResourceStore _store = new(Path.GetTempPath());
    readonly AudioSystem _audio;
    /// <summary>
    /// Lasts 0.1 s, and the music below 1 s; the times elapsed in the tests are chosen to fall just
    /// short of or beyond these ends.
    /// </summary>
    static readonly SoundClip Click = SoundSynth.Render("click", [new SoundPart(0, 0.1, Waveform.Sine, 880, 880)]);
    static readonly SoundClip Music = SoundSynth.Render("music", [new SoundPart(0, 1, Waveform.Triangle, 220, 220)]);

    public AudioSystemTests()
    {
        // Answers for exactly two paths, so a name looked up in any other channel folder is not
        // found.
        _store.RegisterLoader(path => path switch
        {
            "Sounds/SFX/btn" => Click,
            "Sounds/BGM/lobby" => Music,
            _ => null,
        });
        _audio = new AudioSystem(_backend, _store);
    }

    /// <summary>
    /// Evaluated afresh on each use, so it reflects the calls recorded up to that moment.
    /// </summary>
    IEnumerable<string> Kinds => _backend.Events.Select(e => e.Kind + " " + e.Clip);

    [Fact]
    public void Play_cuts_the_channels_sound_and_play_without_stopping_overlaps()
    {
        _audio.Play(AudioChannel.SFX, Click);
        _audio.Play(AudioChannel.SFX, Click);
        Assert.Equal(new[] { "play click", "stop click", "play click" }, Kinds);
        _audio.Play(AudioChannel.SFX, Click, stopPrevious: false);
        Assert.Equal(2, _backend.PlayingClips.Count());
        _audio.Play(AudioChannel.SFX2, Click);
        // Stops both overlapping voices of the channel, leaving the one on SFX2.
        _audio.Stop(AudioChannel.SFX);
        Assert.Single(_backend.PlayingClips);
        Assert.True(_audio.IsPlaying(AudioChannel.SFX2));
        Assert.False(_audio.IsPlaying(AudioChannel.SFX));
    }

    [Fact]
    public void A_one_shot_stops_playing_when_its_clip_ends()
    {
        _audio.Play(AudioChannel.SFX, Click);
        // 0.05 s is within the clip's 0.1 s; the next step brings it to 0.11 s, past the end.
        _backend.Elapse(0.05);
        Assert.True(_audio.IsPlaying(AudioChannel.SFX));
        _backend.Elapse(0.06);
        Assert.False(_audio.IsPlaying(AudioChannel.SFX));
    }

    [Fact]
    public void Loudness_is_master_volume_times_the_calls_scale_and_follows_changes()
    {
        _audio.Volume = 0.5f;
        _audio.Play(AudioChannel.SFX2, Click, 0.8f);
        // 0.5 * 0.8 = 0.4. Raising the master volume to 1 then changes the voice already playing
        // to 0.8.
        Assert.Equal(0.4f, _backend.Events[^1].Volume, 5);
        _audio.Volume = 1;
        Assert.Equal(0.8f, _backend.Volumes.Single().Value, 5);
        _audio.Volume = 0;
        _audio.Play(AudioChannel.SFX, Click);
        Assert.All(_backend.Volumes.Values, v => Assert.Equal(0, v));
        // A value above the range is limited to 1 rather than refused.
        _audio.Volume = 7;
        Assert.Equal(1, _audio.Volume);
    }

    [Fact]
    public void Mute_silences_a_channel_without_stopping_it()
    {
        _audio.PlayLoop(AudioChannel.BGM, Music, 0.5f);
        _audio.Mute(AudioChannel.BGM, true);
        Assert.Equal(0, _backend.Volumes.Single().Value);
        Assert.True(_audio.IsPlaying(AudioChannel.BGM));
        _audio.Play(AudioChannel.SFX, Click);
        Assert.Equal(1, _backend.Events[^1].Volume); // other channels are untouched
        _audio.Mute(AudioChannel.BGM, false);
        Assert.Equal(0.5f, _backend.Volumes.First().Value);
    }

    [Fact]
    public void A_loop_replaces_the_channels_sound_and_starts_again_at_its_end()
    {
        _audio.Play(AudioChannel.BGM, Click);
        _audio.PlayLoop(AudioChannel.BGM, Music);
        Assert.Equal(new[] { "play click", "stop click", "play music" }, Kinds);
        // The 1 s clip has ended by now, but it is Update that notices this and plays it again, so
        // the order of these two calls matters.
        _backend.Elapse(1.5);
        _audio.Update();
        Assert.Equal("play music", Kinds.Last());
        Assert.True(_audio.IsPlaying(AudioChannel.BGM));
        Assert.Same(Music, _audio.CurrentClip(AudioChannel.BGM));
        _audio.Stop(AudioChannel.BGM);
        // A stopped loop must not be revived by the next update.
        _audio.Update();
        Assert.False(_audio.IsPlaying(AudioChannel.BGM));
        Assert.Empty(_backend.PlayingClips);
    }

    [Fact]
    public void Clips_by_name_come_from_the_channels_folder_and_unknown_names_play_nothing()
    {
        using var log = new LogCapture();
        _audio.Play(AudioChannel.SFX, "btn");
        _audio.PlayLoop(AudioChannel.BGM, "lobby");
        Assert.Equal(new[] { "play click", "play music" }, Kinds);
        // Asked for twice, yet the missing clip is logged once, so a sound requested repeatedly
        // does not flood the log.
        _audio.Play(AudioChannel.SFX2, "btn"); // not in SFX2's folder
        _audio.Play(AudioChannel.SFX2, "btn");
        _audio.Play(AudioChannel.SFX, "");
        Assert.Equal(2, _backend.Events.Count);
        Assert.Single(log.Lines, l => l.Contains("Sounds/SFX2/btn"));
    }

    [Fact]
    public void The_worlds_own_headless_audio_lets_sounds_end_as_its_clock_runs()
    {
        var world = new Vorna.Engine.Objects.World();
        world.Audio.Play(AudioChannel.SFX, Click, stopPrevious: false);
        world.Audio.Play(AudioChannel.SFX, Click, stopPrevious: false);
        // The world's frames move its silent backend along too: 0.05 s leaves the clip playing,
        // 0.11 s in total ends it.
        world.Frame(0.05);
        Assert.True(world.Audio.IsPlaying(AudioChannel.SFX));
        world.Frame(0.06);
        Assert.False(world.Audio.IsPlaying(AudioChannel.SFX));
    }

    [Fact]
    public void The_record_keeps_only_the_latest_calls()
    {
        // Each play after the first also records a stop, so the calls far exceed the limit. The
        // range checked below allows the record to drop old entries in blocks.
        for (int i = 0; i < RecordingAudioBackend.MaxEvents + 5; i++) _audio.Play(AudioChannel.SFX, Click);
        Assert.InRange(_backend.Events.Count, RecordingAudioBackend.MaxEvents / 2, RecordingAudioBackend.MaxEvents);
        Assert.Equal("play", _backend.Events[^1].Kind);
    }

    [Fact]
    public void The_world_updates_its_audio_each_frame()
    {
        var world = new Vorna.Engine.Objects.World();
        var backend = new RecordingAudioBackend();
        world.Audio.UseBackend(backend);
        world.Audio.PlayLoop(AudioChannel.BGM, Music);
        // Two seconds outlast the music, so the single frame that follows must restart it, giving
        // a second play.
        backend.Elapse(2);
        world.Frame(0.016);
        Assert.Equal(2, backend.Events.Count(e => e.Kind == "play"));
    }
}

public class AudioFadeTests
{
    /// <summary>
    /// Read by the system through the lambda in the constructor, so changing this field moves its
    /// clock.
    /// </summary>
    double _now;
    readonly RecordingAudioBackend _backend = new();
    readonly AudioSystem _audio;
    static readonly SoundClip Long = SoundSynth.Render("long", [new SoundPart(0, 1, Waveform.Sine, 440, 440)]);

    public AudioFadeTests() => _audio = new AudioSystem(_backend, null, () => _now);

    /// <summary>
    /// The time is advanced before the update, as the fade's progress is worked out from the clock
    /// during Update.
    /// </summary>
    void Frame(double seconds)
    {
        _now += seconds;
        _audio.Update();
    }

    [Theory]
    [InlineData(false)] // a new sound that cuts the channel's
    [InlineData(true)]  // a plain stop
    public void A_stopped_sound_fades_out_over_a_few_frames_instead_of_being_cut(bool plainStop)
    {
        _audio.Play(AudioChannel.SFX, Long, 0.8f);
        // Keeps the voice's own identity, since the channel may soon belong to another sound.
        var first = _backend.Events[^1].Voice;
        if (plainStop) _audio.Stop(AudioChannel.SFX);
        else _audio.Play(AudioChannel.SFX, Long);
        Assert.True(_backend.IsPlaying(first));
        // The fading voice still counts as playing, so a plain stop leaves one voice and a
        // replacement leaves two.
        Assert.Equal(plainStop ? 0 : 1, _backend.PlayingClips.Count() - 1);
        Assert.Equal(!plainStop, _audio.IsPlaying(AudioChannel.SFX)); // the fading sound is no longer the channel's
        var volumes = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            Frame(1 / 60.0);
            // A voice that has ended has no volume entry, so the list holds the fading frames
            // alone.
            if (_backend.Volumes.TryGetValue(first, out var v)) volumes.Add(v);
        }
        Assert.False(_backend.IsPlaying(first));
        // Two or three frames of 1/60 s, about 33 to 50 ms. The clip lasts 1 s, so its natural end
        // can't be what stops it.
        Assert.InRange(volumes.Count, 2, 3);
        Assert.True(volumes.Zip(volumes.Skip(1)).All(p => p.Second < p.First) && volumes[0] < 0.8f, string.Join(" ", volumes));
        Assert.Equal(0, _audio.FadingCount);
    }

    [Fact]
    public void Switching_the_device_ends_the_fades_on_the_old_one_at_once()
    {
        _audio.Play(AudioChannel.SFX, Long);
        _audio.Stop(AudioChannel.SFX);
        _audio.UseBackend(new RecordingAudioBackend());
        Assert.Empty(_backend.PlayingClips);
    }
}
