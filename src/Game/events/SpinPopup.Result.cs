using System.Collections;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

public sealed partial class SpinPopup
{
    public const float OutlineStopSeconds = 1, CoinBurstSeconds = 2;

    // Runs once the final stop begins: the outline settles, then the coins and the result panel.
    IEnumerator ShowResultRoutine()
    {
        var outline = Outline;
        outline.Play(IsFree ? "SpinOutlineStop" : "PremiumOutlineStop");
        yield return new WaitForSeconds(OutlineStopSeconds);
        outline.GameObject.SetActive(false);
        spinButton.GameObject.SetActive(true);
        spinButton.Interactable = true;
        stopButton.GameObject.SetActive(false);
        var result = spinResultdata;
        if (result == null) yield break;
        if (result.TotalReward != 0)
        {
            SoundManager.Instance.Play(SoundManager.Channel.SFX2, "zodi_bank_open");
            effect.PlayAnimation();
            resultPopupBG.SetActive(true);
            coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(result.TotalReward);
            coinEffect.BankEffectShow();
            yield return new WaitForSeconds(CoinBurstSeconds);
        }
        resultPopup.Show(result, IsFree);
    }

    /// <summary>The result panel was closed: the popup is ready for the next spin with fresh spin information.</summary>
    internal void OnResultClosed()
    {
        effect.StopAnimation();
        coinEffect.InitEffect();
        spinStarted = false;
        closeButton.GameObject.SetActive(true);
        stopButton.Interactable = true;
        resultPopupBG.SetActive(false);
        ServerManager.Instance.SendProtocol(new GetSpinInfo(OnGetSpinInfo));
    }
}
