/*
 * Checks the editor of the play-now preset: how a bet entry is drawn away from the centre, which
 * tiers the panel lists, and what closing or confirming leaves in the preset. The panel tests load
 * the main menu, hand it the tiers in Eight through LobbySteps.GiveTiers and open the editor with
 * the menu's own edit button. They then drive the panel by its scroll and snap handlers. The
 * outcome is read from GlobalVariables.selectedPlayNowData, static state that the menu and the
 * panel both work on.
 */
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
namespace Vorna.Game.Tests.lobby;

public class PresetEditorTests
{
    /// <summary>
    /// Base bet and the coins the tier calls for. The tests slice it 3, 3 and 2, so indexes 0 to 2
    /// are the beginner tiers and 3 to 5 the expert ones.
    /// </summary>
    static readonly (long, long)[] Eight = [(100, 0), (500, 1000), (1000, 5000), (5000, 20000), (10000, 50000), (20000, 100000), (50000, 250000), (100000, 500000)];

    /// <summary>
    /// The rows follow size = 37 - 12d and share = 1 - d/2: at 1.5 that is 19 and 0.25. The last
    /// row shows that the share is not clamped at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 37, 1f)]
    [InlineData(0.5f, 31, 0.75f)]
    [InlineData(1.5f, 19, 0.25f)]
    [InlineData(3f, 1, -0.5f)]
    public void A_bet_entry_shrinks_and_fades_with_its_distance_from_the_centre(float d, int size, float share)
    {
        using var h = TestHost.ForLobby(withMaster: false);
        var item = h.World.Instantiate(h.World.Resources.LoadTemplate(EditPlayNowPanel.ItemTemplatePath)!).GetComponent<BetScrollItem>()!;
        item.grade = BetScrollItem.Grade.Beginner;
        item.Apply(d);
        Assert.Equal(size, item.text.FontSize);
        Assert.Equal(item.beginnerColor.G * share, item.text.Color.G, 4);
        Assert.Equal(item.beginnerColor.B * share, item.text.Color.B, 4);

        // The grade is read when Apply runs, so the same item can be regraded and drawn again.
        item.grade = BetScrollItem.Grade.Expert;
        item.Apply(d);
        Assert.Equal(0, item.text.Color.B);
    }

    [Fact]
    public void The_bet_list_holds_the_affordable_tiers_and_opens_on_the_presets_tier()
    {
        using var h = TestHost.ForLobby();
        // Exactly what the fifth tier (10000, 50000) calls for, so the limit is inclusive: five
        // entries, with 4 as the last index.
        h.Player.InHandMoney = 50000;
        GlobalVariables.selectedPlayNowData.id = 2;
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        LobbySteps.GiveTiers(1, Eight[..3], Eight[3..6], Eight[6..]);
        menu.OnEditButtonClick();
        Assert.Contains("GetAllRoomParams", h.Master!.Commands());
        menu.setVip();

        var panel = menu.editPlayNowPanel;
        Assert.Equal(4, panel.maxBet);
        Assert.Equal(5, panel.betLayoutList.Count);
        Assert.Equal(["100", "500", "1K", "5K", "10K"], panel.betTextList.Select(t => t.Value));
        Assert.Equal([BetScrollItem.Grade.Beginner, BetScrollItem.Grade.Beginner, BetScrollItem.Grade.Beginner, BetScrollItem.Grade.Expert, BetScrollItem.Grade.Expert],
            panel.betLayoutList.Select(i => i.grade));
        // The scroll position is read only after a whole frame. Tier 2 of indexes 0 to 4 lies
        // halfway, hence 0.5.
        h.World.Frame(0.02);
        h.World.EndFrame();
        Assert.Equal(0.5f, panel.betScrollRect.VerticalNormalizedPosition, 3);
        Assert.False(menu.PlayNowGirlImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Snapping_follows_the_grade_and_done_writes_the_preset_close_keeps_it()
    {
        using var h = TestHost.ForLobby();
        var menu = h.Load<MainMenuScene>(MainMenuScene.SceneName);
        LobbySteps.GiveTiers(1, Eight[..3], Eight[3..6], Eight[6..]);
        menu.setVip();
        var before = GlobalVariables.selectedPlayNowData.BaseBet;
        menu.OnEditButtonClick();
        var panel = menu.editPlayNowPanel;

        panel.OnSnapBet(2);
        Assert.True(panel.beginnerGirl!.ActiveSelf);
        panel.OnSnapBet(4);
        Assert.False(panel.beginnerGirl.ActiveSelf);
        Assert.True(panel.expertGirl!.ActiveSelf);
        panel.OnClose();
        Assert.Equal(before, GlobalVariables.selectedPlayNowData.BaseBet);
        Assert.True(menu.PlayNowGirlImage.GameObject.ActiveSelf);

        // Reopening after a close must leave the panel usable. Scroll position 1 stands for fast
        // and 0 for missions off.
        menu.OnEditButtonClick();
        panel.OnSpeedScroll(new System.Numerics.Vector2(0, 1));
        panel.OnMissionScroll(new System.Numerics.Vector2(0, 0));
        panel.OnDone();
        var p = GlobalVariables.selectedPlayNowData;
        Assert.Equal((4, 10000L, "10K", SpeedMode.Fast, MissionMode.Off), (p.id, p.BaseBet, p.BetText, p.speed, p.mission));
        Assert.Equal("10K", menu.playNowMoneyText.Value);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
