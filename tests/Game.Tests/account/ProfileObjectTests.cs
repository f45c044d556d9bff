/*
 * Checks the player badge in a bare world, without a stubbed server: coins, level, photo, league
 * frame, event handling and the click that opens the profile. Kit must run first, since it
 * registers the templates that Badge instantiates and clears the static state tests share. Data
 * goes into ServerManager.Instance or straight into SetLeagueData.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.account;

/// <summary>The lobby's player badge.</summary>
public class ProfileObjectTests
{
    static (World, SpriteResourceManager) Kit()
    {
        var world = new World();
        World.Enter(world);
        // The framework state and the server manager are static and outlive a test, so both are
        // cleared before anything is built on them.
        FrameworkState.Reset();
        ServerManager.RemoveInstance();
        GameSprites.Register(world.Resources);
        FrameworkTemplates.Register(world.Resources);
        AccountTemplates.Register(world);
        var sprites = new GameObject("Sprites", world, null).AddComponent<SpriteResourceManager>();
        return (world, sprites);
    }

    /// <summary>
    /// PlayerData has to be set before this call when a test reads the texts straight after it.
    /// </summary>
    static ProfileObject Badge(World world, GameObject? parent = null)
    {
        var o = world.Instantiate(world.Resources.LoadTemplate(ProfileObject.TemplatePath)!, parent);
        world.Frame(0.02);
        return o.GetComponent<ProfileObject>()!;
    }

    /// <summary>
    /// ExpTable[level - 1] is the experience at which a level begins, so level 99 uses entry 98. At
    /// 100 the text goes blank and the background moves from 11 to 12.
    /// </summary>
    [Theory]
    [InlineData(99, "Lv.99", 11)]
    [InlineData(100, "", 12)]
    [InlineData(1, "Lv.1", 0)]
    public void The_badge_shows_coins_level_and_level_background(int level, string text, int background)
    {
        var (world, sprites) = Kit();
        ServerManager.Instance.PlayerData = new UserProfileData { InHandMoney = 1234567, PlayerEXP = VornaUtilities.ExpTable[level - 1], Gender = GenderType.Female };
        var b = Badge(world);
        Assert.Equal("1,234,567", b.InHandMoney!.Value);
        Assert.Equal(text, b.PlayerLevel.Value);
        Assert.Same(sprites.LevelBGResList[background], b.PlayerLevelImage.Sprite);
        Assert.Same(sprites.profileWomanImage, b.Photo.Sprite);
    }

    /// <summary>
    /// Both frames fit (code / 10 - 1) * 3 + division - 1: 70 with division 3 gives 18 + 2 = 20.
    /// Ranks 5 and 999 show the badge, 0 and 1000 hide it.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 5, 0, true)]
    [InlineData(70, 3, 999, 20, true)]
    [InlineData(10, 1, 1000, 0, false)]
    [InlineData(10, 1, 0, 0, false)]
    public void The_league_standing_shows_frame_and_rank_badge(int code, int division, int rank, int frameIndex, bool badge)
    {
        var (world, sprites) = Kit();
        var b = Badge(world);
        b.SetLeagueData(new GetMyLeagueInfoData { rank = rank, division = division, grade = new() { code = code } });
        Assert.True(b.frame.GameObject.ActiveSelf);
        Assert.Same(sprites.leagueFrameList[frameIndex], b.frame.Sprite);
        Assert.Equal(badge, b.rankBG.GameObject.ActiveSelf);
        // Sent to the same badge, so code 0 has to hide a frame that was showing.
        b.SetLeagueData(new GetMyLeagueInfoData { grade = new() { code = 0 } });
        Assert.False(b.frame.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_badge_whose_screen_is_gone_detaches_itself_at_the_next_user_data_event()
    {
        var (world, _) = Kit();
        var screen = new GameObject("MainMenuScene", world, null);
        var b = Badge(world, screen);
        var manager = ServerManager.Instance;
        manager.OnGetUserData += b.OnGetUserData;
        screen.Destroy();
        world.Frame(0.02);
        manager.OnGetUserData!.Invoke();
        // A delegate becomes null when its last handler is removed, so this proves that the badge
        // unsubscribed.
        Assert.Null(manager.OnGetUserData);
    }

    [Fact]
    public void The_badge_opens_the_own_profile_and_records_where_to_return()
    {
        var (world, _) = Kit();
        world.Scenes.Register("RoomListScene", w => new GameObject("RoomListScene", w, null));
        var b = Badge(world);
        b.scene = "RoomListScene";
        var p = b.GameObject.Rect.WorldBounds().Center;
        // Press and release at the badge's centre within one frame count as a click.
        world.Frame(0.02, [Vorna.Engine.Input.InputEvent.Down(p), Vorna.Engine.Input.InputEvent.Up(p)]);
        Assert.Equal("RoomListScene", ProfileScene.lastScene);
        Assert.Equal("ProfileScene", SceneManager.CurrentSceneName);
    }
}
