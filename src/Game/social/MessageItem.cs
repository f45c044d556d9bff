using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>One row of the inbox: the sender's picture, league frame and name, the message, its date and the unread mark. Main thread.</summary>
public sealed partial class MessageItem : Behaviour
{
    public int MessageID, SenderID, IsRead;
    public GenderType Gender;
    public Toggle? Checkbox;
    public Image? Photo, frame;
    public Text? GMName, Message, Date;
    public GameObject? NewIcon;
    public MessagePopup? m_popup;
    public Sprite? _sprDiamond_admin_img, _sprProfile_man, _sprProfile_woman;

    /// <summary>True once the sender's picture download started (system messages never start one).</summary>
    public bool PictureRequested { get; private set; }

    protected override void Awake() => m_popup = PopupManager.Instance.Built<MessagePopup>(MessagePopup.PopupName);

    /// <summary>Fills the row from an inbox entry. Main thread.</summary>
    public void Initialize(MessageData.Info info)
    {
        MessageID = info.InboxID;
        SenderID = info.SenderID;
        if (Date != null) Date.Value = info.SentTime ?? "";
        if (Message != null) Message.Value = info.Message ?? "";
        if (GMName != null) GMName.Value = info.SenderID == 0 ? StringDataManager.GetString("LABELS", "MESSAGE_FROM_SYSTEM") ?? "" : info.Nickname ?? "";
        IsRead = info.IsRead;
        Gender = ToGender(info.Gender);
        if (SenderID == 0)
        {
            if (Photo != null) Photo.Sprite = _sprDiamond_admin_img;
        }
        else
        {
            var fallback = Gender == GenderType.Male ? _sprProfile_man : _sprProfile_woman;
            if (Photo != null) Photo.Sprite = fallback;
            if (GameObject.ActiveInHierarchy)
            {
                PictureRequested = true;
                StartRoutine(SocialPictures.Download(World, SocialPictures.Address(SenderID), picture =>
                {
                    if (Photo != null) Photo.Sprite = picture ?? fallback;
                }));
            }
        }
        SocialText.ShowLeagueFrame(frame, info.LeagueGrade, info.LeagueDivision);
        NewIcon?.SetActive(IsRead == 0);
    }

    /// <summary>Opens the message; the first opening of an unread message lowers the unread count. Main thread.</summary>
    public void MessageItem_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (IsRead == 0)
        {
            IsRead = 1;
            NewIcon?.SetActive(false);
            ServerManager.Instance.UnreadMessage--;
            OnDecreaseCount();
        }
        PopupManager.Instance.TypedPopup<InboxPopup>(InboxPopup.PopupName, inbox => inbox.Show(MessageID));
    }

    static void OnDecreaseCount() => MessagePopup.OnDecreaseMessageCount?.Invoke();

    /// <summary>The tick box changed. Main thread.</summary>
    public void Checkbox_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        m_popup ??= PopupManager.Instance.Built<MessagePopup>(MessagePopup.PopupName);
        m_popup?.SetSelected(MessageID, Checkbox?.IsOn ?? false);
    }

    internal static GenderType ToGender(int g) => g switch { 0 => GenderType.Male, 1 => GenderType.Female, _ => GenderType.Other };
}
