/*
 * Builds the row that FriendStatus fills, in a normal and a coin-gift variant that differ in the
 * root's name and the click handler. The FriendStatus component is added first, so that the button
 * can bind to it and the widgets can be stored in its fields. Texts start empty until SetData or
 * SetupForRequest writes them.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class FriendStatus
{
    public const string TemplatePath = "Prefabs/FriendStatus";
    public const string SendCoinTemplatePath = "Prefabs/FriendStatusSendCoin";
    /// <summary>
    /// Also the cell size of the friend and request grids and the size of the search result row, so
    /// a change here reaches those layouts too.
    /// </summary>
    public const float RowWidth = 520, RowHeight = 120;

    /// <summary>
    /// A rounded card: the picture with its league frame and online dot on the left, the nickname,
    /// coins and presence line beside it, the level badge on the right. The whole card is the button.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent, bool sendCoin)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, sendCoin ? "FriendStatusSendCoin" : "FriendStatus", t)
            .Size(RowWidth, RowHeight).Image(GameTheme.FeltDark, 14);
        root.Add<FriendStatus>(out var row);
        // The button's own sound is off because both handlers play it themselves; otherwise a
        // click would sound twice.
        root.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += sendCoin ? row.OnClickForSendCoin : row.On_Click; });

        root.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(92, 92).Image(Color.White, 46, raycastTarget: false).Keep(out Image photo); row._profileImage = photo;
        // Shares the photo's centre, 14 + 92 / 2 = 60, and reaches 8 past it on each side.
        root.Child("Frame").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(60, 0).Size(108, 108).Image(Color.White, raycastTarget: false).Keep(out Image frame); row.frame = frame;
        frame.GameObject.SetActive(false);
        root.Child("Online").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(96, 34).Size(20, 20).Image(GameTheme.Online, 10, raycastTarget: false).Keep(out Image online); row.onlineImage = online;
        // Only the presence form of SetData switches the dot on, so a row made by SetupForRequest
        // keeps it hidden.
        online.GameObject.SetActive(false);

        root.Child("Nickname").Anchor(0, 0).Pivot(0, 0).Pos(124, 12).Size(280, 36)
            .Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Verbatim().Keep(out Text nick); row._nickname = nick;
        // The name may run to 124 + 280 = 404, just short of the level badge, which starts at 520
        // - 14 - 96 = 410.
        nick.Truncate = true;
        root.Child("Coins").Anchor(0, 0).Pivot(0, 0).Pos(124, 48).Size(200, 30)
            .Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Gold).Keep(out Text coins); row._inHandMoney = coins;
        // Tall enough for two lines, as SetupForRequest puts the date and the time on separate
        // ones.
        root.Child("Info").Anchor(0, 0).Pivot(0, 0).Pos(124, 76).Size(260, 44)
            .Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text info); row._infoText = info;

        var badge = root.Child("LevelBadge").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-14, 0).Size(96, 44).Image(Color.White, 22, raycastTarget: false).Keep(out Image levelBg); row._levelImage = levelBg;
        badge.Child("Level").Stretch().Label("", t.FontSizeSmall, color: Color.White, bold: true).Keep(out Text level); row._level = level;
        return root.Object;
    }
}
