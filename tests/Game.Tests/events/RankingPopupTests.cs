/*
 * Tests the tournament ranking popup with its current, previous and rewards tabs. Opening it
 * selects the current tab but shows no content until a reply, so each test passes a built list to
 * the matching OnGet handler after the constructor has called SettleRefused. The ranking handlers
 * fill the rows, the title line and the player's own place, while the rewards handler fills a
 * table padded to a minimum length or takes the picture route of a special tournament.
 */
using Vorna.Game.Events;
namespace Vorna.Game.Tests.events;

public sealed class RankingPopupTests : IDisposable
{
    readonly TestHost _k = TestHost.ForCompetition();
    readonly RankingPopup _popup;

    public RankingPopupTests()
    {
        _popup = _k.Show<RankingPopup>("RankingPopup");
        _k.SettleRefused();
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// The default timeLeft of 100,000 seconds is over a day, so the title shows dates unless a
    /// test passes less. Player ids run from 101, and the default myRank of 0 means the player has
    /// no place.
    /// </summary>
    static RankingPopup.RankingList Ranking(int rows, int myRank = 0, int point = 0, int tier = 0, string yn = "Y", int timeLeft = 100_000) => new()
    {
        tournamentTitle = "Cup", tournamentStart = "2026-03-05 10:00:00", tournamentEnd = "2026-03-12 10:00:00", timeLeft = timeLeft,
        tournamentTip = "Tip", myRank = myRank, myRankPoint = point, myRankTier = tier, myRankTierDisplayYN = yn,
        items = Enumerable.Range(1, rows).Select(i => new RankingPopup.RankingListItem { playerID = 100 + i, nickName = "P" + i, rankPoint = 1000 * i }).ToList(),
    };

    List<Vorna.Engine.Objects.GameObject> Rows(Vorna.Engine.Objects.GameObject list) => list.Children.Where(c => !c.IsDestroyed).ToList();

    [Fact]
    public void OpeningChoosesTheCurrentTabAndLeavesTheContentsHiddenUntilAReply()
    {
        Assert.Equal(RankingPopup.RankingStatus.RANK_TAB, _popup.currentStatus);
        Assert.Equal(1f, _popup.rankTabGroup.Alpha);
        Assert.Equal(0.4f, _popup.previousTabGroup.Alpha);
        Assert.False(_popup.rankContent.ActiveSelf);
        Assert.True(_popup.loadingCircle.ActiveSelf);
        Assert.Equal("RANKING", _popup.rankTabText.Value);
    }

    /// <summary>
    /// The own row is found by myRank, not by a player id: rank 4 marks the fourth row with its own
    /// background and marker.
    /// </summary>
    [Fact]
    public void FourRowsWithTheOwnFourthPlace()
    {
        _popup.OnGetCurrentRankList(Ranking(4, myRank: 4, point: 12345));
        Assert.True(_popup.rankContent.ActiveSelf);
        Assert.False(_popup.loadingCircle.ActiveSelf);
        var rows = Rows(_popup.rankList).Select(r => r.GetComponent<RankingItem>()!).ToList();
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => r.place.Value));
        Assert.All(rows.Take(3), r => Assert.True(r.medal.Enabled));
        Assert.False(rows[3].medal.Enabled);
        // Only the first three rows have a medal. The fourth row's name sits 20 further left, in
        // the space the medal would take.
        Assert.Equal(rows[0].nickName.GameObject.Rect.AnchoredPosition.X - 20, rows[3].nickName.GameObject.Rect.AnchoredPosition.X);
        Assert.Same(_popup.myRowBg, rows[3].background.Sprite);
        Assert.True(rows[3].marker.Enabled);
        Assert.False(rows[0].marker.Enabled);
        Assert.Equal("4,000", rows[3].points.Value);
        Assert.Equal(152, _popup.rankList.Rect.Size.Y);
        Assert.Equal("12,345", _popup.myPointText.Value);
        Assert.True(_popup.coinIcon.ActiveSelf);
        Assert.Equal("Tip", _popup.bottomText.Value);
    }

    /// <summary>
    /// Rank 0 leaves the text empty. The share is added only when the flag is "Y", so rank 15 with
    /// tier 3 reads "15th (top 3%)" or plain "15th".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Y", "")]
    [InlineData(15, 3, "Y", "15th (top 3%)")]
    [InlineData(15, 3, "N", "15th")]
    [InlineData(22, 1, "N", "22th")]
    public void OwnPlaceWithItsShare(int rank, int tier, string yn, string text)
    {
        _popup.OnGetCurrentRankList(Ranking(0, rank, tier: tier, yn: yn));
        Assert.Equal(text, _popup.myRankText.Value);
        // No points are passed in any of these rows, so the coin icon is hidden and the points
        // text is empty, not "0".
        Assert.False(_popup.coinIcon.ActiveSelf);
        Assert.Equal("", _popup.myPointText.Value);
    }

    /// <summary>
    /// One day is the limit on the current tab: 86,401 seconds still shows the dates, while 86,400
    /// switches to a countdown. That countdown has already lost a second when first read: 86,400 -
    /// 1 is 23 h 59 m 59 s. The previous tab shows dates even with 100 seconds left.
    /// </summary>
    [Theory]
    [InlineData(true, 86401, "Cup 2026 05.Mar~12.Mar")]
    [InlineData(true, 86400, "Cup 23 h 59 m 59 s")]
    [InlineData(false, 100, "Cup 2026 05.Mar~12.Mar")]
    public void TitleLineOfTheCurrentAndPreviousTabs(bool current, int timeLeft, string title)
    {
        if (current) _popup.OnGetCurrentRankList(Ranking(1, timeLeft: timeLeft));
        else _popup.OnGetPreviousRankList(Ranking(1, timeLeft: timeLeft));
        Assert.Equal(title, _popup.titleText.Value);
    }

    static RankingPopup.RewardsList Rewards(params (string name, string type, int amount)[] tiers) => new()
    {
        tournamentTitle = "Cup", timeLeft = 100_000, tournamentTip = "Tip",
        items = tiers.Select(t => new RankingPopup.RewardsListItem { tierName = t.name, tierRewardType = t.type, tierRewardAmount = t.amount }).ToList(),
    };

    /// <summary>
    /// The medal depends on the tier name's text, so "1st" gets one and "1" does not. A reward type
    /// other than the known ones has no icon and no unit, which leaves "3 " with its trailing
    /// space. Three tiers are followed by seven blank rows, named on up to "10".
    /// </summary>
    [Fact]
    public void ThreeTiersFillThreeRowsAndSevenBlankOnes()
    {
        _k.Click(_popup.GameObject, "Panel/RewardsTab");
        _k.SettleRefused();
        _popup.OnGetRewardsList(Rewards(("1st", "Diamond", 500), ("1", "Coin", 1500000), ("Top 10", "Ticket", 3)));
        Assert.True(_popup.rewardContent.ActiveSelf);
        var rows = Rows(_popup.rewardList).Select(r => r.GetComponent<RewardItem>()!).ToList();
        Assert.Equal(10, rows.Count);
        Assert.True(rows[0].medal.Enabled);
        Assert.Same(_popup.diamondIcon, rows[0].rewardIcon.Sprite);
        Assert.Equal("500 Diamonds", rows[0].reward.Value);
        Assert.False(rows[1].medal.Enabled);
        Assert.Equal("1500000 Coins", rows[1].reward.Value);
        Assert.False(rows[2].rewardIcon.Enabled);
        Assert.Equal("3 ", rows[2].reward.Value);
        Assert.All(rows.Skip(3), r => Assert.Equal("", r.tierName.Value + r.reward.Value));
        Assert.Equal("10", rows[9].GameObject.Name);
    }

    /// <summary>
    /// The row count is the larger of ten and the number of tiers, so no tiers give 10 rows and
    /// twelve tiers give 12.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(12, 12)]
    public void TheRewardTableHasAtLeastTenRows(int tiers, int rows)
    {
        _popup.OnGetRewardsList(Rewards(Enumerable.Range(1, tiers).Select(i => ("T" + i, "Coin", i)).ToArray()));
        Assert.Equal(rows, Rows(_popup.rewardList).Count);
    }

    /// <summary>
    /// The "Y" flag sends the reply down the picture route in place of the table. When the picture
    /// fails, both reward contents stay hidden and the notice popup is shown.
    /// </summary>
    [Fact]
    public void ASpecialTournamentWhosePictureFailsShowsTheNoConnectionNotice()
    {
        _popup.OnGetRewardsList(new() { isSpecialTournament = "Y", imgurl = "", tournamentTitle = "Cup" });
        _k.Run(0.1);
        Assert.False(_popup.rewardContent.ActiveSelf);
        Assert.False(_popup.specialRewardContent.ActiveSelf);
        Assert.True(_k.Popups.IsShowPopups("NotificationStorePopup"));
    }

    [Fact]
    public void ARowOpensTheProfileInPlaceOfTheRanking()
    {
        _popup.OnGetCurrentRankList(Ranking(3));
        _k.Run(0.05);
        // Rows are named by place, so "2" is the second player. The ranking hides itself as the
        // profile opens.
        _k.Click(_popup.rankList, "2");
        Assert.False(_popup.GameObject.ActiveSelf);
        Assert.True(_k.Popups.IsShowPopups("PlayerProfilePopup"));
    }
}
