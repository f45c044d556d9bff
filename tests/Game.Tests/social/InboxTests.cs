/*
 * Drives the message list popup with hand-written server answers. A test opens it through Loaded,
 * which checks that the load was requested, invokes the manager's callback with JSON and runs a
 * frame. Requests are only recorded, as strings such as "DeleteMessages [1,2]", so a test must
 * invoke the matching callback itself before the popup can react to an answer.
 */
using System.Text;
using Vorna.Game.Framework;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

public sealed class InboxTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds the load answer with Total taken from the number of tuples. The day in SentTime is Id
    /// % 9 + 1, which stays a single digit behind the fixed 0: id 5 gives day 06 and id 9 gives day
    /// 01.
    /// </summary>
    static string Inbox(params (int Id, int Sender, int Read)[] messages)
    {
        var sb = new StringBuilder($"{{\"Total\":{messages.Length},\"Data\":[");
        sb.Append(string.Join(",", messages.Select(m =>
            $"{{\"InboxID\":{m.Id},\"SenderID\":{m.Sender},\"SentTime\":\"2024-01-0{m.Id % 9 + 1}\",\"Message\":\"hello {m.Id}\",\"IsRead\":{m.Read},\"Gender\":1,\"LeagueGrade\":0}}")));
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// The loading circle is checked before the answer is handed over, because that is the only
    /// moment the popup is known to be waiting.
    /// </summary>
    MessagePopup Loaded(string json)
    {
        var p = _kit.Open<MessagePopup>("MessagePopup");
        Assert.Contains("LoadAllMessages", _kit.Requests.Actions);
        Assert.True(p.LoadingCircle!.ActiveSelf);
        _kit.Manager.OnLoadAllMessages!.Invoke(json);
        _kit.Frame();
        return p;
    }

    [Fact]
    public void An_empty_inbox_shows_only_the_notice()
    {
        var p = Loaded("{\"Total\":0,\"Data\":[]}");
        Assert.True(p.NoMessageNotification!.GameObject.ActiveSelf);
        Assert.Equal("Your inbox is empty.", p.NoMessageNotification.Value);
        Assert.Empty(p.m_messageItem);
        Assert.False(p.DeleteButton!.ActiveSelf);
    }

    [Fact]
    public void Deleting_ticked_rows_updates_the_scrollbar_and_ends_with_the_notice()
    {
        // Five rows are enough to need the scrollbar; the three left after the first delete are
        // not, so one test sees both states.
        var p = Loaded(Inbox((1, 5, 1), (2, 5, 1), (3, 5, 1), (4, 5, 1), (5, 5, 1)));
        Assert.True(p.MessageScrollbar!.ActiveSelf);
        Tick(p, 1); Tick(p, 2);
        Assert.True(p.DeleteButton!.ActiveSelf);
        _kit.Click(p.DeleteButton);
        Assert.Contains("DeleteMessages [1,2]", _kit.Requests.Actions);
        _kit.Manager.OnDeleteMessages!.Invoke("{\"IsSucess\":true}");
        Assert.Equal("Message deleted.", _kit.FadeText);
        Assert.Equal(3, p.m_messageItem.Count);
        Assert.False(p.MessageScrollbar.ActiveSelf);
        Assert.False(p.DeleteButton.ActiveSelf);
        _kit.Frame();
        Tick(p, 3); Tick(p, 4); Tick(p, 5);
        _kit.Click(p.DeleteButton);
        // A refused delete shows nothing but still takes the rows out.
        _kit.Manager.OnDeleteMessages!.Invoke("{\"IsSucess\":false}");
        Assert.Empty(p.m_messageItem);
        Assert.True(p.NoMessageNotification!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Finds the row by MessageID each time, since positions shift when rows are deleted. The click
    /// toggles the checkbox, so a second call for the same id unticks it.
    /// </summary>
    void Tick(MessagePopup p, int id) => _kit.Click(p.m_messageItem.Single(r => r.MessageID == id).Checkbox!.GameObject);

    [Fact]
    public void Ticking_and_unticking_a_row_leaves_nothing_selected()
    {
        var p = Loaded(Inbox((1, 5, 1)));
        Tick(p, 1);
        Assert.Equal([1], p.SelectedMessageID);
        Tick(p, 1);
        Assert.Empty(p.SelectedMessageID);
        Assert.False(p.DeleteButton!.ActiveSelf);
    }

    [Fact]
    public void Opening_an_unread_message_lowers_the_unread_count_once()
    {
        int decreased = 0;
        MessagePopup.OnDecreaseMessageCount = () => decreased++;
        // Starting from 3, two openings of the same row must end at 2 and not at 1: only the first
        // finds it unread.
        _kit.Manager.UnreadMessage = 3;
        var p = Loaded(Inbox((9, 5, 0)));
        var row = p.m_messageItem.Single();
        Assert.True(row.NewIcon!.ActiveSelf);
        _kit.Click(row.GameObject);
        Assert.Contains("ReadMessage 9", _kit.Requests.Actions);
        Assert.True(PopupManager.Instance.IsShowPopups("InboxPopup"));
        // The reading popup is hidden again so that the second click starts from the list, as the
        // first one did.
        PopupManager.Instance.GetPopup("InboxPopup", false)!.Hide();
        _kit.Frame();
        _kit.Click(row.GameObject);
        Assert.Equal(2, _kit.Manager.UnreadMessage);
        Assert.Equal(1, decreased);
        Assert.False(row.NewIcon.ActiveSelf);
    }

    [Fact]
    public void A_system_message_shows_the_system_picture_and_downloads_nothing()
    {
        // Sender 0 marks the system message and sender 5 a player; the rows are expected in the
        // order of the JSON.
        var p = Loaded(Inbox((1, 0, 1), (2, 5, 1)));
        Assert.False(p.m_messageItem[0].PictureRequested);
        Assert.Same(p.m_messageItem[0]._sprDiamond_admin_img, p.m_messageItem[0].Photo!.Sprite);
        Assert.True(p.m_messageItem[1].PictureRequested);
    }
}
