/*
 * Runs popups that close themselves through simulated time and checks where they are just before
 * and just after each change. Tests open a popup through PopupManager, step the host with Run or
 * Frame, then read visibility, alpha or position. Successive Run calls add up, so each check
 * belongs to the total time since the popup was opened or restarted. Margins around the limits
 * allow for whole frames not landing exactly on them.
 */
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class TimedDialogTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    PopupManager Pm => _kit.Popups;

    [Theory]
    [InlineData(2f, 1 / 60.0)]
    [InlineData(4f, 1 / 60.0)]
    [InlineData(2f, 0.1)]
    public void Fading_message_holds_for_its_time_then_fades_out_in_about_a_second(float fadeTime, double dt)
    {
        var f = Pm.ShowFadeMessagePopup("Gift sent", Color.Black, fadeTime)!;
        // For a fadeTime of 2 the checks fall at 1.8 s (opaque), 2.5 s (about half faded), 2.9 s
        // (faint but still shown) and 3.1 s (hidden).
        _kit.Run(fadeTime - 0.2, dt);
        Assert.True(f.IsShow);
        Assert.Equal(1, f.canvasGroup.Alpha);
        _kit.Run(0.7, dt);
        Assert.InRange(f.canvasGroup.Alpha, 0.4f, 0.6f);
        _kit.Run(0.4, dt);
        Assert.True(f.IsShow);
        _kit.Run(0.2, dt);
        Assert.False(f.IsShow);
    }

    [Fact]
    public void A_second_fading_message_replaces_the_text_and_restarts_the_timing()
    {
        var f = Pm.ShowFadeMessagePopup("first", Color.Black, 2)!;
        // Half a second into the first message's fade, so the second must restore full alpha as
        // well as change the text.
        _kit.Run(2.5);
        Assert.True(f.canvasGroup.Alpha < 1);
        Pm.ShowFadeMessagePopup("second", Color.Red, 4);
        Assert.Equal(("second", 1f), (f.Message.Value, f.canvasGroup.Alpha));
        // Read through the first handle, which shows that the same popup is reused. The new hold
        // of 4 s counts from the second call: opaque at 3.9 s, gone at 5.1 s.
        _kit.Run(3.9);
        Assert.Equal(1, f.canvasGroup.Alpha);
        _kit.Run(1.2);
        Assert.False(f.IsShow);
    }

    [Fact]
    public void Transaction_overlay_keeps_its_last_dim_when_opened_by_name()
    {
        var o = Pm.ShowLoadingTransactionPopup(true, 0)!;
        Pm.CloseLoadingTransactionPopup();
        Assert.False(o.IsShow);
        // Opening by name passes no dim choice, so the alpha from the last explicit call must
        // survive the hide: 200/255 after true, 0 after false.
        Pm.ShowPopup("LoadingTransactionPopup");
        Assert.Equal(200 / 255f, o.DimBG.Color.A, 3);
        Pm.ShowLoadingTransactionPopup(false, 0);
        o.Hide();
        Pm.ShowPopup("LoadingTransactionPopup");
        Assert.Equal(0, o.DimBG.Color.A);
    }

    [Fact]
    public void Running_toast_moves_100_units_a_second_and_hides_after_crossing_plus_one_second()
    {
        var t = (ToastMessagePopUp)Pm.ShowPopup("ToastMessagePopUp")!;
        t.Init("Big winner at table 12!");
        float width = t.message.Rect.Size.X;
        Assert.True(width > 100);
        Assert.Equal(ToastMessagePopUp.StripWidth - 337, t.message.Rect.AnchoredPosition.X);
        _kit.Run(1.0);
        // Zero decimals compares whole units, since movement built up from frames need not land
        // exactly on 100.
        Assert.Equal(ToastMessagePopUp.StripWidth - 337 - 100, t.message.Rect.AnchoredPosition.X, 0);
        // The text travels its own width plus the strip's at 100 units a second, then waits 1 s;
        // if both widths add up to 1000, that makes 11 s. The second already run is taken off
        // below, and the checks fall 0.05 s either side of the end.
        double life = (width + ToastMessagePopUp.StripWidth) / 100 + 1;
        _kit.Run(life - 1.0 - 0.05);
        Assert.True(t.IsShow);
        _kit.Run(0.1);
        Assert.False(t.IsShow);
    }

    [Fact]
    public void Notice_toast_hides_after_two_seconds()
    {
        var t = (ToastNotificationPopUp)Pm.ShowPopup("ToastNotificationPopUp")!;
        t.Init("No permission");
        _kit.Run(1.95);
        Assert.True(t.IsShow);
        _kit.Run(0.1);
        Assert.False(t.IsShow);
        Assert.Equal("No permission", t.message.Value);
    }

    [Fact]
    public void Announcement_slides_in_runs_its_text_for_15_seconds_then_fades()
    {
        var a = Pm.ShowServerAnnouncementPopup("Server maintenance at 02:00")!;
        var banner = a.AnnouncementObject.Rect;
        Assert.Equal(a.startY, banner.AnchoredPosition.Y);
        _kit.Run(0.25);
        Assert.Equal(a.endY, banner.AnchoredPosition.Y, 3);
        float x0 = a.AnnouncementText.Rect.AnchoredPosition.X;
        _kit.Run(0.5);
        // 200 units in half a second makes 400 units a second, four times the speed of the running
        // toast.
        Assert.Equal(x0 - 200, a.AnnouncementText.Rect.AnchoredPosition.X, 0);
        // This makes 15.15 s since opening, and the banner is still opaque, so the 15 seconds do
        // not count from the moment of opening. It is fading at 15.65 s and gone by 16.25 s.
        _kit.Run(14.4);
        Assert.True(a.IsShow);
        Assert.Equal(1, a.AnnouncementObject.Alpha);
        _kit.Run(0.5);
        Assert.True(a.AnnouncementObject.Alpha < 1);
        _kit.Run(0.6);
        Assert.False(a.IsShow);
    }

    [Theory]
    [InlineData("Short")]
    [InlineData("A very long announcement that is much wider than the banner strip it runs across, twice over at least")]
    public void Announcement_text_restarts_at_the_right_only_after_leaving_on_the_left(string message)
    {
        var a = Pm.ShowServerAnnouncementPopup(message)!;
        var text = a.AnnouncementText.Rect;
        float last = float.MaxValue;
        // The limit on frames turns text that never restarts into a failure instead of an endless
        // loop.
        for (int i = 0; i < 60 * 12; i++)
        {
            _kit.Frame();
            float x = text.AnchoredPosition.X;
            // The text moves left, so a larger x can only be the restart. Starting last at
            // MaxValue keeps the first frame from being taken for one.
            if (x > last)
            {
                // A frame holds one or two steps of 4 units: the restart came within them, not before.
                Assert.InRange(x, 358 - 8, 358);
                // last is the position one frame before the restart. For a text 100 wide it must
                // be at least -458, so the right edge had not yet passed -358, and below -450, so
                // two steps of 4 were enough to pass it.
                Assert.True(last + text.Size.X >= -358, "restarted later than the step after it left");
                Assert.True(last - 8 + text.Size.X < -358, "restarted before the text had left the banner");
                return;
            }
            last = x;
        }
        Assert.Fail("the text never restarted");
    }

    [Fact]
    public void Closing_the_announcement_during_the_slide_ends_everything_at_once()
    {
        var a = Pm.ShowServerAnnouncementPopup("Hello")!;
        _kit.Frame();
        // Taken in the middle of the slide, so the count includes the routines that closing has to
        // end.
        int routines = _kit.World.Routines.Count;
        Assert.True(routines > 0);
        _kit.Click(a, "Banner/CloseButton");
        Assert.False(a.IsShow);
        Assert.True(_kit.World.Routines.Count < routines);
        // The position is held against a second of further frames, to show that no slide goes on
        // moving the hidden banner.
        var y = a.AnnouncementObject.Rect.AnchoredPosition.Y;
        _kit.Run(1);
        Assert.Equal(y, a.AnnouncementObject.Rect.AnchoredPosition.Y);
    }
}
