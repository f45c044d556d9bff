using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GiftCoinList
{
    public const string TemplatePath = "Prefabs/GiftCoinList";
    public const string GiftConditionTemplate = "Prefabs/GiftCondition";

    /// <summary>
    /// The option picker the send-coin profile places: the chosen option as a button, the option list
    /// that opens upwards above it with the highlight, and the send button beside it.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "GiftCoinList", t).Size(600, 64);
        root.Add<GiftCoinList>(out var list);
        var chosen = world.Instantiate(world.Resources.LoadTemplate(GiftConditionTemplate)!, root.Object);
        chosen.Name = "SelectedGiftCondition";
        list.selectedGiftCondition = chosen.GetComponent<GiftCondition>();
        list.selectedGiftCondition!.clicked = _ => list.openList();
        list.selectedGiftConditionBtn = chosen;
        var panel = root.Child("ConditionPanel").Anchor(0, 0).Pivot(0, 1).Pos(0, 0).Size(360, 0).Image(GameTheme.Felt, 10)
            .Vertical(0).Fit();
        list.conditionPanel = panel.Object;
        panel.Child("SelectedConditionBg").Size(360, RowHeight).Image(GameTheme.Glow(0.15f), 8, raycastTarget: false).Add<LayoutElement>(e => e.IgnoreLayout = true).Keep(out GameObject bg);
        list.selectedConditionBg = bg;
        panel.Active(false);
        var send = root.Child("SendButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(0, 0).Size(200, 60)
            .Button(StringDataManager.GetString("POPUPS", "TRANSFERCOINS_SEND") ?? "", list.sendGiftCoin);
        send.Get<Button>().PlaysClickSound = false;
        list.sendBtn = send.Get<Image>();
        return root.Object;
    }
}
