using System.Numerics;
using System.Text;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The panel inside the spin popup that shows what a spin paid, or the blank.</summary>
public sealed class SpinResultPopup : Behaviour
{
    public const float FreeOkButtonX = -182;

    public GameObject getCoinBG = null!, blankBG = null!;
    public Text contentText = null!, getCoinsText = null!, coinInfoText = null!, blankTileText = null!, blankContentText = null!;
    public Button okBtn = null!, watchVideoBtn = null!;
    public SpinPopup owner = null!;
    public GetSpinResultData? resultData;
    /// <summary>The last non-zero reward shown; what a watched video doubles.</summary>
    public long coinResult;

    static string S(string key) => StringDataManager.GetString("POPUPS", key) ?? "";

    /// <summary>A bonus as a whole percentage of the base reward, in single precision; 0 for a base of 0.</summary>
    public static int Percent(long bonus, long baseReward) => baseReward == 0 ? 0 : (int)((float)bonus * 100 / baseReward);

    public void Show(GetSpinResultData result, bool isFree)
    {
        ArgumentNullException.ThrowIfNull(result);
        resultData = result;
        GameObject.SetActive(true);
        if (result.TotalReward != 0)
        {
            contentText.Value = S("SPIN_RESULT_CONTENT");
            getCoinBG.SetActive(true);
            blankBG.SetActive(false);
            getCoinsText.Value = VornaUtilities.ConvertDisplayNumberForComma(result.TotalReward);
            coinResult = result.TotalReward;
            var info = new StringBuilder();
            // "Spin reward: 3,000 x2 (Free)", then one line per bonus: "Streak bonus: 500 (50%)".
            info.Append(S("SPIN_RESULT_SPINREWARD")).Append(": ").Append(VornaUtilities.ConvertDisplayNumberForComma(result.BaseReward));
            if (result.Multiplier != 0) info.Append(" x").Append(result.Multiplier);
            info.Append(" (").Append(S(isFree ? "SPIN_RESULT_FREE" : "SPIN_RESULT_PREMIUM")).Append(')');
            void Bonus(string label, long value)
            {
                if (value != 0) info.Append('\n').Append(label).Append(": ").Append(VornaUtilities.ConvertDisplayNumberForComma(value)).Append(" (").Append(Percent(value, result.BaseReward)).Append("%)");
            }
            Bonus(S("SPIN_RESULT_STREAKBONUS"), result.StreakBonus);
            Bonus(S("SPIN_RESULT_VIPBONUS"), result.VipBonus);
            Bonus(S("SPIN_RESULT_LEAGUEBONUS"), result.LeagueBonus);
            coinInfoText.Value = info.ToString();
            SoundManager.Instance.Play(SoundManager.Channel.SFX, "Cheers", 0.3f);
        }
        else
        {
            blankTileText.Value = S("SPIN_RESULT_BLANK_TITLE");
            blankContentText.Value = S("SPIN_RESULT_BLANK_CONTENT");
            getCoinBG.SetActive(false);
            blankBG.SetActive(true);
            SoundManager.Instance.Play(SoundManager.Channel.SFX, "sorry_popup");
        }
        var pos = okBtn.Rect.AnchoredPosition;
        okBtn.Rect.AnchoredPosition = new Vector2(isFree ? FreeOkButtonX : 0, pos.Y);
        watchVideoBtn.GameObject.SetActive(isFree);
    }

    public void OnGetCoinOKButtonClick() => Close();

    public void OnBlankOKButtonClick() => Close();

    /// <summary>Closes, asks the extra coins for the reward just won and opens the rewarded video for them.</summary>
    public void watchVideo()
    {
        Close();
        ServerManager.Instance.GetDailySpinExtraCoin(coinResult);
        PopupManager.Instance.ShowVideoPopup(coinResult);
    }

    public void Close()
    {
        SoundManager.Instance.PlayButtonSound();
        owner.OnResultClosed();
        GameObject.SetActive(false);
    }
}
