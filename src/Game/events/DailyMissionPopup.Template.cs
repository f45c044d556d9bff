/*
 * Builds the mission card in code and stores each widget the popup later changes in the popup's
 * own fields. The per-slot arrays are allocated first, one entry per slot, and the loop then fills
 * index i of each while it creates row i. Texts start empty, and the rows, claim buttons and marks
 * start inactive, because Show, initData and showSlot decide later what is seen. The claim, OK and
 * close buttons are wired here to the popup's methods.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Events;

public sealed partial class DailyMissionPopup
{
    /// <summary>Three mission rows: the task and progress on the left, the reward and the claim button on the right.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var theme = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, DailyMissionPopup.PopupName);
        // The component is added before any child is built, because the calls below write their
        // widgets into its fields.
        root.Add<DailyMissionPopup>(out var popup);
        var card = DialogLayout.Card(root, 980, 600);
        card.Child("Title").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 20).Size(420, 60).Image(GameSprites.Get("Images/Icons/Trophy"), raycastTarget: false).Keep(out popup.titleImage);
        popup.titleImage.PreserveAspect = true;
        // Both languages get the same picture here, so the choice made in Show gives the same
        // title either way.
        popup.titleRes = popup.titleResCN = GameSprites.Get("Images/Icons/Trophy");

        // Each call creates a new array. One array shared between two fields would let the widgets
        // of one overwrite those of the other.
        GameObject[] Objects() => new GameObject[SlotCount];
        Text[] Texts() => new Text[SlotCount];
        (popup.slotObj, popup.slotRewardCoin, popup.slotRewardDia, popup.slotCompleteObj, popup.slotCompleteObjCN) = (Objects(), Objects(), Objects(), Objects(), Objects());
        (popup.slotBtnRewardCoin, popup.slotBtnRewardDia) = (Objects(), Objects());
        (popup.slotInfoText, popup.slotResultText, popup.slotRewardText, popup.slotRewardValueText, popup.slotRecviedText) = (Texts(), Texts(), Texts(), Texts(), Texts());
        (popup.slotBtnRewardText, popup.slotBtnRewardValueText) = (Texts(), Texts());
        popup.slotBtn = new Button[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            // A fresh copy per pass for the click handler below, counted from 1. A lambda that
            // captured i itself would see its final value, 3, in all the rows.
            int slotNum = i + 1;
            // Rows are 118 high and 130 apart, so they start at 100, 230 and 360 and the last ends
            // at 478 of the card's 600. They stay hidden until showSlot.
            var row = card.Child("Slot" + i).At(30, 100 + i * 130, 920, 118).Image(GameTheme.FeltDark, 16, raycastTarget: false).Active(false);
            popup.slotObj[i] = row.Object;
            row.Child("Info").At(20, 10, 520, 60).Label("", theme.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Cream).Keep(out popup.slotInfoText[i]);
            // Rich text is needed because initData wraps unfinished progress in a color tag.
            row.Child("Result").At(20, 70, 520, 40).Label("", theme.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Cream, richText: true).Keep(out popup.slotResultText[i]);
            row.Child("RewardLabel").At(560, 10, 140, 30).Label("", theme.FontSizeSmall, color: GameTheme.Gold).Keep(out popup.slotRewardText[i]);
            popup.slotRewardCoin[i] = row.Child("RewardCoin").At(570, 48, 36, 36).Image(GameSprites.Get("Images/Icons/Star"), raycastTarget: false).Object;
            // Lies exactly over the coin icon, so only one of the two may be active; initData
            // switches them as a pair.
            popup.slotRewardDia[i] = row.Child("RewardDia").At(570, 48, 36, 36).Image(GameSprites.Get("Images/Icons/Plus"), raycastTarget: false).Active(false).Object;
            row.Child("RewardValue").At(610, 48, 100, 36).Label("", theme.FontSizeNormal, TextAnchor.MiddleLeft, GameTheme.Gold, bold: true).Keep(out popup.slotRewardValueText[i]);
            popup.slotCompleteObj[i] = row.Child("Complete").At(470, 30, 64, 64).Image(GameSprites.Get("Images/Icons/Check"), raycastTarget: false).Active(false).Object;
            // Takes the same place as the mark above; initData turns on one of them by language.
            popup.slotCompleteObjCN[i] = row.Child("CompleteCN").At(470, 30, 64, 64).Image(GameSprites.Get("Images/Icons/Check"), raycastTarget: false).Active(false).Object;
            // Hidden until initData finds a finished, unclaimed mission. The "Received" text below
            // uses the same rectangle and takes the button's place after a claim.
            var claim = row.Child("ClaimButton").At(730, 24, 170, 70).Button(null, () => popup.clickRecieveBtn(slotNum)).Active(false);
            popup.slotBtn[i] = claim.Get<Button>();
            claim.Child("Label").At(0, 4, 170, 30).Label("", theme.FontSizeSmall, color: GameTheme.Ink, bold: true).Keep(out popup.slotBtnRewardText[i]);
            popup.slotBtnRewardCoin[i] = claim.Child("Coin").At(30, 36, 28, 28).Image(GameSprites.Get("Images/Icons/Star"), raycastTarget: false).Object;
            popup.slotBtnRewardDia[i] = claim.Child("Dia").At(30, 36, 28, 28).Image(GameSprites.Get("Images/Icons/Plus"), raycastTarget: false).Active(false).Object;
            claim.Child("Value").At(62, 34, 100, 32).Label("", theme.FontSizeSmall, TextAnchor.MiddleLeft, GameTheme.Ink, bold: true).Keep(out popup.slotBtnRewardValueText[i]);
            row.Child("Received").At(730, 24, 170, 70).Label("", theme.FontSizeNormal, color: GameTheme.Gold, bold: true).Active(false).Keep(out popup.slotRecviedText[i]);
        }
        // One notice serves the whole card: Show empties it, and initData fills it when a reward
        // is waiting.
        card.Child("RewardNotice").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -96).Height(36)
            .Label("", theme.FontSizeSmall, color: GameTheme.Cream).Keep(out popup.rewNotiText);
        DialogLayout.Button(card, "OKButton", "OK", popup.OnClose);
        DialogLayout.CloseButton(card, "CloseButton", popup.OnClose);
        // Covers the card while the missions are awaited: Show turns it on and showSlot turns it
        // off.
        var loading = card.Child("Loading").Stretch().Image(GameTheme.Shade(0.5f), 24).Active(false);
        popup.loadingObj = loading.Object;
        loading.Child("Text").Size(300, 48).Label("...", theme.FontSizeLarge, color: GameTheme.Cream, bold: true);
        return root.Object;
    }
}
