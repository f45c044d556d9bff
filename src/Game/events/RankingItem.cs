/*
 * Builds one row of the tournament ranking and opens the player's profile when it is clicked.
 * BuildTemplate creates the button, texts and images and stores them in the fields. The row writes
 * no place, name, points or player id itself, so whoever instantiates it has to set them, along
 * with the popup that OnClickRankingItem passes on.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>A row of the tournament ranking: place, nickname and points; a click opens the player's profile.</summary>
public sealed class RankingItem : Behaviour
{
    public const string TemplatePath = "Prefabs/RankingItem";

    public int _playerID;
    public GameObject? _RankingPopup;
    public Text place = null!, nickName = null!, points = null!;
    public Image background = null!, medal = null!, marker = null!;

    public void OnClickRankingItem() => LeagueRankingItem.OpenProfile(_RankingPopup, _playerID);

    /// <summary>Children in order: place, medal (1), nickname, own-row marker (3), points.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        // Two units less than RowHeight, so rows spaced at RowHeight keep a small gap.
        var root = UiBuilder.Create(world, parent, "RankingItem", t).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(RankingPopup.RowHeight - 2)
            .LayoutSize(preferredHeight: RankingPopup.RowHeight - 2).Image(GameTheme.FeltDark, 8);
        root.Add<RankingItem>(out var item);
        item.background = root.Get<Image>();
        root.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += item.OnClickRankingItem; });
        // New children belong after Points; inserting one earlier would shift the medal from index
        // 1 and the marker from index 3.
        root.Child("Place").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(34, 0).Size(56, 34).Label("", t.FontSizeSmall, bold: true).Keep(out item.place);
        // Centred on the same point as the place number, so showing both would draw the medal over
        // it. It takes no raycasts, which leaves clicks to the row.
        root.Child("Medal").Anchor(0, 0.5f).Pivot(0.5f, 0.5f).Pos(34, 0).Size(30, 30).Image(CompetitionArt.Medal(1), raycastTarget: false).Keep(out item.medal);
        root.Child("NickName").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(90, 0).Size(360, 34).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft).Verbatim().Keep(out item.nickName);
        item.nickName.Truncate = true;
        root.Child("Marker").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-8, 0).Size(26, 26).Image(CompetitionArt.UpArrow, raycastTarget: false).Keep(out item.marker);
        // The offset of 44 clears the marker, which covers 8 to 34 from the right edge.
        root.Child("Points").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-44, 0).Size(180, 34).Label("", t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Gold, bold: true).Keep(out item.points);
        return root.Object;
    }
}
