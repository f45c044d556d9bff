/*
 * Writes the first tab of the VIP lounge from a lounge reply: four benefit rows with a name, an
 * explanation, a value and a medal. Show sets the fixed texts, then fills the values in one of two
 * ways: with the figures of the player's grade, or with plain wording when there is no grade.
 * VIPLounge calls Show when this tab is chosen and Hide when another one is.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge's first tab: what the player's own grade gives on purchases, free coins, experience and returning.</summary>
public sealed class VIPBonus : Behaviour
{
    public Text mainInfoText = null!, subInfoText = null!;
    public Text purchaseBonusName = null!, purchaseBonusValue = null!, purchaseBonusInfoText = null!;
    public Text freeCoinsBonusName = null!, freeCoinsBonusValue = null!, freeCoinsBonusInfoText = null!;
    public Text expBonusName = null!, expBonusValue = null!, expBonusInfoText = null!;
    public Text welcombackBonusName = null!, welcombackBonusValue = null!, welcombackBonusInfoText = null!;
    public Image purchasemedal = null!, freeCoinsmedal = null!, expmedal = null!, welcombackmedal = null!;

    public void Show(GetVipLoungeData data)
    {
        GameObject.SetActive(true);
        mainInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_INFO") ?? "";
        subInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_SUBINFO") ?? "";
        purchaseBonusName.Value = StringDataManager.GetString("VIP", "VIP_BONUS_PURCHASE_NAME") ?? "";
        purchaseBonusInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_PURCHASE_INFO") ?? "";
        freeCoinsBonusName.Value = StringDataManager.GetString("VIP", "VIP_BONUS_FREECOIN_NAME") ?? "";
        freeCoinsBonusInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_FREECOIN_INFO") ?? "";
        expBonusName.Value = StringDataManager.GetString("VIP", "VIP_BONUS_EXP_NAME") ?? "";
        expBonusInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_EXP_INFO") ?? "";
        welcombackBonusName.Value = StringDataManager.GetString("VIP", "VIP_BONUS_WELCOMBACK_NAME") ?? "";
        welcombackBonusInfoText.Value = StringDataManager.GetString("VIP", "VIP_BONUS_WELCOMBACK_INFO") ?? "";
        var moreCoin = StringDataManager.GetString("VIP", "VIP_BONUS_MORECOIN");
        var moreExp = StringDataManager.GetString("VIP", "VIP_BONUS_MOREEXP");
        var coinBonus = StringDataManager.GetString("VIP", "VIP_BONUS_COINBONUS");
        var coin = StringDataManager.GetString("OTHER", "COIN");
        var medals = new[] { purchasemedal, freeCoinsmedal, expmedal, welcombackmedal };
        // A reply without a user or VIP part counts as grade 0, the same as a player with no
        // grade.
        int grade = data.user?.vip?.grade ?? 0;
        if (grade != 0)
        {
            // The entry is matched by its grade number, not by its position, so the order of
            // vipGradeInfo does not matter here.
            var entry = data.vipGradeInfo.FirstOrDefault(g => g.grade == grade);
            if (entry != null)
            {
                // A buyCoinAddBonus of 20 gives "+20% " followed by the localized wording; the
                // welcome-back bonus below is an amount of coins, not a percentage.
                purchaseBonusValue.Value = "+" + entry.buyCoinAddBonus + "% " + moreCoin;
                freeCoinsBonusValue.Value = "+" + entry.freeCoinAddBonus + "% " + moreCoin;
                expBonusValue.Value = "+" + entry.expBonus + "% " + moreExp;
                welcombackBonusValue.Value = VornaUtilities.ConvertDisplayNumber(entry.wellcomeBackBonus) + " " + coin;
            }
            var medal = SpriteResourceManager.Instance.VipMedal(grade);
            // The medals may have been hidden by an earlier Show without a grade, so they are
            // switched on again along with the new sprite.
            foreach (var m in medals) { m.Sprite = medal; m.GameObject.SetActive(true); }
        }
        else
        {
            // Without a grade the values name the kind of bonus and carry no number, and the
            // hidden medals leave the benefit pictures built at the same spot.
            purchaseBonusValue.Value = moreCoin ?? "";
            freeCoinsBonusValue.Value = moreCoin ?? "";
            expBonusValue.Value = moreExp ?? "";
            welcombackBonusValue.Value = coinBonus ?? "";
            foreach (var m in medals) m.GameObject.SetActive(false);
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
