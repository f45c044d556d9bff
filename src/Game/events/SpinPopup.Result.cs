using System.Collections;
using Vorna.Engine.Routines;
using Vorna.Engine.Timing;
using Vorna.Engine.Tweening;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

public sealed partial class SpinPopup
{
    public const float OutlineStopSeconds = 1, CoinBurstSeconds = 2, CountUpSeconds = 1.5f;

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
            coinEffect.BankEffectShow();
            // The won coins count up from 0 while the coins burst, easing into the exact amount.
            for (float elapsed = 0; elapsed < CoinBurstSeconds; elapsed += Time.DeltaTime)
            {
                float t = Math.Min(1, elapsed / CountUpSeconds);
                coinText.Value = VornaUtilities.ConvertDisplayNumberForComma((long)(result.TotalReward * (double)Easing.Evaluate(Ease.OutQuad, t)));
                yield return null;
            }
            coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(result.TotalReward);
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
