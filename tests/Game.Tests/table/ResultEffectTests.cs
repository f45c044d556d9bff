/*
 * Checks the timed effects around a result: coin flights, the pot label, fireworks, the round
 * banner and the tournament win popup. Each test builds its own ResultTable, whose Frame moves the
 * clock by 0.02 seconds and records every sound with its start time. Moments can therefore only
 * fall on frame steps, which is why durations are compared with narrow ranges. Static state such
 * as the volume, the result type or the language is set after the table is built and before the
 * call that reads it.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

public class ResultEffectTests
{
    /// <summary>Seconds from the call until every coin's landing effect has gone again.</summary>
    static double FlightLength(ResultTable t, Action fly, GameObject?[] coins)
    {
        // Taken before the flight is asked for, so a delayed start counts towards the length.
        double start = t.Now;
        fly();
        bool Busy() => coins.Take(6).Any(c => c!.Find("Coin")!.ActiveSelf || c.Find("Effect")!.ActiveSelf);
        t.Frame();
        // Waits for the first coin to appear before waiting for the last to vanish. Without this
        // step a flight with a late start would look finished during its initial pause.
        Assert.True(t.RunUntil(() => Busy(), 3));
        Assert.True(t.RunUntil(() => !Busy(), 5));
        return t.Now - start;
    }

    [Fact]
    public void Coin_flights_to_a_winner_start_a_second_late_and_all_end_within_the_rows_pause()
    {
        using var t = new ResultTable([10, 20, 30, -1]);
        var flight = t.Ani.coinAnimation[1]!;
        // The gift flight has the same window as the other two plus exactly one second, which is
        // its late start. Each window is 0.08 seconds wide, or four frames.
        Assert.InRange(FlightLength(t, () => flight.PlayGiftAnimation(1), flight.coins), 2.18, 2.26);
        Assert.InRange(FlightLength(t, () => flight.PlayGetAnimation(1), flight.coins), 1.18, 1.26);
        var pot = t.Room.potCoinView!.potCoinAniArr[2]!;
        Assert.InRange(FlightLength(t, () => pot.PlayGetAnimation(2), pot.coins), 1.18, 1.26);
    }

    [Fact]
    public void Coins_fly_from_the_losing_seat_to_the_player_and_land_at_half_the_effects_volume()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        SoundManager.Instance.volume = 0.8f;
        var flight = t.Ani.coinAnimation[1]!;
        flight.PlayGetAnimation(1);
        t.Frame();
        var first = flight.coins[0]!;
        var from = flight.targetPosArr[1]!.Rect.WorldPosition;
        var to = flight.targetPosArr[0]!.Rect.WorldPosition;
        // One frame in, the coin must be nearer to the seat at index 1 than to the one at index 0,
        // which proves the direction of travel.
        Assert.True((first.Rect.WorldPosition - from).Length() < (first.Rect.WorldPosition - to).Length());
        t.Run(0.55);
        // The first coin has landed after 0.55 seconds, exactly on its target, and stays visible
        // together with its landing effect.
        Assert.Equal(to, first.Rect.WorldPosition);
        Assert.True(first.Find("Effect")!.ActiveSelf);
        // Half of the 0.8 set above.
        Assert.Equal(0.4f, first.Find("Effect")!.GetComponent<CoinLandingEffect>()!.volume, 3);
        Assert.True(first.ActiveSelf);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, null)]
    [InlineData(2_500_000, null)]
    public void The_pot_shows_its_label_and_the_short_amount(long coins, string? text)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        var pot = t.Room.potCoinView!;
        pot.SetPotCoinText(coins);
        Assert.True(pot.GameObject.ActiveSelf);
        Assert.Equal(coins, pot.potCoins);
        // A null text means the expected amount comes from ConvertDisplayNumber; only 999 is
        // pinned as a literal, showing that small amounts stay unshortened.
        Assert.Equal(text ?? VornaUtilities.ConvertDisplayNumber(coins), pot.potCoinText!.Value);
        Assert.Equal("Pot", pot.potText!.Value);
    }

    [Fact]
    public void Fireworks_cycle_five_sounds_and_keep_their_count_when_switched_off_and_on()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        var effect = t.Popup.effect!;
        effect.GameObject.Parent!.SetActive(true);
        // A fixed seed makes the run repeatable.
        effect.random = new Random(7);
        effect.PlayAnimation();
        t.Frame();
        Assert.Equal("Firework_Explode_1", t.Sounds[^1].Clip);
        // Six explosions are needed to see the cycle of five wrap round to the first sound.
        Assert.True(t.RunUntil(() => t.Sounds.Count(s => s.Clip.StartsWith("Firework_Explode_")) >= 6, 10));
        // The last character of the clip name is its number, so "Firework_Explode_3" gives 3.
        var order = t.Sounds.Where(s => s.Clip.StartsWith("Firework_Explode_")).Select(s => s.Clip[^1] - '0').ToArray();
        Assert.Equal([1, 2, 3, 4, 5, 1], order);
        // Launch points stay within 448 units of the centre on either side, 35 percent of a width
        // of 1280.
        Assert.All(effect.GameObject.Children, c => Assert.InRange(Math.Abs(c.Rect.AnchoredPosition.X), 0, 0.35f * 1280));

        effect.StopAnimation();
        // Both values are read after the stop and must be unchanged after the restart: playing
        // again resumes the cycle instead of starting over.
        int count = effect.count;
        float remain = effect.remainTime;
        t.Run(3);
        Assert.Equal(6, t.Sounds.Count(s => s.Clip.StartsWith("Firework_Explode_")));
        effect.PlayAnimation();
        Assert.Equal(count, effect.count);
        Assert.Equal(remain, effect.remainTime);
        // Launched fireworks remove themselves.
        t.Run(Firework.Lifetime + 0.1);
        // Launching has to stop first, or new fireworks would keep the list of children from
        // emptying.
        effect.StopAnimation();
        t.Run(Firework.Lifetime + 0.1);
        Assert.Empty(effect.GameObject.Children);
    }

    [Fact]
    public void The_round_banner_shows_once_with_its_sound_and_the_voice_after_0_7_s()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        var banner = t.Room.roundCountAni!;
        double called = t.Now;
        banner.PlayAnimation(2, 20000);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal("Round 2", banner.roundText!.Value);
        Assert.Equal("20K", banner.betCoinText!.Value);
        // A second call while the banner is playing is ignored, so the caption stays at round 2.
        banner.PlayAnimation(3, 40000);
        Assert.Equal("Round 2", banner.roundText!.Value);
        t.Frame();
        Assert.NotNull(t.FirstSound("next_round_effect"));
        Assert.True(t.RunUntil(() => t.FirstSound("next_round_voice") != null, 2));
        // Measured from the call, not from the first frame; the range allows for the frame step.
        Assert.InRange(t.FirstSound("next_round_voice")!.Value - called, 0.69, 0.73);
        banner.Hide();
        Assert.False(banner.isPlaying);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Languages.EN, "Round 3")]
    [InlineData(Languages.CN, "第3轮")]
    public void The_round_caption_follows_the_language(Languages language, string caption)
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        StringDataManager.ActiveLanguages = language;
        Assert.Equal(caption, RoundCountAnimation.RoundCaption(3));
    }

    [Fact]
    public void The_tournament_win_popup_shows_after_one_and_a_half_seconds_with_cheers_and_fireworks()
    {
        using var t = new ResultTable([10, 20, -1, -1]);
        var win = t.Room.winPopup!;
        // SetWinPopup is expected to use up this value: it is back at Normal by the end of the
        // test.
        GlobalVariables.curResultType = GameResultType.Dragon;
        win.SetWinPopup(250000, 40);
        // The checks at 1.4 and 1.6 seconds bracket the delay of one and a half seconds.
        t.Run(1.4);
        Assert.False(win.IsShow);
        t.Run(0.2);
        Assert.True(win.IsShow);
        Assert.Equal("Congratulations!", win.TitleText!.Value);
        Assert.Equal("Total coins", win.TotalCoinText!.Value);
        Assert.Equal("Win points", win.winPointText!.Value);
        Assert.Equal(VornaUtilities.ConvertDisplayNumber(250000), win.totalCoin!.Value);
        Assert.Equal("40", win.winPoint!.Value);
        Assert.NotNull(t.FirstSound("Cheers"));
        Assert.True(win.effect!.isPlay);
        Assert.Equal(GameResultType.Normal, GlobalVariables.curResultType);
        Assert.True(win.bg!.ActiveSelf);
    }
}
