/*
 * Checks the layer between the game and the device: on-screen keyboard, back and menu keys, push
 * identifiers, messaging topics, install referrer, iOS facade and vibration. Most of these are
 * reached through static members whose backing service can be swapped, so a test puts in a
 * recording double, drives the game side and reads what the double or ServerManager received. A
 * service has to be set before the component that uses it is created. Because the services are
 * static, they must be put back afterwards, in Dispose or in a finally block.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests;

public sealed class PlatformBridgeTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();

    /// <summary>
    /// Puts the desktop services back before the host goes, since these static properties outlive
    /// the test's world.
    /// </summary>
    public void Dispose()
    {
        PushNotificationManager.Service = new SilentPushService();
        FCMManager.Service = new SilentMessagingService();
        ReferrerReceiver.Source = new DesktopInstallReferrer();
        _kit.Dispose();
    }

    // ---- the keyboard

    [Fact]
    public void The_window_keyboard_offers_the_seven_operations_and_enter_confirms()
    {
        Assert.False(AndroidKeyboard.IsVisible);
        // Closing with nothing open must be harmless, as callers may close before they open.
        AndroidKeyboard.Close();
        AndroidKeyboard.Open();
        AndroidKeyboard.SetMaxLength("5");
        Assert.True(AndroidKeyboard.IsVisible);
        Assert.False(AndroidKeyboard.IsDone);
        Assert.False(AndroidKeyboard.IsCanceled);
        // The limit of 5 cuts the input while it is typed, so "hello world" leaves "hello".
        _kit.Type("hello world");
        Assert.Equal("hello", AndroidKeyboard.Text);
        _kit.Keys(Key.Enter);
        Assert.True(AndroidKeyboard.IsDone);
        Assert.False(AndroidKeyboard.IsCanceled);
        Assert.False(AndroidKeyboard.IsVisible);
        // The text must stay readable after Enter hides the keyboard, because a caller collects it
        // once IsDone is true.
        Assert.Equal("hello", AndroidKeyboard.Text);
        // The bar draws above everything and is kept across scene loads.
        Assert.True(WindowKeyboard.Shared.Bar!.KeepAcrossLoads);
    }

    [Fact]
    public void Escape_cancels_and_reopening_starts_afresh()
    {
        AndroidKeyboard.Open();
        _kit.Type("hi");
        _kit.Keys(Key.Escape);
        Assert.True(AndroidKeyboard.IsCanceled);
        Assert.False(AndroidKeyboard.IsDone);
        Assert.False(AndroidKeyboard.IsVisible);
        // Close followed by Open has to clear both the cancelled flag and the old "hi".
        AndroidKeyboard.Close();
        AndroidKeyboard.Open();
        Assert.False(AndroidKeyboard.IsCanceled);
        Assert.Equal("", AndroidKeyboard.Text);
        AndroidKeyboard.SetMaxLength("72");
        _kit.Type(new string('x', 80));
        Assert.Equal(72, AndroidKeyboard.Text.Length);
        AndroidKeyboard.Close();
        Assert.False(AndroidKeyboard.IsVisible);
    }

    /// <summary>
    /// Logs each call by name, and its fixed answers differ from one another, so a property wired
    /// to the wrong method shows up in the values or in the log.
    /// </summary>
    sealed class RecordingKeyboard : INativeKeyboard
    {
        public readonly List<string> Calls = new();
        public void open() => Calls.Add("open");
        public void close() => Calls.Add("close");
        public bool isDone() { Calls.Add("isDone"); return false; }
        public bool isCanceled() { Calls.Add("isCanceled"); return true; }
        public bool isVisible() { Calls.Add("isVisible"); return true; }
        public string getText() { Calls.Add("getText"); return "typed"; }
        public void setMaxText(string length) => Calls.Add("setMaxText " + length);
    }

    [Fact]
    public void Each_operation_asks_the_plugin_afresh_and_passes_the_length_as_text()
    {
        var plugin = new RecordingKeyboard();
        int fetched = 0;
        // Counts how often the plugin is fetched. Three methods and four properties are used once
        // each below, which makes seven fetches, so a cached plugin would fail the count.
        AndroidKeyboard.instance = () => { fetched++; return plugin; };
        AndroidKeyboard.Close(); AndroidKeyboard.Open(); AndroidKeyboard.SetMaxLength("72");
        Assert.Equal("typed", AndroidKeyboard.Text);
        Assert.False(AndroidKeyboard.IsDone);
        Assert.True(AndroidKeyboard.IsCanceled);
        Assert.True(AndroidKeyboard.IsVisible);
        Assert.Equal(["close", "open", "setMaxText 72", "getText", "isDone", "isCanceled", "isVisible"], plugin.Calls);
        Assert.Equal(7, fetched);
    }

    /// <summary>
    /// The exception must not be swallowed or turned into a default value.
    /// </summary>
    [Fact]
    public void A_failing_plugin_reaches_the_caller()
    {
        AndroidKeyboard.instance = () => throw new InvalidOperationException("no plugin");
        Assert.Throws<InvalidOperationException>(() => AndroidKeyboard.Open());
    }

    // ---- the back key

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void Releasing_the_back_key_counts_once(Key key)
    {
        var seen = new List<bool>();
        var probe = new GameObject("Probe", _kit.World, null).AddComponent<BackProbe>();
        _kit.Frame(InputEvent.Press(key));
        _kit.Frames(3);
        _kit.Frame(InputEvent.Release(key));
        _kit.Frames(2);
        // One entry per frame: the press frame and three held frames give false, the release frame
        // gives true, and the two after it give false. The key therefore acts on release, and for
        // one frame only.
        Assert.Equal([false, false, false, false, true, false, false], probe.Seen);
    }

    /// <summary>
    /// Samples the key from Update, once a frame, as a game screen would.
    /// </summary>
    sealed class BackProbe : Behaviour
    {
        public readonly List<bool> Seen = new();
        protected override void Update() => Seen.Add(AndroidKeyFunction.isBackButton());
    }

    /// <summary>A popup that closes on the back key, as dialogs do.</summary>
    sealed class BackClosing : Behaviour
    {
        protected override void Update() { if (AndroidKeyFunction.isBackButton()) GameObject.SetActive(false); }
    }

    /// <summary>
    /// Backspace is both an editing key and a back key. While a field has focus it must only
    /// delete, so "abc" becomes "ab" and the popup stays, whereas Escape still closes the popup.
    /// </summary>
    [Fact]
    public void Backspace_in_a_focused_text_field_does_not_close_a_popup_but_escape_does()
    {
        var popup = UiBuilder.Create(_kit.World, null, "NicknamePopup");
        popup.Add<BackClosing>();
        popup.Child("Nickname").Size(300, 50).InputField().Keep(out InputField field);
        _kit.Frame();
        _kit.Click(field.GameObject);
        Assert.True(InputField.IsAnyFocused(_kit.World));
        _kit.Type("abc");
        _kit.Keys(Key.Backspace);
        Assert.Equal("ab", field.Text);
        Assert.True(popup.Object.ActiveSelf);
        _kit.Keys(Key.Escape);
        Assert.False(popup.Object.ActiveSelf);
    }

    /// <summary>
    /// Unlike the back key, the menu key reads true from the press onwards and false in the frame
    /// of its release.
    /// </summary>
    [Fact]
    public void The_menu_key_counts_while_held()
    {
        _kit.Frame(InputEvent.Press(Key.Menu));
        Assert.True(AndroidKeyFunction.isMenuButton());
        _kit.Frame(InputEvent.Release(Key.Menu));
        Assert.False(AndroidKeyFunction.isMenuButton());
    }

    // ---- push identifiers

    sealed class DeliveringPush : IPushService
    {
        public event Action? RegistrationReceived;
        public event Action? RegistrationFailed;
        /// <summary>
        /// The empty accessors satisfy the interface without storing handlers, as no test raises
        /// this event.
        /// </summary>
        public event Action? PushMessageLoaded { add { } remove { } }
        public string RegistrationId { get; set; } = "";
        public string LastMessage => "";
        public int Registrations;
        public void InitNotifications() { }
        public void Register() => Registrations++;
        public void LoadLastMessage() { }
        public void RemoveAllSubscriptions() { RegistrationReceived = null; RegistrationFailed = null; }
        /// <summary>
        /// The identifier is stored before the event is raised, so a handler that reads
        /// RegistrationId sees the new value.
        /// </summary>
        public void Deliver(string id) { RegistrationId = id; RegistrationReceived?.Invoke(); }
        public void Fail() => RegistrationFailed?.Invoke();
    }

    [Fact]
    public void On_the_desktop_the_push_identifiers_stay_dashes()
    {
        var silent = new SilentPushService();
        PushNotificationManager.Service = silent;
        var m = PushNotificationManager.instance;
        new GameObject("FCMManager", _kit.World, null).AddComponent<FCMManager>();
        // A second of frames gives a late answer time to arrive before the dashes are checked.
        _kit.Run(1);
        Assert.Equal(1, silent.Registrations);
        Assert.True(m.GameObject.KeepAcrossLoads);
        var s = ServerManager.Instance;
        Assert.Equal(["-", "-", "-"], new[] { s.gcmKey, s.apnsKey, s._FCMKey });
    }

    [Fact]
    public void Delivered_identifiers_reach_the_server_manager_and_a_failure_leaves_the_dash()
    {
        var push = new DeliveringPush();
        PushNotificationManager.Service = push;
        // Reading instance for the first time creates the manager, which must already find the
        // test's service in place.
        _ = PushNotificationManager.instance;
        // Failure comes first, while the key still holds its starting dash. The later delivery
        // then shows that a failure does not stop a good identifier from being stored.
        push.Fail();
        Assert.Equal("-", ServerManager.Instance.gcmKey);
        push.Deliver("reg-1");
        Assert.Equal("reg-1", ServerManager.Instance.gcmKey);

        var fcm = new GameObject("FCMManager", _kit.World, null).AddComponent<FCMManager>();
        _kit.Frame();
        fcm.OnTokenReceived(this, "token-1");
        Assert.Equal("token-1", ServerManager.Instance._FCMKey);
        // The messaging token must not end up in the debug log.
        Assert.DoesNotContain(Vorna.Game.Framework.Debug.LOGS, l => l.Contains("token-1"));

        // Despite its name, getDeviceToken takes the token as its argument and hands it to
        // ServerManager.
        iOSManager.GetInstance().getDeviceToken("apns-1");
        Assert.Equal("apns-1", ServerManager.Instance.apnsKey);
    }

    [Fact]
    public void A_second_push_manager_removes_itself_and_does_not_register_again()
    {
        var push = new DeliveringPush();
        PushNotificationManager.Service = push;
        var first = PushNotificationManager.instance;
        var second = new GameObject("PushNotificationManager", _kit.World, null).AddComponent<PushNotificationManager>();
        // The duplicate must be gone as soon as AddComponent returns, with no frame run, and the
        // registration count must stay at one.
        Assert.True(second.IsDestroyed);
        Assert.Same(first, PushNotificationManager.instance);
        Assert.Equal(1, push.Registrations);
        first.GameObject.Destroy();
    }

    /// <summary>
    /// Writes subscriptions as "+topic" and removals as "-topic" in one list, so the order of the
    /// calls is checked as well.
    /// </summary>
    sealed class RecordingTopics : IMessagingService
    {
        public event Action<object?, string>? TokenReceived { add { } remove { } }
        public readonly List<string> Calls = new();
        public void Subscribe(string topic) => Calls.Add("+" + topic);
        public void Unsubscribe(string topic) => Calls.Add("-" + topic);
    }

    /// <summary>
    /// The player's own language is subscribed and the other two are dropped. Version 1.2.3 becomes
    /// V123, and TEST is added only for the test server.
    /// </summary>
    [Theory]
    [InlineData(Languages.CN, false, new[] { "+ALL", "+CHN", "-ENG", "-IND", "+V123", "+AOS" })]
    [InlineData(Languages.EN, true, new[] { "+ALL", "+ENG", "-IND", "-CHN", "+V123", "+AOS", "+TEST" })]
    public void Topics_follow_the_language_the_version_and_the_server(Languages language, bool testServer, string[] calls)
    {
        var topics = new RecordingTopics();
        FCMManager.Service = topics;
        // Dispose does not reset the version or the client settings, so this test saves both and
        // restores them in its finally block.
        var saved = FCMManager.ApplicationVersion;
        var savedSettings = ClientSettings.Current;
        FCMManager.ApplicationVersion = "1.2.3";
        try
        {
            StringDataManager.ActiveLanguages = language;
            ClientSettings.Current = new ClientSettings { TestAuthHost = "test-auth.example" };
            // IsTestServer is true when the version-check address is on the host named by
            // TestAuthHost.
            ServerManager.Instance.versionCheckUrls = [testServer ? "https://test-auth.example/auth.php" : "https://auth.example/auth.php"];
            Assert.Equal(testServer, ServerManager.Instance.IsTestServer);
            new GameObject("FCMManager", _kit.World, null).AddComponent<FCMManager>().Subscribe();
            Assert.Equal(calls, topics.Calls);
        }
        finally { FCMManager.ApplicationVersion = saved; ClientSettings.Current = savedSettings; }
    }

    // ---- install referrer and the iOS facade

    [Fact]
    public void A_referrer_is_reported_once_and_then_cleared()
    {
        var source = new DesktopInstallReferrer();
        ReferrerReceiver.Source = source;
        var r = new GameObject("ReferrerReceiver", _kit.World, null).AddComponent<ReferrerReceiver>();
        var sent = new List<string>();
        // With no referrer yet, nothing is sent and the one report is not used up, so the value
        // injected later still goes out.
        r.ReportOnce(sent.Add);
        Assert.Empty(sent);
        source.Inject("utm_source=friend");
        Assert.Same(r, ReferrerReceiver.Instance);
        Assert.Equal("utm_source=friend", ReferrerReceiver.Instance!.referrer);
        r.ReportOnce(sent.Add);
        r.ReportOnce(sent.Add);
        Assert.Equal(["utm_source=friend"], sent);
        Assert.Equal("", r.referrer);
        Assert.True(r.GameObject.KeepAcrossLoads);
        r.GameObject.Destroy();
    }

    [Fact]
    public void The_ios_facade_keeps_its_log_and_is_renewed_after_a_scene_change()
    {
        var ios = iOSManager.GetInstance();
        Assert.Same(ios, iOSManager.GetInstance());
        ios.SetLog("picker");
        Assert.Equal("picker", ios.GetLog());
        ios.BuyItem("coins_1");
        ios.galleryPickerOpen();
        // Loading a scene ends the old facade, so code must call GetInstance again and not keep
        // the object across scenes.
        _kit.World.Scenes.Load("MainMenuScene");
        Assert.NotSame(ios, iOSManager.GetInstance());
    }

    [Fact]
    public void Vibration_follows_the_setting_and_the_desktop_device_does_nothing()
    {
        int buzzes = 0;
        var saved = Vibration.Device;
        Vibration.Device = () => buzzes++;
        try
        {
            // Vibration is off until the preference is set, and the device must not be called in
            // that case, which the later count of one confirms.
            Assert.False(Vibration.Vibrate());
            PlayerPrefs.SetInt(PreferenceKeys.GameVibration, 1);
            Assert.True(Vibration.Vibrate());
            Assert.Equal(1, buzzes);
        }
        finally { Vibration.Device = saved; }
        // The result follows the setting and not the hardware: it is still true with the saved
        // device back in place.
        Assert.True(Vibration.Vibrate());
    }
}
