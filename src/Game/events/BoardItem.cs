/*
 * Shows one dated notice as a row of the board. BuildTemplate lays out the row with empty labels
 * and keeps them in the item's fields; setData then fills them from a BoardData and makes the row
 * visible.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>One dated notice of the promotion screen's notice board.</summary>
public sealed class BoardItem : Behaviour
{
    public const string TemplatePath = "Prefabs/BoardItem";

    public Text dateTxt = null!, noticeTxt = null!;

    public void setData(BoardData data)
    {
        // Parsing with the invariant culture keeps the result independent of the player's regional
        // settings. A text that is not a date is shown unchanged.
        dateTxt.Value = DateTime.TryParse(data.reg_date, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? PromotionScene.FormatDate(d) : data.reg_date;
        noticeTxt.Value = data.notice;
        GameObject.SetActive(true);
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "BoardItem", t).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(96).LayoutSize(preferredHeight: 96)
            .Image(GameTheme.Shade(0.25f), 12);
        root.Add<BoardItem>(out var item);
        root.Child("DateTxt").Anchor(0, 0).Pivot(0, 0).Pos(16, 8).Size(400, 28).Label("", 18, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out item.dateTxt);
        // Starts 38 units down, just below the date line, which ends at 8 + 28 = 36.
        root.Child("NoticeTxt").Stretch(16, 38, 16, 8).Label("", t.FontSizeSmall, TextAnchor.UpperLeft).Keep(out item.noticeTxt);
        return root.Object;
    }
}
