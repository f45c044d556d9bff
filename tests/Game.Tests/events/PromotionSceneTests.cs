/*
 * Exercises the promotion scene: its tab strip, the notice board on the first tab and the view
 * that draws one promotion record. The constructor loads the main menu and then this scene, so
 * that the back button has a screen to return to. UpdatePromotionTab supplies the tabs and
 * notices, tabClicked switches the view, and updateDetail draws the record. Dispose also clears
 * WebViewPopup._webURL, which is static and would otherwise carry an address into later tests.
 */
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;
namespace Vorna.Game.Tests.events;

public sealed class PromotionSceneTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();
    readonly PromotionScene _s;

    public PromotionSceneTests()
    {
        _k.Scene("MainMenuScene");
        SceneManager.LoadScene("MainMenuScene");
        SceneManager.LoadScene(PromotionScene.SceneName);
        _k.SettleRefused();
        _s = _k.World.FindFirst<PromotionScene>()!;
    }

    public void Dispose()
    {
        WebViewPopup._webURL = "";
        _k.Dispose();
    }

    /// <summary>
    /// Makes n tabs with ids t0, t1 and so on, and two notices that do not depend on n. The scene
    /// treats the first tab as the board, so t1 is the first that leads to a record.
    /// </summary>
    static PromotionTabInfo Tabs(int n) => new()
    {
        tabList = Enumerable.Range(0, n).Select(i => new PromotionTabData { tab_id = "t" + i, tab_title = "Tab " + i }).ToList(),
        board_list = [new() { reg_date = "2026-03-05 14:30:00", notice = "Maintenance tonight" }, new() { reg_date = "2026-12-25 08:00:00", notice = "Holiday bonus" }],
    };

    /// <summary>
    /// By default the previous date equals the record's own date, which marks the first page.
    /// Passing a next date equal to the record's date marks the last page.
    /// </summary>
    static PromotionView.PromotionTabDetailData Detail(string date = "20260305", string pre = "20260305", string next = "20260312") => new()
    {
        tab_id = "t1", info_url = "https://example.test/promo",
        detail = new()
        {
            promo_title = "Weekly winners", promo_date = date, pre = pre, next = next,
            categories =
            [
                new()
                {
                    icon = "dice", sub_title = "Top hands", list_structure = new() { reward_col_idx = 2, total_cols = 3 },
                    list = [["A", "1", "500"], ["B", "2", "900000"]],
                },
            ],
        },
    };

    /// <summary>
    /// A cell is either an icon item with its own text or a plain Text, so both are tried to read a
    /// column the same way.
    /// </summary>
    static IEnumerable<string> Cells(Vorna.Engine.Objects.GameObject column) =>
        column.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<PromotionItemDetailWithIcon>()?.txt.Value ?? c.GetComponent<Vorna.Engine.UI.Text>()!.Value);

    [Fact]
    public void TabsAndNoticesFromTheServerWithTheBoardFirst()
    {
        // The loading circle is checked before the reply as well as after it, which proves that
        // the tab reply is what turns it off.
        Assert.True(_s.loadingCircle.ActiveSelf);
        _s.UpdatePromotionTab(Tabs(3));
        Assert.False(_s.loadingCircle.ActiveSelf);
        Assert.Equal(["t0", "t1", "t2"], _s.tabID);
        var tabs = _s.tabPanel.Children.Select(c => c.GetComponent<PromotionTabItem>()!).ToList();
        Assert.Equal([true, false, false], tabs.Select(t => t.toggle.IsOn));
        Assert.Equal(new Vorna.Engine.Rendering.Color(1, 0.92156863f, 0.015686275f, 1), tabs[0].btnTxt.Color);
        var notices = _s.boardPanel.Children.Select(c => c.GetComponent<BoardItem>()!).ToList();
        Assert.Equal(["March 5, 2026", "December 25, 2026"], notices.Select(n => n.dateTxt.Value));
        Assert.Equal("Maintenance tonight", notices[0].noticeTxt.Value);
        Assert.True(_s.boardView.ActiveSelf);
        Assert.False(_s.promotionView.GameObject.ActiveSelf);
        Assert.Equal("t0", _s.selectedTab);
    }

    /// <summary>
    /// The first tap on t1 hides the record view and shows the loading panel until updateDetail is
    /// called. Tapping the same tab again must not start over: the record stays visible and the
    /// loading panel stays off.
    /// </summary>
    [Fact]
    public void AnotherTabLoadsItsRecordAndTappingItAgainKeepsIt()
    {
        _s.UpdatePromotionTab(Tabs(2));
        _s.tabClicked("t1");
        Assert.False(_s.boardView.ActiveSelf);
        Assert.True(_s.promotionView.loadingPanel.ActiveSelf);
        Assert.False(_s.promotionView.view.ActiveSelf);
        _k.SettleRefused();
        _s.promotionView.updateDetail(Detail());
        Assert.True(_s.promotionView.view.ActiveSelf);
        _s.tabClicked("t1");
        Assert.True(_s.promotionView.view.ActiveSelf);
        Assert.False(_s.promotionView.loadingPanel.ActiveSelf);
    }

    [Fact]
    public void ARecordShowsItsTitleDatePagingAndColumns()
    {
        var v = _s.promotionView;
        v.GameObject.SetActive(true);
        v.updateDetail(Detail());
        Assert.Equal("Weekly winners", v.titleTxt.Value);
        Assert.Equal("March 5, 2026", v.dateTxt.Value);
        // Paging compares dates: pre equal to the record's date switches the back arrow off, and
        // next equal to it switches the forward arrow off.
        Assert.False(v.pre.Interactable);
        Assert.True(v.next.Interactable);
        var item = v.detailPanel.Children.Single().GetComponent<PromotionItem>()!;
        Assert.Same(item.dice, item.titleIcon.Sprite);
        Assert.Equal("Top hands", item.titleTxt.Value);
        // The record lists rows, but the layout is built in columns, so ["A","1","500"] and
        // ["B","2","900000"] are read back as A/B, 1/2 and 500/900K.
        var columns = item.contentPanel.Children.ToList();
        Assert.Equal(3, columns.Count);
        Assert.Equal(["A", "B"], Cells(columns[0]));
        Assert.Equal(["1", "2"], Cells(columns[1]));
        // Column 2 is the one named by reward_col_idx, and there 900000 is shortened to 900K while
        // 500 stays as it is. It also gets a flexible width of 1, against 500 for the first
        // column.
        Assert.Equal(["500", "900K"], Cells(columns[2]));
        Assert.Equal(1, columns[2].GetComponent<Vorna.Engine.UI.LayoutElement>()!.FlexibleWidth);
        Assert.Equal(500, columns[0].GetComponent<Vorna.Engine.UI.LayoutElement>()!.FlexibleWidth);

        // A second record with the dates the other way round flips both arrows. One live item must
        // remain afterwards, so the new record replaces the old item.
        v.updateDetail(Detail(date: "20260312", pre: "20260305", next: "20260312"));
        Assert.True(v.pre.Interactable);
        Assert.False(v.next.Interactable);
        _k.Run(0.05);
        Assert.Single(v.detailPanel.Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// With one tab the promotion view is never activated, so the test switches it on by hand
    /// before drawing a record. The info button then copies that record's info_url into the web
    /// view.
    /// </summary>
    [Fact]
    public void ASingleTabShowsOnlyTheBoardAndTheInfoButtonOpensTheRecordsPage()
    {
        _s.UpdatePromotionTab(Tabs(1));
        Assert.True(_s.boardView.ActiveSelf);
        Assert.False(_s.promotionView.GameObject.ActiveSelf);
        var v = _s.promotionView;
        v.GameObject.SetActive(true);
        v.updateDetail(Detail());
        v.infoUrlClick();
        Assert.Equal("https://example.test/promo", WebViewPopup._webURL);
    }

    [Fact]
    public void BackReturnsToTheScreenThePlayerCameFrom()
    {
        _k.Click(_s.GameObject, "TopBar/BackButton");
        Assert.Equal("MainMenuScene", SceneManager.CurrentSceneName);
    }
}
