using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The level-up reward, with its VIP bonus and total; shown only by the start-up popup queue.</summary>
public sealed partial class LevelUpPopup : Popup
{
    public const string PopupName = "LevelUpPopup";

    public Text rewardText = null!, bonusText = null!, totalText = null!, levelText = null!;
    public Text titleText = null!, subTitleText = null!, buttonText = null!, notiText = null!;

    /// <summary>Opens the popup for <paramref name="info"/>.</summary>
    public void SetData(SpecialEventData.PopupData.LevelUPInfo.Info info)
    {
        ArgumentNullException.ThrowIfNull(info);
        GameObject.SetActive(true);
        long v = info.reward?.value ?? 0, b = info.reward?.vipBonus ?? 0;
        rewardText.Value = "Level up Reward: " + VornaUtilities.ConvertDisplayNumberForComma(v);
        bonusText.Value = string.Format("VIP Bonus: {0}({1}%)", VornaUtilities.ConvertDisplayNumberForComma(b), Percent(b, v));
        totalText.Value = "Total: " + VornaUtilities.ConvertDisplayNumberForComma(v + b);
        levelText.Value = info.level.ToString();
        titleText.Value = StringDataManager.GetString("LEAGUE", "CONGRATULATIONS") ?? "";
        subTitleText.Value = "You've leveled up to " + info.level;
        buttonText.Value = StringDataManager.GetString("INROOM", "CONTINUE") ?? "";
        notiText.Value = StringDataManager.GetString("POPUPS", "GIFT DELIVERED") ?? "";
    }

    /// <summary>The bonus as a whole percentage of the reward, computed in single precision; 0 for a reward of 0.</summary>
    public static int Percent(long bonus, long reward) => reward == 0 ? 0 : (int)((float)bonus * 100 / reward);

    public void OKClick()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void Close() => Hide();
}
