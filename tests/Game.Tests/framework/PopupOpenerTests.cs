/*
 * Runs the typed popup openers against the framework's popup templates on a TestHost. Most tests
 * open popups through the manager and then read _kit.PopupStack(), which lists the visible ones
 * from bottom to top by template name. That order shows which openers raise their popup and which
 * only fetch it. Other tests check the values an opener writes into its popup and the failure when
 * a template carries the wrong class. Each case has its own host, so a template replaced in one
 * does not reach another.
 */
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Account;

namespace Vorna.Game.Tests.framework;

public class PopupOpenerTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    public static TheoryData<string> Templates => new(FrameworkTemplates.PopupNames);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_builds_hidden_under_the_layer_with_its_class(string name)
    {
        var template = _kit.World.Resources.LoadTemplate("Popups/" + name)!;
        var o = _kit.World.Instantiate(template, _kit.Popups.GameObject);
        // Single demands exactly one behaviour whose class name equals the template name, so a
        // missing or doubled component fails here.
        Assert.Equal(name, o.Behaviours.Single(b => b.GetType().Name == name).GetType().Name);
        Assert.False(o.ActiveSelf);
        if (name == "BlockAccountNoticePopup") return; // placed by the loading screen; not a managed popup
        // This is the manager's own copy, separate from the one instantiated above, and it alone
        // must become visible.
        var popup = _kit.Popups.ShowPopup(name)!;
        Assert.Equal(name + "(Clone)", popup.GameObject.Name);
        Assert.True(popup.IsShow);
    }

    [Fact]
    public void Typed_openers_reuse_one_copy_and_put_what_they_show_on_top()
    {
        var pm = _kit.Popups;
        var overlay = pm.ShowLoadingTransactionPopup(true, 0)!;
        var notice = pm.ShowNotificationPopup("first")!;
        Assert.Equal(["LoadingTransactionPopup", "NotificationPopup"], _kit.PopupStack());

        // The overlay is only fetched, so showing it again leaves it under the notice.
        Assert.Same(overlay, pm.ShowLoadingTransactionPopup(false, 0));
        Assert.Equal(["LoadingTransactionPopup", "NotificationPopup"], _kit.PopupStack());

        var question = pm.ShowQuestionPopup("sure?", "Yes", "No", null, null)!;
        // Reusing the notice raises it over the question, so the stack changes from overlay,
        // notice, question to overlay, question, notice, with still three objects in the layer.
        Assert.Same(notice, pm.ShowNotificationPopup("second"));
        Assert.Equal(["LoadingTransactionPopup", "QuestionPopup", "NotificationPopup"], _kit.PopupStack());
        Assert.Equal("second", notice.NotificationText.Value);
        Assert.Equal(3, pm.GameObject.Children.Count);
        Assert.True(question.IsShow);
    }

    [Fact]
    public void Hiding_all_spares_the_loading_indicator_when_asked()
    {
        var pm = _kit.Popups;
        pm.ShowLoadingPopup();
        pm.ShowNotificationPopup("n");
        pm.ShowPurchaseSuccessPopup("p");
        pm.HideAllPopups("LoadingPopup(Clone)");
        Assert.Equal(["LoadingPopup"], _kit.PopupStack());
        // An empty name spares nothing, so the loading indicator that survived the previous call
        // goes too.
        pm.HideAllPopups("");
        Assert.Empty(_kit.PopupStack());
    }

    [Fact]
    public void The_loading_caption_is_the_callers_once_and_connecting_again_after()
    {
        var pm = _kit.Popups;
        Assert.Equal("Entering...", pm.ShowLoadingPopup("Entering...")!.loadingText);
        // Calling without a caption on the same cached popup must bring back the localised text;
        // otherwise "Entering..." would stay from the earlier call.
        var popup = pm.ShowLoadingPopup()!;
        Assert.Equal(StringDataManager.GetString("OTHER", "CONNECTING"), popup.loadingText);
        // The pattern accepts any of four animation states, so the test does not depend on which
        // one was picked.
        Assert.Matches("^ChipLoading[1-4]$", popup.chipAni.State);
    }

    [Fact]
    public void Store_notice_closes_the_overlay_and_the_fade_opener_passes_its_arguments()
    {
        var pm = _kit.Popups;
        pm.ShowLoadingTransactionPopup(true, 40);
        // The opener's second argument becomes the vertical offset, here 40. GetPopup returns the
        // cached copy without moving it.
        Assert.Equal(40, pm.GetPopup("LoadingTransactionPopup")!.Rect.AnchoredPosition.Y);
        // Opening the store notice also has to hide the transaction overlay, which would otherwise
        // stay visible along with it.
        var store = pm.ShowNotificationStorePopup("Server says hi")!;
        Assert.False(pm.IsShowPopups("LoadingTransactionPopup"));
        Assert.Equal("Server says hi", store.notificationText.Value);
        Assert.False(store.goToStore);

        var fade = pm.ShowFadeMessagePopup("Saved", Color.Green, 4)!;
        Assert.Equal("Saved", fade.Message.Value);
        Assert.Equal(Color.Green, fade.Message.Color);
    }

    [Fact]
    public void An_opener_whose_template_carries_another_popup_fails_naming_both()
    {
        // Replaces the real template with one holding a plain Popup. The lookup then succeeds but
        // the class does not match, so the opener must throw instead of returning null.
        _kit.World.Resources.RegisterTemplate("Popups/ReportPlayerPopup", (w, p) =>
        {
            var o = new Vorna.Engine.Objects.GameObject("ReportPlayerPopup", w, p);
            o.AddComponent<Popup>();
            return o;
        });
        var e = Assert.Throws<InvalidOperationException>(() => _kit.Popups.ShowReportPlayerPopup(7, "Ann"));
        Assert.Contains("ReportPlayerPopup", e.Message);
        Assert.Contains(nameof(Popup), e.Message);
    }
}
