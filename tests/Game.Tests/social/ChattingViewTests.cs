/*
 * Drives the customer service chat panel of the VIP lounge with faked server answers and a faked
 * native keyboard. Open builds the view, hands it lounge data and clicks the panel open; a test
 * then invokes the manager's OnGetCS... callbacks by hand, in the order the view asks: history,
 * then status, then live chat. Assertions read the recorded requests and the bubbles under the
 * view's content. The keyboard factory is static, so it is swapped in the constructor and put back
 * in Dispose.
 */
using System.Text;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

/// <summary>
/// Stands in for the device keyboard: a test writes Text and Done, and the view picks them up on
/// the next frame. Nothing changes by itself, so a typed line is "finished" only after the test
/// sets Done and runs a frame.
/// </summary>
internal sealed class FakeKeyboard : INativeKeyboard
{
    public string Text = "", MaxText = "";
    public bool Done, Open;
    public bool Canceled { get; set; }
    public void open() => Open = true;
    public void close() => Open = false;
    public bool isDone() => Done;
    public bool isCanceled() => Canceled;
    public bool isVisible() => Open;
    public string getText() => Text;
    public void setMaxText(string length) => MaxText = length;
}

public sealed class ChattingViewTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    readonly FakeKeyboard _keyboard = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the factory that was in
    /// place before the fake replaces it.
    /// </summary>
    readonly Func<INativeKeyboard> _oldKeyboard = AndroidKeyboard.instance;
    const int Me = 500;

    public ChattingViewTests()
    {
        AndroidKeyboard.instance = () => _keyboard;
        // Messages whose sender_user_id equals this id count as the player's own; the tests use
        // sender 1 for the service's side.
        _kit.Manager.PlayerData.PlayerID = Me;
    }

    public void Dispose()
    {
        AndroidKeyboard.instance = _oldKeyboard;
        _kit.Dispose();
    }

    /// <summary>
    /// Returns the view just after the click that opens the panel, before any server answer. The
    /// user's grade of 50 matches the single vipGradeInfo entry, so that entry's vipCS decides
    /// whether the service is offered: 1 leads to a history request, 0 to the notice.
    /// </summary>
    ChattingView Open(bool support = true)
    {
        var o = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate(ChattingView.TemplatePath)!, PopupManager.Instance.GameObject);
        var v = o.GetComponent<ChattingView>()!;
        v.Setup(new GetVipLoungeData
        {
            user = new GetVipLoungeData.User { vip = new GetVipLoungeData.User.Vip { grade = 50 }, hasCSNewMessage = 1 },
            vipGradeInfo = [new GetVipLoungeData.VipGradeInfo { grade = 50, vipCS = support ? 1 : 0 }],
        });
        _kit.Frame();
        v.OnCSClick();
        return v;
    }

    /// <summary>
    /// Builds one message as the server would send it. The text goes into the JSON unescaped, so a
    /// quote or a backslash in it would break the page.
    /// </summary>
    static string Msg(long id, int sender, string text, string at) =>
        $"{{\"msg_id\":{id},\"sender_user_id\":{sender},\"sender\":\"x\",\"msg\":\"{text}\",\"created_at\":\"{at}\"}}";

    static string Page(IEnumerable<string> msgs) => "[" + string.Join(",", msgs) + "]";

    /// <summary>
    /// Flattens the content into strings, top to bottom: a talk bubble gives its text, another
    /// child gives its first label with "|" in front. A date line therefore reads "|6.3.2024" and
    /// can't be mistaken for a message.
    /// </summary>
    string[] Lines(ChattingView v) => v._content!.Children.Select(c => c.GetComponent<ChatTalkBubble>()?.displayText?.Value ?? "|" + c.GetComponentInChildren<Vorna.Engine.UI.Text>()!.Value).ToArray();

    [Fact]
    public void Without_the_service_the_panel_opens_with_the_notice_and_sends_nothing()
    {
        var v = Open(support: false);
        Assert.True(v.isShow);
        Assert.True(v.panel!.ActiveSelf);
        Assert.True(v.chatAni.IsPlayingClip("ShowChattingView"));
        // The slide takes several frames; the panel counts as arrived once its anchored position
        // is exactly zero.
        for (int i = 0; i < 20; i++) _kit.Frame();
        Assert.Equal(System.Numerics.Vector2.Zero, v.panel.Rect.AnchoredPosition); // slid in
        Assert.True(v.notSupportedObject!.ActiveSelf);
        Assert.Empty(_kit.Requests.Master);
    }

    /// <summary>
    /// Each answer triggers the next request, so the callbacks have to be invoked in this order.
    /// Last() after each one shows which request the answer caused.
    /// </summary>
    [Fact]
    public void Opening_loads_the_newest_page_then_the_status_then_the_read_check()
    {
        var v = Open();
        Assert.False(v.newBadge!.ActiveSelf);
        var history = _kit.Requests.Master.Single();
        Assert.Equal("ClientCSHistory", history.Command);
        // Zero asks for the newest page; a later page passes the oldest id already held.
        Assert.Equal(0, history.Parameters.GetLong("last_msg_id"));
        Assert.Equal(20, history.Parameters.GetInt("msg_count"));
        _kit.Manager.OnGetCSHistory!.Invoke(Page([Msg(7, Me, "hello", "2024-03-05 09:00:00"), Msg(8, 1, "hi there", "2024-03-06 10:30:00")]));
        Assert.Equal(7, v._lastMsgId);
        // The messages are from 5 and 6 March, so a date line stands between them. None stands
        // above the first message, whose day has nothing earlier to differ from.
        Assert.Equal(["hello", "|6.3.2024", "hi there"], Lines(v));
        Assert.Equal("ClientCSServiceStatus", _kit.Requests.Master.Last().Command);
        _kit.Manager.OnGetCSStatus!.Invoke("{\"cs_service_stage\":\"ON\",\"cs_service_message\":\"We are here\",\"created_at\":\"2024-03-06 10:31:00\"}");
        Assert.True(v._isStatusOn);
        Assert.Equal("ClientCSReadCheck", _kit.Requests.Master.Last().Command);
        Assert.Equal("We are here", Lines(v).Last());
        Assert.NotNull(_kit.Manager.OnGetCSChat);
        var agent = v._content!.Children.Last().GetComponent<ChatTalkBubble>()!;
        Assert.Equal("10:31 AM", agent.timeText!.Value);
    }

    /// <summary>
    /// Follows one line from keyboard to echo. Sending sets _isSending and shows the notice; the
    /// player's own message coming back clears only the flag, and the notice stays until a message
    /// from the other side arrives.
    /// </summary>
    [Fact]
    public void A_sent_line_waits_for_its_echo_and_a_second_send_before_it_sends_nothing()
    {
        var v = Open();
        _kit.Manager.OnGetCSHistory!.Invoke("[]");
        // The empty status message adds no bubble, which is why the final list holds just the two
        // chat lines.
        _kit.Manager.OnGetCSStatus!.Invoke("{\"cs_service_stage\":\"on\",\"cs_service_message\":\"\",\"created_at\":\"\"}");
        _kit.Run(0.1);
        v.OnOpenAndroidKeyboard();
        Assert.Equal("72", _keyboard.MaxText);
        _keyboard.Text = "help me";
        _kit.Frame();
        Assert.Equal("help me", v.textInput!.Value);
        _keyboard.Done = true;
        _kit.Frame();
        // Lowered again so that the frames run further down don't see a finished keyboard a second
        // time.
        _keyboard.Done = false;
        var sent = _kit.Requests.Master.Last();
        Assert.Equal(("ClientCSChat", "help me"), (sent.Command, sent.Parameters.GetUtfString("msg")));
        Assert.True(v._notice!.ActiveSelf);
        // The count is taken after the first send, so an equal count afterwards proves that the
        // second press added no request of any kind.
        int count = _kit.Requests.Master.Count;
        v.OnSendClick();
        Assert.Equal(count, _kit.Requests.Master.Count);
        _kit.Manager.OnGetCSChat!.Invoke(Msg(9, Me, "help me", "2024-03-06 10:32:00"));
        _kit.Run(0.1);
        Assert.False(v._isSending);
        Assert.True(v._notice.ActiveSelf);
        _kit.Manager.OnGetCSChat!.Invoke(Msg(10, 1, "On it", "2024-03-06 10:33:00"));
        Assert.False(v._notice.ActiveSelf);
        Assert.Equal(["help me", "On it"], Lines(v));
    }

    /// <summary>
    /// Ids 26 to 45 come first, then 6 to 25. A drag that ends with the list at rest asks for
    /// nothing; one that ends with the list moved by 5 asks for what precedes id 26, the oldest
    /// held. The older page goes on top unreversed: m6 at index 0, m25 at 19, m26 at 20. Both pages
    /// share a day, so no date line shifts these indexes.
    /// </summary>
    [Fact]
    public void Pulling_past_the_top_loads_the_older_page_above_in_its_own_order()
    {
        var v = Open();
        _kit.Manager.OnGetCSHistory!.Invoke(Page(Enumerable.Range(26, 20).Select(i => Msg(i, 1, "m" + i, "2024-03-06 10:00:00"))));
        _kit.Manager.OnGetCSStatus!.Invoke("");
        v.OnDragEnd();
        Assert.Equal(1, _kit.Requests.Count("ClientCSHistory"));
        v.scrollItemRoot!.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 5);
        _kit.Frame();
        v.OnDragEnd();
        var older = _kit.Requests.Master.Last(m => m.Command == "ClientCSHistory");
        Assert.Equal(26, older.Parameters.GetLong("last_msg_id"));
        _kit.Manager.OnGetCSHistory!.Invoke(Page(Enumerable.Range(6, 20).Select(i => Msg(i, 1, "m" + i, "2024-03-06 09:00:00"))));
        Assert.Equal(6, v._lastMsgId);
        var lines = Lines(v);
        Assert.Equal("m6", lines[0]);
        Assert.Equal("m25", lines[19]);
        Assert.Equal("m26", lines[20]);
    }

    /// <summary>
    /// Both messages carry the same day, which keeps date lines out of the content; such a child
    /// has no ChatTalkBubble and would put a null in the list. Only the upper limit is exact, since
    /// the short line's width depends on its text.
    /// </summary>
    [Fact]
    public void A_long_line_wraps_at_400_and_a_short_one_keeps_its_width()
    {
        var v = Open();
        _kit.Manager.OnGetCSHistory!.Invoke(Page([Msg(1, 1, new string('w', 80), "2024-03-06 10:00:00"), Msg(2, 1, "ok", "2024-03-06 10:00:00")]));
        var bubbles = v._content!.Children.Select(c => c.GetComponent<ChatTalkBubble>()!).ToList();
        Assert.Equal(ChatTalkBubble.MaxWidth, bubbles[0].displayLayout!.PreferredWidth);
        Assert.True(bubbles[1].displayLayout!.PreferredWidth < ChatTalkBubble.MaxWidth);
    }

    /// <summary>
    /// A second click on the same button closes the panel. isShow drops at once, while the object
    /// stays active until the slide out has finished, so the handlers and bubbles are checked only
    /// after 30 more frames.
    /// </summary>
    [Fact]
    public void Closing_the_panel_drops_the_handlers_and_the_bubbles()
    {
        var v = Open();
        _kit.Manager.OnGetCSHistory!.Invoke(Page([Msg(1, 1, "a", "2024-03-06 10:00:00")]));
        _kit.Manager.OnGetCSStatus!.Invoke("{\"cs_service_stage\":\"off\",\"cs_service_message\":\"closed\",\"created_at\":\"2024-03-06 10:00:00\"}");
        v.OnCSClick();
        _kit.Frame();
        Assert.False(v.isShow);
        Assert.True(v.panel!.ActiveSelf); // still sliding out
        for (int i = 0; i < 30; i++) _kit.Frame();
        Assert.False(v.panel.ActiveSelf);
        Assert.Null(_kit.Manager.OnGetCSChat);
        Assert.Empty(v._content!.Children);
    }
}
