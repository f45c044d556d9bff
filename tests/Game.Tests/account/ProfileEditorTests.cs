/*
 * Drives the nickname and personal-message popups against a stubbed server and checks where an
 * edit lands: the request sent, the manager's PlayerData and the texts of the open profile screen.
 * OnProfile loads the scene on canned data and empties the record of sent requests. A test then
 * enters the host's world, shows a popup, types, queues a reply and clicks. Replies are queued
 * before the action that asks for them, and SettleChains, RunUntil or hand-stepped frames must
 * pass before the outcome is checked.
 */
using Vorna.Game.Tests.net;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The nickname and personal-message editors of the own profile.</summary>
public class ProfileEditorTests
{
    /// <summary>
    /// The same profile goes into PlayerData and into the queued reply, so the refresh on loading
    /// the scene cannot change what the test starts from. A field added to one has to be added to
    /// the other. The caller owns the returned host and must dispose it.
    /// </summary>
    static async Task<(TestHost, ProfileScene)> OnProfile(FreeNickNameType free = FreeNickNameType.Free)
    {
        var k = await TestHost.ForAccount();
        k.Manager.PlayerData = new UserProfileData { PlayerID = 9, Nickname = "OldName1", PersonalMessage = "hello", LoginType = "Email", FreeNickname = free };
        k.Stub.Reply("{\"PlayerID\":9,\"Nickname\":\"OldName1\",\"PersonalMessage\":\"hello\",\"LoginType\":\"Email\",\"FreeNickname\":" + (int)free + "}");
        SceneManager.LoadScene("ProfileScene");
        await k.SettleChains();
        // Reading the sent requests also empties the record, so a later Sent() returns just what
        // the test itself caused.
        k.Sent();
        return (k, ProfileScene.Instance!);
    }

    /// <summary>
    /// Both edges of the range are tried from each side: 5 and 17 are turned down, 6 and 16 pass. A
    /// null key marks a length that has to reach the server.
    /// </summary>
    [Theory]
    [InlineData(5, "NICKNAME_SHORT")]
    [InlineData(6, null)]
    [InlineData(16, null)]
    [InlineData(17, "NICKNAME_LONG")]
    public async Task Nicknames_of_6_to_16_characters_are_sent(int length, string? key)
    {
        var (k, _) = await OnProfile();
        using var inWorld = k.Enter();
        // Locals are disposed in reverse order, so the host goes first, while its world is still
        // entered.
        await using var _k = k;
        var p = k.Show<NicknamePopup>("NicknamePopup");
        Assert.Equal("OldName1", p.NicknameField.Text);
        AccountSteps.Type(p.NicknameField, new string('n', length));
        // Queued for the refused lengths too, so an empty record below means the popup held the
        // request back, not that the server had no answer.
        k.Stub.Reply("{}");
        k.Click(p, "Panel/FreeNicknameButton");
        await k.SettleChains();
        var sent = k.Sent();
        if (key != null)
        {
            Assert.Equal(StringDataManager.GetString("NOTIFICATION", key), p.ErrorText.Value);
            Assert.Empty(sent);
        }
        else Assert.Equal(new string('n', length), (string)Assert.Single(sent)["NewNickname"]!);
    }

    /// <summary>
    /// The answer is an empty object, so the new name on the profile and in PlayerData has to come
    /// from the typed text. FreeNickname flips to NotFree locally as well, which is what makes the
    /// next change a paid one.
    /// </summary>
    [Fact]
    public async Task A_free_change_renames_the_profile_and_makes_later_changes_paid_without_reloading_diamonds()
    {
        var (k, profile) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        k.Sent();
        var p = k.Show<NicknamePopup>("NicknamePopup");
        Assert.True(p.FreeNicknameButton.ActiveSelf);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "FREE_NICKNAME"), p.DescriptionText.Value);
        AccountSteps.Type(p.NicknameField, "NewName1");
        k.Stub.Reply("{}");
        k.Click(p, "Panel/FreeNicknameButton");
        await k.SettleChains();

        Assert.False(p.IsShow);
        Assert.Equal("NewName1", profile.Nickname.Value);
        Assert.Equal("NewName1", k.Manager.PlayerData.Nickname);
        Assert.Equal(FreeNickNameType.NotFree, k.Manager.PlayerData.FreeNickname);
        Assert.DoesNotContain(k.Sent(), r => (string?)r["Action"] == "getDiaAmount");
        // The loading cover has to be down once the change is through, or it would stay over the
        // profile.
        Assert.False(k.Popups.IsShowPopups("LoadingTransactionPopup"));
    }

    /// <summary>
    /// The currency decides the sprite and the price type, but both rows expect exactly one
    /// getDiaAmount request after the change, even when the fee was paid in coins.
    /// </summary>
    [Theory]
    [InlineData("dia", true)]
    [InlineData("coin", false)]
    public async Task A_paid_change_shows_the_fee_in_its_currency_and_reloads_the_diamonds(string feeType, bool diamond)
    {
        var (k, profile) = await OnProfile(FreeNickNameType.NotFree);
        using var inWorld = k.Enter();
        await using var _k = k;
        k.Sent();
        // With no free change left the popup asks for the fee as it opens, so this reply must be
        // queued before Show, and the price can be read only after the chains settle.
        k.Stub.Reply("{\"fee_type\":\"" + feeType + "\",\"fee_amount\":50}");
        var p = k.Show<NicknamePopup>("NicknamePopup");
        await k.SettleChains();
        Assert.False(p.FreeNicknameButton.ActiveSelf);
        Assert.True(p.PaidNicknameButton.ActiveSelf);
        Assert.Equal("50", p.ChangeNickPriceText.Value);
        Assert.Same(diamond ? p.diamondSprite : p.coinSprite, p.icon.Sprite);
        Assert.Equal(diamond ? PriceType.Diamond : PriceType.Coin, p.priceType);

        AccountSteps.Type(p.NicknameField, "NewName1");
        k.Stub.Reply("{}");
        k.Click(p, "Panel/PaidNicknameButton");
        await k.SettleChains();
        Assert.Single(k.Sent(), r => (string?)r["Action"] == "getDiaAmount");
    }

    // 250,000 coins, a fee of 50,000 coins, "NewName1" typed into the nickname popup.
    static async Task<NicknamePopup> TypeAPaidChange(TestHost k)
    {
        k.Manager.PlayerData.InHandMoney = 250_000;
        // Tying the reply to its action keeps it from being used up by another request, which
        // matters once several kinds of answer are queued.
        k.Stub.ReplyTo("GetAmountFeeForChangeNickname", "{\"fee_type\":\"coin\",\"fee_amount\":50000}");
        var p = k.Show<NicknamePopup>("NicknamePopup");
        await k.SettleChains();
        AccountSteps.Type(p.NicknameField, "NewName1");
        return p;
    }

    /// <summary>
    /// 250,000 coins less the fee of 50,000 leaves 200,000. The change and the profile read both
    /// answer with that balance, so this test passes whichever of them the screen takes it from;
    /// the test after it pins down the source.
    /// </summary>
    [Fact]
    public async Task A_paid_change_shows_the_balance_left_after_the_fee_on_the_profile()
    {
        var (k, profile) = await OnProfile(FreeNickNameType.NotFree);
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = await TypeAPaidChange(k);
        k.Stub.ReplyTo("ChangeUserNickname", "{\"Nickname\":\"NewName1\",\"InHandMoney\":200000}");
        k.Stub.ReplyTo("GetUserData", "{\"PlayerID\":9,\"Nickname\":\"NewName1\",\"InHandMoney\":200000,\"LoginType\":\"Email\",\"FreeNickname\":0}");
        k.Click(p, "Panel/PaidNicknameButton");
        await k.SettleChains();

        Assert.False(p.IsShow);
        Assert.Equal(200_000, k.Manager.PlayerData.InHandMoney);
        Assert.Equal("200,000", profile.CurrentCoins.Value);
        Assert.Equal("NewName1", profile.Nickname.Value);
    }

    [Fact]
    public async Task A_paid_change_takes_the_nickname_and_the_balance_from_its_answer_without_reading_the_profile_again()
    {
        var (k, profile) = await OnProfile(FreeNickNameType.NotFree);
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = await TypeAPaidChange(k);
        // Drops the fee request, so the record checked below begins with the change.
        k.Sent();
        k.Stub.ReplyTo("ChangeUserNickname", "{\"Nickname\":\"NewName1\",\"InHandMoney\":200000}");
        k.Click(p, "Panel/PaidNicknameButton");
        await k.SettleChains();

        Assert.False(p.IsShow);
        // Together with the balance checks this proves the source: no profile read went out, so
        // 200,000 can only have come from the answer to the change.
        Assert.DoesNotContain("GetUserData", k.Sent().Select(r => (string?)r["Action"]));
        Assert.Equal((200_000L, "NewName1"), (k.Manager.PlayerData.InHandMoney, k.Manager.PlayerData.Nickname));
        Assert.Equal(("200,000", "NewName1"), (profile.CurrentCoins.Value, profile.Nickname.Value));
    }

    /// <summary>
    /// An answer without a message leaves the typed text standing; an answer with one wins over it,
    /// so the player sees what was saved rather than what was typed.
    /// </summary>
    [Theory]
    [InlineData("{}", "new words")]
    [InlineData("{\"PersonalMessage\":\"new words, as saved\"}", "new words, as saved")]
    public async Task The_profile_shows_the_message_the_server_answered(string answer, string shown)
    {
        var (k, profile) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = k.Show<PersonalMessagePopup>("PersonalMessagePopup");
        AccountSteps.Type(p.PMField, "new words");
        k.Stub.ReplyTo("ChangeUserPersonalMessage", answer);
        k.Click(p, "Panel/OKButton");
        await k.RunUntil(() => !p.IsShow, "the change");
        Assert.Equal((shown, shown), (profile.PersonalMessage.Value, k.Manager.PlayerData.PersonalMessage));
    }

    /// <summary>
    /// "TakenName" has 9 characters and so passes the length check, which leaves the server as the
    /// one that refuses. The second argument of ErrorBody is the text the popup has to show.
    /// </summary>
    [Fact]
    public async Task A_refused_nickname_shows_the_server_text_and_keeps_the_popup()
    {
        var (k, _) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = k.Show<NicknamePopup>("NicknamePopup");
        AccountSteps.Type(p.NicknameField, "TakenName");
        k.Stub.ReplyRaw(StubWebServer.ErrorBody("E410", "taken", "dipakai"));
        k.Click(p, "Panel/FreeNicknameButton");
        await k.SettleChains();
        Assert.True(p.IsShow);
        Assert.Equal("taken", p.ErrorText.Value);
        Assert.Equal("OldName1", k.Manager.PlayerData.Nickname);
    }

    /// <summary>
    /// 75 is the longest message sent and 76 the shortest refused.
    /// </summary>
    [Theory]
    [InlineData(75, true)]
    [InlineData(76, false)]
    public async Task Personal_messages_up_to_75_characters_are_sent(int length, bool sent)
    {
        var (k, profile) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = k.Show<PersonalMessagePopup>("PersonalMessagePopup");
        Assert.Equal("hello", p.PMField.Text);
        AccountSteps.Type(p.PMField, new string('m', length));
        k.Stub.Reply("{}");
        k.Click(p, "Panel/OKButton");
        // A refused message leaves the popup open and sets the error text, so waiting for the
        // close alone would not end for 76 characters.
        await k.RunUntil(() => !p.IsShow || p.ErrorText.Value.Length > 0, "the change");
        if (!sent)
        {
            Assert.Equal(StringDataManager.GetString("NOTIFICATION", "PM_LONG"), p.ErrorText.Value);
            Assert.Empty(k.Sent());
            return;
        }
        Assert.Equal(new string('m', length), (string)k.Sent().Single()["NewPersonalMessage"]!);
        Assert.Equal(new string('m', length), profile.PersonalMessage.Value);
    }

    /// <summary>
    /// What is sent and what is kept differ here: the request carries the introduction text, while
    /// the profile and PlayerData hold an empty string. The reply names no message, so it does not
    /// overwrite the empty one.
    /// </summary>
    [Fact]
    public async Task An_empty_message_sends_the_introduction_text_and_shows_empty_on_the_profile()
    {
        var (k, profile) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        var p = k.Show<PersonalMessagePopup>("PersonalMessagePopup");
        AccountSteps.Type(p.PMField, "h");
        AccountSteps.Type(p.PMField, "");
        k.Stub.Reply("{}");
        k.Click(p, "Panel/OKButton");
        await k.RunUntil(() => !p.IsShow, "the change");
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "INPUT_INTRODUCTION"), (string)k.Sent().Single()["NewPersonalMessage"]!);
        Assert.Equal("", profile.PersonalMessage.Value);
        Assert.Equal("", k.Manager.PlayerData.PersonalMessage);
    }

    [Fact]
    public async Task The_message_popup_closes_itself_5_seconds_after_the_confirm_when_no_answer_comes()
    {
        var (k, _) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        // Nothing answers in time: the stub has no reply queued.
        var p = k.Show<PersonalMessagePopup>("PersonalMessagePopup");
        AccountSteps.Type(p.PMField, "new words");
        k.Click(p, "Panel/OKButton");
        // 48 frames of 0.1 s make 4.8 s, just short of the limit; the 4 frames further down bring
        // it to 5.2 s. The gap of 0.2 s on either side keeps rounding in the summed time from
        // deciding the result.
        for (int i = 0; i < 48; i++) k.World.Frame(0.1);
        Assert.True(p.IsShow);
        for (int i = 0; i < 4; i++) k.World.Frame(0.1);
        Assert.False(p.IsShow);
    }
    [Fact]
    public async Task A_message_answered_after_the_wait_takes_the_cover_down_tells_the_player_and_still_reaches_the_profile()
    {
        var (k, profile) = await OnProfile();
        using var inWorld = k.Enter();
        await using var _k = k;
        // Held before the click, so the request reaches the server but its answer stays back until
        // Release, even though the reply is queued.
        k.Stub.Hold("ChangeUserPersonalMessage");
        var p = k.Show<PersonalMessagePopup>("PersonalMessagePopup");
        AccountSteps.Type(p.PMField, "new words");
        k.Stub.ReplyTo("ChangeUserPersonalMessage", "{\"PersonalMessage\":\"new words\"}");
        k.Click(p, "Panel/OKButton");
        Assert.True(k.Popups.IsShowPopups("LoadingTransactionPopup"));
        // Makes sure the request is really under way before time is stepped; otherwise the wait
        // could run out with nothing at the server.
        await k.RunUntil(() => k.Stub.Waiting("ChangeUserPersonalMessage") == 1, "the request at the server");
        // 52 frames of 0.1 s are 5.2 s, past the limit of 5 s.
        for (int i = 0; i < 52; i++) k.World.Frame(0.1);

        Assert.False(p.IsShow);
        Assert.False(k.Popups.IsShowPopups("LoadingTransactionPopup"));
        var notice = k.Popups.GetPopup<NotificationPopup>("NotificationPopup")!;
        Assert.True(notice.IsShow);
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "PM_NO_ANSWER_YET"), notice.NotificationText.Value);
        // Nothing is shown ahead of the answer: the old message stays until the server confirms
        // the new one.
        Assert.Equal("hello", profile.PersonalMessage.Value);

        // The popup is closed by now, so the late answer has to reach the profile and PlayerData
        // without it.
        k.Stub.Release("ChangeUserPersonalMessage");
        await k.SettleChains();
        Assert.Equal("new words", profile.PersonalMessage.Value);
        Assert.Equal("new words", k.Manager.PlayerData.PersonalMessage);
        Assert.False(k.Popups.IsShowPopups("LoadingTransactionPopup"));
    }
}
