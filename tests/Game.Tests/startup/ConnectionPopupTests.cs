/*
 * Tests what the player sees when the link is lost and what the buttons then do. Each test builds
 * its own TestHost, some in a chosen scene, opens a popup through the manager, the popup layer or
 * the loading scene, and reads the state back. Expected texts come from StringDataManager by key,
 * so a change of wording in the string data does not break the tests. The restart buttons must
 * lead to the loading scene, while the launcher popup's retry sets that scene back to its version
 * check.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Tests.net;
namespace Vorna.Game.Tests.startup;

/// <summary>The connection-loss popups, shown through the popup layer and clicked by name.</summary>
public class ConnectionPopupTests
{
    [Fact]
    public void Every_connection_popup_template_builds_its_popup_class()
    {
        using var h = TestHost.ForConnection();
        // The popup is looked up by its template name and its class must bear the same name, so
        // renaming only one of the two fails here.
        foreach (var name in ConnectionScreens.PopupNames)
        {
            var popup = h.Popups.GetPopup(name);
            Assert.NotNull(popup);
            Assert.Equal(name, popup!.GetType().Name);
        }
    }

    [Fact]
    public void The_restart_popup_tells_of_the_lost_link_and_its_button_restarts_from_the_loading_scene()
    {
        using var h = TestHost.ForConnection("RoomScene");
        // The login comes first, so that IsMasterConnected being false below shows that opening
        // the popup ended the connection.
        h.LogInMaster();
        h.Manager.ShowRestartPopup();
        var popup = h.Popups.GetPopup<RestartPopup>("RestartPopup")!;
        Assert.True(popup.IsShow);
        Assert.Equal(StringDataManager.GetString("POPUPS", "IOS_ONLY_DISCONNECT_POPUP"), popup.DescriptionText.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "RESTART_BUTTON"), popup.RestartText.Value);
        Assert.False(h.Manager.IsMasterConnected);

        ConnectionSteps.Press(popup.GameObject, "Panel/RestartButton");
        Assert.Equal("LoadingScene", SceneManager.GetActiveSceneName());
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void The_retry_connection_popup_shows_the_restart_text_and_its_button_restarts_from_the_loading_scene()
    {
        using var h = TestHost.ForConnection("RoomScene");
        var popup = (RetryConnectionPopup)h.Popups.ShowPopup("RetryConnectionPopup")!;
        Assert.True(popup.IsShow);
        Assert.Equal(StringDataManager.GetString("POPUPS", "IOS_ONLY_DISCONNECT_POPUP"), popup.DescriptionText.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "RESTART_BUTTON"), popup.RestartText.Value);

        ConnectionSteps.Press(popup.GameObject, "Panel/RestartButton");
        Assert.Equal("LoadingScene", SceneManager.GetActiveSceneName());
        Assert.False(popup.IsShow);
    }

    [Theory]
    [InlineData("RestartPopup")]
    [InlineData("RetryConnectionPopup")]
    public void A_restart_popup_stays_hidden_while_the_start_up_reconnect_popup_shows(string name)
    {
        using var h = TestHost.ForConnection("LoadingScene");
        h.Advance(0.04);
        var loading = h.World.FindFirst<LoadingScene>()!;
        // The launcher popup has to show first, because its being open is what holds the other
        // popup back.
        loading.launcherReconnectPopup.Show();
        h.Popups.ShowPopup(name);
        Assert.False(h.Showing(name));
        Assert.True(loading.launcherReconnectPopup.IsShow);
    }

    [Fact]
    public void The_launcher_popup_resets_the_loading_screen_and_its_retry_sends_a_new_version_check()
    {
        using var h = TestHost.ForConnection("LoadingScene");
        // Three seconds run off the countdown and leave about 12, so the equality after Show
        // proves a reset and not an untouched value.
        h.Advance(3);
        var loading = h.World.FindFirst<LoadingScene>()!;
        Assert.InRange(loading.serverRemainTime, 11.5f, 12.5f);
        var popup = loading.launcherReconnectPopup;
        popup.Show();
        Assert.Equal(LoadingScene.StepTimeout, loading.serverRemainTime);
        Assert.Equal(StringDataManager.GetString("POPUPS", "LRECONNECT_DESCRIPTION"), popup.MessageText.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY"), popup.RetryText.Value);
        Assert.Equal(StringDataManager.GetString("POPUPS", "LRECONNECT_QUIT"), popup.QuitGameText.Value);
        Assert.True(popup.androidPanel.ActiveSelf);
        Assert.False(popup.iosPanel.ActiveSelf);

        // This gives the countdown time to move again; without it the check after the retry could
        // pass on the value that Show had set.
        h.Advance(2);
        // Cuts the log into entries and counts those that begin with the GetVersion call. The
        // start-up may have sent some already, so the test compares the counts before and after
        // the press.
        int VersionChecks() => h.Manager.GetNetLog().Split(",\n").Count(e => e.StartsWith("GetVersion("));
        int sent = VersionChecks();
        ConnectionSteps.Press(popup.GameObject, "Panel/androidPanel/RetryButton");
        Assert.Equal(LoadingScene.StepTimeout, loading.serverRemainTime);
        Assert.Equal(LoadingStep.VersionCheck, loading.step);
        Assert.False(popup.IsShow);
        Assert.Equal(sent + 1, VersionChecks());
        // The retry has closed the popup, so it is opened again to reach its quit button.
        popup.Show();
        ConnectionSteps.Press(popup.GameObject, "Panel/androidPanel/QuitButton");
        Assert.True(h.World.QuitRequested);
    }

    [Fact]
    public void The_lost_connection_notice_of_other_platforms_has_its_text_and_no_button()
    {
        using var h = TestHost.ForConnection();
        var popup = (iOSConnectPopup)h.Popups.ShowPopup("iOSConnectPopup")!;
        Assert.Equal(StringDataManager.GetString("POPUPS", "IOS_DISCONNECT_POPUP"), popup.info.Value);
        Assert.Empty(popup.GameObject.GetComponentsInChildren<Vorna.Engine.UI.Button>());
        var elsewhere = (LoggedOnAnotherDevicePopup)h.Popups.ShowPopup("LoggedOnAnotherDevicePopup")!;
        // IOSPause must close the popup it is called on and leave the other notice open.
        elsewhere.IOSPause();
        Assert.False(elsewhere.IsShow);
        Assert.True(popup.IsShow);
    }
}
