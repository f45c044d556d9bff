/*
 * Drives the decoration shop as a player would: tap a seat's decoration, pick a category and an
 * item, confirm, and wait for the server's answer. OpenFor sets the player's coins and opens the
 * shop for one seat, Choose picks an item from the list on show, and Listed reads that list back.
 * Purchases are checked twice, in the BuyDeco message that goes out and in how the shop and the
 * coins react to GetDeco. The first test stands apart and compares the local server's tables with
 * the client's.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public sealed class DecorationShopTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    /// <summary>
    /// The host field is set up before this body runs, so the data loads into a ready environment.
    /// </summary>
    public DecorationShopTests() => DecorationDataManager.LoadData(); // as the loading screen does

    public void Dispose() => h.Dispose();

    void ClickObject(GameObject o) => h.Tap(o.Rect.WorldBounds().Center);

    /// <summary>
    /// Looked up afresh at each use, because the popup belongs to the shared PopupManager and not
    /// to the test.
    /// </summary>
    DecorationPopup Shop => (DecorationPopup)PopupManager.Instance.GetPopup(DecorationPopup.PopupName, false)!;

    int[] Listed() => Shop.LowerGrid!.Children.Select(c => c.GetComponent<DecorationItem>()!.ID).ToArray();

    /// <summary>
    /// The coins are set before the tap, so the shop opens with them already in place. The seat
    /// tapped becomes the receiver.
    /// </summary>
    DecorationPopup OpenFor(int seat, long coins = 1_000_000)
    {
        ServerManager.Instance.PlayerData.InHandMoney = coins;
        ClickObject(h.Room.Players[seat].Decoration!.GameObject);
        Assert.True(Shop.IsShow);
        Assert.Equal(seat, Shop.SeatIndex);
        return Shop;
    }

    /// <summary>
    /// Calls the item's click handler directly instead of tapping, so the item needn't be scrolled
    /// into view. It must be in the current list, though: First throws if it isn't, so set the
    /// category beforehand.
    /// </summary>
    void Choose(int id) => Shop.LowerGrid!.Children.Select(c => c.GetComponent<DecorationItem>()!).First(i => i.ID == id).Item_Click();

    [Fact]
    public void The_local_servers_sell_every_listed_decoration_at_its_price_and_relay_every_emoticon()
    {
        // Both sides are sorted, since only the pairs of id and price have to match, not their
        // order.
        Assert.Equal(DecorationDataManager.Data.Select(d => (d.Key, (long)d.Value.Price)).Order(),
            LocalServer.TableDecorations.Prices.Select(p => (p.Key, p.Value)).Order());
        Assert.All(EmoticonDataManager.Instance.Datas.Keys, id => Assert.True(LocalServer.TableDecorations.IsEmoticon(id), $"emoticon {id}"));
        // The line above proves that every listed id is accepted; an equal count over 0 to 1999
        // proves that no other id in that range is.
        Assert.Equal(EmoticonDataManager.Instance.Datas.Count, Enumerable.Range(0, 2000).Count(LocalServer.TableDecorations.IsEmoticon));
    }

    [Fact]
    public void A_fresh_install_lists_the_six_defaults_newest_first_and_categories_list_their_rows()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var shop = OpenFor(0);
        Assert.Equal(new[] { 106, 105, 104, 103, 102, 101 }, Listed());
        Assert.False(shop.Scrollview!.Vertical);
        Assert.Equal(1, shop.CategoryList[0].Group!.Alpha);
        // The list runs from 106 down, so child 5 is decoration 101.
        Assert.Equal("500", shop.LowerGrid!.Children[5].GetComponent<DecorationItem>()!.ItemPrice!.Value);
        Assert.Equal(StringDataManager.GetString("DECORATION", "101"), shop.LowerGrid.Children[5].GetComponent<DecorationItem>()!.ItemName!.Value);

        var food = shop.CategoryList.First(c => c.Category == DecorationCategory.Food);
        ClickObject(food.GameObject);
        Assert.Equal(new[] { 201, 202, 203, 204, 205, 206 }, Listed());
        Assert.True(shop.Scrollview.Vertical);
        // A category that isn't selected is dimmed to 0.4, the selected one stands at 1.
        Assert.Equal(0.4f, shop.CategoryList[0].Group!.Alpha);
        Assert.True(food.Glow!.ActiveSelf);
    }

    [Fact]
    public void Choosing_makes_a_decoration_recent_keeping_nine_and_a_chosen_recent_one_moves_to_the_top()
    {
        h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var shop = OpenFor(0);
        shop.SetCategory(DecorationCategory.Food);
        // The food list is set again after each pick, so the next id is there for Choose to find.
        foreach (int id in new[] { 201, 202, 203, 204 }) { Choose(id); shop.SetCategory(DecorationCategory.Food); }
        shop.SetCategory(DecorationCategory.Recent);
        // Four picks and six defaults make ten; with room for nine, the oldest, 101, drops out.
        Assert.Equal(new[] { 204, 203, 202, 201, 106, 105, 104, 103, 102 }, Listed());
        Choose(105);
        shop.SetCategory(DecorationCategory.Recent);
        Assert.Equal(105, Listed()[0]);
        // The bracket shows that 105 is the last entry stored: the newest is saved last but listed
        // first.
        Assert.Contains("105]", PlayerPrefs.GetString(PreferenceKeys.RecentItem));
    }

    [Fact]
    public void The_confirmation_asks_for_oneself_or_names_the_other_seat_with_the_row_s_name()
    {
        var room = h.EnterRoom(Msg.RoomInfo([TableSteps.MyId, 11, -1, -1]));
        var shop = OpenFor(0);
        Choose(102);
        Assert.True(shop.ConfirmationPanel!.ActiveSelf);
        Assert.Equal("Buy this decoration for yourself?", shop.Message!.Value);
        Assert.Equal("Crown", shop.SelectedItemName!.Value);
        Assert.Equal("800", shop.SelectedItemPrice!.Value);
        shop.Hide();
        int other = room.GetPlayerInRoom(11)!.Seat;
        OpenFor(other);
        Choose(102);
        Assert.Equal("Give this decoration to P11?", shop.Message.Value);
    }

    /// <summary>
    /// The item costs 1500 and the table has three players, so giving to all costs 4500. Each price
    /// is tried with the exact sum and with one coin less.
    /// </summary>
    [Theory]
    [InlineData(false, 1499, false)]
    [InlineData(false, 1500, true)]
    [InlineData(true, 4499, false)]
    [InlineData(true, 4500, true)]
    public void A_purchase_needs_the_price_for_every_receiver(bool toAll, long coins, bool sent)
    {
        // The player isn't first in the list and a seat is empty, so the seat of 11 is looked up
        // by id rather than assumed.
        var room = h.EnterRoom(Msg.RoomInfo([12, TableSteps.MyId, -1, 11]));
        int other = room.GetPlayerInRoom(11)!.Seat;
        var shop = OpenFor(other, coins);
        shop.SetCategory(DecorationCategory.Item);
        Choose(104); // 1500 coins
        ClickObject(shop.GameObject.FindDeep(toAll ? "AllButton" : "GiveButton")!);
        var buys = h.SentOf("BuyDeco").ToArray();
        if (!sent)
        {
            Assert.Empty(buys);
            Assert.True(PopupManager.Instance.IsShowPopups("NotificationPopup"));
            // A refused purchase leaves the confirmation open behind the notice.
            Assert.True(shop.ConfirmationPanel!.ActiveSelf);
            return;
        }
        var buy = Assert.Single(buys);
        Assert.Equal(104, buy.GetInt("DecoID"));
        // Empty seats are left out, and the player's own id comes first when giving to all.
        Assert.Equal(toAll ? room.Players.Where(p => p.PlayerID != -1).Select(p => p.PlayerID).ToArray() : [11], buy.GetIntArray("UserList"));
        if (toAll) Assert.Equal(TableSteps.MyId, buy.GetIntArray("UserList")![0]);
        Assert.True(shop.LoadingIcon!.ActiveSelf);
        Assert.Empty(shop.LowerGrid!.Children);

        // Only this answer closes the shop. The balance is taken from its Coins field: in the case
        // for all it falls by 1500, not by 4500.
        h.Receive("GetDeco", new DataObject().PutInt("DecoID", 104).PutInt("SenderID", TableSteps.MyId).PutIntArray("UserList", [11]).PutLong("Coins", coins - 1500));
        Assert.False(shop.IsShow);
        Assert.False(shop.LoadingIcon.ActiveSelf);
        Assert.Equal(coins - 1500, ServerManager.Instance.PlayerData.InHandMoney);
    }
}
