/*
 * Presents the outcome of one compared row at the seats that are playing. ShowRowResult takes the
 * row from roundCount, reads each seat's figures from cardRData and passes them to the helpers for
 * the badge, the coin text and the player's own totals. It ends by resetting aniTime and moving
 * cardAniType to RESULTTEXT, so cardRData, winType and roundCount must be set before it runs.
 */
using System.Globalization;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Framework.VornaUtilities;

namespace Vorna.Game.Table;

public sealed partial class CardResultAni
{
    void ShowRowResult()
    {
        int r = roundCount;
        var room = RoomScene.m_instance;
        bool hotTime = GlobalVariables.isHotTime && !GlobalVariables.isTournament;
        var badge = hotTime ? hotTimeIcon : missionIcon;
        // The multiplier must exceed this, not just reach it: outside hot time 1 shows no badge
        // and 2 does. A tournament counts as outside hot time even when the global flag is on.
        int threshold = hotTime ? GlobalVariables.hotTimeMissionMulti : 1;
        for (int s = 0; s < SeatCount; s++)
        {
            if (!Playing(s)) continue;
            var data = cardRData[s];
            long c = data.userCoins[r];
            roundResult[s]?.SetActive(true);
            if (!data.me)
            {
                // A bankrupt reference player is marked at index 0 whichever seat the loop is on;
                // a bankrupt opponent is marked at its own seat.
                if (winType[s, r] == RoundResult.ReferenceBankrupt) bankruptImg[0]?.GameObject.SetActive(true);
                else if (winType[s, r] == RoundResult.OpponentBankrupt) bankruptImg[s]?.GameObject.SetActive(true);
            }
            if (room?.hasMission == true)
            {
                // In hot time a gain alone earns the badge, even when the multiplier stays at or
                // below the threshold.
                bool show = hotTime && c > 0;
                if (data.userMiss[r] > threshold)
                {
                    show = true;
                    if (data.me && c > 0)
                    {
                        missionComplete.SetActive(true);
                        missionCompleteBG.SetActive(true);
                        RoomScene.PlaySound(SoundManager.Channel.SFX2, "mission_complete");
                    }
                }
                if (show) ShowMissionBadge(s, badge, data.userMiss[r]);
            }
            if (data.userSHand[r] > 1 && shandPn[s] is { } special)
            {
                special.SetActive(true);
                if (shandImage[s] is { } img && multiResList.Count > 0)
                {
                    // The index is capped at the last icon, so a multiplier beyond the list reuses
                    // it; the Count check above keeps the cap from becoming -1.
                    img.Sprite = multiResList[Math.Min(GetMultiNumIndex(data.userSHand[r]), multiResList.Count - 1)];
                    img.SetNativeSize();
                }
                PlayMissionInfo(special);
            }
            badImages[s]?.GameObject.SetActive(data.salahZuvan);
            ShowRowCoins(s, c, GetComboName(data.userOdds[r]));
            if (data.me)
            {
                ShowRowTotal(r, c);
                RoomScene.PlaySound(SoundManager.Channel.VOICE, "combo_" + (int)ServerManager.Instance.PlayerData.Gender + "_" + GetComboName(data.userOdds[r]));
            }
        }
        aniTime = 0;
        cardAniType = CARD_RESULT_ANI_TYPE.RESULTTEXT;
    }

    /// <summary>
    /// A null icon leaves the sprite already on the badge, while the multiplier text is still
    /// updated.
    /// </summary>
    void ShowMissionBadge(int s, Sprite? icon, int multiplier)
    {
        if (missPn[s] is not { } panel) return;
        panel.SetActive(true);
        if (missionImage[s] != null && icon != null) missionImage[s]!.Sprite = icon;
        if (missText[s] != null) missText[s]!.Value = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        PlayMissionInfo(panel);
    }

    void ShowRowCoins(int s, long c, string name)
    {
        var text = userCoinNOdds[s];
        if (text != null)
        {
            // The "n0" format writes a minus but no plus, so gains add their own: 1500 reads "
            // +1,500" and -1500 reads " -1,500".
            text.RichText = true;
            (text.Value, text.Color) = c switch
            {
                0 => (name + " " + SetBoldString("0"), Color.White),
                < 0 => (name + SetBoldString(string.Format(CultureInfo.InvariantCulture, " {0:n0}", c)), Red),
                _ => (name + SetBoldString(string.Format(CultureInfo.InvariantCulture, " +{0:n0}", c)), Yellow),
            };
        }
        smileIcons[s]?.GameObject.SetActive(true);
        if (smileIcons[s] != null) smileIcons[s]!.Sprite = c switch { 0 => grayIconRes, < 0 => sadIconRes, _ => smileIconRes };
        // Seat 0 and a zero result get the text and face but no coin animation.
        if (s == 0 || c == 0) return;
        if (c < 0) coinAnimation[s]?.PlayGetAnimation(s);
        else coinAnimation[s]?.PlayGiftAnimation(s);
    }

    void ShowRowTotal(int r, long c)
    {
        var (label, caption) = r switch
        {
            0 => (backTotal, StringDataManager.GetString("INROOM", "BACK")),
            1 => (middleTotal, StringDataManager.GetString("INROOM", "MIDDLE")),
            _ => (frontTotal, StringDataManager.GetString("INROOM", "FRONT")),
        };
        ShowSigned(label, caption + " ", c);
        if (r == 2)
        {
            // The grand total appears with the front row, the last one: rows of 300, -100 and 50
            // give 250. First finds a match because the caller gets here only from a seat marked
            // me.
            long sum = 0;
            for (int i = 0; i < 3; i++) sum += cardRData.First(d => d.me).userCoins[i];
            ShowSigned(total, "", sum);
        }
    }

    /// <summary>
    /// Zero is shown in white without a sign, and the label is activated here because it may still
    /// be hidden.
    /// </summary>
    static void ShowSigned(Text? label, string caption, long c)
    {
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.RichText = true;
        (label.Value, label.Color) = c switch
        {
            > 0 => (caption + SetBoldString("+" + ConvertDisplayNumber(c)), Yellow),
            < 0 => (caption + SetBoldString("-" + ConvertDisplayNumber(c)), Red),
            _ => (caption + SetBoldString(ConvertDisplayNumber(0)), Color.White),
        };
    }
}
