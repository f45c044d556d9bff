using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class DailyLoginRewardPopup
{
    public const int StampCount = 7;

    /// <summary>Seven day cards in a row, each with its reward text and a stamp that covers it once the day is reached.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, "DailyLoginRewardPopup");
        root.Add<DailyLoginRewardPopup>(out var popup);
        var card = DialogLayout.Card(root, 1080, 520);
        card.Child("Title").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(420, 60).Image(GameSprites.Get("Images/Icons/Gift"), raycastTarget: false).Keep(out popup.titleImage);
        popup.titleImage.PreserveAspect = true;
        popup.titleRes = popup.titleResCN = GameSprites.Get("Images/Icons/Gift");
        popup.stampRes = popup.stampResCN = GameSprites.Get("Images/Icons/Check");
        var stamps = new GameObject[StampCount];
        var pulses = new StampPulse[StampCount];
        var texts = new Text[StampCount];
        const float w = 132, gap = 14, left = (1080 - StampCount * w - (StampCount - 1) * gap) / 2;
        for (int i = 0; i < StampCount; i++)
        {
            var day = card.Child("Day" + i).At(left + i * (w + gap), 110, w, 250).Image(GameTheme.FeltDark, 14, raycastTarget: false);
            day.Child("Label").At(0, 8, w, 30).Label(string.Format(System.Globalization.CultureInfo.InvariantCulture, StringDataManager.GetString("LABELS", "DAY_N") ?? "{0}", i + 1), theme.FontSizeSmall, color: GameTheme.Gold, bold: true);
            day.Child("Reward").At(6, 150, w - 12, 90).Label("", 18, color: GameTheme.Cream).Keep(out texts[i]);
            var stamp = day.Child("Stamp").At(w / 2 - 48, 44, 96, 96).Image(popup.stampRes, raycastTarget: false).Active(false);
            stamp.Add<StampPulse>(out pulses[i]);
            stamps[i] = stamp.Object;
        }
        (popup.dlyStamp, popup.dlyStampAni, popup.dlyProfertyText) = (stamps, pulses, texts);
        card.Child("Notice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -100).Height(40)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.notiInfoText);
        DialogLayout.Button(card, "OKButton", "OK", popup.OnClose);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);
        var loading = card.Child("LoadingCycle").Stretch().Image(GameTheme.Shade(0.5f), 24).Active(false);
        popup.loadingCycle = loading.Object;
        loading.Child("Text").Size(300, 48).Label("...", theme.FontSizeLarge, color: GameTheme.Cream, bold: true);
        return root.Object;
    }
}
