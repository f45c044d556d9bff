/*
 * Covers giving an owned property to a friend through the gift popup. Open logs in to a sandbox
 * Facebook service, queues the property list and shows the popup for player 55, because without a
 * login the popup offers one and asks for no list. Each listed property becomes a toggle, and the
 * gift button sends the property whose toggle is on. The remaining tests cover an empty list, a
 * popup closed before its list arrives and a missing login.
 */
using Vorna.Game.Account;
using Vorna.Game.Framework;
namespace Vorna.Game.Tests.account;

/// <summary>The gift of an owned property to a friend.</summary>
public class SendGiftPopupTests
{
    const string TwoProperties = "{\"Total\":2,\"Data\":[{\"PropertyID\":1},{\"PropertyID\":2}]}";

    static async Task<(TestHost, SendGiftPopup)> Open(string list)
    {
        var k = await TestHost.ForAccount();
        PropertyDataManager.LoadData();
        var sandbox = new DesktopFacebookService();
        FacebookManager.Service = sandbox;
        // The login has to be in place before the popup is shown, since the popup decides on
        // showing whether to ask for the list.
        sandbox.LogInWithReadPermissions([FacebookManager.ReadPermissions], _ => { });
        k.Stub.Reply(list);
        var p = (SendGiftPopup)k.Popups.ShowSendGiftPopup(55, "Budi")!;
        // Checked before anything is awaited, while the list is still on its way.
        Assert.True(p.LoadingCircle.ActiveSelf);
        await k.SettleChains();
        // Besides checking the request, this empties the log, so the gift is later the single
        // entry.
        Assert.Equal("GetUserPropertyList", (string)k.Sent().Single()["Action"]!);
        return (k, p);
    }

    /// <summary>
    /// The toggles come in the order of the list, so index 1 is the property with ID 2.
    /// </summary>
    static List<PropertyToggle> Toggles(SendGiftPopup p) =>
        p.toggleGroup.GameObject.Children.Select(c => c.GetComponent<PropertyToggle>()!).ToList();

    [Fact]
    public async Task The_first_property_is_chosen_and_a_gift_closes_every_popup_with_thanks()
    {
        var (k, p) = await Open(TwoProperties);
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.Contains("Budi", p.DescriptionText.Value);
        Assert.Equal([true, false], Toggles(p).Select(t => t.toggleObject!.IsOn));
        Assert.True(p.GiftButton.ActiveSelf);
        k.Stub.Reply("{}");
        k.Click(p, "Panel/GiftButton");
        // Waits just until the reply has closed the popup; the thanks message must then be the
        // sole popup showing.
        await k.RunUntil(() => !p.IsShow, "the gift reply");
        var sent = k.Sent().Single();
        Assert.Equal(("SendGiftToFriend", 55, 1, 1L), ((string)sent["Action"]!, (int)sent["TargetID"]!, (int)sent["GiftType"]!, (long)sent["Value"]!));
        Assert.False(p.IsShow);
        Assert.Equal(["FadeMessagePopup"], k.ShowingPopups());
        Assert.Equal(StringDataManager.GetString("NOTIFICATION", "SEND_GIFT_SUCCESS"), k.Popup("FadeMessagePopup").Text);
    }

    [Fact]
    public async Task Choosing_the_second_toggle_gives_the_second_property()
    {
        var (k, p) = await Open(TwoProperties);
        using var inWorld = k.Enter();
        await using var _ = k;
        k.Click(Toggles(p)[1].GameObject, "");
        Assert.Equal([false, true], Toggles(p).Select(t => t.toggleObject!.IsOn));
        k.Stub.Reply("{}");
        k.Click(p, "Panel/GiftButton");
        await k.SettleChains();
        // Value carries the ID of the chosen property. With the first property it equals the gift
        // type, both being 1, so this is the case that tells the two apart.
        Assert.Equal(2L, (long)k.Sent().Single()["Value"]!);
    }

    [Fact]
    public async Task A_player_who_owns_nothing_sees_the_notice_and_the_way_to_the_store()
    {
        var (k, p) = await Open("{\"Total\":0,\"Data\":[]}");
        using var inWorld = k.Enter();
        await using var _ = k;
        Assert.True(p.EmptyMessage.ActiveSelf);
        Assert.False(p.GiftButton.ActiveSelf);
        Assert.True(p.GoToStoreButton.ActiveSelf);
    }

    [Fact]
    public async Task Closing_while_the_list_loads_lets_the_late_reply_change_nothing()
    {
        await using var k = await TestHost.ForAccount();
        var sandbox = new DesktopFacebookService();
        FacebookManager.Service = sandbox;
        sandbox.LogInWithReadPermissions([FacebookManager.ReadPermissions], _ => { });
        k.Stub.Reply(TwoProperties);
        var p = (SendGiftPopup)k.Popups.ShowSendGiftPopup(55, "Budi")!;
        // The popup is closed while the request is under way, and settling then lets the reply
        // come in. The popup must have given up its handler by then, or the reply would still
        // build two toggles in a closed popup.
        k.Click(p, "Panel/CloseButton");
        await k.SettleChains();
        Assert.Empty(Toggles(p));
        Assert.Null(k.Manager.OnGetUserPropertyList);
    }

    [Fact]
    public async Task Without_a_Facebook_login_the_popup_offers_one_instead_of_the_list()
    {
        // A fresh host has no Facebook login, so the login view takes the place of the list and no
        // request goes out.
        await using var k = await TestHost.ForAccount();
        var p = (SendGiftPopup)k.Popups.ShowSendGiftPopup(55, "Budi")!;
        Assert.True(p.facebookLoginView.GameObject.ActiveSelf);
        await k.SettleChains();
        Assert.Empty(k.Sent());
    }
}
