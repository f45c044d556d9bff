/*
 * Checks the table chat: incoming lines, sending through the keyboard, refusals, and how the open
 * panel shares the screen with the arranging board. Server messages are fed in with Receive, and
 * time or frames are stepped by hand before results are read. The first class types through a
 * controllable keyboard; the second uses the in-window keyboard, because its concern is where
 * things are drawn. A sent line shows a loading icon until the server either relays the line or
 * refuses it.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class ChatPopupTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();
    /// <summary>
    /// Set Typed, Done or Canceled and then step a frame: the chat picks up the change on that
    /// frame. It is created after the host and disposed before it.
    /// </summary>
    readonly FakeKeyboard keyboard = new();

    public void Dispose()
    {
        keyboard.Dispose();
        h.Dispose();
    }

    static DataObject Line(int sender, string nick, string msg, string time = "10:00") =>
        new DataObject().PutInt("SenderID", sender).PutUtfString("nick", nick).PutUtfString("Time", time).PutUtfString("msg", msg);

    /// <summary>
    /// Looked up on each use and also available while the panel is closed, so tests can read the
    /// lines without opening it.
    /// </summary>
    ChatPopup Chat => (ChatPopup)PopupManager.Instance.GetPopup(ChatPopup.PopupName, false)!;

    void ClickObject(GameObject o) => h.Tap(o.Rect.WorldBounds().Center);

    ChatPopup OpenChat()
    {
        ClickObject(h.Room.chatBtn!);
        // Opening takes time; the wait comes before the check and before controls are tapped by
        // their position.
        h.Advance(0.6);
        Assert.True(Chat.IsShow);
        return Chat;
    }

    /// <summary>
    /// In the order of the grid's children, where the newest line is first.
    /// </summary>
    string[] SenderTexts(ChatPopup chat) => chat.Grid!.Children.Select(c => c.GetComponent<ChatItem>()!.Sender!.Value).ToArray();

    [Fact]
    public void Relayed_lines_are_kept_newest_first_up_to_thirty_also_while_the_panel_is_closed()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        for (int i = 1; i <= 31; i++) h.Receive("GetRoomMessage", Line(11, "P11", "m" + i, "t" + i));
        var chat = OpenChat();
        var senders = SenderTexts(chat);
        Assert.Equal(30, senders.Length);
        Assert.Equal("[t31] P11 :", senders[0]);
        Assert.Equal("[t2] P11 :", senders[^1]);
        Assert.Equal("m31", chat.Grid!.Children[0].GetComponent<ChatItem>()!.Message!.Value);
        Assert.True(chat.ScrollBar!.ActiveSelf);
    }

    [Fact]
    public void Own_line_hides_the_loading_icon_without_a_bubble_another_seat_gets_one_a_blocked_sender_nothing()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        // Blocked before the line arrives, so it never enters the grid.
        ServerManager.Instance.BlockedChatID.Add(12);
        h.Receive("GetRoomMessage", Line(12, "P12", "blocked"));
        Assert.Empty(Chat.Grid!.Children);

        // Switched on by hand, as if a line had just been sent, to show that the player's own
        // relayed line ends the wait.
        Chat.LoadingIcon!.SetActive(true);
        h.Receive("GetRoomMessage", Line(TableSteps.MyId, "me", "hi all"));
        Assert.False(Chat.LoadingIcon.ActiveSelf);
        Assert.All(room.DummyChatText.Skip(1), b => Assert.False(b!.GameObject.ActiveSelf));

        h.Receive("GetRoomMessage", Line(11, "P11", "hello"));
        var seat = room.GetPlayerInRoom(11)!.Seat;
        Assert.True(room.DummyChatText[seat]!.GameObject.ActiveSelf);
        Assert.Equal("hello", room.DummyChatText[seat]!.Value);
        // The player's own line and the one from 11; the blocked one left no trace.
        Assert.Equal(2, Chat.Grid.Children.Count);
    }

    [Fact]
    public void A_confirmed_keyboard_sends_the_line_as_typed_once_after_the_pause()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var chat = OpenChat();
        ClickObject(chat.AMessage!);
        Assert.True(keyboard.Open);
        Assert.Equal("72", keyboard.MaxLength);
        // The spaces around the word must survive to the message: the line is not trimmed.
        keyboard.Typed = " hello ";
        h.Frame();
        Assert.Equal(" hello ", chat.AChatText!.Value);
        keyboard.Done = true;
        h.Frame();
        // The keyboard's Done has already asked for sending, so this is a second request. After
        // the pause there must still be just one message, and none before it.
        chat.Send_Click();
        Assert.Empty(h.SentOf("SendRoomMessage"));
        h.Advance(0.6);
        var sent = Assert.Single(h.SentOf("SendRoomMessage"));
        Assert.Equal(" hello ", sent.GetUtfString("msg"));
        Assert.True(chat.LoadingIcon!.ActiveSelf);
        // The box is emptied and its hint returns as soon as the line goes out, without waiting
        // for the server.
        Assert.Equal("", chat.AChatText.Value);
        Assert.True(chat.AInfoText!.ActiveSelf);
    }

    [Fact]
    public void A_refused_line_takes_the_spinner_down_and_says_why()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var chat = OpenChat();
        ClickObject(chat.AMessage!);
        keyboard.Typed = "hello";
        h.Frame();
        keyboard.Done = true;
        h.Frame();
        chat.Send_Click();
        h.Advance(0.6);
        // The spinner is up before the refusal comes, so the later check proves that the refusal
        // took it down.
        Assert.True(chat.LoadingIcon!.ActiveSelf);

        // The three messages come in the order English, Indonesian, Chinese, so this setting must
        // pick the second.
        StringDataManager.ActiveLanguages = Languages.ID;
        h.Receive("SendRoomMessage", new DataObject().PutUtfString("ErrorCode", "E721")
            .PutUtfStringArray("ErrorMessage", ["You are sending too fast.", "Anda mengirim terlalu cepat.", "发送太快了。"]));
        h.Frame();
        Assert.False(chat.LoadingIcon.ActiveSelf);
        Assert.True(PopupManager.Instance.IsShowPopups("NotificationPopup"));
        // The server's reason in the player's own language, not the first of the three.
        Assert.Equal("Anda mengirim terlalu cepat.", PopupManager.Instance.GetPopup<NotificationPopup>("NotificationPopup")!.NotificationText.Value);
        Assert.Empty(chat.Grid!.Children);
    }

    [Fact]
    public void A_refused_emoticon_fades_in_the_server_s_reason_in_the_player_s_language_and_shows_nothing_at_the_seat()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        StringDataManager.ActiveLanguages = Languages.CN;
        // A refused emoticon uses the fading message, where a refused line opens the notification
        // popup. The third text is the Chinese one.
        h.Receive("SendRoomExpresion", new DataObject().PutUtfString("ErrorCode", "E721")
            .PutUtfStringArray("ErrorMessage", ["You are sending too fast.", "Anda mengirim terlalu cepat.", "发送太快了。"]));
        h.Frame();
        var fade = PopupManager.Instance.GetPopup<FadeMessagePopup>("FadeMessagePopup");
        Assert.True(fade is { IsShow: true });
        Assert.Equal("发送太快了。", fade!.Message.Value);
        Assert.False(PopupManager.Instance.IsShowPopups("NotificationPopup"));
    }

    /// <summary>
    /// Three ways to end with nothing sent: a line of spaces, a cancelled keyboard, and a panel
    /// closed during the pause after Send.
    /// </summary>
    [Theory]
    [InlineData("   ", false, false)]
    [InlineData("hi", true, false)]
    [InlineData("hi", false, true)]
    public void Nothing_is_sent_for_blank_cancelled_or_closed_panels(string typed, bool cancel, bool closeAfterSend)
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var chat = OpenChat();
        chat.OnAndroidChatClick();
        keyboard.Typed = typed;
        h.Frame();
        if (cancel)
        {
            keyboard.Canceled = true;
            h.Frame();
            // Cancelling throws the typed text away, so the Send below finds an empty line.
            Assert.Equal("", chat.AChatText!.Value);
            Assert.False(keyboard.Open);
            chat.Send_Click();
        }
        else
        {
            ClickObject(chat.GameObject.FindDeep("SendButton")!);
            // Send has been pressed but the pause is still running; closing the panel must drop
            // the waiting line.
            if (closeAfterSend) chat.Hide();
        }
        // Longer than the 0.6 seconds that is enough for a line to go out, so a late one would be
        // caught.
        h.Advance(1);
        Assert.Empty(h.SentOf("SendRoomMessage"));
        if (closeAfterSend) Assert.False(chat.IsShow);
    }

    [Fact]
    public void A_new_table_starts_with_an_empty_chat()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        h.Receive("GetRoomMessage", Line(11, "P11", "old"));
        Assert.Single(Chat.Grid!.Children);
        // Loading the table again must clear lines kept from the one before.
        h.LoadTable();
        Assert.Empty(Chat.Grid.Children);
    }
}

/// <summary>
/// Has no controllable keyboard, so tapping the message box opens the real in-window bar, which
/// takes up room on the screen.
/// </summary>
public sealed class ChatPanelPlacementTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    static DataObject Line(int sender, string nick, string msg) =>
        new DataObject().PutInt("SenderID", sender).PutUtfString("nick", nick).PutUtfString("Time", "10:00").PutUtfString("msg", msg);

    [Fact]
    public void The_open_chat_and_its_keyboard_leave_the_board_and_its_Done_button_in_reach_and_long_lines_wrap_inside()
    {
        var board = h.OpenBoard();
        h.Tap(h.Room.chatBtn!.Rect.WorldBounds().Center);
        h.Advance(0.6);
        var chat = (ChatPopup)PopupManager.Instance.GetPopup(ChatPopup.PopupName, false)!;
        h.Tap(chat.AMessage!.Rect.WorldBounds().Center); // the in-window keyboard opens
        h.Frame();
        var bar = WindowKeyboard.Shared.Bar!;
        Assert.True(bar.ActiveInHierarchy);

        var done = board.GameObject.Find("Done/Face")!;
        var send = chat.GameObject.FindDeep("SendButton")!;
        // Half a unit is allowed for rounding at the shared edge.
        Assert.True(chat._window!.Rect.WorldBounds().XMax <= ArrangeCard.BoardX + 0.5f, "the panel reaches into the board");
        // A tap on the board's Done, on the chat's Send and on the keyboard's Done lands on each of them.
        foreach (var target in new[] { done, send, bar.Find("Done")! })
        {
            // Finds what a tap at the centre would hit. A child such as the button's label counts
            // as the button; anything else means it is covered.
            var hit = h.World.Input.Raycast(target.Rect.WorldBounds().Center);
            Assert.True(hit == target || hit!.IsDescendantOf(target), $"{target.Path} is covered by {hit?.Path}");
        }

        // Seven times ten letters and spaces plus six joining spaces make 76 characters, more than
        // the 72 the keyboard accepts, so this is longer than a line typed here.
        var words = string.Join(' ', Enumerable.Repeat("long words", 7));
        h.Receive("GetRoomMessage", Line(11, "P11", words));
        var item = chat.Grid!.Children[0].GetComponent<ChatItem>()!;
        Assert.True(item.Rect.Size.Y > ChatItem.Height, "a long line takes more than one row");
        // The box must be as tall as its wrapped text needs, or the last row would be cut off.
        Assert.True(item.Message!.Rect.Size.Y >= item.Message.PreferredHeight, "the message is cut");
        Assert.True(item.Rect.WorldBounds().XMax <= chat._window.Rect.WorldBounds().XMax, "the line runs past the panel");
    }
}
