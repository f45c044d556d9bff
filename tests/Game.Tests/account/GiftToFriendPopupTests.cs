/*
 * Exercises the friend picker for gifts: building its rows over several frames, filtering by name,
 * choosing a target and sending the gift. Tests that need a list turn names into a server reply
 * with Friends and pass it to Open, which shows the popup and returns it together with its host
 * once the list has been handled. Each test then enters the host's world and takes over disposing
 * the host. Player IDs follow from the position in the name list, and the targeting tests rely on
 * that.
 */
using Vorna.Engine.Objects;
using System.Text.Json.Nodes;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.account;

/// <summary>The friend picker of property gifts.</summary>
public class GiftToFriendPopupTests
{
    /// <summary>
    /// Builds the friend list reply. IDs count up from 100 and the gender alternates 0, 1, so
    /// Friends("Ayu", "Budi") gives Ayu 100 and Budi 101. Without names it yields TotalFriend 0 and
    /// an empty Data array.
    /// </summary>
    static string Friends(params string[] names) =>
        new JsonObject
        {
            ["TotalFriend"] = names.Length,
            ["Data"] = new JsonArray(names.Select((n, i) => (JsonNode?)new JsonObject { ["PlayerID"] = 100 + i, ["Nickname"] = n, ["Gender"] = i % 2 }).ToArray()),
        }.ToJsonString();

    /// <summary>
    /// The reply is queued before the popup asks for it. The wait ends when OnListAllMyFriends is
    /// null again, and five more frames let the rows be built. The result of k.Sent() is dropped on
    /// purpose: it clears away the requests of the opening, so a test sees only what its own clicks
    /// send.
    /// </summary>
    static async Task<(TestHost, GiftToFriendPopup)> Open(string friends, bool inStore = false)
    {
        var k = await TestHost.ForAccount();
        PropertyDataManager.LoadData();
        k.Manager.PlayerID = 9;
        k.Stub.Reply(friends);
        var p = (GiftToFriendPopup)k.Popups.ShowGiftToFriendPopup(1, inStore)!;
        await k.RunUntil(() => k.Manager.OnListAllMyFriends == null, "the friend list");
        for (int i = 0; i < 5; i++) k.World.Frame(0.02);
        k.Sent();
        return (k, p);
    }

    [Fact]
    public async Task Twenty_friends_are_built_over_three_frames()
    {
        var (k, p) = await Open(Friends());
        // Locals are disposed in reverse order, so the host declared below goes down while this
        // world is still entered.
        using var inWorld = k.Enter();
        await using var _ = k;
        var counts = new List<int>();
        p.GenerateFriendsToGift(Friends(Enumerable.Range(0, 20).Select(i => "F" + i).ToArray()));
        // The first count is taken before any frame runs: 8 rows are built within the call, 7 more
        // in the next frame (15) and the last 5 in the one after (20). The third frame must add
        // nothing.
        counts.Add(p._friendsTogiftObjects.Count);
        for (int i = 0; i < 3; i++) { k.World.Frame(0.02); counts.Add(p._friendsTogiftObjects.Count); }
        Assert.Equal([8, 15, 20, 20], counts);
    }

    [Fact]
    public async Task No_friends_shows_the_notice()
    {
        var (k, p) = await Open(Friends());
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.True(p.description.GameObject.ActiveSelf);
        Assert.Empty(p._friendsTogiftObjects);
    }

    [Fact]
    public async Task The_filter_matches_in_any_case_and_an_empty_text_before_the_edit_ends_keeps_it()
    {
        var (k, p) = await Open(Friends("Ayu", "budi", "BUDIMAN", "Chen"));
        using var inWorld = k.Enter();
        await using var _ = k;
        // Reads only the active rows, because rows that the filter rejects may stay in the list
        // while hidden.
        string[] Shown() => p._friendsTogiftObjects.Where(r => r.GameObject.ActiveSelf).Select(r => r.friendsName.Value).ToArray();
        AccountSteps.Type(p._nickname, "bU");
        Assert.Equal(["budi", "BUDIMAN"], Shown());
        // Clearing the text while the edit is still open must not drop the filter. Only after
        // EndEdit does the same empty text bring all four rows back.
        AccountSteps.Type(p._nickname, "");
        Assert.Equal(["budi", "BUDIMAN"], Shown());
        k.EndEdit(p._nickname);
        AccountSteps.Type(p._nickname, "");
        Assert.Equal(4, Shown().Length);
    }

    [Fact]
    public async Task Tapping_rows_targets_the_last_one_only_and_keeps_it_ticked()
    {
        var (k, p) = await Open(Friends("Ayu", "Budi"));
        using var inWorld = k.Enter();
        await using var _ = k;
        var (a, b) = (p._friendsTogiftObjects[0], p._friendsTogiftObjects[1]);
        k.Click(a.GameObject, "");
        k.Click(b.GameObject, "");
        Assert.Equal((false, true, 101), (a.giftCheckMark.IsOn, b.giftCheckMark.IsOn, p.currentTargetID));
        // A second tap on the chosen row must not untick it, otherwise the target and the tick
        // would disagree.
        k.Click(b.GameObject, "");
        Assert.True(b.giftCheckMark.IsOn);
        Assert.Equal(101, p.currentTargetID);
    }

    [Fact]
    public async Task Giving_without_a_chosen_friend_asks_for_one_and_sends_nothing()
    {
        var (k, p) = await Open(Friends("Ayu"));
        using var inWorld = k.Enter();
        await using var _ = k;
        k.Click(p, "Panel/GiftOwnedButton");
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "SELECT_FRIEND_TO_GIVE"), k.Popup("NotificationPopup").Text);
        // Settling first gives a wrongly started request time to show up before the check that
        // nothing was sent.
        await k.SettleChains();
        Assert.Empty(k.Sent());
    }

    [Fact]
    public async Task Giving_an_owned_item_sends_it_to_the_chosen_friend_and_thanks()
    {
        var (k, p) = await Open(Friends("Ayu", "Budi"));
        using var inWorld = k.Enter();
        await using var _ = k;
        // Open passed inStore as false, so the bonus, the price and the buy-as-gift button stay
        // hidden and only the owned-item button is used.
        Assert.False(p.bonusObject.ActiveSelf);
        Assert.False(p.txtPriceRp.GameObject.ActiveSelf);
        Assert.False(p.GiftButton.ActiveSelf);
        k.Click(p._friendsTogiftObjects[1].GameObject, "");
        k.Stub.Reply("{}");
        k.Click(p, "Panel/GiftOwnedButton");
        // The popup hides at the click, before the server has answered; the thanks come later and
        // have to be awaited.
        Assert.False(p.IsShow);
        await k.RunUntil(() => k.Popups.IsShowPopups("FadeMessagePopup"), "the thanks");
        var sent = k.Sent().Single();
        Assert.Equal(("SendGiftToFriend", 101, 1, 1L), ((string)sent["Action"]!, (int)sent["TargetID"]!, (int)sent["GiftType"]!, (long)sent["Value"]!));
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "SENT_PROPERTY_SUCCESS"), k.Popup("FadeMessagePopup").Text);
    }

    [Fact]
    public async Task Rows_at_rest_in_view_ask_for_their_photo_once()
    {
        var (k, p) = await Open(Friends("Ayu", "Budi"));
        using var inWorld = k.Enter();
        await using var _ = k;
        // These frames let the rows come to rest in view. The loading circle may go only when the
        // count of outstanding photos is back at 0.
        for (int i = 0; i < 20; i++) k.World.Frame(0.02);
        Assert.All(p._friendsTogiftObjects, r => Assert.True(r._isVisible));
        await k.RunUntil(() => p.loadedFriendObjectCount == 0, "the photos");
        Assert.False(p.LoadingCircle.ActiveSelf);
    }
}
