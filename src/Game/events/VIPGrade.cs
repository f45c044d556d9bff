/*
 * Fills the second tab's table from a lounge reply, one row per grade, and marks the player's own
 * row with a colour and a progress bar. The row lists are parallel and filled together by
 * BuildGrade, so one index reaches the same row in each. Grade names belong to fixed rows while
 * the figures follow vipGradeInfo, so the reply has to list the grades from bronze up to black
 * diamond.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge's second tab: the benefits of every grade, the player's row marked with its progress.</summary>
public sealed class VIPGrade : Behaviour
{
    public Text VipBenefit = null!, ExpBonus = null!, VipRoom = null!, Purchase = null!, FreeCoin = null!, Welcomback = null!, Payback = null!, VipCS = null!, subInfoText = null!;
    public Text bronze = null!, silver = null!, gold = null!, platinum = null!, titanimum = null!, ruby = null!, diamond = null!, blackDiamond = null!;
    public List<Image> backImageList = new();
    public List<Slider> sliderList = new();
    /// <summary>
    /// Show leaves csTextList alone; its texts are written once by BuildGrade.
    /// </summary>
    public List<Text> expTextList = new(), roomTextList = new(), purchaseTextList = new(), freeTextList = new(), welcomeTextList = new(), paybackTextList = new(), csTextList = new();
    /// <summary>
    /// BuildGrade also reads normalColor1, as the starting colour of the rows.
    /// </summary>
    public Color normalColor1 = GameTheme.Shade(0.25f), normalColor2 = GameTheme.Shade(0.4f), activeColor = GameTheme.GoldDark.WithAlpha(0.9f);

    public void Show(GetVipLoungeData data)
    {
        GameObject.SetActive(true);
        VipBenefit.Value = StringDataManager.GetString("VIP", "VIP_GRADE_BENEFIT") ?? "";
        ExpBonus.Value = StringDataManager.GetString("VIP", "VIP_GRADE_EXP") ?? "";
        VipRoom.Value = StringDataManager.GetString("VIP", "VIP_GRADE_ROOM") ?? "";
        Purchase.Value = StringDataManager.GetString("VIP", "VIP_GRADE_PURCHASE") ?? "";
        FreeCoin.Value = StringDataManager.GetString("VIP", "VIP_GRADE_FREECOIN") ?? "";
        Welcomback.Value = StringDataManager.GetString("VIP", "VIP_GRADE_WELCOMEBACK") ?? "";
        Payback.Value = StringDataManager.GetString("VIP", "VIP_GRADE_PAYBACK") ?? "";
        subInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_SUBINFO") ?? "";
        bronze.Value = StringDataManager.GetString("VIP", "VIP_GRADE_BRONZE") ?? "";
        silver.Value = StringDataManager.GetString("VIP", "VIP_GRADE_SILVER") ?? "";
        gold.Value = StringDataManager.GetString("VIP", "VIP_GRADE_GOLD") ?? "";
        platinum.Value = StringDataManager.GetString("VIP", "VIP_GRADE_PLATINUM") ?? "";
        titanimum.Value = StringDataManager.GetString("VIP", "VIP_GRADE_TITANIUM") ?? "";
        ruby.Value = StringDataManager.GetString("VIP", "VIP_GRADE_RUBY") ?? "";
        diamond.Value = StringDataManager.GetString("VIP", "VIP_GRADE_DIAMOND") ?? "";
        blackDiamond.Value = StringDataManager.GetString("VIP", "VIP_GRADE_BLACKDIAMOND") ?? "";
        var vip = data.user?.vip;
        int grade = vip?.grade ?? 0;
        // The loop ends at the shorter of the reply and the built rows: a longer reply is cut off,
        // and with a shorter one the remaining rows keep what they had.
        for (int i = 0; i < data.vipGradeInfo.Length && i < backImageList.Count; i++)
        {
            var g = data.vipGradeInfo[i];
            // Requiring a grade above 0 keeps a player without one from matching an entry numbered
            // 0. It also means vip is not null wherever mine is true.
            bool mine = grade > 0 && grade == g.grade;
            backImageList[i].Color = mine ? activeColor : i % 2 == 0 ? normalColor1 : normalColor2;
            sliderList[i].GameObject.SetActive(mine);
            // The cast makes this a fractional division, so 300 points of 1200 give 0.25 on the
            // bar's 0 to 1 range. A max of 0 gives an empty bar instead of a division by zero.
            if (mine) sliderList[i].Value = vip!.max == 0 ? 0 : vip.point / (float)vip.max;
            expTextList[i].Value = g.expBonus + "%";
            roomTextList[i].Value = g.privateRoom != 0 ? "Y" : "N";
            purchaseTextList[i].Value = g.buyCoinAddBonus + "%";
            freeTextList[i].Value = g.freeCoinAddBonus + "%";
            welcomeTextList[i].Value = VornaUtilities.ConvertDisplayNumber(g.wellcomeBackBonus) + "\nMAX";
            paybackTextList[i].Value = VornaUtilities.ConvertDisplayNumber(g.maxVipPayBack) + "\nMAX";
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
