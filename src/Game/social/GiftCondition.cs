using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>One gift-coin option: the coins the receiver gets and the fee with its currency icon. Main thread.</summary>
public sealed class GiftCondition : Behaviour
{
    public const string TemplatePath = GiftCoinList.GiftConditionTemplate;

    public Text? coinTxt, feeTxt;
    public Image? feeIcon;
    public Sprite? coin, diamond;
    public Action<GiftCoinCondition>? clicked;
    public GiftCoinCondition? condition;

    public void setData(GiftCoinCondition option)
    {
        condition = option;
        if (coinTxt != null) coinTxt.Value = VornaUtilities.ConvertDisplayNumber(option.condition.coin);
        if (feeIcon != null) feeIcon.Sprite = option.condition.fee.fee_typ == "dia" ? diamond : coin;
        if (feeTxt != null) feeTxt.Value = option.condition.fee.fee_amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The coins of the option shown (0 before one is set).</summary>
    public long selectedCoin() => condition?.condition.coin ?? 0;

    public void OnClick()
    {
        if (clicked != null && condition != null) clicked(condition);
    }

    /// <summary>A row: the coins in gold on the left, the fee and its icon on the right. The row is the button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "GiftCondition", t).Size(GiftCoinList.ChosenWidth, GiftCoinList.RowHeight).LayoutSize(preferredHeight: 50).Image(GameTheme.FeltDark, 8);
        row.Add<GiftCondition>(out var c);
        row.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += c.OnClick; });
        row.Child("Coin").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(12, 0).Size(110, 44).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out Text coins); c.coinTxt = coins;
        row.Child("FeeIcon").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-84, 0).Size(32, 32).Image(Color.White, raycastTarget: false).Keep(out Image icon); c.feeIcon = icon;
        row.Child("Fee").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-10, 0).Size(70, 44).Label("", t.FontSizeSmall, TextAnchor.MiddleRight).Keep(out Text fee); c.feeTxt = fee;
        c.coin = GameSprites.Get("Images/Common/Coin");
        c.diamond = GameSprites.Get("Images/Common/Diamond");
        return row.Object;
    }
}
