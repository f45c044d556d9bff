/*
 * Builds one row of the gift list in code, with every variant of the row present at once. The
 * icons share one spot on the left and the amount texts share another, so GiftBoxItem.Initialize
 * only has to switch parts on and off and fill in their values. The row component is added first,
 * because its fields take the widgets and its methods serve the buttons. GiftBoxPopup.HandleGift
 * instantiates this template once for each gift.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class GiftBoxItem
{
    public const string TemplatePath = "Prefabs/GiftBoxItem";

    /// <summary>A row: picture (or box icon) on the left, message and date, the amount, and the share and receive buttons on the right.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var row = UiBuilder.Create(world, parent, "GiftBoxItem", t).Size(940, 100).LayoutSize(preferredHeight: 100).Image(GameTheme.Felt, 12);
        row.Add<GiftBoxItem>(out var g);
        row.Child("MaskImg").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(80, 80).Image(Color.White, 40, raycastTarget: false).Keep(out Image mask); g.MaskImg = mask;
        mask.Color = GameTheme.Glow(0.2f);
        // The 72 photo at x 18 and the 80 backing at x 14 have the same centre, x 54, so the
        // backing shows as an even rim of 4.
        row.Child("Photo").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(18, 0).Size(72, 72).Image(Color.White, 36, raycastTarget: false).Keep(out Image photo); g.Photo = photo;
        // This icon, the mysterious box and the hot-time box take the same place as the photo and
        // start hidden; Initialize turns on the one the gift calls for.
        g.gmImage = row.Child("GM").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(80, 80).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false).Active(false).Object;
        g.MysteriousBox = row.Child("MysteriousBox").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(80, 80).Image(GameTheme.Gold, 12, raycastTarget: false).Active(false).Object;
        // The box picture can be missing, so the chip picture stands in. Initialize keeps this
        // sprite for system gifts of type 7 and tries to replace it for types 70 to 72.
        row.Child("HotTimeBoxIcon").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(80, 80).Image(SpriteResourceManager.Instance.HotTimeBox(72) ?? GameSprites.Get("Images/Common/Chip"), raycastTarget: false).Keep(out Image box); g.HotTimeBoxIcon = box;
        box.GameObject.SetActive(false);
        row.Child("Message").Anchor(0, 0).Pivot(0, 0).Pos(112, 10).Size(430, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft).Keep(out Text msg); g.Message = msg;
        // The message ends at x 542 (112 + 430) and the amount starts at 550, so a long text has
        // to be cut rather than run on.
        msg.Truncate = true;
        row.Child("Date").Anchor(0, 0).Pivot(0, 0).Pos(112, 60).Size(300, 30).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text date); g.Date = date;
        // Money, Diamond and Property lie on top of each other at x 550. Money is the one that
        // starts visible, so Initialize must hide it whenever it shows another.
        row.Child("Money").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(550, 0).Size(150, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out Text money); g.Money = money;
        row.Child("Diamond").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(550, 0).Size(150, 50).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft, bold: true).Keep(out Text dia); g.Diamond = dia;
        dia.GameObject.SetActive(false);
        row.Child("Property").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(550, 0).Size(150, 50).Label("", t.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out Text prop); g.Property = prop;
        prop.GameObject.SetActive(false);
        var share = row.Child("ShareButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-180, 0).Size(130, 56).Button("", g.OnShareButtonClick, GameTheme.QuietButton);
        // OnShareButtonClick and Receive_Click play the button sound themselves; the button's own
        // sound would double it.
        share.Get<Button>().PlaysClickSound = false;
        g.ShareButton = share.Object; g.ShareText = DialogLayout.LabelOf(share);
        var receive = row.Child("ReceiveButton").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 0).Size(150, 56).Button("", g.Receive_Click);
        receive.Get<Button>().PlaysClickSound = false;
        g.ReceiveText = DialogLayout.LabelOf(receive);
        // Sits over the receive button. Its active state is also the row's "waiting" flag, which
        // GiftBoxItem.Accept reads.
        g.LoadingCircle = row.Child("LoadingCircle").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-70, 0).Size(48, 48).Image(GameTheme.Gold, 24, raycastTarget: false).Active(false).Object;
        return row.Object;
    }
}
