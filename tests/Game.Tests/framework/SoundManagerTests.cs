/*
 * Plays sounds through SoundManager, SoundEffectsPlayer and BGMPlayer against a test host, then
 * reads back what the host's audio recorded. Play events give the number of starts and the volume
 * of each, while PlayingClips and CurrentClip tell what is still sounding. Fades advance only when
 * the world is stepped, so tests run frames before they count clips. xUnit builds a new instance
 * for each test, so each one has its own host, released by Dispose.
 */
using Vorna.Engine.Audio;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class SoundManagerTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Matches on the end of the clip name because recorded names can carry a prefix, as music does
    /// with "bgm_". Last throws when nothing matches, so a sound that was not played fails the
    /// test.
    /// </summary>
    float LastVolume(string clip) => _kit.Audio.Events.Last(e => e.Kind == "play" && e.Clip.EndsWith(clip, StringComparison.Ordinal)).Volume;

    [Fact]
    public void A_stored_volume_of_zero_silences_the_first_click_after_a_restart()
    {
        // Written straight to the preferences, before this test first touches SoundManager, to
        // stand for a value left by an earlier run.
        PlayerPrefs.SetFloat(SoundManager.VOLUME_KEY, 0);
        SoundManager.HookButtonClicks();
        var button = UiBuilder.Create(_kit.World, null, "B").Size(100, 50).Button("b", null).Get<Button>();
        button.Press();
        // The click is still recorded as one play: zero volume mutes it and does not skip it.
        Assert.Equal(1, _kit.Plays("btn"));
        Assert.Equal(0, LastVolume("btn"));
    }

    [Fact]
    public void Every_sound_is_the_stored_volume_times_its_own_scale_also_after_a_change()
    {
        var sound = SoundManager.Instance;
        sound.volume = 0.5f;
        Assert.Equal(0.5f, PlayerPrefs.GetFloat(SoundManager.VOLUME_KEY));
        sound.Play(SoundManager.Channel.SFX2, "combo", 0.8f);
        Assert.Equal(0.4f, LastVolume("combo"), 4);
        sound.volume = 1;
        // No Play comes between the change and this check, so the clip already sounding must be
        // rescaled, from 0.5 * 0.8 = 0.4 to 1 * 0.8 = 0.8.
        Assert.Equal(0.8f, _kit.Audio.Volumes.Values.Single(), 4);
        sound.Play(SoundManager.Channel.SFX2, "combo", 0.8f);
        Assert.Equal(0.8f, LastVolume("combo"), 4);
    }

    [Fact]
    public void Plays_by_name_cut_the_channel_off_and_effect_players_overlap()
    {
        var sound = SoundManager.Instance;
        sound.Play(SoundManager.Channel.SFX, "Cheers");
        sound.Play(SoundManager.Channel.SFX, "Cheers");
        _kit.World.Frame(AudioSystem.FadeSeconds * 2); // the first one fades out
        Assert.Single(_kit.Audio.PlayingClips);

        // Empties the channel and lets it run out, so the two clips counted below come from the
        // effect player alone.
        sound.Stop(SoundManager.Channel.SFX);
        _kit.World.Frame(AudioSystem.FadeSeconds * 2);
        var player = new GameObject("Fx", _kit.World, null).AddComponent<SoundEffectsPlayer>();
        player.sfx = _kit.World.Audio.LoadClip(AudioChannel.SFX, "Cheers");
        player.playSFX();
        player.playSoundEffect();
        Assert.Equal(2, _kit.Audio.PlayingClips.Count());
    }

    [Fact]
    public void Looping_a_clip_replaces_the_music_but_looping_by_name_leaves_it_playing()
    {
        var sound = SoundManager.Instance;
        var lobby = _kit.World.Audio.LoadClip(AudioChannel.BGM, GameSounds.LobbyMusic);
        var table = _kit.World.Audio.LoadClip(AudioChannel.BGM, GameSounds.TableMusic);
        sound.PlayLoop(SoundManager.Channel.BGM, lobby);
        sound.PlayLoop(SoundManager.Channel.BGM, table);
        Assert.Same(table, _kit.World.Audio.CurrentClip(AudioChannel.BGM));
        // The string overload this time: with the table clip already on the channel, the lobby
        // name must not displace it.
        sound.PlayLoop(SoundManager.Channel.BGM, GameSounds.LobbyMusic);
        Assert.Same(table, _kit.World.Audio.CurrentClip(AudioChannel.BGM));
        Assert.True(sound.IsPlaying(SoundManager.Channel.BGM));
    }

    [Theory]
    [InlineData("")]
    [InlineData("no such clip")]
    public void An_empty_or_unknown_name_plays_nothing(string name)
    {
        // The whole event list must stay empty, not just its play entries.
        SoundManager.Instance.Play(SoundManager.Channel.SFX, name);
        Assert.Empty(_kit.Audio.Events);
    }

    [Fact]
    public void One_manager_lives_across_scene_loads()
    {
        var sound = SoundManager.Instance;
        _kit.Scene("Next");
        _kit.World.Scenes.Load("Next");
        // Both checks are needed, because a static reference could go on pointing at a destroyed
        // object.
        Assert.Same(sound, SoundManager.Instance);
        Assert.False(sound.IsDestroyed);
    }

    [Theory]
    [InlineData(GameSounds.LobbyMusic, 1)] // back on a screen of the same music: it goes on where it was
    [InlineData(GameSounds.TableMusic, 2)] // another screen's music replaces it
    public void A_screens_music_player_loops_its_clip_at_the_volume_setting(string nextScreensMusic, int starts)
    {
        SoundManager.Instance.volume = 0.6f;
        BGMPlayer.Attach(new GameObject("Lobby", _kit.World, null), GameSounds.LobbyMusic);
        _kit.World.Frame(FrameworkSteps.Dt);
        Assert.Equal(0.6f, LastVolume(GameSounds.LobbyMusic), 4);
        BGMPlayer.Attach(new GameObject("Next", _kit.World, null), nextScreensMusic);
        _kit.World.Frame(FrameworkSteps.Dt);
        // Counts music starts over both screens, so a lobby clip that was restarted would give 2
        // instead of 1.
        Assert.Equal(starts, _kit.Audio.Events.Count(e => e.Kind == "play" && e.Clip.StartsWith("bgm_", StringComparison.Ordinal)));
        Assert.Equal(nextScreensMusic, _kit.World.Audio.CurrentClip(AudioChannel.BGM)!.Name);
    }
}
