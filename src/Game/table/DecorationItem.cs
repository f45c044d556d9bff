using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>One decoration in the shop's list: picture, name and price; a tap opens the confirmation. Main thread.</summary>
public sealed class DecorationItem : Behaviour
{
    public const string TemplatePath = "Prefabs/DecorationItem";

    public int ID;
    public Image? ItemImage;
    public Text? ItemName, ItemPrice;

    /// <summary>The still picture of a decoration: its folder and file stem with the frame number.</summary>
    public static string SpritePath(DecorationData d) =>
        "Images/Decoration/" + d.File + "/" + d.File + "_" + d.aFrame.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows decoration <paramref name="id"/>; false (and nothing shown) for an id the table does not have.</summary>
    public bool Initialize(int id)
    {
        ID = id;
        if (!DecorationDataManager.Data.TryGetValue(id, out var d)) return false;
        if (ItemImage != null) ItemImage.Sprite = GameResources.Store.Load<Sprite>(SpritePath(d));
        if (ItemName != null) ItemName.Value = StringDataManager.GetString("DECORATION", id.ToString(CultureInfo.InvariantCulture)) ?? "";
        if (ItemPrice != null) ItemPrice.Value = d.Price.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Choosing an entry opens its confirmation and makes it recent, bought or not.</summary>
    public void Item_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.FindDecorationPopup()?.SelectItem(ID);
        var recent = TemporaryDataManager.Instance;
        recent.UpdateRecentDecorationItem(ID);
        recent.SaveToPlayerPref();
    }

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = (parent == null ? UiBuilder.Create(world, null, "DecorationItem") : UiBuilder.On(parent).Child("DecorationItem"))
            .At(0, 0, 130, 150).Image(GameTheme.Glow(0.08f), 12);
        root.Add<DecorationItem>(out var item);
        root.Add<Button>(b => b.Clicked += item.Item_Click);
        root.Child("ItemImage").At(25, 8, 80, 80).Image(Color.White, raycastTarget: false).Keep(out Image image);
        root.Child("ItemName").At(4, 92, 122, 26).Label("", TableLook.Small, bold: true).Keep(out Text name);
        root.Child("ItemPrice").At(4, 118, 122, 26).Label("", TableLook.Small, color: TableLook.Gold, bold: true).Keep(out Text price);
        name.Wrap = false;
        name.Truncate = true;
        item.ItemImage = image; item.ItemName = name; item.ItemPrice = price;
        return root.Object;
    }
}
