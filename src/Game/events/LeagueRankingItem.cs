/*
 * Shows one player in a league ranking list and builds such lists. Build clears the content
 * object, instantiates the row template for each entry and leaves the filling to a callback.
 * Either SetData overload reduces its record to the same four values for Fill. A click goes
 * through OpenProfile, which hides the ranking popup and hands the profile popup a callback that
 * shows it again.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>One row of the league rankings: place, nickname and points, a medal for the first three and the own row marked.</summary>
public sealed class LeagueRankingItem : Behaviour
{
    public const string TemplatePath = "Prefabs/LeagueRankingItem";
    /// <summary>
    /// Height of a row with its gap: the template makes the row 36 high, and the list spacing of 2
    /// brings it to 38.
    /// </summary>
    public const float RowHeight = 38;

    /// <summary>
    /// Set by Fill and read on a click, so a row opens the player it was last filled with.
    /// </summary>
    public int playerID;
    /// <summary>The ranking popup's object, hidden while a row's profile is open.</summary>
    public GameObject? _RankingPopup;
    public Image bg = null!, trophyIcon = null!;
    public Sprite? bgRes, mybgRes, _iconNo1, _iconNo2, _iconNo3;
    public GameObject myArrow = null!;
    public Text rankText = null!, nickName = null!, point = null!;

    public void SetData(GetMyLeagueRankListData.MyLeague row) => Fill(row.playerID, row.rank, row.nickName, row.point);

    public void SetData(GetTopPlayerRankListData row) => Fill(row.playerID, row.rank, row.nickName, row.point);

    void Fill(int id, int rank, string? nick, long points)
    {
        playerID = id;
        bool own = id == ServerManager.Instance.PlayerID;
        bg.Sprite = own ? mybgRes : bgRes;
        myArrow.SetActive(own);
        rankText.Value = rank.ToString(CultureInfo.InvariantCulture);
        nickName.Value = nick ?? "";
        // The invariant culture keeps the comma grouping whatever the device's locale: 1234567
        // becomes "1,234,567 PTS".
        point.Value = points.ToString("N0", CultureInfo.InvariantCulture) + " PTS";
        // Ranks outside 1 to 3 give null, and the icon is then disabled rather than left on
        // without a sprite.
        var medal = rank switch { 1 => _iconNo1, 2 => _iconNo2, 3 => _iconNo3, _ => null };
        trophyIcon.Sprite = medal;
        trophyIcon.Enabled = medal != null;
    }

    /// <summary>The row's click: the player's profile, the ranking coming back when it closes.</summary>
    public void OnClickRankingItem() => OpenProfile(_RankingPopup, playerID);

    /// <summary>Hides the ranking popup and shows a player's profile whose closing shows the ranking again. Main thread.</summary>
    public static void OpenProfile(GameObject? rankingPopup, int id)
    {
        SoundManager.Instance.PlayButtonSound();
        // Without a ranking popup, both the hiding and the later showing are skipped.
        rankingPopup?.SetActive(false);
        PopupManager.Instance.ShowPlayerProfilePopup(id, null, () => rankingPopup?.SetActive(true));
    }

    /// <summary>Rebuilds <paramref name="content"/> with one row per entry, named from <paramref name="firstName"/>; the list is 38 units per <paramref name="heightRows"/>.</summary>
    internal static void Build<T>(GameObject content, IEnumerable<T> rows, int firstName, int heightRows, GameObject? rankingPopup, Action<LeagueRankingItem, T> set)
    {
        Clear(content);
        int n = firstName;
        foreach (var row in rows)
        {
            var o = content.World.Instantiate(content.World.Resources.LoadTemplate(TemplatePath)!, content);
            o.Name = (n++).ToString(CultureInfo.InvariantCulture);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var item = o.GetComponent<LeagueRankingItem>()!;
            item._RankingPopup = rankingPopup;
            set(item, row);
            // Runs after the callback, so a row instantiated inactive appears already filled.
            o.SetActive(true);
        }
        // The height follows heightRows, not the number of entries: 10 gives 380 even when rows
        // holds only 3.
        content.Rect.Size = content.Rect.Size with { Y = RowHeight * heightRows };
    }

    internal static void Clear(GameObject content)
    {
        // ToArray makes a copy to walk, so a Destroy that takes the child out of Children cannot
        // disturb the loop.
        foreach (var row in content.Children.ToArray()) row.Destroy();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "LeagueRankingItem", t).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(RowHeight - 2)
            .LayoutSize(preferredHeight: RowHeight - 2).Image(GameTheme.FeltDark, 8);
        root.Add<LeagueRankingItem>(out var item);
        item.bg = root.Get<Image>();
        // With null here, Fill gives other players' rows a null sprite, while the own row gets
        // ButtonGray.
        item.bgRes = null;
        item.mybgRes = GameSprites.Get("Images/UI/ButtonGray");
        item._iconNo1 = CompetitionArt.Medal(1);
        item._iconNo2 = CompetitionArt.Medal(2);
        item._iconNo3 = CompetitionArt.Medal(3);
        // The button's built-in click sound is off because OpenProfile plays one.
        root.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.OnClickRankingItem; });
        root.Child("Trophy").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(30, 0).Size(30, 30).Image(CompetitionArt.Medal(1), raycastTarget: false).Keep(out item.trophyIcon);
        // Centred on the same point as the trophy, so for ranks 1 to 3 the number and the medal
        // share one spot.
        root.Child("Rank").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(30, 0).Size(50, 34).Label("", t.FontSizeSmall, bold: true).Keep(out item.rankText);
        // The 220 inset clears the points text, which ends 44 from the right edge and is 170 wide:
        // 44 + 170 = 214.
        root.Child("NickName").Anchors(0, 0, 1, 1).Stretch(70, 0, 220, 0).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft).Verbatim().Keep(out item.nickName);
        item.nickName.Truncate = true;
        root.Child("Point").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-44, 0).Size(170, 34).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Gold, bold: true).Keep(out item.point);
        root.Child("MyArrow").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-8, 0).Size(26, 26).Image(CompetitionArt.UpArrow, raycastTarget: false).Keep(out item.myArrow);
        return root.Object;
    }
}
