/*
 * Checks the update notice and the blocked-account notice by placing their popup templates in a
 * test world and clicking their buttons. Each test sets the popup's fields, shows it, clicks by
 * object path, then reads the popup, the recorded browser or the world. xUnit builds a new
 * instance of the class for each case, so each one gets its own host.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class LoadingScreenNoticeTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    T Place<T>(string name) where T : class
    {
        var o = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate("Popups/" + name)!);
        return o.GetComponent<T>()!;
    }

    [Fact]
    public void Update_notice_fills_its_text_when_first_shown_and_switches_layouts()
    {
        var v = Place<VersionIncorrectNoticePopup>("VersionIncorrectNoticePopup");
        v.isforcedUpdate = true;
        v.Show();
        Assert.Equal(StringDataManager.GetString("POPUPS", "VERSION_UPDATE_DESC"), v.text.Value);
        Assert.True(v.isforcedUpdate);
        Assert.False(v._updateRoot.ActiveSelf);
        // The flag is changed while the notice is showing, and the layout must follow at once,
        // with no second Show and no frame in between.
        v.isforcedUpdate = false;
        Assert.False(v.isforcedUpdate);
        Assert.True(v._updateRoot.ActiveSelf);
    }

    /// <summary>
    /// Only the http and https rows reach the browser. The button is clicked in every row, so a
    /// refused address must leave the recorder empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/download", true)]
    [InlineData("http://example.com/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Update_opens_only_web_addresses(string url, bool opened)
    {
        var seen = ((Vorna.Engine.Platform.RecordingBrowser)_kit.World.Browser).Opened;
        var v = Place<VersionIncorrectNoticePopup>("VersionIncorrectNoticePopup");
        v.URL = url;
        v.isforcedUpdate = true;
        v.Show();
        _kit.Click(v.GameObject, "Panel/ForcedUpdate/UpdateButton");
        Assert.Equal(opened ? 1 : 0, seen.Count);
    }

    [Fact]
    public void Skip_hides_then_runs_the_loading_screens_next_step()
    {
        var v = Place<VersionIncorrectNoticePopup>("VersionIncorrectNoticePopup");
        // Starts as true so that the final check fails both when onSkip is never called and when
        // it is called before the popup has hidden.
        bool shownWhenSkipped = true;
        v.onSkip = () => shownWhenSkipped = v.IsShow;
        v.isforcedUpdate = false;
        v.Show();
        _kit.Click(v.GameObject, "Panel/OptionalUpdate/SkipButton");
        Assert.False(shownWhenSkipped);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blocked_account_quits_on_android_and_opens_the_reconnect_notice_elsewhere(bool android)
    {
        VornaUtilities.IsAndroid = android;
        var b = Place<BlockAccountNoticePopup>("BlockAccountNoticePopup");
        b.Show("Your account is blocked.");
        Assert.Equal("Your account is blocked.", b.contentText.Value);
        _kit.Click(b.GameObject, "Panel/OKButton");
        Assert.Equal(android, _kit.World.QuitRequested);
        Assert.Equal(!android, _kit.Popups.IsShowPopups("iOSConnectPopup"));
    }
}
