/*
 * Lays out the referral tab and stores its widgets in the InviteWindow it adds to the given
 * content. The local function L makes the labels at fixed positions, all of them empty: Start
 * writes the fixed captions and OnGetReferral the values from the server. The buttons lead back to
 * OnCopyButton, OnShareButton and OnGetReward. The finished tab is inactive until Show turns it
 * on.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

public sealed partial class InviteWindow
{
    /// <summary>
    /// The referral tab inside the friends screen's panel: the code with copy and share on the left,
    /// the five reward steps with the season bar on the right, the claim row at the bottom.
    /// </summary>
    internal static InviteWindow Build(UiBuilder content)
    {
        var t = GameTheme.Instance;
        var win = content.Child("InviteWindow").Stretch().Add<InviteWindow>(out var w);
        // Positions count from the parent's upper left corner, so x and y are offsets inside the
        // panel passed in, not inside the window.
        Text L(UiBuilder parent, string name, float x, float y, float width, float height, float size, TextAnchor anchor = TextAnchor.MiddleLeft, Color? color = null, bool bold = false)
        {
            parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(width, height).Label("", size, anchor, color, bold).Keep(out Text text);
            return text;
        }
        w.InfoText = L(win, "InfoText", 24, 16, 900, 40, t.FontSizeNormal, color: GameTheme.Cream);
        var code = win.Child("CodePanel").Anchor(0, 0).Pivot(0, 0).Pos(24, 70).Size(400, 250).Image(GameTheme.FeltDark, 14);
        w.CodeTitle = L(code, "CodeTitle", 20, 14, 360, 34, t.FontSizeSmall, color: GameTheme.Cream);
        w.CodeText = L(code, "CodeText", 20, 52, 360, 60, t.FontSizeTitle, TextAnchor.MiddleCenter, GameTheme.Gold, bold: true);
        w.CopyResult = L(code, "CopyResult", 20, 114, 360, 28, t.FontSizeSmall, TextAnchor.MiddleCenter, GameTheme.Cream);
        var copy = code.Child("CopyButton").Anchor(0, 0).Pivot(0, 0).Pos(20, 160).Size(170, 64).Button("", w.OnCopyButton, t.SecondaryButton);
        w.CopyButtonText = DialogLayout.LabelOf(copy);
        // Copy spans 20 to 190 and share 210 to 380, which leaves margins of 20 in the 400 wide
        // panel.
        var share = code.Child("ShareButton").Anchor(0, 0).Pivot(0, 0).Pos(210, 160).Size(170, 64).Button("", w.OnShareButton);
        w.ShareButtonText = DialogLayout.LabelOf(share);
        // Kept beside the label because Show greys both for a guest.
        w.ShareButtonImage = share.Get<Image>();
        w.needSignupText = L(win, "NeedSignupText", 24, 330, 400, 60, t.FontSizeSmall, color: GameTheme.Cream);
        // Hidden until a guest presses share; GuestNotice then shows it for two seconds. Being no
        // raycast target, it does not catch clicks.
        var guest = win.Child("GuestNoti").Anchor(0, 0).Pivot(0, 0).Pos(24, 396).Size(400, 50).Image(GameTheme.Shade(0.7f), 10, raycastTarget: false).Active(false);
        guest.Child("Text").Stretch(10, 0, 10, 0).Label(StringDataManager.GetString("NOTIFICATION", "PLEASE_SIGN_IN") ?? "", t.FontSizeSmall).Keep(out Text guestText);
        w.guestNotiBG = guest.Object; w.guestNotiText = guestText;

        var rewards = win.Child("Rewards").Anchor(0, 0).Pivot(0, 0).Pos(450, 70).Size(480, 380).Image(GameTheme.FeltDark, 14);
        w.RewardsTitle = L(rewards, "RewardsTitle", 20, 12, 440, 36, t.FontSizeNormal, color: GameTheme.Gold, bold: true);
        w.RewardsInfo = L(rewards, "RewardsInfo", 20, 48, 440, 30, t.FontSizeSmall, color: GameTheme.Cream);
        // Steps is also the length of both arrays, so each index fits. Rows are 44 apart: the last
        // label (k = 4) runs from 262 to 300 and ends above the bar at 316. Tick and label share a
        // centre, 90 + 15 and 86 + 19 both being 105 in the first row.
        for (int k = 0; k < Steps; k++)
        {
            rewards.Child("Check" + k).Anchor(0, 0).Pivot(0, 0).Pos(20, 90 + k * 44).Size(30, 30).Image(GameTheme.Gold, 15, raycastTarget: false).Keep(out Image tick);
            w.RewardCheckArr[k] = tick;
            w.RewardContentArr[k] = L(rewards, "Reward" + k, 60, 86 + k * 44, 400, 38, t.FontSizeSmall);
        }
        // The range is 0 to 1 because OnGetReferral writes a share: 3 sign-ups of 10 give 0.3.
        rewards.Child("SeasonBar").Anchor(0, 0).Pivot(0, 0).Pos(20, 316).Size(320, 24).Slider(0, 1, 0).Keep(out Slider bar);
        // The bar only displays progress, so the player must not be able to drag it.
        bar.Interactable = false;
        w.SeasonBar = bar;
        // Right-aligned up to x = 400, where SeasonMax begins with its slash, so the two read as
        // one, such as "3/10".
        w.SeasonCurrent = L(rewards, "SeasonCurrent", 350, 310, 50, 36, t.FontSizeSmall, TextAnchor.MiddleRight, GameTheme.Gold);
        w.SeasonMax = L(rewards, "SeasonMax", 400, 310, 60, 36, t.FontSizeSmall);
        w.Notice = L(rewards, "Notice", 20, 346, 440, 30, t.FontSizeSmall, color: GameTheme.Cream);
        w.AdditionalReward = L(win, "AdditionalReward", 450, 456, 300, 40, t.FontSizeSmall, color: GameTheme.Cream);
        w.Coins = L(win, "Coins", 24, 456, 400, 40, t.FontSizeNormal, bold: true);
        var claim = win.Child("GetRewardButton").Anchor(1, 1).Pivot(1, 1).Pos(-24, -20).Size(230, 64).Button("", w.OnGetReward);
        w.GetRewardButton = claim.Get<Button>();
        w.GetRewardText = DialogLayout.LabelOf(claim);
        win.Child("InviteBadgeBG").Anchor(1, 0).Pivot(1, 0).Pos(-20, 20).Size(36, 36).Image(GameTheme.Loss, 18, raycastTarget: false).Keep(out GameObject badge);
        w.InviteBadgeBG = badge;
        // Stays hidden until OnGetFacebookFriendSavingReward gets a value above zero; a successful
        // claim hides it again.
        badge.SetActive(false);
        win.Active(false);
        return w;
    }
}
