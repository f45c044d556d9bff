/*
 * Exercises the common popups through the popup manager: notices, questions, balance and store
 * prompts, purchase and VIP dialogs. A test opens a popup, sets its callbacks, clicks a button by
 * path and checks the popup stack, the callback count and the active scene. Popups live on after
 * they are hidden, so many tests show the same one twice to learn which callbacks, flags and texts
 * survive. Two fake scenes at the end count the calls that dialogs make to the screen beneath
 * them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.framework;

public class CommonDialogTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    PopupManager Pm => _kit.Popups;

    /// <summary>
    /// The finish handlers run before the closing step. Without the flag that step closes
    /// everything, including the ExitPopup just opened; with it only the notice goes, leaving the
    /// popup behind and the new one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Notice_runs_its_finish_handlers_once_then_closes_all_unless_standing_alone(bool standAlone)
    {
        Pm.ShowPurchaseSuccessPopup("behind");
        var notice = Pm.ShowNotificationPopup("Done")!;
        notice.olnyMssBox = standAlone;
        int finished = 0;
        notice.onFinished += () => { finished++; Pm.ShowPopup("ExitPopup"); };

        _kit.Click(notice, "Panel/OKButton");

        Assert.Equal(1, finished);
        Assert.False(notice.IsShow);
        // The popup the handler opened is closed again by the close-all that follows.
        Assert.Equal(standAlone ? ["PurchaseSuccessPopup", "ExitPopup"] : [], _kit.PopupStack());

        // Showing the notice again resets the flag and drops the old handler, so the count stays
        // at 1 and the second OK closes the whole stack, whichever case ran first.
        Pm.ShowNotificationPopup("Again");
        Assert.False(notice.olnyMssBox);
        _kit.Click(notice, "Panel/OKButton");
        Assert.Equal(1, finished);
        Assert.Empty(_kit.PopupStack());
    }

    /// <summary>
    /// Yes leaves the popup behind hidden, unlike No. The method is dropped once it has run, so
    /// showing the same question again and pressing Yes does nothing more.
    /// </summary>
    [Fact]
    public void Question_hides_the_popup_behind_and_yes_runs_the_method_once()
    {
        var behind = Pm.ShowPurchaseSuccessPopup("x")!;
        int yes = 0;
        var q = Pm.ShowQuestionPopup("Leave the table?", "Leave", "Stay", behind, () => yes++)!;
        Assert.False(behind.IsShow);
        Assert.Equal("Leave", TestHost.TextOf(q, "Panel/YesButton/Text"));
        Assert.Equal("Stay", TestHost.TextOf(q, "Panel/NoButton/Text"));

        _kit.Click(q, "Panel/YesButton");
        Assert.Equal(1, yes);
        Assert.False(q.IsShow);
        Assert.False(behind.IsShow);
        Assert.Equal(1, _kit.Plays("btn"));

        q.Show();
        _kit.Click(q, "Panel/YesButton");
        Assert.Equal(1, yes);
    }

    /// <summary>
    /// No restores the popup behind without using up the method, so a later Yes on the same
    /// question still runs it.
    /// </summary>
    [Fact]
    public void Question_no_brings_the_popup_back_and_keeps_the_method_for_later()
    {
        var behind = Pm.ShowPurchaseSuccessPopup("x")!;
        int yes = 0;
        var q = Pm.ShowQuestionPopup("Buy?", "Yes", "No", behind, () => yes++)!;
        _kit.Click(q, "Panel/NoButton");
        Assert.True(behind.IsShow);
        Assert.False(q.IsShow);
        Assert.Equal(0, yes);
        q.Show();
        _kit.Click(q, "Panel/YesButton");
        Assert.Equal(1, yes);
    }

    /// <summary>
    /// The question is opened with neither a popup behind nor a method, so Yes must cope with both
    /// being null and still refresh the current store screen.
    /// </summary>
    [Fact]
    public void Yes_on_the_store_screen_refreshes_its_diamonds()
    {
        _kit.Scene("StoreScene", w => new GameObject("StoreScene", w, null).AddComponent<FakeStoreScene>());
        _kit.World.Scenes.Load("StoreScene");
        var q = Pm.ShowQuestionPopup("Buy?", "Yes", "No", null, null)!;
        _kit.Click(q, "Panel/YesButton");
        Assert.Equal(1, ((FakeStoreScene)SceneManager.CurrentScene!).Refreshed);
    }

    /// <summary>
    /// Each of the three buttons closes the prompt and restores the popup behind; only Store and
    /// Enter have a handler. A handler is gone after its run, so the second click leaves the counts
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData("Panel/StoreButton", 1, 0)]
    [InlineData("Panel/EnterButton", 0, 1)]
    [InlineData("Panel/ExitButton", 0, 0)]
    public void Tournament_balance_buttons_bring_the_popup_back_and_run_their_handler_once(string button, int stores, int enters)
    {
        var behind = Pm.ShowPurchaseSuccessPopup("x")!;
        int store = 0, enter = 0;
        var t = Pm.ShowTorBalancePopup("Low balance", "Store", "Enter", behind, () => store++, () => enter++)!;
        Assert.False(behind.IsShow);
        _kit.Click(t, button);
        Assert.True(behind.IsShow);
        Assert.False(t.IsShow);
        Assert.Equal((stores, enters), (store, enter));

        t.Show();
        _kit.Click(t, button);
        Assert.Equal((stores, enters), (store, enter));
    }

    /// <summary>
    /// With no popup behind there is nothing to restore, so the stack ends up empty. A null Enter
    /// handler is accepted as well.
    /// </summary>
    [Fact]
    public void Tournament_balance_without_a_popup_behind_works_the_same()
    {
        int store = 0;
        var t = Pm.ShowTorBalancePopup("Low balance", "Store", "Enter", null, () => store++, null)!;
        _kit.Click(t, "Panel/StoreButton");
        Assert.Equal(1, store);
        Assert.Empty(_kit.PopupStack());
    }

    /// <summary>
    /// The message text itself decides where OK leads, by exact comparison. The third case differs
    /// from the first only by a trailing space and stays where it is, so rewording either message
    /// elsewhere would cut the link to the store.
    /// </summary>
    [Theory]
    [InlineData("Sorry! You don't have enough Diamond to buy this item. Please purchase Diamond first.", true)]
    [InlineData("Maaf! Kamu tidak mempunyai cukup Diamond untuk membeli item ini. Kamu dapat membeli Diamond terlebih dahulu.", true)]
    [InlineData("Sorry! You don't have enough Diamond to buy this item. Please purchase Diamond first. ", false)]
    [InlineData("钻石不足", false)]
    public void Store_notice_leads_to_the_store_only_for_the_two_exact_texts(string message, bool toStore)
    {
        _kit.Scene("StoreScene");
        var n = Pm.ShowNotificationStorePopup(message)!;
        _kit.Click(n, "Panel/OKButton");
        Assert.Equal(toStore ? "StoreScene" : "", _kit.World.Scenes.ActiveScene);
        Assert.False(n.IsShow);
    }

    /// <summary>
    /// Over the loading screen, OK resets the steps and sends the version check again, once each.
    /// Any message will do here, since the scene decides and not the text.
    /// </summary>
    [Fact]
    public void Store_notice_over_the_loading_screen_restarts_its_steps()
    {
        _kit.Scene("LoadingScene", w => new GameObject("LoadingScene", w, null).AddComponent<FakeLoadingScene>());
        _kit.World.Scenes.Load("LoadingScene");
        var n = Pm.ShowNotificationStorePopup("Maintenance soon")!;
        _kit.Click(n, "Panel/OKButton");
        var loading = (FakeLoadingScene)SceneManager.CurrentScene!;
        Assert.Equal((1, 1), (loading.Resets, loading.VersionChecks));
    }

    /// <summary>
    /// Unlike the question popup, this one keeps its callback: one Init serves two confirmations,
    /// giving 2. Cancel closes without calling it.
    /// </summary>
    [Fact]
    public void Confirm_ok_closes_without_hide_and_keeps_its_callback()
    {
        var c = (ConfirmPopup)Pm.ShowPopup("ConfirmPopup")!;
        int sent = 0;
        c.Init(() => sent++);
        Assert.Equal("Confirm send Coin?", c.DescriptionText.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "RESTRICT_OK"), c.ExitButtonText.Value);
        _kit.Click(c, "Panel/ExitButton");
        Assert.False(c.IsShow);
        Pm.ShowPopup("ConfirmPopup");
        _kit.Click(c, "Panel/ExitButton");
        Assert.Equal(2, sent);
        Pm.ShowPopup("ConfirmPopup");
        _kit.Click(c, "Panel/CancelButton");
        Assert.Equal(2, sent);
        Assert.False(c.IsShow);
    }

    /// <summary>
    /// The overlay shown while quitting is fully transparent, with alpha 0.
    /// </summary>
    [Fact]
    public void Exit_covers_the_screen_and_quits()
    {
        var e = (ExitPopup)Pm.ShowPopup("ExitPopup")!;
        Assert.Equal(StringDataManager.GetString("POPUPS", "EXIT_DESC"), e.DescriptionText.Value);
        _kit.Click(e, "Panel/ExitButton");
        Assert.True(_kit.World.QuitRequested);
        var overlay = (LoadingTransactionPopup)Pm.GetPopup("LoadingTransactionPopup")!;
        Assert.True(overlay.IsShow);
        Assert.Equal(0, overlay.DimBG.Color.A);
    }

    /// <summary>
    /// The overlay is the only popup left on the stack after the move to the store, and here it is
    /// dimmed to 200 of 255. The message is not reset by hiding, so a caller that shows the popup
    /// without SetMessage gets the previous text.
    /// </summary>
    [Fact]
    public void Need_diamond_goes_to_the_store_under_the_dimmed_overlay_and_keeps_its_last_message()
    {
        _kit.Scene("StoreScene");
        var d = (NeedDiamondPopup)Pm.ShowPopup("NeedDiamondPopup")!;
        d.SetMessage("You need 20 more diamonds.");
        _kit.Click(d, "Panel/StoreButton");
        Assert.Equal("StoreScene", _kit.World.Scenes.ActiveScene);
        Assert.Equal(["LoadingTransactionPopup"], _kit.PopupStack());
        Assert.Equal(200 / 255f, ((LoadingTransactionPopup)Pm.GetPopup("LoadingTransactionPopup")!).DimBG.Color.A, 3);
        Pm.ShowPopup("NeedDiamondPopup");
        Assert.Equal("You need 20 more diamonds.", d.notificationText.Value);
    }

    /// <summary>
    /// Continue runs the purchase and leaves no popup open. Sign-up replaces the warning with the
    /// sign-in panel and does not buy, so the count stays at 1.
    /// </summary>
    [Fact]
    public void Guest_warning_continues_with_the_purchase_or_opens_sign_in()
    {
        var g = (GuestAccountPopup)Pm.ShowPopup("GuestAccountPopup")!;
        int bought = 0;
        g.continueAction = () => bought++;
        _kit.Click(g, "Panel/ContinueButton");
        Assert.Equal(1, bought);
        Assert.Empty(_kit.PopupStack());
        Pm.ShowPopup("GuestAccountPopup");
        _kit.Click(g, "Panel/SignupButton");
        Assert.Equal(["NeedSignInPanel"], _kit.PopupStack());
        Assert.Equal(1, bought);
    }

    /// <summary>
    /// Rupiah amounts are shown whole, while dollar amounts arrive in cents and are divided by 100:
    /// 499 becomes 4.99. The expected separators are fixed, so the check runs through UnderCultures
    /// to show that the culture does not change them.
    /// </summary>
    [Theory]
    [InlineData("IDR", 15000, "IDR 15,000")]
    [InlineData("USD", 500, "USD 5.00")]
    [InlineData("USD", 499, "USD 4.99")]
    public void Diamond_package_price_reads_as_rupiah_or_as_dollars_from_cents(string currency, double org, string shown)
    {
        FrameworkState.UnderCultures(() =>
        {
            var b = (BuyDiamondPopup)Pm.ShowPopup("BuyDiamondPopup")!;
            b.SetData(currency, org);
            Assert.Equal(shown, b.price.Value);
        });
    }

    [Fact]
    public void Buy_runs_the_purchase_and_closes()
    {
        var b = (BuyDiamondPopup)Pm.ShowPopup("BuyDiamondPopup")!;
        int bought = 0;
        b.buyButtonAction = () => bought++;
        _kit.Click(b, "Panel/BuyButton");
        Assert.Equal(1, bought);
        Assert.False(b.IsShow);
    }

    /// <summary>
    /// SetData shows the popup by itself. Grade 10 picks medal 0, by grade / 10 - 1. Grade 0 has no
    /// medal: the popup still opens, but with the text of the previous grade.
    /// </summary>
    [Fact]
    public void Vip_level_up_shows_the_grade_medal_and_grade_zero_changes_nothing()
    {
        // The medal sprites come from this component, so it has to exist before SetData is called.
        var sprites = new GameObject("Sprites", _kit.World, null).AddComponent<SpriteResourceManager>();
        var v = (VIPLevelUpPopup)Pm.GetPopup("VIPLevelUpPopup")!;
        v.SetData(new SpecialEventData.Vip.Info { grade = 10, title = "Bronze" });
        Assert.True(v.IsShow);
        Assert.Equal("You've achieved VIP Bronze", v.infoText.Value);
        Assert.Same(sprites.vipMedalList[0], v.medalImage.Sprite);
        v.Hide();
        v.SetData(new SpecialEventData.Vip.Info { grade = 0, title = "Nothing" });
        Assert.True(v.IsShow);
        Assert.Equal("You've achieved VIP Bronze", v.infoText.Value);
        _kit.Click(v, "Panel/OKButton");
        Assert.False(v.IsShow);
    }

    [Fact]
    public void Special_offer_tip_fills_its_texts_and_leads_to_the_store()
    {
        _kit.Scene("StoreScene");
        var s = (SpecialOfferTipPopup)Pm.ShowPopup("SpecialOfferTipPopup")!;
        Assert.Equal(StringDataManager.GetString("POPUPS", "SPECIAL_TIP_POPUP_TITLE"), s.title.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "SPECIAL_TIP_POPUP_BUTTON"), s.buttonText.Value);
        _kit.Click(s, "Panel/StoreButton");
        Assert.Equal("StoreScene", _kit.World.Scenes.ActiveScene);
        Assert.False(s.IsShow);
    }

    /// <summary>
    /// The dialog is hidden and reused, not rebuilt, so its title must be looked up again on each
    /// showing. The final check makes sure the Indonesian title really differs from "Notice";
    /// otherwise a stale title would pass.
    /// </summary>
    [Fact]
    public void Template_titles_follow_a_language_change_made_while_the_dialog_lived_on()
    {
        var n = Pm.ShowNotificationPopup("x")!;
        Assert.Equal("Notice", TestHost.TextOf(n, "Panel/Title"));
        n.Hide();
        StringDataManager.ActiveLanguages = Languages.ID;
        Pm.ShowNotificationPopup("x");
        Assert.Equal(StringDataManager.GetString("POPUPS", "NOTICE_TITLE"), TestHost.TextOf(n, "Panel/Title"));
        Assert.NotEqual("Notice", TestHost.TextOf(n, "Panel/Title"));
    }

    /// <summary>
    /// Stands in for the store screen and counts how often a dialog asks it to redraw the diamonds.
    /// </summary>
    sealed class FakeStoreScene : Scene, IStoreScreen
    {
        public int Refreshed;
        public void DisplayDiamond() => Refreshed++;
    }

    /// <summary>
    /// Counts the two restart calls separately, so a test can tell a missing reset from a missing
    /// version check.
    /// </summary>
    sealed class FakeLoadingScene : Scene, ILoadingScreen
    {
        public int Resets, VersionChecks;
        public void SetResetLoadingScene() => Resets++;
        public void SendVersionCheck() => VersionChecks++;
    }
}
