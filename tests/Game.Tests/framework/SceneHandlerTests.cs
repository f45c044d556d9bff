/*
 * Tests what happens around a screen change and when the application loses focus, pauses or
 * resumes. Open registers a screen carrying a Scene component and loads it through the world,
 * after which tests call SceneManager.LoadScene or send application events. FakeLinks stands in
 * for the connection state, so link flags can be set freely and disconnects and keep-alives
 * counted. Its start-up flag and restart still go to the real ServerConnectionState, which is why
 * tests can use ServerManager directly.
 */
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.framework;

public class SceneHandlerTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();
    readonly FakeLinks _links = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the fake is
    /// registered as the connection state.
    /// </summary>
    public SceneHandlerTests() => GameServices.Register<IConnectionState>(_links);

    public void Dispose() => _kit.Dispose();

    sealed class FakeLinks : IConnectionState
    {
        public bool IsMasterConnected { get; set; }
        public bool IsMasterConnecting { get; set; }
        public bool IsGameConnected { get; set; }
        public bool IsGameConnecting { get; set; }
        public int Disconnects, KeepAlives;
        public void DisconnectGame() { Disconnects++; IsGameConnected = false; }
        public IEnumerator MasterKeepAlive(float intervalSec)
        {
            // An iterator's body runs only once it is advanced, so this counts keep-alives that
            // were really started, not mere calls of the method.
            KeepAlives++;
            while (true) yield return new Vorna.Engine.Routines.WaitForSeconds(intervalSec);
        }
        // The start-up flag and the restart are the real server manager's, which the tests set and inspect.
        readonly ServerConnectionState _real = new();
        public bool InStartUp => _real.InStartUp;
        public void DiscardForRestart() => _real.DiscardForRestart();
    }

    /// <summary>
    /// The list is static because it must outlive the screens that write to it; a test has to clear
    /// it before use.
    /// </summary>
    sealed class CountingScene : Scene
    {
        /// <summary>Whether the screen was already destroyed at each leave.</summary>
        public static readonly List<bool> Leaves = new();
        public override void OnLeaveScene() => Leaves.Add(IsDestroyed);
    }

    /// <summary>Registers a screen whose root carries a <see cref="Scene"/> named after it, and loads it.</summary>
    T Open<T>(string name) where T : Scene, new()
    {
        _kit.Scene(name, w => new GameObject(name, w, null).AddComponent<T>());
        _kit.World.Scenes.Load(name);
        // The cast relies on the loaded root carrying T; for a screen without a Scene component
        // CurrentScene is null.
        return (T)SceneManager.CurrentScene!;
    }

    [Fact]
    public void Leaving_a_screen_runs_its_leave_operation_before_the_load_and_again_when_destroyed()
    {
        CountingScene.Leaves.Clear();
        Open<CountingScene>("FriendsScene");
        _kit.Scene("StoreScene");
        SceneManager.LoadScene("StoreScene");
        // OnLeaveScene runs twice: first while the screen is still alive, before the load, and
        // again during its destruction. Leave code must therefore cope with being run a second
        // time.
        Assert.Equal([false, true], CountingScene.Leaves);
        Assert.Equal(("FriendsScene", "StoreScene"), (SceneManager.LastSceneName, SceneManager.CurrentSceneName));
        Assert.Null(SceneManager.CurrentScene); // the new screen is not a Scene
    }

    [Theory]
    [InlineData("RoomScene", new[] { "LoadingPopup" })]
    [InlineData("StoreScene", new string[0])]
    public void Switching_screens_closes_the_popups_but_keeps_the_loading_indicator_up_into_the_table(string scene, string[] kept)
    {
        _kit.Scene(scene);
        _kit.Popups.ShowLoadingPopup();
        _kit.Popups.ShowNotificationPopup("x");
        // The notification closes in both cases. The loading indicator stays only on the way to
        // RoomScene; for StoreScene the stack ends up empty.
        SceneManager.LoadScene(scene);
        Assert.Equal(kept, _kit.PopupStack());
    }

    [Fact]
    public void Regaining_focus_with_the_master_link_lost_restarts_from_the_loading_screen()
    {
        Open<Scene>("StoreScene");
        _kit.Scene("LoadingScene");
        // Ends the start-up phase, which would otherwise suppress the restart on this screen. All
        // link flags are still false, so the master link counts as lost.
        ServerManager.nowLauncher = false;
        var old = ServerManager.Instance;
        _kit.Popups.ShowNotificationPopup("x");
        _kit.Popups.ShowLoadingPopup();

        _kit.World.SendApplicationFocus(true);

        Assert.Equal("LoadingScene", _kit.World.Scenes.ActiveScene);
        // A restart also closes the loading indicator, which an ordinary change to RoomScene would
        // keep.
        Assert.Empty(_kit.PopupStack());
        Assert.True(old.IsDestroyed);
        // The old server manager is destroyed and Instance then yields a new one, with the
        // start-up flag set again.
        Assert.NotSame(old, ServerManager.Instance);
        Assert.True(ServerManager.nowLauncher);
    }

    [Theory]
    // active scene, start-up running, master up, master connecting, game up, game connecting: restarts?
    [InlineData("StoreScene", true, false, false, false, false, false)]
    [InlineData("StoreScene", false, false, true, false, false, false)]
    [InlineData("StoreScene", false, false, false, true, false, true)]
    [InlineData("RoomScene", true, false, false, false, false, true)]
    [InlineData("RoomScene", false, false, false, true, false, false)]
    [InlineData("RoomScene", false, false, false, false, true, false)]
    public void Focus_restarts_only_when_the_link_that_counts_is_down_and_not_connecting(
        string scene, bool startUp, bool masterUp, bool masterConnecting, bool gameUp, bool gameConnecting, bool restarts)
    {
        Open<Scene>(scene);
        _kit.Scene("LoadingScene");
        // In RoomScene the game link counts, in StoreScene the master link. So with only the game
        // link up, StoreScene restarts and RoomScene does not. A link still connecting prevents
        // the restart, and a running start-up does so in StoreScene but not in RoomScene.
        ServerManager.nowLauncher = startUp;
        (_links.IsMasterConnected, _links.IsMasterConnecting, _links.IsGameConnected, _links.IsGameConnecting) = (masterUp, masterConnecting, gameUp, gameConnecting);
        _kit.World.SendApplicationFocus(true);
        Assert.Equal(restarts, _kit.World.Scenes.ActiveScene == "LoadingScene");
    }

    [Fact]
    public void Focus_with_the_master_link_up_runs_the_keep_alive_and_losing_focus_does_nothing()
    {
        Open<Scene>("ProfileScene");
        ServerManager.nowLauncher = false;
        // The master link is still down here, so the event would lead to a restart if losing focus
        // were handled like gaining it.
        _kit.World.SendApplicationFocus(false);
        Assert.Equal(0, _links.KeepAlives);
        _links.IsMasterConnected = true;
        _kit.World.SendApplicationFocus(true);
        Assert.Equal(1, _links.KeepAlives);
        Assert.Equal("ProfileScene", _kit.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("MainMenuScene", 1)]
    [InlineData("TournamentScene", 1)]
    [InlineData("StoreScene", 0)]
    public void Opening_the_lobby_or_tournament_screen_drops_a_table_connection(string scene, int drops)
    {
        // Set before the screen opens, because the disconnect happens while it is being opened;
        // StoreScene leaves the link alone.
        _links.IsGameConnected = true;
        Open<Scene>(scene);
        Assert.Equal(drops, _links.Disconnects);
        Assert.Equal(scene, SceneManager.CurrentSceneName);
    }

    [Theory]
    [InlineData(150, true, "99")]
    [InlineData(5, true, "5")]
    [InlineData(0, false, "")]
    [InlineData(-3, false, "")]
    public void Friend_request_badge_shows_at_most_99_and_hides_at_zero(int pending, bool shown, string text)
    {
        var screen = Open<Scene>("FriendsScene");
        // The screen is built in code without a badge, so its two badge fields are filled by hand
        // before the update reads them.
        screen.FriendRequestCountBG = new GameObject("Badge", screen.GameObject);
        screen.FriendRequestCountText = screen.FriendRequestCountBG.AddComponent<Text>();
        GameServices.Register<IPendingFriendRequests>(new Pending(pending));
        // The count is capped for display only: 150 shows as "99" and 5 as "5". Zero and negative
        // counts hide the badge and leave the text empty.
        screen.UpdateMessageAndFriendCount();
        Assert.Equal(shown, screen.FriendRequestCountBG.ActiveSelf);
        Assert.Equal(text, screen.FriendRequestCountText.Value);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Pause_and_resume_close_the_web_view_and_pausing_saves_purchases(bool paused, int saves)
    {
        Open<Scene>("StoreScene");
        var purchases = new CountingPurchases();
        GameServices.Register<IUnconsumedPurchases>(purchases);
        _kit.Popups.ShowPopup("NewWebViewPopup");
        // Both directions close the web view, but only pausing saves. The purchase service was
        // registered after the screen opened, so it has to be looked up when the event arrives.
        _kit.World.SendApplicationPause(paused);
        Assert.False(_kit.Popups.IsShowPopups("NewWebViewPopup"));
        Assert.Equal(saves, purchases.Saves);
    }

    sealed record Pending(int Count) : IPendingFriendRequests;

    sealed class CountingPurchases : IUnconsumedPurchases
    {
        public int Saves;
        public void Save() => Saves++;
    }
}
