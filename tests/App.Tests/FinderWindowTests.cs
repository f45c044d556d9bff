/*
 * Plays the room finder in a real window on a virtual display, against in-process servers. The
 * test passes the first-start screens, opens the finder, seats six other players at three tables
 * of the finder's bet, then checks the cards and the snapping of the carousel and saves two
 * screenshots. Its local function Until steps the game and pumps the other players' connections in
 * one loop, so their logins and joins advance only during a wait. The display variables must be
 * set before the window opens.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Vorna.Engine.Hosting;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Game;
using Vorna.LocalServer;
using Vorna.Game.Lobby;
using Vorna.Game.Startup;
using Vorna.Game.Net;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.App.Tests;

/// <summary>
/// The room finder in the real window against the in-process local servers, with other players seated
/// at tables of the finder's bet: the screenshots show the tiers with their counts, the slider, the
/// filters and the carousel of tables with the players' pictures.
/// </summary>
[Collection(Journeys.OneWindowCollection.Name)]
public class FinderWindowTests
{
    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only the runtime's own copy, which
    /// native libraries do not read; this sets the process environment itself. A non-zero overwrite
    /// replaces an existing value.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>Another player at a table of their own: master login, a new room, the game login and the join.</summary>
    sealed class OtherPlayer : IDisposable
    {
        public readonly RealtimeClient Master = new(), Game = new();
        /// <summary>
        /// Stays -1 until the master server names a room; the game login then joins this key.
        /// </summary>
        public int RoomKey = -1;
        public bool Joined;
        /// <summary>
        /// The error code from the answer to the join. Joined turns true on any such answer, so
        /// this is what tells a refusal apart in the timeout message.
        /// </summary>
        public string? Error;

        /// <summary>
        /// Only attaches the handlers and starts the master connection; the remaining steps each
        /// start from the answer to the one before, as Pump processes events. With create the
        /// player opens a new room, otherwise play-now picks one.
        /// </summary>
        public OtherPlayer(int port, PlayerLogin login, long bet, bool fast, bool mission, bool create)
        {
            var id = login.Player.PlayerId.ToString(CultureInfo.InvariantCulture);
            Master.ConnectionCompleted += ok => { if (ok) Master.Login(id, login.Token); };
            Master.LoggedIn += (_, _) => Master.SendZoneRequest(create ? ServerConstant.CREATE_ROOM : ServerConstant.PLAY_NOW,
                create ? LobbyLook.CreateRoomRequest(bet, mission, false, fast) : LobbyLook.PlayNowRequest(bet, mission, fast));
            Master.ExtensionResponse += (cmd, data) =>
            {
                // Only the first room named is taken, so the game connection is opened once.
                if (cmd != ServerConstant.ROOM_TO_ENTER || RoomKey > 0) return;
                RoomKey = data.GetInt(ServerConstant.ROOM_KEY);
                Game.Connect("127.0.0.1", port, ServerManager.GameZone);
            };
            Game.ConnectionCompleted += ok => { if (ok) Game.Login(id, login.Token); };
            Game.LoggedIn += (_, _) => Game.SendZoneRequest(ServerConstant.JOIN_ROOM, new DataObject().PutInt(ServerConstant.ROOM_KEY, RoomKey));
            Game.ExtensionResponse += (cmd, data) => { if (cmd == ServerConstant.JOIN_ROOM) { Joined = true; Error = data.GetUtfString(ServerConstant.ERROR_CODE); } };
            Master.Connect("127.0.0.1", port, ServerManager.MasterZone);
        }

        public void Pump() { Master.ProcessEvents(); Game.ProcessEvents(); }
        public void Dispose() { Game.Dispose(); Master.Dispose(); }
    }

    [Fact]
    public async Task The_finder_shows_tier_counts_the_slider_the_filters_and_a_carousel_of_seated_tables()
    {
        using var screen = VirtualScreen.Start();
        var display = screen.Display;
        // The window opens in this process: both the runtime's copy of the environment and the native one.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, 1);
        // ALSA is a native library too, so its configuration path also has to go through setenv.
        setenv("ALSA_CONFIG_PATH", AppProcess.NullAlsaConfig(), 1);
        using var log = new Vorna.Engine.Logging.LogCapture();
        var dataDir = Directory.CreateTempSubdirectory("vorna-finder").FullName;
        // Bots wait ten minutes before filling seats, far beyond the waits here, so the tables
        // keep the players the test puts there.
        var session = GameSession.Open(new AppOptions { DataDir = dataDir, HotTimes = [], ClockStart = TestClock.Start }, out var error, out _, o => o.Game.BotFillSeconds = 600)
            ?? throw new InvalidOperationException(error);
        // Disposal runs in reverse order of declaration: the backend goes before the session, and
        // the virtual display last.
        await using var _session = session;
        var world = session.World;
        var raylib = RaylibBackend.Open(world.ReferenceResolution, new WindowOptions(), out var why)
            ?? throw new InvalidOperationException("no window: " + why);
        using var backend = new TourBackend(raylib);
        world.TextMeasurer = raylib.TextMeasurer;
        var host = new GameHost(world, backend, session.Preferences);
        session.Boot();
        var others = new List<OtherPlayer>();
        try
        {
            // Checks the condition before the first frame, so one that already holds costs no
            // step. On timeout it fails with the finder's state, the players' progress and the
            // last 60 log lines.
            void Until(string what, Func<bool> done, double seconds = 60)
            {
                var watch = Stopwatch.StartNew();
                while (!done())
                {
                    host.Step();
                    foreach (var o in others) o.Pump();
                    if (watch.Elapsed.TotalSeconds > seconds)
                        throw new Xunit.Sdk.XunitException($"timed out waiting for {what}; cards {FindRoomScene.Instance?.tableScrollView.tableObjects.Count}, scene {world.Scenes.ActiveScene}, rooms {string.Join(",", others.Select(o => o.RoomKey + ":" + o.Joined + ":" + o.Error))}, bet {FindRoomScene.Instance?.controllPanelView.controllBar.selectedRoom?.BaseBet}\n{string.Join("\n", log.Lines.TakeLast(60))}");
                }
            }
            // Waits for the object, then clicks its centre. The press and the release go into
            // separate frames, so the game sees the button held in between.
            void Click(string path)
            {
                Until(path, () => world.Find(path) != null);
                var p = world.Find(path)!.Rect.WorldBounds().Center;
                backend.Enqueue(InputEvent.Move(p));
                backend.Enqueue(InputEvent.Down(p));
                host.Step();
                backend.Enqueue(InputEvent.Up(p));
                host.Step();
            }

            Click("LanguageScene/List/EN");
            Click("LanguageScene/OkButton");
            Click("TutorialScene/ExitButton");
            Click("YesButton");
            // The button can be there before the profile is; coins above zero show that the
            // profile has arrived.
            Until("the main menu", () => world.Find("MainMenuScene/PlayNow/PlayNowButton") != null && ServerManager.Instance.PlayerData.InHandMoney > 0);
            host.Step();

            // The league lounge's play-now button opens the finder by its scene name.
            SceneManager.LoadScene(FindRoomScene.SceneName);
            Until("the finder's first search", () => FindRoomScene.Instance is { } f && f.tableScrollView.tableObjects.Count > 0 && !f.tableScrollView.bScrollFirstCk);
            var finder = FindRoomScene.Instance!;
            // Taken from the finder's own selection, so the tables made below match its search.
            long bet = finder.controllPanelView.controllBar.selectedRoom!.BaseBet;

            var servers = session.Servers!.Host;
            var port = servers.Game!.Port;
            var content = Directory.CreateDirectory(Path.Combine(dataDir, "local-server", ContentFilesFolder)).FullName;
            // Three tables of the finder's bet: three players at the first, two at the second, one at the third.
            var names = new List<string>();
            (bool Fast, bool Mission, bool Create)[] plan = [(false, true, true), (true, true, true), (false, false, true), (false, true, false), (false, true, false), (true, true, false)];
            for (int i = 0; i < plan.Length; i++)
            {
                // The last three players use play-now and need the first three tables to exist.
                // Entries 3 and 4 ask for the same kind as entry 0, making three players there;
                // entry 5 matches entry 1, making two; entry 2 stays alone.
                if (i == 3) Until("the tables of the first players", () => others.All(o => o.Joined));
                var login = servers.Store.Accounts.RegisterGuest(i % 2, 10_000_000);
                names.Add(login.Player.Nickname);
                // Written before the player connects, so the picture is in place when the client
                // asks for it.
                File.WriteAllBytes(Path.Combine(content, login.Player.PlayerId.ToString(CultureInfo.InvariantCulture) + ".jpg"), Portrait(i));
                others.Add(new OtherPlayer(port, login, bet, plan[i].Fast, plan[i].Mission, plan[i].Create));
            }
            Until("the other players at their tables", () => others.All(o => o.Joined));

            // The strip still holds the first search, made before these players sat down, so the
            // finder is made to refresh.
            finder.ChangeValues(true);
            Until("the table cards", () => finder.tableScrollView.tableObjects.Count == 4 && !finder.tableScrollView.bScrollFirstCk);
            var strip = finder.tableScrollView;
            bool Still() => !strip.isTweening && !strip.isDrag && !strip.isAnimating && strip._mScrollRect.Velocity.Length() < 1;
            // Waits for a card whose first player is one of ours and whose picture has loaded, so
            // the screenshot does not catch a moving strip or an empty frame.
            Until("the players' pictures on the cards and the strip at rest", () => Still() && strip.tableObjects.Any(c => names.Contains(c.txtPlayer[0].Value)
                && c.Photo[0].Sprite?.Name?.StartsWith("Profile", StringComparison.Ordinal) == true));
            var path = Path.Combine(AppProcess.ScreenshotFolder, "finder-1-tables.bmp");
            // An old file would satisfy the wait below at once; with it gone, the file's existence
            // proves that this run wrote it.
            File.Delete(path);
            backend.Screenshot(path);
            Until("the screenshot", () => File.Exists(path), 10);
            var shot = Bitmap.Load(path);
            Assert.True(shot.DistinctColours() > 100, "the finder is blank");
            Assert.Contains(finder.tableScrollView.tableObjects, c => names.Contains(c.txtPlayer[0].Value) && c.Photo[0].Sprite?.Name?.StartsWith("Profile", StringComparison.Ordinal) == true);
            Assert.Matches(@"^\(\d+\)$", finder.controllPanelView.IRoomCnt.Value);

            // The next card, snapped into the middle after a drag.
            var middle = finder.tableScrollView.MaskTransform.Rect.WorldBounds().Center;
            backend.Enqueue(InputEvent.Move(middle));
            backend.Enqueue(InputEvent.Down(middle));
            host.Step();
            // Eight moves of 40 pixels to the left, one per frame, make a gradual drag. The last
            // is at 320, where the button is released, so the release adds no movement.
            for (int i = 1; i <= 8; i++) { backend.Enqueue(InputEvent.Move(middle - new System.Numerics.Vector2(40 * i, 0))); host.Step(); }
            backend.Enqueue(InputEvent.Up(middle - new System.Numerics.Vector2(320, 0)));
            var at = strip._mContent.Rect.AnchoredPosition;
            // Compares the position with that of the previous call. Until calls it at most once
            // per frame, so true means the strip did not move between two checks.
            bool Settled() { var now = strip._mContent.Rect.AnchoredPosition; var same = now == at; at = now; return same; }
            Until("the next card snapped into the middle and the strip at rest", () => strip.CenteredObject != strip.tableObjects[0] && Settled());
            var second = Path.Combine(AppProcess.ScreenshotFolder, "finder-2-snapped.bmp");
            File.Delete(second);
            backend.Screenshot(second);
            Until("the second screenshot", () => File.Exists(second), 10);
            Assert.NotSame(finder.tableScrollView.tableObjects[0], finder.tableScrollView.CenteredObject);
        }
        finally
        {
            // The players disconnect while the servers still run, since the session is disposed
            // only after this block.
            foreach (var o in others) o.Dispose();
            world.Shutdown();
        }
    }

    const string ContentFilesFolder = "content";

    // A small portrait: a coloured background with a head and shoulders.
    static byte[] Portrait(int i)
    {
        (byte R, byte G, byte B)[] backs = [(217, 115, 76), (76, 140, 217), (128, 191, 102), (179, 102, 191), (230, 191, 76)];
        const int size = 96;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // A circle of radius 20 around (48, 40): the pixel (48, 21) gives 361, below 400,
                // and is inside; (48, 20) gives exactly 400 and is not.
                bool head = (x - 48) * (x - 48) + (y - 40) * (y - 40) < 20 * 20;
                // An ellipse centred on the bottom edge, so only its upper half is in the picture,
                // from y = 67 down. The 36.0 and 30.0 force floating-point division; integers
                // would truncate the fractions to zero.
                bool body = (x - 48) * (x - 48) / (36.0 * 36) + (y - 96) * (y - 96) / (30.0 * 30) < 1;
                // With five backgrounds for six players, the modulo gives the sixth player (i = 5)
                // the first colour again.
                var (r, g, b) = head ? ((byte)242, (byte)204, (byte)166) : body ? ((byte)38, (byte)38, (byte)51) : backs[i % backs.Length];
                // Row-major with four bytes per pixel: x = 1, y = 2 starts at (2 * 96 + 1) * 4 =
                // 772.
                int at = (y * size + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (r, g, b, 255);
            }
        return new SkiaPictureCodec().EncodePng(new Sprite("face", size, size, rgba));
    }
}
