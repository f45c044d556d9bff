using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// The pay-method list inside each screen that sells: one row per method the server offers (the
/// platform store, five web payment pages, then the carriers in reply order). A row click closes it.
/// </summary>
public sealed partial class ThirdPartyListView : Behaviour, IPayMethodChooser
{
    public const string ItemTemplate = "Prefabs/ThirdPartyItem";

    /// <summary>Runs when the list closes; set by the owning screen when it must react.</summary>
    public Action? CloseAction;
    public Template? defaultItem;
    public List<Sprite> iconList = new();
    public GameObject itemRoot = null!;
    public Text productName = null!, paymentNoti = null!, noti = null!;
    public GameObject scrollArea = null!;

    static readonly Dictionary<string, string> IconNames = new(StringComparer.Ordinal)
    {
        ["TSEL"] = "logo_telkomsel", ["XL"] = "logo_XL", ["ISAT"] = "logo_indosat", ["GudangVoucher"] = "logo_GV",
        ["@Cash"] = "logo_cash", ["UniPin"] = "logo_unipin", ["MolPoints"] = "logo_mol", ["IndoMog"] = "logo_indomog",
        ["android"] = "logo_google", ["ios"] = "logo_apple", ["HTI"] = "logo_tri", ["G-Cash"] = "logo_G-Cash",
        ["ovo"] = "logo_ovo", ["gpay"] = "logo_gpay", ["dana"] = "logo_dana", ["atm"] = "logo_atm",
    };

    /// <summary>Fills the list with the methods of <paramref name="list"/> and shows it. Main thread.</summary>
    public void SetData(GetPayMethodListData list, PurchaseData purchase)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(purchase);
        scrollArea.Rect.AnchoredPosition = Vector2.Zero;
        GameObject.SetActive(true);
        noti.Value = StringDataManager.GetString("POPUPS", "THIRD PARTY NOTI") ?? "";
        productName.Value = purchase.productName;
        paymentNoti.Value = StringDataManager.GetString("SCENES", "STORE_THIRD_PAYMENT") ?? "";

        for (int i = itemRoot.Children.Count - 1; i >= 0; i--) itemRoot.Children[i].Destroy();

        if (list.organic != null) NewRow().SetData(list.organic, GetIcon(list.organic.store), purchase);
        if (list.gCash != null) NewRow().SetData(list.gCash, GetIcon(list.gCash.priceCurrency), purchase, "G", "G-Cash");
        if (list.ovo != null) NewRow().SetData(list.ovo, GetIcon("ovo"), purchase, list.ovo.priceCurrency, "Ovo");
        if (list.gpay != null) NewRow().SetData(list.gpay, GetIcon("gpay"), purchase, list.gpay.priceCurrency, "Gopay");
        if (list.dana != null) NewRow().SetData(list.dana, GetIcon("dana"), purchase, list.dana.priceCurrency, "Dana");
        if (list.atm != null) NewRow().SetData(list.atm, GetIcon("atm"), purchase, list.atm.priceCurrency, "ATM");
        foreach (var carrier in list.ximpay ?? [])
            if (carrier != null) NewRow().SetData(carrier, GetIcon(carrier.opCode), purchase);
    }

    ThirdPartyItem NewRow()
    {
        var template = defaultItem ?? World.Resources.LoadTemplate(ItemTemplate)
            ?? throw new InvalidOperationException($"No template '{ItemTemplate}'; register the store templates with StoreTemplates.Register");
        var row = World.Instantiate(template, itemRoot);
        row.Rect.AnchoredPosition = Vector2.Zero;
        row.Rect.LocalScale = Vector2.One;
        row.SetActive(true);
        var item = row.GetComponent<ThirdPartyItem>()!;
        item.clickAction = Close;
        return item;
    }

    /// <summary>The logo of a method key, or none for a key or sprite it does not know.</summary>
    public Sprite? GetIcon(string? name)
    {
        if (name == null || !IconNames.TryGetValue(name, out var sprite)) return null;
        return iconList.FirstOrDefault(s => s.Name == sprite);
    }

    /// <summary>Runs the owner's close action, then hides the list.</summary>
    public void Close()
    {
        CloseAction?.Invoke();
        GameObject.SetActive(false);
    }
}
