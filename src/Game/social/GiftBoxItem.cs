/*
 * Fills one gift row and carries the player's actions on it through to the accepted gift.
 * Initialize picks the icon, amount and message from the gift's type, then from its sender or, for
 * a system gift, from the kind in its extra message. Receiving goes through Accept into the box's
 * shared queue, and the reply updates the coins, the box and the row in that order. Sharing runs
 * from the Facebook dialog to the server's bonus reply and ends in the same Accept. The loading
 * circle marks a row that is busy with either.
 */
using System.Globalization;
using System.Text.Json;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// One gift of the gift box: what it is and who sent it, the receive button and, for an achievement
/// reward, the share button that earns a bonus before accepting. Main thread.
/// </summary>
public sealed partial class GiftBoxItem : Behaviour
{
    public const string HotTimeMessage = "Hot Time Event Reward";

    /// <summary>
    /// BuildTemplate fills these from the row's widgets. They are nullable, so the code below
    /// checks each one before use.
    /// </summary>
    public Image? Photo, HotTimeBoxIcon, MaskImg;
    public Text? Date, Message, Money, Diamond, Property, ReceiveText, ShareText;
    public GameObject? MysteriousBox, LoadingCircle, ShareButton, gmImage;
    public GiftBoxData.DataObj? data;
    /// <summary>
    /// Set by Initialize only for the gifts that need them, otherwise 0. The achievement goes into
    /// the share link and the share request; GiftBoxPopup.Accepted reads the two reward IDs to fill
    /// the chest.
    /// </summary>
    public long achievementID, rewardBoxID, rewardItemID;
    /// <summary>The box that lists this row; its acceptances answer the row that asked.</summary>
    public GiftBoxPopup? box;

    /// <summary>
    /// Expects a freshly built row: it changes only the parts that matter for the gift's type and
    /// relies on the template's starting visibility for the rest.
    /// </summary>
    public void Initialize(GiftBoxData.DataObj gift)
    {
        data = gift;
        Set(ReceiveText, StringDataManager.GetString("OTHER", "RECEIVE"));
        Set(ShareText, StringDataManager.GetString("OTHER", "SHARE"));
        Set(Date, gift.SendTime);
        Debug.Log("Gift type " + gift.GiftType);
        // The reply may hold an explicit null here, which replaces the field's default object.
        var extra = gift.ExtraMessage ?? new();
        // A mysterious box is complete after this block: it skips the sender and system steps
        // below, so its rewardBoxID stays 0 and only the item is set.
        if (gift.GiftType == GiftType.MysteriousBox)
        {
            Show(Property?.GameObject, true);
            Set(Property, StringDataManager.GetString("POPUPS", "MYSTERIOUS"));
            Show(MysteriousBox, true);
            Set(Message, gift.Nickname);
            Show(Money?.GameObject, false);
            Show(HotTimeBoxIcon?.GameObject, false);
            if (Photo != null) Photo.Sprite = null;
            Show(MaskImg?.GameObject, false);
            Show(gmImage, false);
            rewardItemID = gift.Value;
            return;
        }
        Show(MaskImg?.GameObject, true);
        Show(MysteriousBox, false);
        Show(gmImage, false);
        // Chooses the amount widget and a first message. A system gift may overwrite the message
        // further down; a type without a case keeps the template's look.
        switch (gift.GiftType)
        {
            case GiftType.HotTimeReward:
                Show(HotTimeBoxIcon?.GameObject, true);
                Set(Message, extra.Message);
                Show(Money?.GameObject, false); Show(Diamond?.GameObject, false); Show(Property?.GameObject, false); Show(Photo?.GameObject, false);
                break;
            case GiftType.Diamond:
                Show(Diamond?.GameObject, true);
                Set(Diamond, gift.Value.ToString(CultureInfo.InvariantCulture));
                Set(Message, gift.Nickname + " " + (StringDataManager.GetString("NOTIFICATION", "SENT") ?? ""));
                Show(Money?.GameObject, false); Show(Property?.GameObject, false);
                break;
            case GiftType.Coins:
                Show(Money?.GameObject, true);
                Set(Money, VornaUtilities.ConvertDisplayNumberForComma(gift.Value));
                Set(Message, extra.Message);
                Show(Diamond?.GameObject, false); Show(Property?.GameObject, false);
                break;
        }
        // A player's gift shows the default picture for the gender at once, and the download
        // replaces it only if it brings a picture.
        if (gift.SenderID != 0)
        {
            var fallback = SocialPictures.Default(gift.Gender);
            if (Photo != null) Photo.Sprite = fallback;
            StartRoutine(SocialPictures.Download(World, SocialPictures.Address(gift.SenderID), picture =>
            {
                if (picture != null && Photo != null) Photo.Sprite = picture;
            }));
            return;
        }
        rewardItemID = gift.Value;
        Debug.Log("System gift kind " + extra.Type);
        // Here the kind of system gift decides, and its text wins over the one set by the gift
        // type above.
        switch (extra.Type)
        {
            case 0:
                achievementID = extra.ID;
                // Picture names count from 1 with two digits, while the name key uses the ID as it
                // is: ID 0 loads "Arch01" and reads "NAME_0", ID 9 loads "Arch10" and reads
                // "NAME_9".
                if (Photo != null) Photo.Sprite = World.Resources.Load<Sprite>("Images/Achievements/Arch" + (extra.ID + 1).ToString("00", CultureInfo.InvariantCulture));
                Set(Message, SocialText.Format("POPUPS", "GIFTBOX_ACHIEVE_REWARD", StringDataManager.GetString("ACHIEVEMENT", "NAME_" + extra.ID.ToString(CultureInfo.InvariantCulture)) ?? ""));
                break;
            case 2:
                Notice(StringDataManager.GetString("POPUPS", "GIFT_BOX_VIP_LOGIN"));
                break;
            case 3:
                Notice(SocialText.Format("POPUPS", "GIFT_BOX_TOUNAMENT", extra.ID));
                break;
            case 7: case 70: case 71: case 72:
                rewardBoxID = extra.ID;
                Show(Photo?.GameObject, false); Show(Money?.GameObject, false); Show(Property?.GameObject, false);
                Show(HotTimeBoxIcon?.GameObject, true);
                // Type 7 keeps the template's icon; 70, 71 and 72 each ask for their own and keep
                // the current one if there is none.
                if (extra.Type != 7 && HotTimeBoxIcon != null) HotTimeBoxIcon.Sprite = SpriteResourceManager.Instance.HotTimeBox(extra.Type) ?? HotTimeBoxIcon.Sprite;
                // Replaces the server's text set in the first switch; other gift types keep
                // theirs.
                if (gift.GiftType == GiftType.HotTimeReward) Set(Message, HotTimeMessage);
                break;
            default:
                Notice(extra.Message);
                break;
        }
    }

    /// <summary>
    /// Gives a system gift the GM icon in place of the round backing, with the given text as its
    /// message.
    /// </summary>
    void Notice(string? text)
    {
        Show(MaskImg?.GameObject, false);
        Show(gmImage, true);
        Set(Message, text);
    }

    /// <summary>The receive button: accepts this gift alone. Main thread.</summary>
    public void Receive_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Accept();
    }

    /// <summary>
    /// Shared by the receive button and a successful share. The circle goes on before the request
    /// is queued, so that whichever callback answers finds it on and clears it. The queue may hold
    /// the request back until earlier ones are answered.
    /// </summary>
    void Accept()
    {
        // A row waiting for its answer is not asked twice.
        if (data == null || LoadingCircle is { ActiveSelf: true }) return;
        var owner = box ?? throw new InvalidOperationException("GiftBoxItem.box is set by GiftBoxPopup.HandleGift when it builds the row");
        LoadingCircle?.SetActive(true);
        owner.Acceptance.Accept([data.GiftID], HandleAcceptGift, HandleAcceptFailed);
    }

    /// <summary>The acceptance failed (the player has the notice): the row stops waiting and may be tried again.</summary>
    void HandleAcceptFailed() => LoadingCircle?.SetActive(false);

    /// <summary>
    /// The coins must be taken first, because ListUpdate reports PlayerData.InHandMoney. Malformed
    /// JSON leaves the old amount, and the row is still treated as accepted.
    /// </summary>
    public void HandleAcceptGift(string json)
    {
        LoadingCircle?.SetActive(false);
        GiftBoxPopup.TakeInHandMoney(json);
        ListUpdate();
    }

    /// <summary>After this gift was accepted: the top bar, the box's list and chest, then the row hides. Main thread.</summary>
    public void ListUpdate()
    {
        GiftBoxPopup.OnGiftDecreased?.Invoke(1, ServerManager.Instance.PlayerData.InHandMoney);
        (box ?? throw new InvalidOperationException("GiftBoxItem.box is set by GiftBoxPopup.HandleGift when it builds the row")).Accepted(this);
        // Only hidden: the object stays in the grid until the box's ClearRows destroys it.
        GameObject.SetActive(false);
    }

    /// <summary>The share button: shares on Facebook when signed in, else asks for the sign-in first. Main thread.</summary>
    public void OnShareButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (FacebookManager.instance.IsAuth)
        {
            SendFeed();
            return;
        }
        PopupManager.Instance.ShowNeedFacebookSignInPopup(NeedFacebookSignInPopup.CallType.GiftBoxPopup);
        PopupManager.Instance.HidePopups(GiftBoxPopup.PopupName);
    }

    /// <summary>The share link of this achievement, each value URL-encoded.</summary>
    internal string ShareLink(int rand)
    {
        // Escaping keeps a value from breaking the query apart: a nickname "A&B" is sent as
        // "A%26B".
        string E(string v) => Uri.EscapeDataString(v);
        var m = ServerManager.Instance;
        return "https://" + m.webBaseUrl + "/zuvan_fbshare.php"
            + "?achid=" + E(achievementID.ToString(CultureInfo.InvariantCulture))
            + "&nickName=" + E(m.PlayerData.Nickname ?? "")
            + "&reward=" + E(Money?.Value ?? "")
            + "&lang=" + E(((int)StringDataManager.ActiveLanguages).ToString(CultureInfo.InvariantCulture))
            + "&rand=" + E(rand.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The circle stays on while the dialog is open, which also makes Accept ignore the receive
    /// button. The random number runs from 0 to 998, as the upper bound is excluded.
    /// </summary>
    public void SendFeed()
    {
        LoadingCircle?.SetActive(true);
        SocialFacebook.Dialogs.ShareLink(ShareLink(Random.Shared.Next(0, 999)), OnFeedResult);
    }

    public void OnFeedResult(FacebookDialogResult? result)
    {
        // Must be cleared on every outcome: while it is on, Accept returns early, and so would the
        // call in OnShareSuccess.
        LoadingCircle?.SetActive(false);
        if (result == null) return;
        if (!string.IsNullOrEmpty(result.Error))
        {
            PopupManager.Instance.ShowNotificationPopup("Feed Write Fail!");
            return;
        }
        // A closed dialog, an error and a cancel all end before this request, so only a completed
        // share asks for the bonus and the gift remains to be received.
        if (SocialFacebook.IsCancelled(result.RawResult)) return;
        SocialRequests.Current.SendShare(achievementID, OnShareSuccess);
    }

    /// <summary>
    /// The bonus is needed only for the message. If the JSON is malformed or has no "BonusCoin" it
    /// counts as 0, and the gift is accepted all the same.
    /// </summary>
    public void OnShareSuccess(string json)
    {
        long bonus = 0;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("BonusCoin", out var v)) v.TryGetInt64(out bonus);
        }
        catch (JsonException) { Debug.LogWarning("Unreadable share bonus reply"); }
        Accept();
        PopupManager.Instance.ShowFadeMessagePopup(SocialText.Format("NOTIFICATION", "FBSHARE_SUCCESS_MESSAGE", VornaUtilities.ConvertDisplayNumber(bonus)), GameTheme.Notice, 2f);
    }

    /// <summary>
    /// A missing string clears the label, so no text from the template or an earlier step is left
    /// standing.
    /// </summary>
    static void Set(Text? t, string? value)
    {
        if (t != null) t.Value = value ?? "";
    }

    static void Show(GameObject? o, bool on) => o?.SetActive(on);
}
