/*
 * Shows one inbox message and runs the actions on it. Each request takes the same path: Listen
 * subscribes a handler to the matching ServerManager event, SocialRequests.Current sends the
 * command, and the handler unsubscribes itself when the JSON answer arrives. The parsed message is
 * kept in data, which the block, unblock, delete and coupon actions read; while it is null they do
 * nothing. Hide drops whatever subscriptions are still open, so a late answer does not reach a
 * closed popup.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// One message with its sender's card; reply, delete, and block or unblock the sender. A system
/// message shows the system card and cannot be answered; a coupon message opens its page when tapped.
/// Main thread.
/// </summary>
public sealed partial class InboxPopup : Popup
{
    public const string PopupName = ScreenNames.InboxPopup;

    /// <summary>
    /// Set only by an answer that parses. For a coupon, CTCouponURL then holds the joined address,
    /// not the value the server sent.
    /// </summary>
    public InboxData? data;
    public Text? NicknameText, LevelText, CoinText, ProfileMessage, Message, TitleText, BlockText, UnblockText, ReplyText;
    public Image? Photo, PlayerLevelImage, frame;
    public GameObject? LoadingCircle, GMProfile, NormalProfile, BlockButton, UnblockButton, DeleteButton, ReplyButton;

    /// <summary>Opens the message with that id (right after the popup is shown by name). Main thread.</summary>
    public void Show(int inboxID)
    {
        base.Show();
        Caption(TitleText, "INBOX_TITLE");
        Caption(BlockText, "INBOX_BLOCK");
        Caption(UnblockText, "INBOX_UNBLOCK");
        Caption(ReplyText, "INBOX_REPLY");
        // Starts from the player card whatever the last message showed; HandleReadMessage decides
        // again once the sender is known.
        NormalProfile?.SetActive(true);
        GMProfile?.SetActive(false);
        LoadingCircle?.SetActive(true);
        // Subscribed before the request goes out, so that even an immediate answer finds its
        // handler.
        Listen(m => m.OnReadMessage += HandleReadMessage, m => m.OnReadMessage -= HandleReadMessage);
        SocialRequests.Current.ReadMessage(inboxID);
    }

    void HandleReadMessage(string json)
    {
        // Comes before parsing, so the subscription ends even when the answer turns out to be
        // unreadable.
        ServerManager.Instance.OnReadMessage -= HandleReadMessage;
        var d = FriendsWindow.Parse<InboxData>(json);
        if (d == null) return;
        data = d;
        if (d.IsCTCoupon)
        {
            // The server sends the page address and the coupon code apart: "page?c=" with the
            // message "AB12" becomes "page?c=AB12". Each answer is parsed into a new object, so
            // the code is appended once.
            d.CTCouponURL = (d.CTCouponURL ?? "") + d.Message;
            if (Message != null) Message.Value = SocialText.Format("POPUPS", "MESSAGE_COUPON", d.Message ?? "");
        }
        else if (Message != null) Message.Value = d.Message ?? "";

        // Sender 0 marks a system message: it gets the system card and no reply button.
        bool fromPlayer = d.SenderID != 0;
        GMProfile?.SetActive(!fromPlayer);
        NormalProfile?.SetActive(fromPlayer);
        DeleteButton?.SetActive(true);
        ReplyButton?.SetActive(fromPlayer);
        if (fromPlayer)
        {
            if (NicknameText != null) NicknameText.Value = d.Nickname ?? "";
            if (ProfileMessage != null) ProfileMessage.Value = d.PersonalMessage ?? "";
            if (CoinText != null) CoinText.Value = VornaUtilities.ConvertDisplayNumber(d.InHandMoney);
            // The message carries experience points, not a level, so the level for both the
            // caption and the plate is worked out here.
            int level = VornaUtilities.GetLevel(d.PlayerEXP);
            if (LevelText != null) LevelText.Value = SocialPictures.LevelCaption(level);
            if (PlayerLevelImage != null) PlayerLevelImage.Sprite = SpriteResourceManager.Instance.LevelBG(level);
            // The two buttons occupy one place, so their states must stay opposite; HandleBlock
            // and HandleUnblock keep to this as well.
            BlockButton?.SetActive(!d.IsBlocked);
            UnblockButton?.SetActive(d.IsBlocked);
            var gender = MessageItem.ToGender(d.Gender);
            // The picture arrives later, so the photo is checked again inside the callback. A null
            // picture means the default one for the sender's gender.
            StartRoutine(SocialPictures.Download(World, SocialPictures.Address(d.SenderID), picture =>
            {
                if (Photo == null) return;
                Photo.Sprite = picture ?? SocialPictures.Default(gender);
            }));
        }
        SocialText.ShowLeagueFrame(frame, d.LeagueGrade, d.LeagueDivision);
    }

    /// <summary>Tapping the text of a coupon message opens the coupon's page (web addresses only). Main thread.</summary>
    public void OnMessageClick()
    {
        if (data is not { IsCTCoupon: true }) return;
        // TryCreate returns false for null or malformed text instead of throwing, so such an
        // address ends in the warning. A local file path does parse as absolute, but its scheme is
        // neither http nor https, so it is refused too.
        if (Uri.TryCreate(data.CTCouponURL, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            World.Current.Browser.Open(uri.AbsoluteUri);
        else Debug.LogWarning("Coupon page not opened: the address is not a web address");
    }

    public void BackButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        Hide();
    }

    public void BlockButton_Click()
    {
        if (data == null) return;
        SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(true);
        Listen(m => m.OnBlockPlayer += HandleBlock, m => m.OnBlockPlayer -= HandleBlock);
        SocialRequests.Current.BlockPlayer(data.SenderID);
    }

    void HandleBlock(string json)
    {
        ServerManager.Instance.OnBlockPlayer -= HandleBlock;
        // After a failed request the two buttons keep their state, because the sender's block has
        // not changed.
        if (!SocialText.IsSuccess(json)) return;
        Fade(SocialText.Format("NOTIFICATION", "PLAYER_BLOCKED", NicknameText?.Value ?? ""));
        BlockButton?.SetActive(false);
        UnblockButton?.SetActive(true);
    }

    public void UnblockButton_Click()
    {
        if (data == null) return;
        SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(true);
        Listen(m => m.OnUnblockPlayer += HandleUnblock, m => m.OnUnblockPlayer -= HandleUnblock);
        // The request takes a list, so the single sender is wrapped in one.
        SocialRequests.Current.UnblockPlayers([data.SenderID]);
    }

    void HandleUnblock(string json)
    {
        ServerManager.Instance.OnUnblockPlayer -= HandleUnblock;
        if (!SocialText.IsSuccess(json)) return;
        Fade(SocialText.Format("NOTIFICATION", "PLAYER_UNBLOCKED", NicknameText?.Value ?? ""));
        BlockButton?.SetActive(true);
        UnblockButton?.SetActive(false);
    }

    public void DeleteButton_Click()
    {
        if (data == null) return;
        SoundManager.Instance.PlayButtonSound();
        LoadingCircle?.SetActive(true);
        Listen(m => m.OnDeleteMessages += HandleDelete, m => m.OnDeleteMessages -= HandleDelete);
        SocialRequests.Current.DeleteMessages([data.InboxID]);
    }

    void HandleDelete(string json)
    {
        ServerManager.Instance.OnDeleteMessages -= HandleDelete;
        if (SocialText.IsSuccess(json)) Fade(StringDataManager.GetString("NOTIFICATION", "MESSAGE_DELETED") ?? "");
        // The message list is updated only if its popup exists; without it there is no entry to
        // remove.
        if (data != null && PopupManager.Instance.Built<MessagePopup>(MessagePopup.PopupName) is { } inbox) inbox.RemoveMessage(data.InboxID);
        Hide();
    }

    public void ReplyButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        // The reply is addressed by the nickname shown on the card, not by SenderID.
        PopupManager.Instance.ShowComposeMessagePopup(NicknameText?.Value ?? "");
    }

    // One handler of each kind at a time: a second click before the reply does not answer twice.
    static void Listen(Action<ServerManager> add, Action<ServerManager> remove)
    {
        // Removing a handler that is not subscribed does nothing, so the first call works like any
        // later one and leaves a single subscription.
        var m = ServerManager.Instance;
        remove(m);
        add(m);
    }

    public override void Hide()
    {
        // The popup can close without a server manager, so Instance is read only after HasInstance
        // says there is one.
        if (ServerManager.HasInstance)
        {
            var m = ServerManager.Instance;
            m.OnReadMessage -= HandleReadMessage;
            m.OnBlockPlayer -= HandleBlock;
            m.OnUnblockPlayer -= HandleUnblock;
            m.OnDeleteMessages -= HandleDelete;
        }
        base.Hide();
    }

    static void Fade(string text) => PopupManager.Instance.ShowFadeMessagePopup(text, SocialText.NoticeColor, 2f);

    static void Caption(Text? t, string key)
    {
        // A missing text shows as an empty caption, and a missing widget is skipped.
        if (t != null) t.Value = StringDataManager.GetString("POPUPS", key) ?? "";
    }
}
