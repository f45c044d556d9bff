/*
 * Shows one sent coin gift as a row of the history list. BuildTemplate lays out the row with empty
 * texts and stores the texts, icon and both currency sprites in the component. GiftCoinHistory
 * then makes one row per log entry and calls setData to fill it.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>One coin gift sent: receiver, date, amount and the fee with its currency icon. Main thread.</summary>
public sealed class GiftHistory : Behaviour
{
    public Sprite? coin, diamond;
    public Image? feeIcon;
    public Text? nameTxt, dateTxt, giftTxt, feeTxt;

    public void setData(GiftHistoryData entry)
    {
        if (nameTxt != null) nameTxt.Value = entry.receiver_nickname ?? "";
        var date = entry.regdate ?? "";
        // Keeps the first 10 characters: a 19-character value loses its last 9, while a shorter
        // one shows whole and null shows as empty.
        if (dateTxt != null) dateTxt.Value = date.Length > 10 ? date[..10] : date;
        if (giftTxt != null) giftTxt.Value = VornaUtilities.ConvertDisplayNumber(entry.coin);
        // Any other fee type, null included, is treated as coins. This one flag picks both the
        // number format and the icon, so the two always agree.
        bool dia = entry.fee_type == "dia";
        // A diamond fee of 1500 shows as plain digits, "1500", in any system language; a coin fee
        // goes through the same short form as the gift amount.
        if (feeTxt != null) feeTxt.Value = dia ? entry.fee.ToString(System.Globalization.CultureInfo.InvariantCulture) : VornaUtilities.ConvertDisplayNumber(entry.fee);
        if (feeIcon != null) feeIcon.Sprite = dia ? diamond : coin;
    }

    /// <summary>A row: receiver on the left, date, the amount in gold and the fee with its icon on the right.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "GiftHistory", t).Size(900, 64).LayoutSize(preferredHeight: 64).Image(GameTheme.Felt, 10);
        row.Add<GiftHistory>(out var h);
        row.Child("Name").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 0).Size(300, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft).Verbatim().Keep(out Text name); h.nameTxt = name;
        // The name box ends at 320 and the date starts at 330, so a long nickname has to be cut.
        name.Truncate = true;
        row.Child("Date").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(330, 0).Size(180, 50).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text date); h.dateTxt = date;
        row.Child("Gift").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(520, 0).Size(160, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out Text gift); h.giftTxt = gift;
        // The fee box reaches from 20 to 140 left of the row's right edge; the icon ends at 150,
        // which leaves a gap of 10.
        row.Child("FeeIcon").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-150, 0).Size(36, 36).Image(Color.White, raycastTarget: false).Keep(out Image icon); h.feeIcon = icon;
        row.Child("Fee").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 0).Size(120, 50).Label("", t.FontSizeSmall, TextAnchor.MiddleRight).Keep(out Text fee); h.feeTxt = fee;
        h.coin = GameSprites.Get("Images/Common/Coin");
        h.diamond = GameSprites.Get("Images/Common/Diamond");
        return row.Object;
    }
}
