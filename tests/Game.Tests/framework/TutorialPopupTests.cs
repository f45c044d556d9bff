/*
 * Drives the tutorial popup by clicks, drags and direct calls, and checks the current page, its
 * labels and the position of the page strip. Pages sit side by side on TutorialPanel, so turning a
 * page slides the whole strip. CurrentPage changes as soon as a turn begins, while the strip needs
 * PageMoveSeconds to arrive; tests therefore run that time before reading positions or turning
 * again.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class TutorialPopupTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();
    /// <summary>
    /// Alpha of the page dots that are not current and of an arrow with no page to lead to.
    /// </summary>
    const float Dim = 100f / 255f;

    public void Dispose() => _kit.Dispose();

    TutorialPopup Show()
    {
        var p = (TutorialPopup)PopupManager.Instance.ShowPopup("TutorialPopup")!;
        _kit.Frame();
        return p;
    }

    /// <summary>
    /// Instantiated templates get "(Clone)" added to their name, so the path needs it.
    /// </summary>
    GameObject Part(string path) => _kit.Find("PopupManager/TutorialPopup(Clone)/Panel/" + path);
    static float StripX(TutorialPopup p) => p.TutorialPanel!.Rect.LocalPosition.X;

    [Fact]
    public void Showing_starts_on_the_first_page_with_its_labels()
    {
        var p = Show();
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 3);
        Assert.Same(p.Pages[0], p.CurrentPage);
        Assert.Equal("How to Play", p.Title!.Value);
        Assert.Equal(StringDataManager.GetString("TUTORIAL", "TUTORIAL_2"), p.Pages[2].TutorialLabel!.Value);
        Assert.Equal([1f, Dim, Dim, Dim, Dim], p.PageIndicator.Select(i => i.Color.A));
        Assert.Equal(Dim, p.LeftArrow!.Color.A);
        Assert.Equal(1, p.RightArrow!.Color.A);
        // The first page lies whole inside the window.
        var window = Part("Window").Rect.WorldBounds();
        Assert.Equal(window, p.Pages[0].Rect.WorldBounds());
    }

    [Fact]
    public void The_arrows_turn_one_page_over_half_a_second_and_ignore_clicks_meanwhile()
    {
        var p = Show();
        _kit.Click(Part("RightArrow"));
        Assert.Same(p.Pages[1], p.CurrentPage);
        // Falls within the move begun by the first click, so it must be dropped and not queued:
        // after the full move the strip is just one page, 1000 units, along.
        _kit.Click(Part("RightArrow"));
        Assert.Same(p.Pages[1], p.CurrentPage);
        _kit.Run(TutorialPopup.PageMoveSeconds);
        Assert.Equal(TutorialPopup.FirstPageX - 1000, StripX(p), 2);
        Assert.Equal(Part("Window").Rect.WorldBounds().Center.X, p.Pages[1].Rect.WorldBounds().Center.X, 2);

        _kit.Click(Part("LeftArrow"));
        _kit.Run(TutorialPopup.PageMoveSeconds);
        Assert.Same(p.Pages[0], p.CurrentPage);
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 2);
        // Already on the first page. Running the full move time before the check would expose a
        // strip that slid although the page stayed the same.
        _kit.Click(Part("LeftArrow"));
        _kit.Run(TutorialPopup.PageMoveSeconds);
        Assert.Same(p.Pages[0], p.CurrentPage);
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 2);
    }

    [Theory]
    [InlineData(2, "Hand Rankings", 1f, 1f)]
    [InlineData(3, "Scoring", 1f, 1f)]
    [InlineData(4, "Special Hands", 1f, Dim)]
    public void Each_page_has_its_title_and_arrows(int index, string title, float left, float right)
    {
        var p = Show();
        p.ResetPageIndicator(index);
        Assert.Equal(title, p.Title!.Value);
        Assert.Equal(left, p.LeftArrow!.Color.A);
        Assert.Equal(right, p.RightArrow!.Color.A);
        Assert.Equal(1, p.PageIndicator[index].Color.A);
        // Only the last page has a result to check here: there is no page after it, so the click
        // must leave it in place.
        p.RightButton_Click();
        if (index == 4) Assert.Same(p.Pages[4], p.CurrentPage);
    }

    [Fact]
    public void Swipes_turn_pages_and_one_that_ends_where_it_began_goes_on()
    {
        var p = Show();
        // Kept for the end of the test, when the first page is back in the same place.
        var c = p.Pages[0].Rect.WorldBounds().Center;
        // Straight down and back to the same x: a swipe to the next page.
        _kit.Drag(c, c + new Vector2(0, 60));
        Assert.Same(p.Pages[1], p.CurrentPage);
        _kit.Run(TutorialPopup.PageMoveSeconds);
        var c1 = p.Pages[1].Rect.WorldBounds().Center;
        // The sideways distance decides: 200 to the right goes back a page, while the drag above,
        // with a distance of 0, counted as forward.
        _kit.Drag(c1, c1 + new Vector2(200, 0));
        Assert.Same(p.Pages[0], p.CurrentPage);
        _kit.Run(TutorialPopup.PageMoveSeconds);
        // A swipe back on the first page does nothing.
        _kit.Drag(c, c + new Vector2(200, 0));
        _kit.Run(TutorialPopup.PageMoveSeconds);
        Assert.Same(p.Pages[0], p.CurrentPage);
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 2);
    }

    [Fact]
    public void Showing_again_puts_the_strip_back_even_mid_move()
    {
        var p = Show();
        p.RightButton_Click();
        // Stops part of the way through the half-second move, so the popup is hidden with its
        // strip between two pages.
        _kit.Run(0.2);
        p.Hide();
        Show();
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 3);
        // Longer than a whole move, so an old slide that carried on after the second showing would
        // push the strip away from the first page.
        _kit.Run(1);
        Assert.Equal(TutorialPopup.FirstPageX, StripX(p), 3);
        Assert.Same(p.Pages[0], p.CurrentPage);
    }
}
