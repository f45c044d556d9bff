/*
 * Lets the player edit the nickname, checks its length and sends it to the server. Show fills the
 * field, picks the free or paid button, asks for the fee if one is due and subscribes to the
 * server's events; Hide unsubscribes. OK_Click sends chNickName, the guarded copy kept by the two
 * edit handlers, rather than the field's text. The answer comes back through OnProfileNickEdit,
 * which updates the player data and an open profile screen, or through OnServerError, which shows
 * the reason in the popup.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>Changes the own nickname: the first change is free, later ones cost the fee the server names.</summary>
public sealed partial class NicknamePopup : Popup
{
    public const string PopupName = "NicknamePopup";
    /// <summary>
    /// Both limits are inclusive: 6 and 16 characters pass, 5 and 17 are refused.
    /// </summary>
    public const int MinLength = 6, MaxLength = 16;

    public InputField NicknameField = null!;
    public string chNickName = "";
    public bool nickInputEnd;
    public Text ErrorText = null!, DescriptionText = null!, ChangeNickPriceText = null!;
    public Text TitleText = null!, FieldLabel = null!, FreeButtonText = null!, PaidButtonText = null!;
    public GameObject FreeNicknameButton = null!, PaidNicknameButton = null!;
    public Image icon = null!;
    public Sprite? coinSprite, diamondSprite;
    public PriceType priceType;
    /// <summary>
    /// The fee from the latest reply, kept for display; the change request carries only the
    /// nickname.
    /// </summary>
    public long changePrice;

    public override void Show()
    {
        base.Show();
        TitleText.Value = AccountTexts.GetString("POPUPS", "NICKNAME_TITLE");
        FieldLabel.Value = AccountTexts.GetString("SCENES", "FRIEND_NICKNAME");
        FreeButtonText.Value = PaidButtonText.Value = AccountTexts.GetString("POPUPS", "RESTRICT_OK");
        ErrorText.Value = "";
        var manager = ServerManager.Instance;
        var data = manager.PlayerData;
        if (data != null)
        {
            NicknameField.SetTextWithoutNotify(data.Nickname ?? "");
            // Read back from the field, so that the copy and the visible text start out equal.
            chNickName = NicknameField.Text;
            nickInputEnd = false;
        }
        // Without player data this comparison is false, so the paid button is shown and the fee is
        // requested.
        bool free = data?.FreeNickname == FreeNickNameType.Free;
        FreeNicknameButton.SetActive(free);
        if (!free)
        {
            PaidNicknameButton.SetActive(true);
            manager.GetAmountFeeForChangeNickname(UpdateChangeNicknamePrice);
        }
        DescriptionText.Value = free ? AccountTexts.GetString("NOTIFICATION", "FREE_NICKNAME") : AccountTexts.GetString("NOTIFICATION", "PAID_NICKNAME");
        // Removing first keeps one subscription when Show runs twice without a Hide; otherwise a
        // single answer would be handled twice. Removing a handler that isn't there does nothing.
        manager.OnProfileNickEdit -= OnProfileNickEdit;
        manager.OnServerError -= OnServerError;
        manager.OnProfileNickEdit += OnProfileNickEdit;
        manager.OnServerError += OnServerError;
    }

    public override void Hide()
    {
        if (ServerManager.HasInstance)
        {
            ServerManager.Instance.OnProfileNickEdit -= OnProfileNickEdit;
            ServerManager.Instance.OnServerError -= OnServerError;
        }
        base.Hide();
    }

    /// <summary>The fee reply: "fee_type" ("dia" for diamonds, anything else coins) and "fee_amount".</summary>
    public void UpdateChangeNicknamePrice(JsonObject price)
    {
        // The kind is checked before the value is read, because reading a number as a string would
        // throw. A missing or non-text type counts as coins.
        priceType = price["fee_type"] is JsonValue t && t.GetValueKind() == JsonValueKind.String && t.GetValue<string>() == "dia"
            ? PriceType.Diamond : PriceType.Coin;
        changePrice = ReadAmount(price["fee_amount"]);
        icon.Sprite = priceType == PriceType.Diamond ? diamondSprite : coinSprite;
        icon.Enabled = true;
        ChangeNickPriceText.Value = changePrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Accepts the fee as a number or as text: 500 and "500" both give 500. A value such as 12.5 or
    /// "1,000" logs a warning and gives 0; a missing node, an object or an array gives 0 without
    /// one.
    /// </summary>
    static long ReadAmount(JsonNode? node)
    {
        if (node is not JsonValue v) return 0;
        if (v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n)) return n;
        if (v.GetValueKind() == JsonValueKind.String && long.TryParse(v.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return n;
        Debug.LogWarning("GetAmountFeeForChangeNickname: fee_amount is not a whole number");
        return 0;
    }

    /// <summary>The confirm button, free or paid.</summary>
    public void OK_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        int n = chNickName.Length;
        if (n > MaxLength) { ErrorText.Value = AccountTexts.GetString("NOTIFICATION", "NICKNAME_LONG"); return; }
        if (n < MinLength) { ErrorText.Value = AccountTexts.GetString("NOTIFICATION", "NICKNAME_SHORT"); return; }
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        ServerManager.Instance.ChangeNickname(chNickName);
    }

    /// <summary>
    /// Clearing "abcdef" in one step leaves chNickName at "abcdef", and the end of the edit puts it
    /// back. Deleting one by one reaches "a", whose length of 1 lets the empty text through.
    /// </summary>
    public void OnEditNickChange(string value) => GuardedText.Change(value, ref chNickName, ref nickInputEnd);
    public void OnEditNickEnd(string value) => GuardedText.End(NicknameField, chNickName, ref nickInputEnd);

    /// <summary>The close button.</summary>
    public void OnClose() => Hide();

    /// <summary>The server saved the nickname: the profile shows the answer's nickname and, after a fee, its balance.</summary>
    public void OnProfileNickEdit(string json)
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        var reply = JsonReply.Read<ChangeNicknameReply>(json, "ChangeNicknameReply");
        var data = ServerManager.Instance.PlayerData;
        // An unreadable answer, or one without a nickname, falls back to the copy that was edited
        // here.
        data.Nickname = reply?.Nickname ?? chNickName;
        // The balance changes only when the answer names one.
        if (reply?.InHandMoney is { } coins) data.InHandMoney = coins;
        var profile = ProfileScene.Instance;
        if (profile != null)
        {
            profile.Nickname.Value = data.Nickname;
            profile.ShowCoins(data.InHandMoney);
            // A paid change: the answer names no diamond balance, so the display asks for it.
            if (data.FreeNickname == FreeNickNameType.NotFree)
            {
                profile.DiamondAmount.diamondValue = AccountTexts.GetString("OTHER", "DIAMOND_LOADING");
                profile.DiamondAmount.UpdateValue();
            }
        }
        // Must come after the test above, which still needs the old value: set earlier, a free
        // change would be treated as a paid one.
        data.FreeNickname = FreeNickNameType.NotFree;
        Hide();
    }

    public void OnServerError(string JsonData)
    {
        var report = ErrorReport.Read(JsonData);
        if (report == null) return;
        // E001 takes entry 0 of the message whatever the language; other codes take the entry at
        // the active language's number.
        ErrorText.Value = AccountTexts.Entry(report.ErrorMessage, report.ErrorCode == "E001" ? 0 : (int)StringDataManager.ActiveLanguages);
    }
}

/// <summary>The currency of the nickname fee.</summary>
public enum PriceType { Diamond = 0, Coin = 1 }
