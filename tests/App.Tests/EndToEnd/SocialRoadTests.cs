/*
 * Drives the real client against the in-process servers through its social features, with the
 * other side played by a server bot or by a TablePeer that speaks the wire directly. The tests
 * launch a client on a new data directory, enter the lobby, and then pair an action with a wait
 * that keeps the client's frames running until the effect shows. Client state is read through
 * process-wide singletons such as ServerManager.Instance and RoomScene.m_instance, so two clients
 * cannot run side by side. Outcomes are read from the client's screen and state, from the peer's
 * received messages and from the server's store.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>The social side through the real client against the in-process servers: friends, the table's chat, emoticons and decorations, invitations, the nickname and the picture.</summary>
public class SocialRoadTests
{
    /// <summary>
    /// A new directory per launch means no token or language choice saved by another test is found,
    /// so the client starts as a new guest.
    /// </summary>
    static E2EClient Launch() => E2EClient.Launch(Directory.CreateTempSubdirectory("vorna-e2e").FullName);

    /// <summary>Signs the guest up with an e-mail account (the sign-up keeps the guest's progress) and reloads the profile.</summary>
    static void SignUp(E2EClient c)
    {
        var m = ServerManager.Instance;
        long coins = m.PlayerData.InHandMoney;
        int id = m.PlayerID;
        // Taken before the registration, because the wait below recognises the new login by the
        // token having changed.
        var guestToken = m.Token;
        m.RegisterToServer("tester1", "secret12", 1, "tester@example.test");
        // A logged-in master connection is not proof by itself, since the guest already had one;
        // the stored login type and the changed token tie it to the new account.
        c.WaitFor("the e-mail account's login", () => c.Servers.Store.Accounts.Find(id)?.LoginType == "Email" && m.Token != guestToken && m.MasterServer is { IsLoggedIn: true });
        m.GetUserData();
        c.WaitFor("the profile of the signed-up player", () => m.PlayerData.LoginType == "Email");
        Assert.Equal(id, m.PlayerID);
        // A lower bound, not an equality: the sign-up may add coins but must not lose the guest's.
        Assert.True(m.PlayerData.InHandMoney >= coins);
    }

    /// <summary>
    /// Presses play-now on the main menu and returns the key of the room once the client sits in
    /// it.
    /// </summary>
    static int SitAtTable(E2EClient c)
    {
        static bool AtTable() => RoomScene.m_instance != null && ServerManager.Instance.GameServer is { IsLoggedIn: true };
        // The key before the press; any other value later means the server has named a room, even
        // while the table is still loading.
        int before = ServerManager.Instance.CurrentRoomKey;
        bool Answered() => AtTable() || ServerManager.Instance.CurrentRoomKey != before;
        // On a loaded machine the menu may still be settling when the button is first pressed; it is pressed again
        // only while no room has been named.
        for (int attempt = 0; attempt < 3 && !Answered(); attempt++)
        {
            // An answer to the previous press may arrive here and take the menu away, so the wait
            // also ends on that instead of insisting on the button.
            c.WaitFor("the play-now button", () => c.Has("MainMenuScene/PlayNow/PlayNowButton") || Answered());
            if (!Answered()) c.Click("MainMenuScene/PlayNow/PlayNowButton");
            c.Driver.RunUntilReal(Answered, TimeSpan.FromSeconds(20));
        }
        // The loop ends on an answer or after three presses without one; this wait turns the
        // second case into a failure.
        c.WaitFor("the table", AtTable);
        return ServerManager.Instance.CurrentRoomKey;
    }

    [Fact]
    public async Task A_friend_request_to_a_bot_player_is_accepted_and_the_friends_screen_lists_it()
    {
        await using var c = Launch();
        c.EnterLobby();
        // The client has to sign up here because it sends the request itself, and guests may not
        // ask for friendship.
        SignUp(c);
        int bot = c.Servers.Game!.BotPlayerIds[0];
        var nick = c.Servers.Store.Accounts.Find(bot)!.Nickname;

        PopupManager.Instance.ShowPlayerProfilePopup(bot, null, null);
        // Looked up afresh on each call, as the popup does not exist until it has opened; null
        // until then.
        GameObject? AddFriend() => PopupManager.Instance.GetPopup("PlayerProfilePopup", false)?.GameObject.FindDeep("AddFriendButton");
        c.WaitFor("the bot's profile with its add-friend button", () => AddFriend() is { ActiveInHierarchy: true });
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        c.Driver.Click(AddFriend()!);
        c.WaitFor("the request-accepted notice", () => PopupManager.Instance.IsShowPopups("RequestAcceptedPopup"));
        Assert.True(c.Servers.Store.Friends.AreFriends(ServerManager.Instance.PlayerID, bot));

        SceneManager.LoadScene("FriendsScene");
        c.WaitFor("the bot in the friend list", () => c.Driver.TextsOnScreen().Contains(nick));
    }

    [Fact]
    public async Task A_request_from_another_player_pops_up_and_its_accept_makes_friends_both_sides_see()
    {
        await using var c = Launch();
        c.EnterLobby();
        using var peer = TablePeer.Join(c);
        peer.Master.SendZoneRequest(ADD_FRIEND_REQUEST, new DataObject().PutInt(USER_ID, ServerManager.Instance.PlayerID));
        // Yields the button only while the popup is showing, so a hidden popup counts as no
        // request.
        GameObject? Accept() => PopupManager.Instance.GetPopup("GetFriendRequestPopup", false) is { IsShow: true } p ? p.GameObject.FindDeep("AcceptButton") : null;
        c.WaitFor("the incoming request notice", () => Accept() is { ActiveInHierarchy: true });
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        c.Driver.Click(Accept()!);
        // The approval names the player who accepted. The peer keeps its received messages, so one
        // that came in before this call is still found.
        Assert.Equal(ServerManager.Instance.PlayerID, peer.WaitFor(APPROVED_FRIEND_REQUEST).GetInt(USER_ID));
        Assert.True(c.Servers.Store.Friends.AreFriends(peer.Id, ServerManager.Instance.PlayerID));
    }

    [Fact]
    public async Task Chat_emoticons_and_a_decoration_pass_between_the_client_and_a_second_player_at_the_table()
    {
        await using var c = Launch();
        c.EnterLobby();
        int room = SitAtTable(c);
        int me = ServerManager.Instance.PlayerID;
        using var peer = TablePeer.Join(c);
        peer.SitAt(room);
        // The emoticon and decoration checks below dereference the peer's seat, so the client must
        // have it first.
        c.WaitFor("the second player's seat", () => RoomScene.m_instance?.GetPlayerInRoom(peer.Id) != null);

        GameServerResponse.SendRoomRequest(SEND_ROOM_MESSAGE, new DataObject().PutUtfString(MESSAGE, "hello from the client"));
        Assert.Equal(me, peer.WaitFor(GET_ROOM_MESSAGE).GetInt(SENDER_ID));
        c.WaitFor("the own line in the chat", () => PopupManager.Instance.GetPopup(ChatPopup.PopupName, false) is ChatPopup chat
            && chat.Grid!.Children.Count > 0);

        peer.Game!.SendRoomRequest(SEND_ROOM_EXPRESION, new DataObject().PutInt(EXPRESION_ID, 3));
        c.WaitFor("the peer's emoticon on its seat", () => RoomScene.m_instance!.GetPlayerInRoom(peer.Id)!.EmoticonState.Length > 0);

        // A crown (800 coins) for the second player's seat: paid once, seen by both.
        long before = c.Servers.Store.Coins.GetCoins(me)!.Value;
        // One recipient in the list, so the price is charged once: the buyer's new balance is the
        // old one less 800.
        GameServerResponse.SendRoomRequest(BUY_DECO, new DataObject().PutInt(DECO_ID, 102).PutIntArray(USER_LIST, [peer.Id]));
        Assert.Equal(before - 800, peer.WaitFor(GET_DECO).GetLong(COINS));
        c.WaitFor("the coins after the purchase", () => ServerManager.Instance.PlayerData.InHandMoney == before - 800);
        c.WaitFor("the crown on the second player's seat", () => RoomScene.m_instance!.GetPlayerInRoom(peer.Id)!.Decoration?.Sprite?.Name.Contains("crown") == true,
            TimeSpan.FromSeconds(15));
        // Read from the store after both sides have shown the crown, so a second charge made by
        // then would show.
        Assert.Equal(before - 800, c.Servers.Store.Coins.GetCoins(me));
    }

    [Fact]
    public async Task An_invitation_from_a_player_at_a_table_brings_the_client_to_that_table()
    {
        await using var c = Launch();
        c.EnterLobby();
        using var peer = TablePeer.Join(c);
        peer.Master.SendZoneRequest(PLAY_NOW, new DataObject().PutLong(BASE_BET, 100).PutBool(HAS_MISSION, false).PutBool(FAST_ROOM, false));
        int room = peer.WaitFor(ROOM_TO_ENTER).GetInt(ROOM_KEY);
        // The peer takes its seat before inviting, so the client finds it at the table on arrival.
        peer.SitAt(room);

        peer.Master.SendZoneRequest(INVITE_TO_GAME, new DataObject().PutInt(USER_ID, ServerManager.Instance.PlayerID).PutInt(ROOM_KEY, room));
        c.WaitFor("the invitation", () => PopupManager.Instance.IsShowPopups("ReceiveInvitePopup"));
        c.Driver.Backend.StepSeconds = 1.0 / 60;
        c.Driver.Click(PopupManager.Instance.GetPopup("ReceiveInvitePopup", false)!.GameObject.FindDeep("AcceptButton")!);
        c.WaitFor("the client at the inviter's table", () => RoomScene.m_instance?.GetPlayerInRoom(peer.Id) != null
            && ServerManager.Instance.CurrentRoomKey == room);
    }

    [Fact]
    public async Task A_paid_nickname_change_takes_the_fee_once_and_a_picture_shows_on_the_other_players_seat()
    {
        await using var c = Launch();
        c.EnterLobby();
        var m = ServerManager.Instance;
        int me = m.PlayerID;
        m.ChangeNickname("FirstName1");
        c.WaitFor("the free change", () => c.Servers.Store.Accounts.Find(me)!.Nickname == "FirstName1");
        // Read after the free change has been stored, so the difference below measures the second
        // change alone.
        long before = c.Servers.Store.Coins.GetCoins(me)!.Value;
        m.ChangeNickname("SecondName2");
        c.WaitFor("the paid change", () => c.Servers.Store.Accounts.Find(me)!.Nickname == "SecondName2");
        Assert.Equal(before - Vorna.LocalServer.ProfileEditActions.NicknameFee, c.Servers.Store.Coins.GetCoins(me));

        using var peer = TablePeer.Join(c);
        // Six by four pixels at four bytes each, 96 bytes; the unusual size is what identifies the
        // picture on the seat below.
        var pixels = Enumerable.Repeat((byte)200, 6 * 4 * 4).ToArray();
        var uploaded = await peer.UploadPictureAsync(new SkiaPictureCodec().EncodePng(new Sprite("upload", 6, 4, pixels)));
        Assert.Equal(1L, (long)uploaded["PictureVersion"]!);
        int room = SitAtTable(c);
        // The peer follows the client to its room with the picture already uploaded, so the seat
        // can show it from the start.
        peer.SitAt(room);
        c.WaitFor("the uploaded picture on the second player's seat", () =>
            RoomScene.m_instance?.GetPlayerInRoom(peer.Id)?.Photo?.Sprite is { Width: 6, Height: 4 });
    }
}
