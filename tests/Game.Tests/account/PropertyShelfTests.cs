/*
 * Runs the property shelf and the property detail popup inside a test host whose stub server
 * answers with queued replies. Shelf fills a small catalogue, loads the profile scene, opens the
 * property tab and hands back the host with its request log emptied, so a test sees only the
 * requests it causes itself. Replies are used up in the order they were queued, so the answer has
 * to be queued before the click that needs it. Item turns a page and a position into the shelf
 * item whose price, badge and tooltip are checked. The popup tests skip Shelf and show the popup
 * directly on a fresh host.
 */
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The property shelf of the own profile, its items and the property detail popup.</summary>
public class PropertyShelfTests
{
    /// <summary>
    /// Total counts the entries, not the quantities: the single entry (901, 2) gives a Total of 1.
    /// </summary>
    static string List(params (int Id, int Quantity)[] items) =>
        new JsonObject
        {
            ["Total"] = items.Length,
            ["Data"] = new JsonArray(items.Select(i => (JsonNode?)new JsonObject { ["PropertyID"] = i.Id, ["Quantity"] = i.Quantity }).ToArray()),
        }.ToJsonString();

    static async Task<(TestHost, ProfileScene)> Shelf(string list, string loginType = "Email")
    {
        var k = await TestHost.ForAccount();
        // The four entries cover the price cases: a plain coin price, one whose sell price needs
        // rounding, a cash price and a price of zero.
        PropertyDataManager.Data[901] = new PropertyData { PropertyID = 901, Price = 1000, PriceType = PriceTagType.Coin, ImageCode = 1 };
        PropertyDataManager.Data[902] = new PropertyData { PropertyID = 902, Price = 15, PriceType = PriceTagType.Coin, ImageCode = 2 };
        PropertyDataManager.Data[903] = new PropertyData { PropertyID = 903, Price = 5, PriceType = PriceTagType.Cash, ImageCode = 3 };
        PropertyDataManager.Data[904] = new PropertyData { PropertyID = 904, Price = 0, PriceType = PriceTagType.Coin, ImageCode = 4 };
        k.Manager.PlayerData = new UserProfileData { PlayerID = 9, LoginType = loginType };
        // These two replies are for the requests of the loading scene. The list is queued only
        // after the scene has settled, so that the tab click is what receives it.
        k.Stub.Reply("{\"PlayerID\":9,\"LoginType\":\"" + loginType + "\"}");
        k.Stub.Reply("{}");
        SceneManager.LoadScene("ProfileScene");
        await k.SettleChains();
        var s = ProfileScene.Instance!;
        k.Stub.Reply(list);
        k.Click(s.GameObject, "Tabs/PropertyTab");
        await k.SettleChains();
        // Reading the log empties it. Without this the set-up requests would turn up in the tests
        // and break their Single checks.
        k.Sent();
        return (k, s);
    }

    /// <summary>
    /// Child 0 of a page is not an item, hence the shift by one: index 3 on a page reads child 4.
    /// </summary>
    static ProfilePropertyItem Item(ProfileScene s, int page, int index) =>
        s.PropertyGrid[page].GameObject.Children[index + 1].GetComponent<ProfilePropertyItem>()!;

    /// <summary>
    /// A coin property sells for nine tenths of its price as a whole number: 1000 gives 900, and 15
    /// gives 13.5, shown as 14. The cash price of 5 gives 50,000. Property 904 costs nothing, so
    /// its text still holds 0 but is hidden in favour of the won mark.
    /// </summary>
    [Fact]
    public async Task Items_show_their_sell_price_or_the_won_mark_and_a_count_badge_from_two()
    {
        var (k, s) = await Shelf(List((901, 1), (902, 2), (903, 1), (904, 1)));
        using var inWorld = k.Enter();
        // Locals are disposed in reverse order, so the host shuts down before its world is left.
        await using var _ = k;
        Assert.Equal(["900", "14", "50,000", "0"], Enumerable.Range(0, 4).Select(i => Item(s, 0, i).SellingPriceText.Value));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => Item(s, 0, i).PropertyNumber.ActiveSelf));
        Assert.Equal("2", Item(s, 0, 1).PropertyNumberText.Value);
        Assert.True(Item(s, 0, 3).WonIcon.ActiveSelf);
        Assert.False(Item(s, 0, 3).SellingPriceText.GameObject.ActiveSelf);
        Assert.True(Item(s, 0, 0).TooltipSellButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows pin both sides of each limit: 80 still shifts the tooltip by 155 and 81 no longer
    /// does, 300 still leaves it in place and 301 shifts it by -155.
    /// </summary>
    [Theory]
    [InlineData(80, 155)]
    [InlineData(81, 0)]
    [InlineData(300, 0)]
    [InlineData(301, -155)]
    public void The_tooltip_sits_beside_the_item_by_its_column(float x, float expected) =>
        Assert.Equal(expected, ProfilePropertyItem.TooltipX(x));

    [Fact]
    public async Task Selling_from_the_tooltip_updates_the_coins_and_the_last_item_gone_reloads_the_shelf()
    {
        var (k, s) = await Shelf(List((901, 2)));
        using var inWorld = k.Enter();
        await using var _ = k;
        var item = Item(s, 0, 0);
        k.Click(item.GameObject, "Button");
        Assert.True(item.TooltipRoot.ActiveSelf);
        // An open tooltip hangs under another parent than its item, which is why the sell button
        // is looked up from TooltipRoot. The sale has to bring it back, or the item would lose its
        // tooltip for the next click.
        Assert.NotSame(item.GameObject, item.TooltipRoot.Parent);
        Assert.Same(item, s.CurrentItem);

        k.Stub.Reply("{\"InHandMoney\":5000}");
        k.Click(item.TooltipRoot, "TooltipBG/TooltipSellButton");
        Assert.False(item.TooltipRoot.ActiveSelf);
        Assert.Same(item.GameObject, item.TooltipRoot.Parent);
        await k.SettleChains();
        var sold = k.Sent().Single();
        Assert.Equal(("SellProperty", 901), ((string)sold["Action"]!, (int)sold["PropertyID"]!));
        Assert.Equal(5000, k.Manager.PlayerData.InHandMoney);
        Assert.Equal("5,000", s.CurrentCoins.Value);
        Assert.Equal("1", item.PropertyNumberText.Value);
        // The badge came up for a count of two and stays on when a sale lowers it to one, unlike
        // an item that is listed with one from the start.
        Assert.True(item.PropertyNumber.ActiveSelf);

        k.Click(item.GameObject, "Button");
        // This sale takes the count from 1 to 0, which makes the shelf ask for its list again. The
        // sale's reply therefore comes first and the empty list second; that empty list brings up
        // the notification.
        k.Stub.Reply("{\"InHandMoney\":5900}");
        k.Stub.Reply(List());
        k.Click(item.TooltipRoot, "TooltipBG/TooltipSellButton");
        await k.SettleChains();
        Assert.Equal(["SellProperty", "GetPlayerPropertyData"], k.Sent().Select(r => (string)r["Action"]!));
        Assert.True(s.notification.ActiveSelf);
    }

    /// <summary>
    /// The refused sale leaves the first count at 2. If its handler stayed registered, the reply to
    /// the second sale would reach both items and lower the first to 1 as well; instead only the
    /// second goes from 3 to 2.
    /// </summary>
    [Fact]
    public async Task A_failed_sale_lets_go_of_its_reply_so_the_next_sale_lowers_one_count_once()
    {
        var (k, s) = await Shelf(List((901, 2), (902, 3)));
        using var inWorld = k.Enter();
        await using var _ = k;
        var first = Item(s, 0, 0);
        var second = Item(s, 0, 1);
        k.Click(first.GameObject, "Button");
        k.Stub.ReplyRaw(StubWebServer.ErrorBody("E504", "You do not own this item."));
        k.Click(first.TooltipRoot, "TooltipBG/TooltipSellButton");
        await k.SettleChains();
        Assert.Equal("2", first.PropertyNumberText.Value);
        Assert.True(PopupManager.Instance.IsShowPopups("NotificationStorePopup"));
        PopupManager.Instance.HideAllPopups("");

        k.Click(second.GameObject, "Button");
        k.Stub.Reply("{\"InHandMoney\":5000}");
        k.Click(second.TooltipRoot, "TooltipBG/TooltipSellButton");
        await k.SettleChains();
        Assert.Equal(("2", "2"), (first.PropertyNumberText.Value, second.PropertyNumberText.Value));
        Assert.Equal(["SellProperty", "SellProperty"], k.Sent().Select(r => (string)r["Action"]!));
    }

    [Fact]
    public async Task Swipes_page_the_shelf_one_at_a_time_and_lock_paging_for_half_a_second()
    {
        var (k, s) = await Shelf(List(Enumerable.Range(0, 10).Select(i => (901, 1)).ToArray()));
        using var inWorld = k.Enter();
        await using var _ = k;
        var first = s.PropertyGrid[0].GameObject.Children[0];
        // There is no page before the first, so the panel stays at 0, yet the swipe still sets the
        // lock.
        k.Drag(first, 200);
        Assert.True(GlobalVariables.isMoving);
        Assert.Equal(0, s.PropertyPanel.Rect.AnchoredPosition.X);
        // Thirty frames of 0.02 seconds make 0.6 seconds, just past the half-second lock.
        for (int i = 0; i < 30; i++) k.World.Frame(0.02);
        Assert.False(GlobalVariables.isMoving);

        k.Drag(first, -200);
        k.Drag(first, -200); // within the lock: ignored
        for (int i = 0; i < 30; i++) k.World.Frame(0.02);
        Assert.Equal(-790, s.PropertyPanel.Rect.AnchoredPosition.X, 1);
        Assert.Equal(1f, s.PageIndicator[1].Color.A);
        Assert.True(s.PageIndicator[0].Color.A < 1);

        k.Drag(s.PropertyGrid[1].GameObject.Children[0], -200); // already on the last page
        for (int i = 0; i < 30; i++) k.World.Frame(0.02);
        Assert.Equal(-790, s.PropertyPanel.Rect.AnchoredPosition.X, 1);
    }

    [Fact]
    public async Task The_detail_popup_leaves_out_specification_lines_without_a_value_and_profiles_hide_buying()
    {
        await using var k = await TestHost.ForAccount();
        var p = (PropertyPopup)k.Popups.ShowPropertyPopup(1, PropertyPopupType.Store)!;
        Assert.Equal(StringDataManager.GetString("PROPERTY", "PROP1_SPEC3"), p.txtSpec[2].Value);
        Assert.Equal("", p.txtSpec[3].Value);
        Assert.True(p.BuyButton.ActiveSelf);
        // The popup is not fetched again: p has to be the same instance, now switched to the
        // profile type.
        k.Popups.ShowPropertyPopup(1, PropertyPopupType.ProfileScene);
        Assert.False(p.BuyButton.ActiveSelf);
        Assert.False(p.bonusObject.ActiveSelf);
    }

    [Fact]
    public async Task Buying_asks_first_and_sends_the_purchase_for_the_player_only_a_guest_is_asked_to_sign_in()
    {
        await using var k = await TestHost.ForAccount();
        k.Manager.PlayerID = 9;
        k.Manager.PlayerData = new UserProfileData { PlayerID = 9, LoginType = "Guest" };
        var p = (PropertyPopup)k.Popups.ShowPropertyPopup(1, PropertyPopupType.Store)!;
        k.Click(p, "Panel/BuyButton");
        Assert.True(k.Popups.IsShowPopups("NeedSignInPanel"));
        k.Popups.HideAllPopups();

        k.Manager.PlayerData.LoginType = "Email";
        p = (PropertyPopup)k.Popups.ShowPropertyPopup(1, PropertyPopupType.Store)!;
        k.Click(p, "Panel/BuyButton");
        var question = k.Popups.GetPopup("QuestionPopup")!;
        Assert.True(question.IsShow);
        k.Stub.Reply("{\"InHandMoney\":10,\"Message\":\"ok\"}");
        k.Click(question, "Panel/YesButton");
        await k.SettleChains();
        // Single also proves that the guest's earlier press sent nothing. The target is a list
        // written as text, so player 9 becomes "[9]".
        var sent = k.Sent().Single();
        Assert.Equal(("BuyPropertyUseDiamond", 1, "[9]"), ((string)sent["Action"]!, (int)sent["PropertyID"]!, (string)sent["TargetIDs"]!));
        Assert.False(p.IsShow);
    }
}
