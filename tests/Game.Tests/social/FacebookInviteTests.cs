/*
 * Tests the older and the newer Facebook invitation popups, and the sign-in prompt that leads to
 * them, with friends made up in memory. Invitable fills the shared FacebookManager data, which has
 * to happen before a popup is opened, since the rows are built from it. Scripted dialogs take the
 * place of Facebook's own: they record each request and answer with the result that the test put
 * in Next. Names of invited friends land in SaveDataManager, which decides who is listed next
 * time.
 */
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
namespace Vorna.Game.Tests.social;

public sealed class FacebookInviteTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    readonly ScriptedFacebookDialogs _dialogs = new();

    /// <summary>
    /// The host is built by its field initialiser, so it already exists when the scripted dialogs
    /// are put into this static slot.
    /// </summary>
    public FacebookInviteTests() => SocialFacebook.Dialogs = _dialogs;
    public void Dispose() => _kit.Dispose();

    static FacebookFriendData Friend(int i) => new() { id = "fb" + i, name = "Friend " + i };

    /// <summary>
    /// Gives count friends who can be invited, numbered from 1, and a few who already play,
    /// numbered from 1000 so that ids and names never overlap in these tests. It also marks the
    /// user info as loaded; a test that skips this call sees the popup's failure message.
    /// </summary>
    static void Invitable(int count, int playing = 1)
    {
        var fb = FacebookManager.instance;
        fb.IsLoadedUserInfo = true;
        fb.myFacebookInfo.invitable_friends.data = Enumerable.Range(1, count).Select(Friend).ToList();
        fb.myFacebookInfo.friends.data = Enumerable.Range(1000, playing).Select(Friend).ToList();
    }

    /// <summary>
    /// Opens the older popup, confirms that it asked for the friends' info, answers with an empty
    /// object and runs long enough for the rows to be built.
    /// </summary>
    FacebookInvitePopup OldPopup()
    {
        var p = _kit.Open<FacebookInvitePopup>("FaceBookInvitePopup");
        Assert.Contains("GetFacebookFriendsInfo", _kit.Requests.Protocols);
        p.OnGetFacebookFriendsInfo("{}");
        _kit.Run(3);
        return p;
    }

    /// <summary>
    /// Two limits apply one after the other: 150 friends are cut to 100 rows, and of those 100
    /// ticked rows only the first 50, in row order, go into the request.
    /// </summary>
    [Fact]
    public void At_most_100_invitable_friends_appear_all_ticked_and_the_request_carries_the_first_50()
    {
        Invitable(150);
        var p = OldPopup();
        Assert.Equal(100, p.Rows.Count);
        Assert.All(p.Rows, r => Assert.True(r.IsOn));
        p.OnInviteBtn();
        var request = _dialogs.Requests.Single();
        Assert.Equal(p.Rows.Take(50).Select(r => r.id), request.To);
        Assert.Equal("Come and play with me!", request.Message);
    }

    [Fact]
    public void Inviting_everyone_remembers_the_names_and_leaves_the_empty_message()
    {
        Invitable(3);
        var p = OldPopup();
        // Set before the press, because the dialog answers the request with whatever Next holds.
        _dialogs.Next = new FacebookDialogResult(null, "{\"request\":\"r1\",\"to\":\"fb1,fb2,fb3\"}");
        p.OnInviteBtn();
        _kit.Frame();
        Assert.Empty(p.Rows);
        Assert.True(p.emptyMss!.GameObject.ActiveSelf);
        Assert.Equal("Invitations sent!", _kit.FadeText);
        Assert.True(SaveDataManager.Instance.InviteSaveDic.ContainsKey("Friend 2"));
        Assert.True(p._needRefresh);
    }

    /// <summary>
    /// The answer has no error, only a cancelled flag, and that must be enough to keep the rows and
    /// save no names.
    /// </summary>
    [Fact]
    public void A_cancelled_request_changes_nothing()
    {
        Invitable(3);
        var p = OldPopup();
        _dialogs.Next = new FacebookDialogResult(null, "{\"cancelled\":true}");
        p.OnInviteBtn();
        Assert.Equal(3, p.Rows.Count);
        Assert.Empty(SaveDataManager.Instance.InviteSaveDic);
    }

    /// <summary>
    /// The border lies at 24 hours: at 23 the friend is still held back, at 24 listed again. Ages
    /// count back from SaveDataManager.Now, so the entry must be saved before the popup builds its
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void A_friend_invited_within_the_day_is_left_out(int hoursAgo, bool listed)
    {
        Invitable(2);
        SaveDataManager.Instance.InviteSaveDic["Friend 1"] = new SaveInviteData("Friend 1", SaveDataManager.Now.AddHours(-hoursAgo));
        var p = OldPopup();
        Assert.Equal(listed, p.Rows.Any(r => r.userFullName == "Friend 1"));
    }

    /// <summary>
    /// The search ignores case, as "friend 1" finds "Friend 1", and matches longer numbers too.
    /// Emptying the text doesn't bring back the full list, and ending the edit with nothing
    /// restores the last search.
    /// </summary>
    [Fact]
    public void Search_rows_start_unticked_and_a_wiped_text_keeps_the_rows()
    {
        Invitable(12);
        var p = OldPopup();
        p.searchname!.Text = "friend 1";
        Assert.Equal(4, p.Rows.Count); // 1, 10, 11, 12
        Assert.All(p.Rows, r => Assert.False(r.IsOn));
        p.searchname.Text = "";
        Assert.Equal(4, p.Rows.Count);
        p.OnSearchEnd("");
        Assert.Equal("friend 1", p.searchname.Text);
    }

    NewFaceBookInvitePopup NewPopup(NewFaceBookInviteData data)
    {
        var p = _kit.Open<NewFaceBookInvitePopup>("NewFaceBookInvitePopup");
        p.SetData(data);
        _kit.Run(3);
        return p;
    }

    /// <summary>
    /// Four of six rows stay ticked, but 3 of the 5 rewarded invitations are used up, so only 2
    /// count: 2 x 1000 gives "2K". The success then sets the used number to 5, nothing is left of
    /// the quota, and the reward text turns empty.
    /// </summary>
    [Fact]
    public void The_reward_is_the_per_friend_reward_times_the_ticked_friends_within_the_quota()
    {
        Invitable(6);
        var p = NewPopup(new NewFaceBookInviteData { total = 5000, each = 1000, max = 5, invite = 3 });
        Assert.Equal("Invite friends and earn up to 5K", p.title!.Value);
        foreach (var row in p.Rows.Skip(4)) row.Checkbox!.IsOn = false;
        Assert.Equal("Your reward: 2K", p.rewardText!.Value);
        p.OnInviteSeccess(new InviteFacebookFriendsData { InvitedCnt = 5, Message = ["Thanks", "Terima kasih", "谢谢"] });
        Assert.Equal("Thanks", _kit.FadeText);
        Assert.Equal(5, p.Data!.invite);
        p.OnCheck();
        Assert.Equal("", p.rewardText.Value);
    }

    /// <summary>
    /// The toggle is switched silently, so rows that already exist keep their tick. Skip(1) leaves
    /// out the first row for that reason.
    /// </summary>
    [Fact]
    public void The_select_all_toggle_decides_the_tick_of_rows_built_later()
    {
        Invitable(4);
        var p = _kit.Open<NewFaceBookInvitePopup>("NewFaceBookInvitePopup");
        p.SetData(new NewFaceBookInviteData());
        // The first row is built at once, ticked; switching the toggle off then leaves the later rows unticked.
        p.selectAllToggle!.SetIsOnWithoutNotify(false);
        _kit.Run(3);
        Assert.Equal(4, p.Rows.Count);
        Assert.All(p.Rows.Skip(1), r => Assert.False(r.IsOn));
        Assert.Equal("", p.rewardText!.Value);
    }

    [Fact]
    public void Without_loaded_Facebook_data_the_new_popup_says_so()
    {
        var p = NewPopup(new NewFaceBookInviteData());
        Assert.Equal("Could not load your Facebook friends.", p.emptyMss!.Value);
        Assert.Empty(p.Rows);
    }

    /// <summary>
    /// Without a sign-in, the invite button leads to the prompt; the success callback closes it and
    /// opens the new popup, whose data starts with a quota of 0.
    /// </summary>
    [Fact]
    public void The_friends_screen_opens_the_prompt_first_and_the_invitation_after_the_sign_in()
    {
        var s = _kit.OpenFriends();
        s.OnInviteFromFacebook();
        var prompt = (NeedFacebookSignInPopup)PopupManager.Instance.GetPopup("NeedFacebookSignInPopup", false)!;
        Assert.True(prompt.IsShow);
        Assert.Equal("Sign in with Facebook", prompt.title!.Value);
        prompt.OnSignInSuccess("{}");
        Assert.False(prompt.IsShow);
        var invite = (NewFaceBookInvitePopup)PopupManager.Instance.GetPopup("NewFaceBookInvitePopup", false)!;
        Assert.True(invite.IsShow);
        Assert.Equal(0, invite.Data!.max);
    }

    /// <summary>
    /// callType tells the prompt where to return to. Sharing from the gift box sets it, success
    /// reopens the box, and the value falls back to Normal so that the next sign-in isn't sent
    /// there too.
    /// </summary>
    [Fact]
    public void A_sign_in_asked_for_by_a_gift_share_reopens_the_gift_box()
    {
        var box = _kit.Open<GiftBoxPopup>("GiftBoxPopup");
        _kit.Manager.OnListMyGift!.Invoke("{\"Total\":1,\"Data\":[{\"GiftID\":1,\"SenderID\":0,\"GiftType\":0,\"Value\":1,\"ExtraMessage\":{\"ID\":0,\"Type\":0,\"Message\":\"\"}}]}");
        var row = box.Grid!.Children.Single().GetComponent<GiftBoxItem>()!;
        row.OnShareButtonClick();
        Assert.False(box.IsShow);
        var prompt = (NeedFacebookSignInPopup)PopupManager.Instance.GetPopup("NeedFacebookSignInPopup", false)!;
        Assert.Equal(NeedFacebookSignInPopup.CallType.GiftBoxPopup, prompt.callType);
        prompt.OnSignInSuccess("{}");
        Assert.True(box.IsShow);
        Assert.Equal(NeedFacebookSignInPopup.CallType.Normal, prompt.callType);
    }
}
