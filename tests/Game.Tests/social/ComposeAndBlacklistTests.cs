/*
 * Checks the message form and the blacklist popup against recorded requests, with no server
 * running. A test opens a popup, sets its fields or clicks its controls, then compares the text of
 * the requested actions and plays the server by invoking the manager's callback with JSON. Compose
 * and Blacklist bring the two popups to their starting state.
 */
using System.Text;
using Vorna.Game.Social;

namespace Vorna.Game.Tests.social;

public sealed class ComposeAndBlacklistTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForSocial();
    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Login type and nickname are set before the popup opens: the first decides between the guest
    /// hint and the form, the second is what the check against writing to oneself compares with.
    /// </summary>
    ComposeMessagePopup Compose(string loginType = "Email")
    {
        _kit.Manager.PlayerData.LoginType = loginType;
        _kit.Manager.PlayerData.Nickname = "MeMyself";
        return _kit.Open<ComposeMessagePopup>("ComposeMessagePopup");
    }

    /// <summary>
    /// The blank receiver with "hi" breaks two rules at once and gets the receiver notice, so that
    /// check runs before the length check. "abc" is one character short of the minimum of 4.
    /// "memyself" matches the nickname MeMyself, so case is ignored.
    /// </summary>
    [Theory]
    [InlineData("   ", "hello", "Please enter the receiver's nickname.")]
    [InlineData("   ", "hi", "Please enter the receiver's nickname.")]
    [InlineData("Lola", "abc", "A message needs at least 4 characters.")]
    [InlineData("memyself", "hello", "You cannot send a message to yourself.")]
    public void The_send_checks_refuse_in_order_and_send_nothing(string receiver, string content, string notice)
    {
        var p = Compose();
        p.receiver = receiver;
        p.content = content;
        _kit.Click(p.GameObject.FindDeep("SendButton")!);
        Assert.Equal(notice, _kit.NoticeText);
        // Looks just at actions that begin with Compose, so other requests in the log don't
        // disturb the check.
        Assert.DoesNotContain(_kit.Requests.Actions, a => a.StartsWith("Compose", StringComparison.Ordinal));
    }

    [Fact]
    public void A_four_character_message_is_sent_and_the_success_closes_the_form()
    {
        var p = Compose();
        p.receiver = "Lola";
        p.content = "abcd";
        _kit.Click(p.GameObject.FindDeep("SendButton")!);
        Assert.Equal(["Compose Lola: abcd"], _kit.Requests.Actions);
        Assert.True(p._loadingCircle!.ActiveSelf);
        // A second press while the indicator shows sends nothing.
        p.OnSend();
        Assert.Single(_kit.Requests.Actions);
        _kit.Manager.OnComposeMessageByNickname!.Invoke("{\"IsSucess\":true}");
        Assert.Equal("Message sent to Lola.", _kit.FadeText);
        Assert.False(p.IsShow);
    }

    /// <summary>
    /// The two fields differ on purpose here: setting an empty receiver leaves mReceiver at "Lola",
    /// and ending the edit puts that name back, whereas an empty content is accepted as it is.
    /// </summary>
    [Fact]
    public void A_keyboard_that_empties_the_field_keeps_what_was_typed()
    {
        var p = Compose();
        p.receiver = "Lola";
        p.receiver = "";
        Assert.Equal("Lola", p.mReceiver);
        p.OnEditRecEnd("");
        Assert.Equal("Lola", p.receiver);
        p.content = "x";
        p.content = "";
        Assert.Equal("", p.mContent);
    }

    [Fact]
    public void A_guest_sees_only_the_sign_in_hint()
    {
        var p = Compose("Guest");
        Assert.True(p._guestRoot!.ActiveSelf);
        Assert.False(p._userRoot!.ActiveSelf);
    }

    /// <summary>
    /// Builds a block list with ids 1 to count. The day is i % 9 + 1, which stays a single digit
    /// and so fits after the fixed 0: id 8 gives 09, id 9 gives 01.
    /// </summary>
    static string Blocked(int count)
    {
        var sb = new StringBuilder($"{{\"Total\":{count},\"Data\":[");
        sb.Append(string.Join(",", Enumerable.Range(1, count).Select(i => $"{{\"BlockID\":{i},\"BlockTime\":\"2024-02-0{i % 9 + 1}\",\"Nickname\":\"p{i}\",\"Gender\":0,\"LeagueGrade\":0}}")));
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// The popup must have asked for the list before the answer is played; the frame afterwards
    /// lets the rows settle.
    /// </summary>
    BlacklistPopup Blacklist(string json)
    {
        var p = _kit.Open<BlacklistPopup>("BlacklistPopup");
        Assert.Contains("LoadBlockList", _kit.Requests.Actions);
        _kit.Manager.OnLoadBlockList!.Invoke(json);
        _kit.Frame();
        return p;
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Nine_blocked_players_show_the_scrollbar_eight_do_not(int count, bool scrollbar) =>
        Assert.Equal(scrollbar, Blacklist(Blocked(count)).BlacklistScrollbar!.ActiveSelf);

    [Fact]
    public void An_empty_blacklist_shows_the_notice() =>
        Assert.True(Blacklist("{\"Total\":0,\"Data\":[]}").NoBlacklistNotification!.ActiveSelf);

    /// <summary>
    /// Ticking rows 0 and 2 sends ids 1 and 3, and the number in the message comes from those
    /// ticks, as the answer carries no count. Player 2 then moves to index 0. The second round
    /// answers false, and the ticked row leaves the list all the same, which brings up the empty
    /// notice.
    /// </summary>
    [Fact]
    public void Unblocking_two_of_three_players_says_two_and_leaves_one_row()
    {
        var p = Blacklist(Blocked(3));
        _kit.Click(p.m_blacklistItem[0].Checkbox!.GameObject);
        _kit.Click(p.m_blacklistItem[2].Checkbox!.GameObject);
        Assert.True(p.UnblockButton!.ActiveSelf);
        _kit.Click(p.UnblockButton);
        Assert.Contains("UnblockPlayers [1,3]", _kit.Requests.Actions);
        _kit.Manager.OnUnblockPlayer!.Invoke("{\"IsSucess\":true}");
        Assert.Equal("2 players unblocked.", _kit.FadeText);
        Assert.Equal([2], p.m_blacklistItem.Select(r => r.BlockedID));
        Assert.False(p.UnblockButton.ActiveSelf);
        Assert.False(p.NoBlacklistNotification!.ActiveSelf);
        _kit.Frame();
        _kit.Click(p.m_blacklistItem[0].Checkbox!.GameObject);
        _kit.Click(p.UnblockButton);
        _kit.Manager.OnUnblockPlayer!.Invoke("{\"IsSucess\":false}");
        Assert.Empty(p.m_blacklistItem);
        Assert.True(p.NoBlacklistNotification.ActiveSelf);
    }
}
