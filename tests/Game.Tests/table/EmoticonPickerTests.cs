/*
 * Works the emoticon picker through taps, swipes and scrolls, and checks its pages, its stored
 * recent lists and the messages it sends. Page 0 holds the recent emoticons and the later pages
 * come from the emoticon table. A pick sends SendRoomExpresion, moves the emoticon to the front of
 * the list kept in PlayerPrefs, and closes the picker, so each further pick starts by opening it
 * again. Ordinary and text emoticons open from separate buttons and keep separate lists. The last
 * test covers the other direction, an emoticon relayed from another player.
 */
using System.Text.Json;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class EmoticonPickerTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    ConversationPopup Picker => h.Room.Players[0].conversationPopup!;

    void ClickObject(GameObject o) => h.Tap(o.Rect.WorldBounds().Center);

    ConversationPopup Open(bool text = false)
    {
        ClickObject(h.World.Find("RoomScene")!.FindDeep(text ? "TextEmoticonButton" : "EmoticonButton")!);
        Assert.True(Picker.GameObject.ActiveSelf);
        return Picker;
    }

    EmoticonListItem Button(int page, int index) =>
        Picker.grid!.Find("Page" + page)!.GetComponent<ConversationScrollContainer>()!.buttonList[index];

    /// <summary>
    /// A button whose picture is switched off is an unused place on the page, so it is skipped and
    /// the result may be shorter than the page.
    /// </summary>
    int[] PageIds(int page) => Picker.grid!.Find("Page" + page)!.GetComponent<ConversationScrollContainer>()!.buttonList
        .Where(b => b.image!.Enabled).Select(b => b.data!.ID).ToArray();

    /// <summary>
    /// The list is stored as a JSON array of objects, of which only the ID is read here. The key
    /// must hold valid JSON, or this throws.
    /// </summary>
    static int[] Stored(string key) =>
        JsonSerializer.Deserialize<JsonElement[]>(PlayerPrefs.GetString(key))!.Select(e => e.GetProperty("ID").GetInt32()).ToArray();

    /// <summary>
    /// Scrolls one page at a time and waits 0.6 s after each, because a scroll that comes during a
    /// page's movement is ignored.
    /// </summary>
    void Pick(int page, int index)
    {
        Open();
        for (int i = 0; i < page; i++) { Picker.RightScroll(); h.Advance(0.6); }
        ClickObject(Button(page, index).GameObject);
    }

    [Fact]
    public void A_fresh_install_shows_four_defaults_and_a_pick_is_sent_once_recorded_first_and_closes_the_picker()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var table = EmoticonDataManager.Instance.Datas.Values.ToList();
        Open();
        // With nothing stored, page 0 shows the first four of the table in reverse, as if they had
        // been picked one after another.
        Assert.Equal(table.Take(4).Select(e => e.ID).Reverse(), PageIds(0));
        Assert.Equal(table.Where(e => e.ID <= 1000 && e.Page == EmoticonPage.First).Take(12).Select(e => e.ID), PageIds(1));
        // Showing the defaults must not save them; only a pick writes the list.
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.NewEmoticonRecentItem) && PlayerPrefs.GetString(PreferenceKeys.NewEmoticonRecentItem) != "");

        Picker.RightScroll();
        h.Advance(0.6);
        var picked = Button(1, 5).data!.ID;
        ClickObject(Button(1, 5).GameObject);
        var sent = Assert.Single(h.SentOf("SendRoomExpresion"));
        Assert.Equal(picked, sent.GetInt("ExpresionID"));
        Assert.False(Picker.GameObject.ActiveSelf);
        // The first pick saves the defaults along with it: the picked one, then the four.
        Assert.Equal(new[] { picked }.Concat(table.Take(4).Select(e => e.ID).Reverse()), Stored(PreferenceKeys.NewEmoticonRecentItem));
        Assert.Contains("\"Page\":0", PlayerPrefs.GetString(PreferenceKeys.NewEmoticonRecentItem));
        // Sending alone plays nothing at the player's own seat.
        Assert.False(h.Room.Players[0].Emoticon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Recent_lists_keep_twelve_most_recent_first_without_duplicates_and_the_kinds_stay_apart()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var picks = new List<int>();
        // Twelve picks from page 1 and one from page 2 make thirteen. With room for twelve, the
        // very first pick and all the defaults have dropped out.
        for (int i = 0; i < 12; i++) { Pick(1, i); picks.Add(h.SentOf("SendRoomExpresion").Last().GetInt("ExpresionID")); }
        Pick(2, 0);
        picks.Add(h.SentOf("SendRoomExpresion").Last().GetInt("ExpresionID"));
        var stored = Stored(PreferenceKeys.NewEmoticonRecentItem);
        Assert.Equal(Enumerable.Reverse(picks).Take(12), stored);

        Pick(0, 5); // already recent: moves to the front
        var again = Stored(PreferenceKeys.NewEmoticonRecentItem);
        Assert.Equal(12, again.Length);
        Assert.Equal(stored[5], again[0]);
        // Moving to the front must take the old entry away, or the id would stand in the list
        // twice.
        Assert.Single(again, id => id == stored[5]);

        Open(text: true);
        // Ids above 1000 are the text emoticons.
        Assert.All(PageIds(0), id => Assert.True(id > 1000));
        var textDefaults = PageIds(0);
        ClickObject(Button(0, 2).GameObject);
        Assert.Equal(textDefaults[2], h.SentOf("SendRoomExpresion").Last().GetInt("ExpresionID"));
        // A text pick leaves the ordinary list untouched. In its own list the third default moves
        // to the front and the others keep their order: 2, 0, 1, 3.
        Assert.Equal(again, Stored(PreferenceKeys.NewEmoticonRecentItem));
        Assert.Equal(new[] { textDefaults[2], textDefaults[0], textDefaults[1], textDefaults[3] }, Stored(PreferenceKeys.NewTextEmoticonRecentItem));
    }

    /// <summary>
    /// "null" is valid JSON that holds no list, while "not json" can't be parsed at all, so they
    /// fail at different points and both must end in the defaults.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("not json")]
    public void A_stored_value_of_null_or_garbage_shows_the_defaults(string stored)
    {
        PlayerPrefs.SetString(PreferenceKeys.NewEmoticonRecentItem, stored);
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        Open();
        Assert.Equal(4, PageIds(0).Length);
    }

    [Fact]
    public void Swipes_step_one_page_at_a_time_within_the_strip()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var picker = Open();
        var centre = picker.GameObject.FindDeep("Viewport")!.Rect.WorldBounds().Center;
        // A swipe to the right asks for the page before the first, so nothing moves.
        h.DragCard(centre, centre + new System.Numerics.Vector2(120, 0));
        Assert.Equal(0, picker.curIndex);
        h.DragCard(centre, centre - new System.Numerics.Vector2(120, 0));
        Assert.Equal(1, picker.curIndex);
        picker.RightScroll(); // during the step: ignored
        Assert.Equal(1, picker.curIndex);
        h.Advance(0.6);
        picker.RightScroll();
        h.Advance(0.6);
        // Page 2 is the last, so this scroll changes nothing and the right arrow is grey.
        picker.RightScroll();
        Assert.Equal(2, picker.curIndex);
        Assert.Equal(ConversationPopup.DotOn, picker.pointList[2].Color);
        Assert.Equal(ConversationPopup.Grey, picker.pointList[0].Color);
        Assert.Equal(ConversationPopup.Grey, picker.rightArrow!.Color);
        // On page 2 the strip stands one page width to the left, not two, so its zero position
        // belongs to page 1.
        Assert.Equal(-ConversationPopup.PageWidth, picker.gridRectTransform!.AnchoredPosition.X, 1);
        picker.OnClose();
        Assert.False(picker.GameObject.ActiveSelf);
        // Closing removes the pages and leaves only the template container, so the next opening
        // builds them anew from the stored list.
        Assert.Equal(new[] { "DefaultContainer" }, picker.grid!.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_relayed_emoticon_plays_at_the_sender_s_seat_unless_the_sender_is_blocked()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, 12, -1]));
        // Player 12 sits in the room but is blocked, and 99 isn't in the room at all; neither
        // message may show anything. The same message from 11 then plays, which proves that the
        // emoticon itself is valid.
        ServerManager.Instance.BlockedChatID.Add(12);
        h.Receive("GetRoomExpresion", new DataObject().PutInt("SenderID", 12).PutInt("ExpresionID", 1));
        h.Receive("GetRoomExpresion", new DataObject().PutInt("SenderID", 99).PutInt("ExpresionID", 1));
        Assert.All(room.Players, p => Assert.False(p.Emoticon!.GameObject.ActiveSelf));
        h.Receive("GetRoomExpresion", new DataObject().PutInt("SenderID", 11).PutInt("ExpresionID", 1));
        Assert.True(room.GetPlayerInRoom(11)!.Emoticon!.GameObject.ActiveSelf);
    }
}
