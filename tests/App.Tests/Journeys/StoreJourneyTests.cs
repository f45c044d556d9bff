/*
 * Buys the first coin pack through the whole chain of screens: store row, guest question, sandbox
 * sheet, success notice. Two values taken before the purchase serve as the yardstick: the server's
 * balance and the rewards of the listed rows. The sum of balance and first reward is then compared
 * with the server's record and with the amounts shown in the store and on the main menu. The rows
 * are read again after the notice closes and compared with the first reading, before the tabs and
 * the back button are tried.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;
using Vorna.App.Tests.EndToEnd;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// A coin pack bought in the store with the sandbox, the Buy button pressed twice as an eager player does: the
/// server credits it once, the success notice says so in good grammar, and the store is usable again after its
/// OK: the list full, both tabs switching, "&lt;" back to the main menu, the balance shown everywhere.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class StoreJourneyTests
{
    const string Store = "StoreScene";

    /// <summary>
    /// Counts only active children of the coin panel. The list is a snapshot, so call it again
    /// after the store may have changed its rows.
    /// </summary>
    static List<GameObject> Rows(StoreScene s) => s.coinPanel.Children.Where(r => r.ActiveSelf).ToList();

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task A_coin_pack_bought_with_a_double_click_is_credited_once_and_leaves_the_store_usable(string language)
    {
        await using var j = WindowJourney.Start("store", language);
        j.EnterLobby();
        var id = ServerManager.Instance.PlayerID;
        // Taken from the server's store rather than the screen, and before any purchase, since
        // each later balance check adds the reward to it.
        long before = j.Servers.Store.Coins.GetCoins(id)!.Value;
        j.Until("the event state", () => SpecialEventController.Instance.specialEventData.StoreAllOpen);
        j.Click("MainMenuScene/SideButtons/StoreButton");
        // The scene type is tested first, so Rows runs only on a StoreScene; rows behind a loading
        // screen do not count as ready.
        j.Until("the store's coin products", () => SceneManager.CurrentScene is StoreScene s && Rows(s).Count > 0 && !s.loadingScreen.ActiveSelf);
        var store = (StoreScene)SceneManager.CurrentScene!;
        // Reward values in display order. A row without a StoreItem or reward throws here, so
        // every active row has to be a product.
        var listed = Rows(store).Select(r => r.GetComponent<StoreItem>()!.itemData!.reward!.value).ToList();
        j.Shot("store");

        var buy = E2EClient.Descendant(Rows(store)[0], "BuyButton");
        // The reward of the same first row whose button is pressed. With 5000 coins before and a
        // reward of 2000, one credit gives 7000 and a double one 9000, which the equality checks
        // reject.
        long reward = listed[0];
        j.DoubleClick(buy);
        j.Until("the guest question", () => PopupManager.Instance.IsShowPopups("GuestAccountPopup"));
        j.Click(E2EClient.Descendant(PopupManager.Instance.GetPopup("GuestAccountPopup", false)!.GameObject, "ContinueButton"));
        j.Find("SandboxPurchaseSheet/Panel/BuyButton");
        j.Shot("sheet");
        j.Click("SandboxPurchaseSheet/Panel/BuyButton");
        j.Until("the success notice", () => PopupManager.Instance.IsShowPopups("PurchaseSuccessPopup"));
        j.Shot("success");
        Assert.Equal(before + reward, j.Servers.Store.Coins.GetCoins(id));
        var notice = PopupManager.Instance.GetPopup("PurchaseSuccessPopup", false)!.GameObject;
        var message = E2EClient.Descendant(notice, "ContentText").GetComponent<Text>()!.Value;
        // Only the English text is tested. The word boundaries make "Coins has" match but not
        // "Coins have".
        j.Expect(language != "EN" || !System.Text.RegularExpressions.Regex.IsMatch(message, @"\bCoins has\b"), $"the notice's grammar: \"{message}\"");
        j.Click(E2EClient.Descendant(notice, "OKButton"));

        j.Until("the notice gone", () => !PopupManager.Instance.IsShowPopups("PurchaseSuccessPopup"));
        j.Expect(j.Within(10, () => !store.loadingScreen.ActiveSelf && Rows(store).Count == listed.Count), $"the list after the purchase shows {Rows(store).Count} of {listed.Count} products");
        j.Shot("after-purchase");
        // Compares values and order, not just the count. A row lacking its data becomes -1 here,
        // so it fails the comparison with the rows' texts in the message instead of throwing.
        j.Expect(Rows(store).Select(r => r.GetComponent<StoreItem>()?.itemData?.reward?.value ?? -1).SequenceEqual(listed),
            $"the list after the purchase: {string.Join(", ", Rows(store).Select(r => string.Join(" ", r.GetComponentsInChildren<Text>().Select(t => t.Value))))}");
        j.Expect(j.ShowsAmount(before + reward), $"the store does not show the balance {before + reward}");
        Assert.Equal(before + reward, j.Servers.Store.Coins.GetCoins(id)); // the second press bought nothing

        j.Click(Store + "/Products/DiamondTab");
        // Both bodies are checked, so a tab that shows its own list without hiding the other one
        // fails.
        j.Expect(j.Within(5, () => store.diamondBody.ActiveInHierarchy && !store.coinBody.ActiveInHierarchy), "the diamond tab does not switch");
        j.Shot("diamond-tab");
        j.Click(Store + "/Products/CoinTab");
        j.Expect(j.Within(5, () => store.coinBody.ActiveInHierarchy && !store.diamondBody.ActiveInHierarchy), "the coin tab does not switch back");
        j.Click(Store + "/TopBar/BackButton");
        bool home = j.Within(10, () => j.World.Find("MainMenuScene/PlayNow/PlayNowButton") != null);
        j.Expect(home, "\"<\" does not go back to the main menu");
        // The main menu's balance is looked at only if the menu was reached; otherwise the failed
        // return is already noted above.
        if (home)
        {
            j.Frames(30);
            j.Shot("main-menu");
            j.Expect(j.ShowsAmount(before + reward), $"the main menu does not show the balance {before + reward}");
        }
        j.AssertClean();
    }
}
