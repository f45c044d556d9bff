/*
 * Shows one blocked player and reports its tick box to the popup. Initialize fills the texts and
 * the frame, sets a default picture and starts the download of the real one. A click passes the
 * player's id and the tick state to BlacklistPopup.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>One blocked player: picture, nickname, league frame, the date of blocking and a tick box. Main thread.</summary>
public sealed partial class BlacklistItem : Behaviour
{
    public int BlockedID, Gender;
    public Toggle? Checkbox;
    public Image? Photo, frame;
    public Text? Nickname, Date;
    public BlacklistPopup? m_popup;

    protected override void Awake() => m_popup = PopupManager.Instance.Built<BlacklistPopup>(BlacklistPopup.PopupName);

    public void Initialize(BlacklistData data)
    {
        BlockedID = data.BlockID;
        Gender = data.Gender;
        // The reply can put null in a field declared as not null, so the text falls back to empty.
        if (Date != null) Date.Value = data.BlockTime ?? "";
        if (Nickname != null) Nickname.Value = data.Nickname ?? "";
        SocialText.ShowLeagueFrame(frame, data.LeagueGrade, data.LeagueDivision);
        var fallback = SocialPictures.Default(MessageItem.ToGender(data.Gender));
        // Set before the download, so the row has a picture while it waits, or for good if no
        // download is started.
        if (Photo != null) Photo.Sprite = fallback;
        if (GameObject.ActiveInHierarchy)
            StartRoutine(SocialPictures.Download(World, SocialPictures.Address(BlockedID), picture =>
            {
                // Runs later, so Photo is checked again; a null picture puts the default back.
                if (Photo != null) Photo.Sprite = picture ?? fallback;
            }));
    }

    public void Checkbox_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        // Looks the popup up again if Awake found none.
        m_popup ??= PopupManager.Instance.Built<BlacklistPopup>(BlacklistPopup.PopupName);
        // A missing tick box counts as not ticked.
        m_popup?.SetSelected(BlockedID, Checkbox?.IsOn ?? false);
    }
}
