/*
 * Buys one coin row from end to end against the in-process server and checks that the server
 * credits exactly the row's reward. The client registers as a guest, switches to the Email login,
 * loads the store, taps Buy, agrees on the sandbox sheet and closes the success popup. Row counts
 * and the two tabs are then checked on the refreshed screen. The sandbox receipt key is static
 * state, set before the scene loads and put back in the finally block.
 */
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Store;
using Vorna.Game.Tests.net;

namespace Vorna.Game.Tests.store;

/// <summary>The store screen against the in-process local server: a purchase from its list, and the screen after it.</summary>
public class StorePurchaseFlowTests
{
    /// <summary>
    /// Taps as a player would: the screen is laid out first, then a raycast at the object's centre
    /// must hit it or a descendant, so a button lying under something else fails the test.
    /// </summary>
    static void Tap(TestHost h, GameObject o)
    {
        Assert.True(o.ActiveInHierarchy, $"'{o.Path}' is not showing");
        Renderer.Build(h.World, new DrawList()); // lay the screen out as a drawn frame does
        var p = o.Rect.WorldBounds().Center;
        var hit = h.World.Input.Raycast(p);
        Assert.True(hit == o || hit!.IsDescendantOf(o), $"{o.Path} is covered by {hit?.Path}");
        h.World.Frame(0.02, [InputEvent.Down(p), InputEvent.Up(p)]);
    }

    /// <summary>
    /// Counts just the active children that carry a StoreItem, so hidden rows and other objects in
    /// the panel don't distort the comparison.
    /// </summary>
    static int Rows(GameObject panel) => panel.Children.Count(c => c.ActiveSelf && c.GetComponent<StoreItem>() != null);

    [Fact]
    public async Task A_purchase_asks_first_then_credits_and_the_list_and_tabs_keep_working()
    {
        await using var h = await TestHost.ClientWithServer();
        StoreTemplates.Register(h.World);
        await h.RegisterGuest();
        h.Manager.GetUserData();
        await h.Settle();
        // With a guest login, Buy would bring up an account popup and not go straight on to the
        // purchase.
        h.Manager.PlayerData.LoginType = "Email";
        var keptKey = StoreServices.SandboxReceiptKey;
        try
        {
            // Derives the signing key from the host's own key, so the receipt is signed to match
            // this host.
            StoreServices.SandboxReceiptKey = SandboxReceipt.KeyFromPayloadKey(h.Key);
            SceneManager.LoadScene(StoreScene.SceneName);
            // The scene's type is tested first, because the current scene may not be the store
            // yet.
            await h.RunUntil(() => SceneManager.CurrentScene is StoreScene s && Rows(s.coinPanel) > 0, "the store's list");
            var store = (StoreScene)SceneManager.CurrentScene!;
            await h.Settle();
            int coinRows = Rows(store.coinPanel), diamondRows = Rows(store.diamondPanel);
            var row = store.coinPanel.Children.First(c => c.ActiveSelf && c.GetComponent<StoreItem>() != null).GetComponent<StoreItem>()!;
            // Demands grouped thousands: "IDR 15,000" passes and "IDR 15000" doesn't.
            Assert.Matches(@"^IDR \d{1,3}(,\d{3})*$", row.priceText.Value);
            var id = h.Manager.PlayerData.PlayerID;
            // The balance is read from the server's store and not from the client, so the later
            // check proves a real credit.
            long before = h.Server!.Store.Coins.GetCoins(id)!.Value;

            Tap(h, row.GameObject.Find("BuyButton")!);
            await h.RunUntil(() => h.World.Roots.Any(r => r.Name == SandboxPurchaseSheet.ObjectName && !r.IsDestroyed), "the purchase sheet");
            var sheet = h.World.Roots.First(r => r.Name == SandboxPurchaseSheet.ObjectName && !r.IsDestroyed).GetComponent<SandboxPurchaseSheet>()!;
            Assert.Equal(row.priceText.Value, sheet.price.Value);
            Assert.Equal(row.itemData!.productName, sheet.product.Value);
            Assert.Equal(before, h.Server.Store.Coins.GetCoins(id)); // nothing is charged before Buy
            Tap(h, sheet.GameObject.Find("Panel/BuyButton")!);
            await h.RunUntil(() => h.Popups.IsShowPopups("PurchaseSuccessPopup"), "the purchase success");
            await h.Settle();
            Assert.Equal(before + row.itemData.reward!.value, h.Server.Store.Coins.GetCoins(id));

            Tap(h, h.Popups.GetPopup("PurchaseSuccessPopup")!.GameObject.FindDeep("OKButton")!);
            await h.Settle();
            Assert.False(store.loadingScreen.ActiveSelf);
            // Equal counts before and after show that the refresh neither doubled nor dropped
            // rows.
            Assert.Equal((coinRows, diamondRows), (Rows(store.coinPanel), Rows(store.diamondPanel)));
            // The second round catches a tab that switches once and then sticks.
            for (int round = 0; round < 2; round++)
            {
                Tap(h, store.diamondToggle.GameObject);
                h.World.Frame(0.02);
                Assert.Equal((false, true), (store.coinBody.ActiveSelf, store.diamondBody.ActiveSelf));
                // The tabs' StoreTab: the lit tab's line and ink caption, the other's thin line and own caption colour.
                Assert.Equal((false, true, true, false), (store.coinLine.ActiveSelf, store.coinTab.unlightImage.ActiveSelf, store.diamondLine.ActiveSelf, store.diamondTab.unlightImage.ActiveSelf));
                // One colour is compared with two expected values, so the toggle's highlighted
                // colour must itself be Ink.
                Assert.Equal((GameTheme.Ink, store.diamondToggle.Colors.Highlighted), (store.diamondTab.txtTab.Color, store.diamondTab.txtTab.Color));
                Assert.NotEqual(GameTheme.Ink, store.coinTab.txtTab.Color);
                Tap(h, store.coinToggle.GameObject);
                h.World.Frame(0.02);
                Assert.Equal((true, false), (store.coinBody.ActiveSelf, store.diamondBody.ActiveSelf));
                Assert.Equal((true, false), (store.coinLine.ActiveSelf, store.diamondLine.ActiveSelf));
                Assert.Equal(GameTheme.Ink, store.coinTab.txtTab.Color);
            }
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests in the process would sign
            // with this host's key.
            StoreServices.SandboxReceiptKey = keptKey;
            StoreServices.Reset();
        }
    }
}
