using Vorna.Game.Account;
using System.Globalization;
using System.Text.Json;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// Gives a friend part of the coins in hand: the amount is picked on a slider of fixed steps, capped
/// at three tenths of the balance. The popup stays open until the server confirms. Main thread.
/// </summary>
public sealed partial class TransferCoinsPopup : Popup
{
    public const string PopupName = "TransferCoinsPopup";

    static readonly long[] Amounts = [500, 1000, 2000, 3000, 4000, 5000, 6000, 8000, 10000, 20000, 50000, 100000, 250000, 500000, 1000000];

    public List<long> predefinedValues = new();
    public long MinValue = 500;
    public long MaxValue = 1000;
    public int targetID;
    public Slider? AmountSlider;
    public Button? SendButton;
    public Text? TitleText, SendText, DescriptionText, BalanceText, MinText, MaxText, SelectedValue;

    /// <summary>Shown by name: no receiver, so the send button does nothing.</summary>
    public override void Show() => Show(0, "Template", 9999999);

    /// <summary>Prepares the amounts for the sender's balance and shows the popup. Main thread.</summary>
    public void Show(int PlayerID, string Nickname, long balance)
    {
        Set(TitleText, StringDataManager.GetString("POPUPS", "TRANSFERCOINS_TITLE"));
        Set(SendText, StringDataManager.GetString("POPUPS", "TRANSFERCOINS_SEND"));
        targetID = PlayerID;
        predefinedValues = Amounts.ToList();
        MaxValue = balance * 3 / 10;
        bool fits = false;
        for (int i = predefinedValues.Count - 1; i >= 0; i--)
        {
            if (predefinedValues[i] > MaxValue) continue;
            if (AmountSlider != null) AmountSlider.MaxValue = i;
            Set(MaxText, string.Format(CultureInfo.InvariantCulture, "{0}", VornaUtilities.ConvertDisplayNumber(predefinedValues[i])));
            fits = true;
            break;
        }
        // Below the smallest step nothing can be given, so the send button is switched off.
        if (SendButton != null) SendButton.Interactable = fits;
        if (AmountSlider != null) AmountSlider.Value = MathF.Round(AmountSlider.MaxValue * 0.5f, MidpointRounding.ToEven);
        Set(SelectedValue, VornaUtilities.ConvertDisplayNumber(GetAmount()));
        Set(DescriptionText, SocialText.Format("NOTIFICATION", "TRANSFER_COIN_CONFIRMATION", Nickname ?? ""));
        Set(BalanceText, SocialText.Format("NOTIFICATION", "YOUR_BALANCE", balance));
        Set(MinText, string.Format(CultureInfo.InvariantCulture, "{0}", VornaUtilities.ConvertDisplayNumber(MinValue)));
        base.Show();
        var m = ServerManager.Instance;
        m.OnCompleteSendGift -= HandleOnCompleteSendGift;
        m.OnCompleteSendGift += HandleOnCompleteSendGift;
    }

    public override void Hide()
    {
        if (ServerManager.HasInstance) ServerManager.Instance.OnCompleteSendGift -= HandleOnCompleteSendGift;
        base.Hide();
    }

    public void CloseButtonClick() => Hide();

    public void OnAmountSliderValueChange() => Set(SelectedValue, VornaUtilities.ConvertDisplayNumber(GetAmount()));

    public void PlusButton_Click()
    {
        if (AmountSlider != null) AmountSlider.Value = Math.Min(AmountSlider.Value + 1, AmountSlider.MaxValue);
    }

    public void MinusButton_Click()
    {
        if (AmountSlider != null) AmountSlider.Value = Math.Max(AmountSlider.Value - 1, AmountSlider.MinValue);
    }

    /// <summary>The amount at the slider's step, or 0 off the steps.</summary>
    public long GetAmount()
    {
        float v = AmountSlider?.Value ?? 0;
        if (v < 0 || v >= predefinedValues.Count) return 0;
        return predefinedValues[(int)MathF.Round(v, MidpointRounding.ToEven)];
    }

    public void SendButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (targetID <= 0 || SendButton is { Interactable: false }) return;
        SocialRequests.Current.SendGiftToFriend(targetID, GiftType.Coins, GetAmount());
    }

    /// <summary>The server took the gift: closes, says so and keeps the new coins in hand. Main thread.</summary>
    public void HandleOnCompleteSendGift(string json)
    {
        Hide();
        PopupManager.Instance.HidePopups(PlayerProfilePopup.PopupName);
        PopupManager.Instance.ShowFadeMessagePopup(StringDataManager.GetString("NOTIFICATION", "SENT_COINS_SUCCESS") ?? "", SocialText.NoticeColor, 2f);
        if (ReadInHandMoney(json) is long money) ServerManager.Instance.PlayerData.InHandMoney = money;
    }

    static long? ReadInHandMoney(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("InHandMoney", out var v) && v.TryGetInt64(out var n) ? n : null;
        }
        catch (JsonException) { return null; }
    }

    static void Set(Text? t, string? value)
    {
        if (t != null) t.Value = value ?? "";
    }
}
