/*
 * Builds the daily reward popup: a title picture, a row of day cards, a notice line, the buttons
 * and a loading cover. The loop fills three parallel arrays for stamps, stamp animations and
 * reward texts, which are handed to the popup afterwards, so one zero-based index addresses the
 * same day in each. Reward texts and the notice start empty, and the stamps and the loading cover
 * start hidden.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class DailyLoginRewardPopup
{
    /// <summary>
    /// Sets the array lengths, the number of cards and the card width together. A higher count also
    /// asks GameSprites.DailyReward for pictures beyond day 7.
    /// </summary>
    public const int StampCount = 7;
    const float DaySpacing = 12;
    /// <summary>Wide enough for six days at their normal width, the current one enlarged, and the gaps.</summary>
    static readonly float CardWidth = (StampCount - 1) * CenterItemResize.NormalSize.X + CenterItemResize.CentreSize.X + (StampCount - 1) * DaySpacing + 48;

    /// <summary>Seven day cards in a row, each with its reward text and a stamp that covers it once the day is reached.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, DailyLoginRewardPopup.PopupName);
        root.Add<DailyLoginRewardPopup>(out var popup);
        // The width follows from the row: six normal days, one enlarged day, 6 * 12 = 72 for the
        // gaps and 48 to spare, so changing the item sizes widens the card as well.
        var card = DialogLayout.Card(root, CardWidth, 540);
        card.Child("Title").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(420, 60).Image(GameSprites.Get("Images/Icons/Gift"), raycastTarget: false).Keep(out popup.titleImage);
        popup.titleImage.PreserveAspect = true;
        popup.titleRes = popup.titleResCN = GameSprites.Get("Images/Icons/Gift");
        // Must be set before the loop, which gives this sprite to each stamp.
        popup.stampRes = popup.stampResCN = GameSprites.Get("Images/Icons/Check");
        var stamps = new GameObject[StampCount];
        var pulses = new StampPulse[StampCount];
        var texts = new Text[StampCount];
        // The days in a row laid out by their preferred sizes; the current day is the larger one.
        var list = card.Child("DayList").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 96).Height(CenterItemResize.CentreSize.Y)
            .Add<HorizontalLayoutGroup>(g => { g.Spacing = DaySpacing; g.ChildControlWidth = g.ChildControlHeight = true; g.ChildAlignment = TextAnchor.MiddleCenter; })
            .Add<ToggleGroup>().Add<CenterItemResize>(out popup.dayList);
        for (int i = 0; i < StampCount; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy every toggle
            // handler would see i after the loop, which is 7, instead of its own day.
            int index = i;
            var day = list.Child("Day" + i).Image(GameTheme.FeltDark, 14).LayoutSize(CenterItemResize.NormalSize.X, CenterItemResize.NormalSize.Y);
            day.Child("Current").Stretch().Image(GameTheme.Glow(0.18f), 14, raycastTarget: false).Keep(out Image current);
            // Days count from 1 on screen and from 0 in the arrays. If the DAY_N text is missing,
            // the "{0}" format leaves the bare number. The text is looked up while building, not
            // on each show.
            day.Child("Label").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 8).Height(30)
                .Label(string.Format(System.Globalization.CultureInfo.InvariantCulture, StringDataManager.GetString("LABELS", "DAY_N") ?? "{0}", i + 1), theme.FontSizeSmall, color: GameTheme.Gold, bold: true);
            day.Child("Reward").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -6).Height(64).Label("", 18, color: GameTheme.Cream).Keep(out texts[i]);
            day.Child("Picture").Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f).Pos(0, -8).Size(84, 84).Image(GameSprites.Get(GameSprites.DailyReward(i + 1)), raycastTarget: false);
            var stamp = day.Child("Stamp").Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f).Pos(0, -10).Size(96, 96).Image(popup.stampRes, raycastTarget: false).Active(false);
            stamp.Add<StampPulse>(out pulses[i]);
            stamps[i] = stamp.Object;
            // Only a change to on is passed to the list; a toggle going off is ignored, so it
            // cannot enlarge the day just left.
            day.Add<Toggle>(t => { t.Graphic = current; t.ValueChanged += on => { if (on) popup.dayList.SetCenterResize(index); }; });
        }
        (popup.dlyStamp, popup.dlyStampAni, popup.dlyProfertyText) = (stamps, pulses, texts);
        card.Child("Notice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -100).Height(40)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.notiInfoText);
        // The OK button and the close button both run OnClose, so leaving either way has the same
        // effect.
        DialogLayout.Button(card, "OKButton", "OK", popup.OnClose);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);
        // Stretched over the whole card and added last, after the content it is meant to cover.
        var loading = card.Child("LoadingCycle").Stretch().Image(GameTheme.Shade(0.5f), 24).Active(false);
        popup.loadingCycle = loading.Object;
        loading.Child("Text").Size(300, 48).Label("...", theme.FontSizeLarge, color: GameTheme.Cream, bold: true);
        return root.Object;
    }
}
