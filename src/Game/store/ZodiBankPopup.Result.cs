/*
 * Handles what follows a bank purchase or a reset. A successful purchase merges the server's reply
 * into aBankData and the player's coins, then shows a notice whose closing runs UpdateZodi, which
 * redraws and hides the popup. A failed one shows the message and hides at once. A reset goes
 * through a yes/no question, and its reply leads to a fresh status request instead of changing
 * aBankData here.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vorna.Engine.Rendering;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

// The purchase result, the reset and the small buttons of the bank.
public sealed partial class ZodiBankPopup
{
    /// <summary>The purchase report's reply: the bank's new state and the coins it paid out.</summary>
    public void InAppSuccess(string json)
    {
        Unsubscribe();
        amEffect.BankEffectShow();
        // An unreadable reply becomes an empty object, so each field below keeps its old value and
        // the gain is 0.
        var reply = JsonReply.ReadObject(json, "Zodi purchase") ?? new JsonObject();
        var data = aBankData ??= new GetZodiBankStatusData();
        data.ZodiGrade = Int(reply, "ZodiGrade", data.ZodiGrade);
        data.Minimum = Long(reply, "Minimum", data.Minimum);
        data.Maximum = Long(reply, "Maximum", data.Maximum);
        data.Price = reply["Price"] is JsonValue p && p.TryGetValue(out double price) ? price : data.Price;
        data.StoreCode = Str(reply, "StoreCode", data.StoreCode);
        data.ZodiBalance = Long(reply, "ZodiBalance", data.ZodiBalance);
        data.EventStatus = Int(reply, "EventStatus", data.EventStatus);
        data.EventBonusMultiplier = Int(reply, "EventBonusMultiplier", data.EventBonusMultiplier);
        data.PriceCurrency = Str(reply, "PriceCurrency", data.PriceCurrency);
        var player = ServerManager.Instance.PlayerData;
        // The reply carries the player's new total, so it replaces the old amount; GainCoin is
        // used just for the notice, where 1500000 reads "1,500,000".
        player.InHandMoney = Long(reply, "InHandMoney", player.InHandMoney);

        var gain = Long(reply, "GainCoin", 0);
        var notice = PopupManager.Instance.ShowNotificationPopup(Format("ZERERIZI_RESULT_CONTENT", gain.ToString("N0", CultureInfo.InvariantCulture)));
        if (notice == null) return;
        notice.olnyMssBox = true;
        notice.Background.Color = Color.Clear;
        // The redraw waits for the notice to close, so the bank keeps its old look while the
        // result is read.
        notice.onFinished += UpdateZodi;
    }

    /// <summary>
    /// These three readers return the fallback when the key is missing or the value has another
    /// type. For Int, both the text "5" and the number 12.5 give the fallback.
    /// </summary>
    static long Long(JsonObject o, string key, long fallback) => o[key] is JsonValue v && v.TryGetValue(out long n) ? n : fallback;
    static int Int(JsonObject o, string key, int fallback) => o[key] is JsonValue v && v.TryGetValue(out int n) ? n : fallback;
    static string Str(JsonObject o, string key, string fallback) => o[key] is JsonValue v && v.TryGetValue(out string? s) ? s : fallback;

    /// <summary>When the result notice closes: the bank shows its new state and closes.</summary>
    public void UpdateZodi()
    {
        // The effect is reset and the new texts are applied before Hide, and the buy button is
        // switched on again.
        amEffect.InitEffect();
        if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
        if (aBankData != null)
        {
            ApplyLevelAndTexts();
            ApplyEvent();
        }
        BuyButton.SetActive(true);
        Hide();
    }

    public void InAppFail(string message)
    {
        Unsubscribe();
        PopupManager.Instance.ShowNotificationStorePopup(message);
        Hide();
    }

    /// <summary>
    /// Swaps the reset info for the question; OnResetNoClick swaps them back.
    /// </summary>
    public void OnResetNow()
    {
        SoundManager.Instance.PlayButtonSound();
        resetInfo.SetActive(false);
        noticePopup.SetActive(true);
    }

    public void OnResetYesClick()
    {
        SoundManager.Instance.PlayButtonSound();
        // The bank is not changed here: OnResetZodiBank runs as the request's callback.
        ServerManager.Instance.SendProtocol(new ResetZodiBank(OnResetZodiBank));
        noticePopup.SetActive(false);
    }

    public void OnResetNoClick()
    {
        SoundManager.Instance.PlayButtonSound();
        resetInfo.SetActive(true);
        noticePopup.SetActive(false);
    }

    /// <summary>
    /// The reply's data is not read. The figure and event badge are hidden and the loading sign is
    /// shown while the new status is requested, which OnGetZodiBankStatus receives.
    /// </summary>
    public void OnResetZodiBank(ResetZodiBankData data)
    {
        amForm.GameObject.SetActive(false);
        eventObj.SetActive(false);
        amEffect.InitEffect();
        PopupManager.Instance.ShowFadeMessagePopup("RESET SUCCESS", Color.White, 2f);
        ServerManager.Instance.SendProtocol(new GetZodiBankStatus(OnGetZodiBankStatus));
        // The special event data is asked for again only when the popup stands over the main menu.
        if (SceneManager.CurrentScene is MainMenuScene) SpecialEventController.Instance.GetSpecialEventData();
        loadingCycle.SetActive(true);
    }

    public void ZodiClick()
    {
        SoundManager.Instance.PlayButtonSound();
        _toolTip.SetActive(true);
        _toolTipText.Value = Format("ZERERIZI_TOOLTIP", "Zodi Bank balance will increased each time you lost coins in normal game.");
    }

    public void closeClick() => Hide();
}
