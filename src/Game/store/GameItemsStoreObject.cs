using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>A game-item card for layouts that place one, filled from the property table.</summary>
public sealed class GameItemsStoreObject : Behaviour
{
    public int gameItemID;
    public Image itemImg = null!;
    public Text titleName = null!, useDay = null!, coinText = null!, diaText = null!;
    public Text? itemContent, toolTipsText;
    public GameObject toolTips = null!, diaIcon = null!, coinIcon = null!;

    /// <summary>Fills the card; an item missing from the table leaves it empty with its icons hidden.</summary>
    public void Init()
    {
        toolTips.SetActive(false);
        diaIcon.SetActive(false);
        coinIcon.SetActive(false);
        if (!PropertyDataManager.Data.TryGetValue(gameItemID, out var record)) return;
        itemImg.Sprite = GameSprites.Get("Images/Property Icons/item" + record.ImageCode);
        titleName.Value = Text("GAMEITEM_TITLE" + record.PropertyID);
        useDay.Value = record.UseDay + Text(record.UseDay == 1 ? "GAMEITEM_DAY" : "GAMEITEM_DAYS");
        coinText.Value = Text("GAMEITEM_CONTENT" + record.PropertyID);
        diaText.Value = record.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cash = record.PriceType == PriceTagType.Cash;
        diaIcon.SetActive(cash);
        coinIcon.SetActive(!cash);
    }

    static string Text(string key) => StringDataManager.GetString("PROPERTY", key) ?? "";
}
