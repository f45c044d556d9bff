/*
 * Lays out one promotion category as a title line above a table described by the server.
 * BuildTemplate makes the frame with an empty content panel; setData then adds one object per
 * declared column and appends each row's cells to them. There are no row objects, so cells line up
 * across columns only through their equal height and order. Cells of the reward column get a coin
 * icon and a formatted amount, the others plain text.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>One category of a promotion record: a title with its icon and a table of columns whose cells stack in row order.</summary>
public sealed class PromotionItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PromotionItem";

    public Image titleIcon = null!;
    public Sprite? dice, coin;
    public Text titleTxt = null!;
    public GameObject contentPanel = null!;

    /// <summary>
    /// Adds columns without removing earlier ones, so a second call on the same item would put
    /// another table beside the first. PromotionView creates a new item for each category.
    /// </summary>
    public void setData(PromotionView.PromotionTabDetailData.Detail.Category category)
    {
        var structure = category.list_structure ?? new();
        var columns = new List<GameObject>();
        for (int j = 0; j < structure.total_cols; j++)
        {
            // The weights leave nearly all spare width to the plain columns: with three columns,
            // one of them the reward, the shares are 500, 500 and 1.
            var column = UiBuilder.Create(World, contentPanel, "Column" + j, GameTheme.Instance)
                .Vertical(4, new Padding(4, 4, 4, 4), TextAnchor.UpperCenter, controlWidth: true, controlHeight: false)
                .LayoutSize(flexibleWidth: j == structure.reward_col_idx ? 1 : 500);
            columns.Add(column.Object);
        }
        // Any icon name other than "dice" gets the coin.
        titleIcon.Sprite = category.icon == "dice" ? dice : coin;
        titleTxt.Value = category.sub_title;
        foreach (var row in category.list)
            for (int j = 0; j < row.Count; j++)
            {
                // The server describes the columns; a cell beyond them has no column to go in.
                if (j >= columns.Count) { Debug.LogWarning("Promotion row has more cells than columns"); break; }
                // Cells stack within their column, so a row needs a cell for each column, even a
                // blank one, or the rows after it move up in the columns it skipped.
                if (j == structure.reward_col_idx) RewardCell(columns[j], row[j]);
                else PlainCell(columns[j], row[j]);
            }
    }

    /// <summary>
    /// The height of 32 must match RewardCell's, or the rows drift apart between columns.
    /// </summary>
    static void PlainCell(GameObject column, string text) =>
        UiBuilder.Create(column.World, column, "Cell", GameTheme.Instance).Height(32).LayoutSize(preferredHeight: 32).Label(text, 18);

    /// <summary>
    /// The amount is parsed as a plain integer: "12500" goes through ConvertDisplayNumber, while
    /// "1,000" or "5%" fails to parse and appears unchanged.
    /// </summary>
    static void RewardCell(GameObject column, string text)
    {
        var cell = UiBuilder.Create(column.World, column, "RewardCell", GameTheme.Instance).Height(32).LayoutSize(preferredHeight: 32);
        cell.Add<PromotionItemDetailWithIcon>(out var detail);
        cell.Child("Icon").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(26, 26).Image(column.World.Resources.Load<Sprite>("Images/Common/coin_symbol")!, raycastTarget: false);
        // The left inset of 30 clears the 26-wide icon with a gap of 4.
        detail.txt = cell.Child("Txt").Stretch(30, 0, 0, 0).Label("", 18, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Get<Text>();
        // Rewards are whole numbers; anything else is shown as it came.
        detail.txt.Value = long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? VornaUtilities.ConvertDisplayNumber(n) : text;
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "PromotionItem", t).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(260).LayoutSize(preferredHeight: 260)
            .Image(GameTheme.Shade(0.25f), 12);
        root.Add<PromotionItem>(out var item);
        item.dice = CompetitionArt.Medal(2);
        item.coin = world.Resources.Load<Sprite>("Images/Common/coin_symbol");
        root.Child("TitleIcon").Anchor(0, 0).Pivot(0, 0).Pos(12, 10).Size(34, 34).Image(CompetitionArt.Medal(1), raycastTarget: false).Keep(out item.titleIcon);
        root.Child("TitleTxt").Anchor(0, 0).Pivot(0, 0).Pos(54, 10).Size(600, 34).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out item.titleTxt);
        item.contentPanel = root.Child("ContentPanel").Stretch(12, 52, 12, 8).Horizontal(6, alignment: TextAnchor.UpperLeft, controlWidth: true, controlHeight: true).Object;
        return root.Object;
    }
}
