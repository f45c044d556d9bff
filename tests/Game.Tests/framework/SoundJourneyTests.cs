using Vorna.Engine.Audio;
using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Startup;
using Vorna.Game.Table;
using Vorna.Game.Tests.net;

namespace Vorna.Game.Tests.framework;

/// <summary>
/// What a player hears on the way from the start to the end of a first hand, recorded by the headless audio layer:
/// the real start-up and scenes against the in-process local servers, with short table seconds.
/// </summary>
public class SoundJourneyTests
{
    [Fact]
    public async Task The_lobby_and_the_table_play_their_music_a_hand_ticks_its_last_seconds_and_flying_coins_clink_when_they_land()
    {
        Log.WriteToConsole = false;
        var lines = new List<string>();
        using var sink = Log.AddSink((_, l) => { lock (lines) lines.Add(l); });
        await using var servers = await LocalServers.StartAsync(new GameServerOptions
        {
            SecondLength = TimeSpan.FromMilliseconds(100), ArrangeSecondsNormal = 20, BotFillSeconds = 1, ResultSeconds = 400,
            BotMinSubmitSeconds = 1, BotMaxSubmitSeconds = 2,
            Decks = new OrdinaryDeckSource(), // a special hand ends at the deal, before the arrangement and the coins
            Events = { HotTimes = [] },
        });
        await using var host = new TestHost(new HostOptions { Key = servers.Key, VersionCheckUrls = servers.VersionCheckUrls });
        var world = host.World;
        var audio = (RecordingAudioBackend)world.Audio.Backend;
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        PlayerPrefs.SetFloat(SoundManager.VOLUME_KEY, 0.5f);

        // The servers run on real time while the game's clock is driven by hand, so the deadline is real time too:
        // a count of frames races the server's countdowns on a busy machine.
        async Task RunUntil(Func<bool> done, string what, int seconds = 90)
        {
            var deadline = System.Diagnostics.Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(seconds))
            {
                World.Enter(world);
                world.Frame(0.02);
                if (done()) return;
                await Task.Delay(1);
            }
            Assert.Fail("Timed out waiting for " + what + "; heard: " + string.Join(", ", audio.Events.Where(e => e.Kind == "play").Select(e => e.Clip).Distinct())
                + "\n" + string.Join("\n", lines.TakeLast(60)));
        }
        AudioEvent? Played(string clip) => audio.Events.LastOrDefault(e => e.Kind == "play" && e.Clip == clip) is { Kind: not null } e ? e : null;

        world.Scenes.Load("StartScene");
        await RunUntil(() => world.Scenes.ActiveScene == "MainMenuScene", "the main menu");
        await RunUntil(() => world.Audio.IsPlaying(AudioChannel.BGM), "the lobby music");
        Assert.Equal(GameSounds.LobbyMusic, world.Audio.CurrentClip(AudioChannel.BGM)!.Name);
        Assert.Equal(0.5f, Played(GameSounds.LobbyMusic)!.Value.Volume, 3); // the volume setting

        var m = ServerManager.Instance;
        m.SendMasterRequest(ServerConstant.PLAY_NOW, new DataObject()
            .PutLong(ServerConstant.BASE_BET, -1).PutBool(ServerConstant.HAS_MISSION, false).PutBool(ServerConstant.FAST_ROOM, false));
        await RunUntil(() => world.Scenes.ActiveScene == "RoomScene", "the table screen");
        await RunUntil(() => world.Audio.CurrentClip(AudioChannel.BGM)?.Name == GameSounds.TableMusic, "the table music");
        Assert.True(world.Audio.IsPlaying(AudioChannel.BGM));
        Assert.Equal(0.5f, Played(GameSounds.TableMusic)!.Value.Volume, 3);

        await RunUntil(() => Played("Tick_13db") != null, "the countdown's ticks");
        await RunUntil(() => Played("TickLast_13db") != null, "the last tick");
        await RunUntil(() => RoomScene.m_instance?.arrangeCard is { IsShowing: true }, "the dealt board");
        RoomScene.m_instance!.arrangeCard.Done();
        var tick = Played("Tick_13db")!.Value;
        Assert.Equal(0.5f, tick.Volume, 3);
        var tickLevel = SoundLevel.Of(GameSounds.Get("Tick_13db")!).RmsDb;
        Assert.InRange(tickLevel, SoundLevel.Of(GameSounds.Get("btn")!).RmsDb - 3, SoundLevel.Of(GameSounds.Get("btn")!).RmsDb + 3);

        await RunUntil(() => Played(GameSounds.CoinLanding) != null, "a coin landing", seconds: 180);
        // The landing effect plays at half the volume setting, heard over the other coins' clinks.
        Assert.Equal(0.25f, Played(GameSounds.CoinLanding)!.Value.Volume, 3);
        await RunUntil(() => audio.Events.Count(e => e.Kind == "play" && e.Clip == GameSounds.CoinLanding) >= CoinFlight.CoinsPerFlight, "a whole flight's landings");
        Assert.DoesNotContain(audio.Events, e => e.Kind == "stop" && e.Clip == GameSounds.CoinLanding);
    }
}
