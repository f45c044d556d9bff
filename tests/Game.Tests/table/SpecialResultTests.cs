/*
 * Checks how the result popup presents the two special hands, the dragon and the instant win.
 * ResultTable supplies the seated players, the popup and the clock; a test sends one result
 * message and then steps frames until the popup has dropped into place. The two kinds differ in
 * timing: a dragon waits until StartRstDropAni is called at the end of the deal, while an instant
 * win starts dropping by itself on the next frame. GlobalVariables.curResultType is shared static
 * state that the message sets.
 */
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public class SpecialResultTests
{
    static readonly string[] Hand = ["S1", "S2", "S3", "S4", "S5", "S6", "S7", "S8", "S9", "S10", "S11", "S12", "S13"];

    static DataObject Dragon(int modifier, params string[] totals) => new DataObject()
        .PutInt(ServerConstant.DRAGON_MODIFIER, modifier)
        .PutUtfStringArray(ServerConstant.DRAGON_CARDS, Hand)
        .PutUtfStringArray(ServerConstant.TOTAL_RESULT, totals);

    static DataObject Instant(params string[] totals) => new DataObject()
        .PutUtfStringArray(ServerConstant.INSTANTWIN_CARDS, Hand)
        .PutUtfStringArray(ServerConstant.TOTAL_RESULT, totals);

    /// <summary>
    /// Modifier 2 selects the grand voice and text, 1 the ordinary dragon voice, and 5 falls back
    /// to the plain voice of that gender. Gender 0 gives the male clips and 1 the female ones.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Male_GrandDragon", true)]
    [InlineData(1, 2, "Female_GrandDragon", true)]
    [InlineData(1, 1, "Female_Dragon", false)]
    [InlineData(0, 5, "Male", false)]
    public void A_dragon_drops_after_the_deal_with_its_voice_cards_and_marks(int holderGender, int modifier, string voice, bool grand)
    {
        using var t = new ResultTable([10, 20, 30, -1], myGender: holderGender);
        // A row starts with player id, unsigned amount and outcome. Outcome 1 makes 3000 a gain,
        // while 0 and 2 make 1500 a loss. The row with id -1 is skipped and leaves no gap, so
        // player 30, fourth in the message, lands at popup index 2, where the bankrupt mark is
        // expected.
        t.Receive(ServerConstant.DRAGON_RESULT, Dragon(modifier, "10:3000:1:50000:0:5", "20:1500:0:8000:0:5", "-1:0:0:0:0:0", "30:1500:2:0:0:5:12"));
        Assert.Equal(GameResultType.Dragon, GlobalVariables.curResultType);
        Assert.True(t.Popup.IsShow);
        Assert.Null(t.FirstSound(voice));
        var sheet = t.World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + "Standard")!;
        // The popup lays the hand out in reverse: the first card sent goes to slot 12 and the last
        // to slot 0.
        Assert.Same(sheet[(int)PlayingCards.S1], t.Popup.CardList[12]!.Sprite);
        Assert.Same(sheet[(int)PlayingCards.S13], t.Popup.CardList[0]!.Sprite);
        string K(long n) => VornaUtilities.ConvertDisplayNumber(n);
        Assert.Equal(["+" + K(3000), "-" + K(1500), "-" + K(1500)], t.Popup.DrScore.Take(3).Select(s => s!.Value));
        Assert.Equal([3000L, -1500L, -1500L], t.Popup.userMoney.Take(3));
        Assert.True(t.Popup.DrBankrupt[2]!.GameObject.ActiveSelf);
        Assert.False(t.Popup.DrBankrupt[1]!.GameObject.ActiveSelf);
        Assert.True(t.Popup.dragonPn!.ActiveSelf);
        Assert.Equal(holderGender, t.Popup.diGender);

        // The deal's end starts the drop a second ahead.
        t.Popup.StartRstDropAni(1);
        t.Frame();
        Assert.NotNull(t.FirstSound(voice));
        Assert.Equal(grand, t.Popup.grandText!.ActiveSelf);
        Assert.True(t.Popup.dragonResultPannel!.ActiveSelf);
        Assert.False(t.Popup.normalResultPannel!.ActiveSelf);
        Assert.True(t.Popup.dragonAniRoot!.ActiveSelf);
        t.Run(1.75);
        Assert.Equal(ResultZuvanPopup.ShownPosition, t.Popup.Rect.AnchoredPosition);
        // The compared rows' legend, foul mark included, gives its place to the special hand's cards.
        Assert.False(t.Popup.legend.GameObject.Parent!.ActiveInHierarchy, "the rows' legend over the special hand's cards");
        Assert.NotNull(t.FirstSound("BXT_Effect_Card_Special_03"));
        Assert.NotNull(t.FirstSound("Firework_Explode_1"));
        // The drop puts the shared type back to Normal, so that the next hand is not taken for a
        // dragon.
        Assert.Equal(GameResultType.Normal, GlobalVariables.curResultType);
        Assert.Equal("-" + K(1500), t.Popup.DrScore[2]!.Value);
        Assert.Equal(ResultZuvanPopup.LossColor, t.Popup.DrScore[2]!.Color);
    }

    /// <summary>
    /// The kind is the fourth field of the winner's row, and it picks both the voice and the title.
    /// </summary>
    [Theory]
    [InlineData(1, "Male_3Flush", "Three Flushes")]
    [InlineData(2, "Male_3Stright", "Three Straights")]
    [InlineData(3, "Male_6pairs", "Six Pairs")]
    [InlineData(4, "Male_5pairs", "Five Pairs")]
    public void An_instant_win_drops_at_once_with_its_title_and_voice(int kind, string voice, string title)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        t.Receive(ServerConstant.INSTANTWIN_RESULT, Instant($"20:2000:1:{kind}:9000:0:3", "10:2000:0:0:7000:1:9"));
        Assert.Equal(GameResultType.Instant, GlobalVariables.curResultType);
        // One frame is enough here, with no call to StartRstDropAni, because an instant win does
        // not wait for a deal to end.
        t.Frame();
        Assert.NotNull(t.FirstSound(voice));
        Assert.Equal(title, t.Popup.instantTitle!.Value);
        Assert.True(t.Popup.instantImg!.ActiveSelf);
        Assert.False(t.Popup.dragonPn!.ActiveSelf);
        Assert.True(t.Popup.DrResult[1]!.ActiveSelf);
        Assert.Equal("-" + VornaUtilities.ConvertDisplayNumber(2000), t.Popup.DrScore[1]!.Value);
        t.Run(1.75);
        Assert.Equal(ResultZuvanPopup.ShownPosition, t.Popup.Rect.AnchoredPosition);
        Assert.Equal("Lv.9", t.Popup.DrLevelText[1]!.Value);
    }

    [Fact]
    public void An_unknown_instant_win_kind_is_logged_and_the_plain_voice_plays()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        // The capture must be open before the message is received, or the warning about the kind
        // would be missed.
        using var log = new LogCapture();
        t.Receive(ServerConstant.INSTANTWIN_RESULT, Instant("20:2000:1:7:9000:0:3", "10:2000:0:0:7000:0:9"));
        t.Frame();
        Assert.NotNull(t.FirstSound("Male"));
        // An unknown kind costs the title alone: the rows are still filled, as the nickname check
        // shows.
        Assert.Equal("", t.Popup.instantTitle!.Value);
        Assert.Contains(log.Warnings, w => w.Contains("kind 7"));
        Assert.Equal("P10", t.Popup.DrNickname[1]!.Value);
    }

    [Fact]
    public void A_hidden_popup_does_not_drop()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        // No result message has been received, so the popup is not showing and the request must be
        // ignored. Two seconds is far beyond the 0.1 asked for, so a drop that was merely delayed
        // would be caught.
        t.Popup.StartRstDropAni(0.1f);
        t.Run(2);
        Assert.False(t.Popup.drop);
        Assert.Null(t.FirstSound("Result Screen"));
        Assert.Equal(ResultZuvanPopup.HiddenPosition, t.Popup.Rect.AnchoredPosition);
    }
}
