/*
 * Covers sending mysterious boxes to Facebook friends, both from the send popup and from the
 * friends window. Friend data is planted in FacebookManager before a screen opens, and
 * ScriptedFacebookDialogs answers the app request with whatever a test put in Next. A successful
 * dialog leads to a report to the server, and only the server's success, called by hand, writes
 * the friends into GiftBoxSaveDataDic. That dictionary in turn decides who is left out of the
 * popup or dimmed in the window.
 */
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class MysteriousBoxTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    readonly ScriptedFacebookDialogs _dialogs = new();

    /// <summary>
    /// Dialogs is static, so it is set for each test; the field initialisers have run by then,
    /// which means the kit already exists.
    /// </summary>
    public MysteriousBoxTests() => SocialFacebook.Dialogs = _dialogs;
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Makes friends with ids fb1 to fb{count} and names "Pal 1" onwards. Call it before Open,
    /// since the popup builds its list from this data, and IsLoadedUserInfo has to be true for the
    /// data to count as loaded.
    /// </summary>
    static void Friends(int count)
    {
        var fb = FacebookManager.instance;
        fb.IsLoadedUserInfo = true;
        fb.myFacebookInfo.friends.data = Enumerable.Range(1, count).Select(i => new FacebookFriendData { id = "fb" + i, name = "Pal " + i }).ToList();
    }

    /// <summary>
    /// The answer names no friends, so only the locally saved gift data can keep someone out of the
    /// list.
    /// </summary>
    SendMysteriousBoxPopup Open()
    {
        var p = _kit.Open<SendMysteriousBoxPopup>("SendMysteriousBoxPopup");
        Assert.Contains("GetSentGiftFacebookFriend", _kit.Requests.Protocols);
        p.OnGetSentGiftFacebookFriend("{\"fbids\":[]}");
        _kit.Frame();
        return p;
    }

    /// <summary>
    /// The two cases sit on either side of the limit: ten rows still fit, the eleventh brings the
    /// scrollbar.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Eleven_rows_show_the_scrollbar_ten_do_not(int count, bool scrollbar)
    {
        Friends(count);
        Assert.Equal(scrollbar, Open().ScrollBar!.ActiveSelf);
    }

    [Fact]
    public void Friends_sent_a_box_within_the_day_are_left_out_and_the_empty_text_stays_hidden()
    {
        Friends(2);
        // Stamped with the current time, so both gifts fall within the day.
        foreach (var id in new[] { "fb1", "fb2" }) SaveDataManager.Instance.GiftBoxSaveDataDic[id] = new SaveData(id, SaveDataManager.Now);
        var p = Open();
        Assert.Empty(p.itemList);
        Assert.False(p.emptyMss!.GameObject.ActiveSelf);
        Assert.False(p.ScrollBar!.ActiveSelf);
    }

    [Fact]
    public void Sixty_selected_send_to_the_first_fifty_and_success_remembers_the_friends_the_report_carried()
    {
        Friends(60);
        var p = Open();
        p.OnSelectAll();
        Assert.Equal("60 friends selected", p.selectCnt!.Value);
        // Searching after selecting everyone must not narrow the selection: the request below
        // still goes to fb1 to fb50.
        p.OnSearchName("pal 5");
        // Set before OnSendNow, which uses it as the dialog's answer. It names just two of the
        // fifty asked, to tell the friends asked apart from those reported.
        _dialogs.Next = new FacebookDialogResult(null, "{\"request\":\"r9\",\"to\":\"fb1,fb2\"}");
        p.OnSendNow();
        Assert.Equal(Enumerable.Range(1, 50).Select(i => "fb" + i), _dialogs.Requests.Single().To);
        // The report is the latest protocol object recorded. It carries the dialog's "request" as
        // RequestID and the comma-separated "to" split into the SendIDs array.
        var report = (SendMysteriousBox)_kit.Requests.ProtocolObjects.Last();
        Assert.Equal("r9", (string)report.SendObject!["RequestID"]!);
        Assert.Equal(["fb1", "fb2"], report.SendObject!["SendIDs"]!.AsArray().Select(n => (string)n!));
        p.OnSendNowSuccess("{}");
        Assert.False(p.IsShow);
        // Only the friends the server was told of are credited; the other ticked ones are offered again.
        Assert.Equal(["fb1", "fb2"], SaveDataManager.Instance.GiftBoxSaveDataDic.Keys.Order());
        // The saved preferences are checked besides the dictionary, so the record is known to have
        // been stored and not only held in memory.
        Assert.Contains("fb2", PlayerPrefs.GetString(PreferenceKeys.GiftBoxSaveData));
        Assert.DoesNotContain("fb60", PlayerPrefs.GetString(PreferenceKeys.GiftBoxSaveData));
        // Of the 60 friends, the 2 credited ones drop out of the list, which leaves 58.
        Assert.Equal(58, p.itemList.Count);
    }

    [Fact]
    public void An_app_request_error_is_shown_and_a_server_refusal_closes_recording_nobody()
    {
        Friends(1);
        var p = Open();
        p.OnSelectAll();
        // The first argument is the error and the second the answer; with an error there is no
        // answer to report.
        _dialogs.Next = new FacebookDialogResult("denied", null);
        p.OnSendNow();
        Assert.Equal("Facebook App Request Error\ndenied", ((NotificationStorePopup)PopupManager.Instance.GetPopup("NotificationStorePopup", false)!).notificationText.Value);
        p.OnSendNowFail("Try later");
        Assert.False(p.IsShow);
        // The web gateway shows the server's text; the popup adds no second notice.
        Assert.Null(_kit.NoticeText);
        Assert.Empty(SaveDataManager.Instance.GiftBoxSaveDataDic);
    }

    [Fact]
    public void The_friends_window_lists_facebook_friends_invited_first_and_dims_the_gifted()
    {
        var fb = FacebookManager.instance;
        fb.IsLoadedUserInfo = true;
        // Zed comes last by name, yet must lead the list because his id is the one answered as
        // invited; Amy and Bob follow. Bob, id c, has just been sent a box and serves as the
        // dimmed row.
        fb.myFacebookInfo.friends.data = [new() { id = "a", name = "Zed" }, new() { id = "b", name = "Amy" }, new() { id = "c", name = "Bob" }];
        SaveDataManager.Instance.GiftBoxSaveDataDic["c"] = new SaveData("c", SaveDataManager.Now);
        var s = _kit.OpenFriends();
        var w = s.friendsWindow;
        w.OnFBFriendsClick();
        Assert.Contains("GetFacebookFriendByMe", _kit.Requests.Protocols);
        w.OnGetFacebookFriendByMe(["a"]);
        var rows = w.FriendListGrid!.Children.Select(c => c.GetComponent<FBFriendStatus>()!).ToList();
        Assert.Equal(["Zed", "Amy", "Bob"], rows.Select(r => r.nickname));
        Assert.True(rows[0].InviteImage!.ActiveSelf);
        Assert.Equal(0.5f, rows[2].Opacity);
        Assert.False(rows[2].SelectToggle!.Interactable);
        // Sets the box without raising its change event, so the handler called next is the one
        // thing that ticks the rows.
        w.SelectAllToggleBox!.SetIsOnWithoutNotify(true);
        w.OnSelectAllClick();
        // Holds although Bob's row cannot be ticked: rows already sent a box do not count towards
        // "all".
        Assert.True(w.IsSelectAll());
        // Ticks changed by hand keep the select-all box in step: off once none is ticked, on again once all are.
        foreach (var r in rows.Take(2)) r.SelectToggle!.IsOn = false;
        Assert.False(w.SelectAllToggleBox.IsOn);
        foreach (var r in rows.Take(2)) r.SelectToggle!.IsOn = true;
        Assert.True(w.SelectAllToggleBox.IsOn);
        _dialogs.Next = new FacebookDialogResult(null, "{\"request\":\"r1\",\"to\":\"a,b\"}");
        w.OnSendGiftClick();
        Assert.Equal(["a", "b"], _dialogs.Requests.Single().To);
        // A refused send marks nobody and keeps the ticks for another try; its text was the gateway's to show.
        w.OnSendNowFail("oops");
        Assert.Null(_kit.NoticeText);
        Assert.Equal([1f, 1f], rows.Take(2).Select(r => r.Opacity));
        Assert.True(rows[0].SelectToggle!.IsOn && rows[1].SelectToggle!.IsOn);
        Assert.False(SaveDataManager.Instance.GiftBoxSaveDataDic.ContainsKey("b"));
        // Sent again and credited: exactly the two the report carried are dimmed and remembered.
        _dialogs.Next = new FacebookDialogResult(null, "{\"request\":\"r2\",\"to\":\"a,b\"}");
        w.OnSendGiftClick();
        w.OnSendNowSuccess("{}");
        // Bob was dimmed from the start; the other two join him after the success.
        Assert.All(rows, r => Assert.Equal(0.5f, r.Opacity));
        Assert.Equal(["a", "b", "c"], SaveDataManager.Instance.GiftBoxSaveDataDic.Keys.Order());
    }

    [Fact]
    public void Without_loaded_Facebook_data_the_window_offers_the_retry()
    {
        // No friend data is planted here, so even a valid, empty list of invited friends ends in
        // the error and the retry button.
        var s = _kit.OpenFriends();
        s.friendsWindow.OnGetFacebookFriendByMe([]);
        Assert.True(s.friendsWindow.RetryButton!.ActiveSelf);
        Assert.Equal("Could not load your Facebook friends.", s.friendsWindow.GetFBListError!.Value);
        // The retry hides the error and asks for the invited friends again.
        var asked = _kit.Requests.Protocols.Count(p => p == "GetFacebookFriendByMe");
        s.friendsWindow.RetryButton.GetComponent<Button>()!.Press();
        Assert.False(s.friendsWindow.GetFBListError.GameObject.ActiveSelf);
        // Compared with the count taken before the press, because opening the window may already
        // have asked.
        Assert.Equal(asked + 1, _kit.Requests.Protocols.Count(p => p == "GetFacebookFriendByMe"));
    }
}
