using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>
/// The sandbox store's purchase sheet, as the platform store's test mode shows one before it charges: the
/// product and its price, a note that no money is charged, Buy and Cancel (Escape cancels too). It is built
/// in the current world for each purchase, above every screen and popup, and removes itself once answered.
/// Main thread.
/// </summary>
public sealed class SandboxPurchaseSheet : Behaviour
{
    public const string ObjectName = "SandboxPurchaseSheet";

    Action? _answer;
    Action _buy = () => { }, _cancel = () => { };

    /// <summary>Text of the product line and of the price line the sheet shows.</summary>
    public Text product = null!, price = null!;

    /// <summary>Opens the sheet; exactly one of <paramref name="buy"/> and <paramref name="cancel"/> runs, once.</summary>
    public static SandboxPurchaseSheet Show(World world, string productName, string priceText, Action buy, Action cancel)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, null, ObjectName).Order(9_000).Active(true);
        root.Add<SandboxPurchaseSheet>(out var sheet);
        var card = DialogLayout.Card(root, 620, 400);
        DialogLayout.Title(card, () => StringDataManager.GetString("STORE", "SANDBOX_SHEET_TITLE"));
        card.Child("Product").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 100).Height(48)
            .Label(productName, theme.FontSizeLarge, color: GameTheme.Cream, bold: true).Keep(out sheet.product);
        card.Child("Price").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 152).Height(48)
            .Label(priceText, theme.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out sheet.price);
        card.Child("Note").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 212).Height(36)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Localize("STORE", "SANDBOX_SHEET_NOTE");
        DialogLayout.Button(card, "CancelButton", () => StringDataManager.GetString("STORE", "SANDBOX_SHEET_CANCEL"), sheet.Cancel, theme.SecondaryButton, x: -140);
        DialogLayout.Button(card, "BuyButton", () => StringDataManager.GetString("STORE", "SANDBOX_SHEET_BUY"), sheet.Buy, x: 140);
        sheet._buy = buy;
        sheet._cancel = cancel;
        return sheet;
    }

    public void Buy() => Answer(_buy);

    public void Cancel() => Answer(_cancel);

    void Answer(Action choice)
    {
        if (_answer != null) return;
        _answer = choice;
        GameObject.Destroy();
        choice();
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Escape)) Cancel();
    }
}
