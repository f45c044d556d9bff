/*
 * Pins down the launch values of the shared game state and the rules that turn a grade or code
 * into a sprite. The index rules are static and are tested on their own with plain numbers. The
 * last test then puts the sprite registry into a small world whose loader names each sprite after
 * its path, so the name shows which picture was picked.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Tests;

public class SharedStateTests
{
    /// <summary>
    /// The state is static and would leak between tests; xUnit constructs the class anew for each
    /// case, so each one starts from a reset.
    /// </summary>
    public SharedStateTests() => FrameworkState.Reset();

    [Fact]
    public void GlobalVariablesStartWithTheirLaunchValues()
    {
        Assert.False(GlobalVariables.isPlayNow);
        Assert.False(GlobalVariables.isTournament);
        Assert.Equal(1, GlobalVariables.tournamentGrade);
        Assert.Equal(GameResultType.Normal, GlobalVariables.curResultType);
        Assert.Equal("Standard", GlobalVariables.cardImageName);
        Assert.Equal(FriendsTab.MyFriends, GlobalVariables.selectedFriendsTab);
        Assert.Empty(GlobalVariables.reportedPlayer);
        Assert.Equal("", GlobalVariables.countryCode);
        Assert.Equal(0, GlobalVariables.lastJackpotMoney);
        Assert.False(GlobalVariables.levelUpInfo.IsLevelUP);
        Assert.Equal(1, GlobalVariables.levelUpInfo.Level);
    }

    [Fact]
    public void NewPlayNowPresetMeansNoneChosen()
    {
        var p = new PlayNowData();
        Assert.Equal((-1, -1L, "-1", "100"), (p.id, p.BaseBet, p.BetText, p.maxBet));
        Assert.Equal((RoomType.Type.None, SpeedMode.Normal, MissionMode.On), (p.type, p.speed, p.mission));
    }

    [Fact]
    public void ReportedPlayerStartsEmpty()
    {
        var r = new ReportedPlayer("Photo");
        Assert.Equal("Photo", r.reportType);
        Assert.Empty(r.playerIDs);
    }

    /// <summary>
    /// Grades come in steps of ten starting at 10, so the index is grade / 10 - 1: 30 gives 2 and
    /// 80 gives 7.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(30, 2)]
    [InlineData(80, 7)]
    public void VipMedalIndex(int grade, int index) => Assert.Equal(index, SpriteResourceManager.VipMedalIndex(grade));

    [Theory]
    [InlineData(10, 0)]
    [InlineData(20, 1)]
    [InlineData(70, 6)]
    public void LeagueGradeIndex(int code, int index) => Assert.Equal(index, SpriteResourceManager.LeagueGradeIndex(code));

    /// <summary>
    /// 70 and 71 have boxes of their own; 72 and the unrelated 0 both give 2, which makes the last
    /// box the fallback.
    /// </summary>
    [Theory]
    [InlineData(70, 0)]
    [InlineData(71, 1)]
    [InlineData(72, 2)]
    [InlineData(0, 2)]
    public void HotTimeBoxIndex(int kind, int index) => Assert.Equal(index, SpriteResourceManager.HotTimeBoxIndex(kind));

    [Fact]
    public void RegistryPublishesItselfAndPicksSpritesByRule()
    {
        var world = new World();
        World.Enter(world);
        // A path outside "Images/" yields null; four bytes are enough for a sprite of one pixel.
        world.Resources.RegisterLoader<Sprite>(path => path.StartsWith("Images/", StringComparison.Ordinal) ? new Sprite(path, 1, 1, new byte[4]) : null);
        var o = new GameObject("SpriteResourceManager", world, null);
        var registry = o.AddComponent<SpriteResourceManager>();

        Assert.Same(registry, SpriteResourceManager.Instance);
        Assert.True(o.KeepAcrossLoads);
        // File names count from 1 and indexes from 0, so grade 30 has index 2 and loads Medal3.
        Assert.Equal("Images/VIP/Medal3", registry.VipMedal(30)!.Name);
        Assert.Equal("Images/League/Icon2", registry.LeagueIcon(20)!.Name);
        Assert.Equal("Images/League/Frame4", registry.LeagueFrame(20, 1)!.Name);
        Assert.Equal("Images/HotTime/Box3", registry.HotTimeBox(72)!.Name);
        Assert.Equal("Images/Level/LevelBG13", registry.LevelBG(100)!.Name);
        Assert.Same(registry.profileManImage, registry.ProfileImage(0));
        Assert.Same(registry.profileWomanImage, registry.ProfileImage(1));
        // Grade 0 lies below the first medal, and the registry answers null instead of failing on
        // the index.
        Assert.Null(registry.VipMedal(0));
        Assert.Null(registry.LeagueRankBG(0));

        o.Destroy();
        // Destroying the object withdraws the instance at once, without a frame, and later access
        // throws instead of handing out a dead registry.
        Assert.Throws<InvalidOperationException>(() => SpriteResourceManager.Instance);
    }
}
