/*
 * Fills the VIP lounge header from one server record through SetGradeInfo. Grade 0 shows a banner
 * and no grade text; any other grade hides the banner and sets the bar, medals and grade name.
 * Both paths end in the same info line, which FormatNext builds unless the top grade is reached.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge's header: the grade, its medal and the next one, and how far the next grade is.</summary>
public sealed class GradeInfo : Behaviour
{
    public Text gradeText = null!, infoText = null!;
    public Image curMedal = null!, nextMedal = null!, nonVipBanner = null!;
    public Slider progressBar = null!;
    public Sprite? nonVipCn, nonVipId;

    public void SetGradeInfo(GetVipLoungeData.User.Vip vip)
    {
        ArgumentNullException.ThrowIfNull(vip);
        var medals = SpriteResourceManager.Instance;
        if (vip.grade == 0)
        {
            // Languages other than these two keep the sprite the banner already has.
            var language = StringDataManager.ActiveLanguages;
            if (language == Languages.CN) nonVipBanner.Sprite = nonVipCn;
            else if (language == Languages.ID) nonVipBanner.Sprite = nonVipId;
            nonVipBanner.GameObject.SetActive(true);
            gradeText.Value = "";
        }
        else
        {
            nonVipBanner.GameObject.SetActive(false);
            // The cast keeps the fraction: 250 of 1000 points gives 0.25. A max of 0 gives an
            // empty bar instead of a division.
            progressBar.Value = vip.point == 0 || vip.max == 0 ? 0 : vip.point / (float)vip.max;
            curMedal.Sprite = medals.VipMedal(vip.grade);
            int index = SpriteResourceManager.VipMedalIndex(vip.grade);
            // Medal indexes from 7 up have no next medal, so the lookup of grade + 10 is made only
            // below that.
            nextMedal.GameObject.SetActive(index < 7);
            if (index < 7) nextMedal.Sprite = medals.VipMedal(vip.grade + 10);
            gradeText.Value = VipGradeNames.Of(vip.title) + " " + StringDataManager.GetString("VIP", "VIP_INFO_GRADE");
        }
        infoText.Value = vip.grade == 80
            ? StringDataManager.GetString("VIP", "HIGHEST VIP GRAD") ?? ""
            : FormatNext(StringDataManager.GetString("VIP", "VIP_INFO_NEXTGRADE"), VornaUtilities.ConvertDisplayNumberForComma(vip.max - vip.point), VipGradeNames.Of(vip.nextGradeTitle));
    }

    static string FormatNext(string? pattern, string missing, string? next)
    {
        if (pattern == null) return "";
        // The pattern takes the missing points as {0} and the next title as {1}; a malformed one
        // is logged and shown unformatted.
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, missing, next ?? ""); }
        catch (FormatException) { Debug.LogWarning("VIP text has a bad placeholder: " + pattern); return pattern; }
    }
}
