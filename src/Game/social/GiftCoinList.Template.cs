using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GiftCoinList
{
    public const string TemplatePath = "Prefabs/GiftCoinList";
    public const string GiftConditionTemplate = "Prefabs/GiftCondition";
    /// <summary>Width of the chosen option and of the option list above it.</summary>
    public const float ChosenWidth = 250;

    /// <summary>
    /// The option picker the send-coin profile places: the chosen option as a button, the option list
    /// that opens upwards above it with the highlight, and the send button beside it.
    /// </summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "GiftCoinList", t).Size(410, 64);
        root.Add<GiftCoinList>(out var list);
        var chosen = world.Instantiate(world.Resources.LoadTemplate(GiftConditionTemplate)!, root.Object);
        chosen.Name = "SelectedGiftCondition";
        // The chosen option on the left, the send button on the right: side by side, never over each other.
        UiBuilder.On(chosen, t).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0).Size(ChosenWidth, 56);
        list.selectedGiftCondition = chosen.GetComponent<GiftCondition>();
        list.selectedGiftCondition!.clicked = _ => list.openList();
        list.selectedGiftConditionBtn = chosen;
        var panel = root.Child("ConditionPanel").Anchor(0, 0).Pivot(0, 1).Pos(0, 0).Size(ChosenWidth, 0).Image(GameTheme.Felt, 10)
            .Vertical(0).Fit();
        list.conditionPanel = panel.Object;
        panel.Child("SelectedConditionBg").Anchor(0, 0).Pivot(0, 0).Size(ChosenWidth, RowHeight).Image(GameTheme.Glow(0.15f), 8, raycastTarget: false)
            .Add<LayoutElement>(e => e.IgnoreLayout = true).Keep(out GameObject bg);
        list.selectedConditionBg = bg;
        panel.Active(false);
        var send = root.Child("SendButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(0, 0).Size(150, 56)
            .Button(StringDataManager.GetString("POPUPS", "TRANSFERCOINS_SEND") ?? "", list.sendGiftCoin);
        send.Get<Button>().PlaysClickSound = false;
        list.sendBtn = send.Get<Image>();
        return root.Object;
    }
}
