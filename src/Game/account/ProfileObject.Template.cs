/*
 * Builds the signed-in player's badge as a tree of UI objects and stores its texts and images in
 * the fields of the ProfileObject component on the root. That component writes the photo, coins
 * and level into them in Start and UpdateUserProfile, while SetLeagueData drives the frame and
 * rank, which start hidden.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

public sealed partial class ProfileObject
{
    /// <summary>The badge (340 by 100), hung from its parent's top-left corner; the carrying screen sets <see cref="scene"/>.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var T = GameTheme.Instance;
        var badge = UiBuilder.Create(world, parent, "ProfileObject", T).Anchor(0, 0).Pivot(0, 0).Size(340, 100).Image(GameSprites.Get("Images/UI/Seat"));
        var p = badge.Object.AddComponent<ProfileObject>();
        // OnClick plays the click sound itself, so the button's own is off. The lambda reads
        // p.scene at the moment of the click, so a scene name set after the build still counts.
        badge.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += () => p.OnClick(p.scene); });
        p.Photo = badge.Child("Photo").Anchor(0, 0).Pivot(0, 0).Pos(10, 10).Size(80, 80).Image(GameSprites.Get(GameSprites.DefaultProfileName(0)), raycastTarget: false).Get<Image>();
        p.frame = badge.Child("Frame").Anchor(0, 0).Pivot(0, 0).Pos(4, 4).Size(92, 92).Image(GameSprites.Get("Images/Frames/AvatarGold"), raycastTarget: false).Get<Image>();
        p.frame.GameObject.SetActive(false);
        var rank = badge.Child("RankBG").Anchor(0, 0).Pivot(0, 0).Pos(60, 70).Size(46, 26).Image(GameSprites.Palette.GoldDark, 8, false);
        p.rankBG = rank.Get<Image>();
        p.rankText = rank.Child("Rank").Stretch().Label("", 16, color: Color.White, bold: true).Get<Text>();
        // Hidden until SetLeagueData gets a nonzero grade code and a rank from 1 to 999.
        rank.Active(false);
        var level = badge.Child("PlayerLevelImage").Anchor(0, 0).Pivot(0, 0).Pos(104, 12).Size(80, 36).Image(GameSprites.Get("Images/Badges/Level"), raycastTarget: false);
        p.PlayerLevelImage = level.Get<Image>();
        p.PlayerLevel = level.Child("PlayerLevel").Stretch().Label("", 18, color: Color.White, bold: true).Get<Text>();
        badge.Child("Coin").Anchor(0, 0).Pivot(0, 0).Pos(104, 56).Size(32, 32).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        p.InHandMoney = AccountLayout.Label(badge, "InHandMoney", 142, 54, 190, 36, T.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold).Get<Text>();
        return badge.Object;
    }
}
