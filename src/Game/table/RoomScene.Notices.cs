using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>Notices from other players held behind the notice badge, and the short notes the table says in place.</summary>
public sealed partial class RoomScene
{
    /// <summary>The notice badge: shown while notices wait; its label counts them.</summary>
    public GameObject noticeBadge = null!;
    public Text noticeBadgeText = null!;
    /// <summary>The note that says what a reservation means, in the free column left of the board.</summary>
    public InRoomMessageBox reservationNote = null!;

    /// <summary>Keeps a notice from another player until the player opens it from the badge. Main thread.</summary>
    public void HoldNotice(Action open)
    {
        Model.heldNotices.Enqueue(open);
        RefreshNoticeBadge();
    }

    /// <summary>The notice badge: opens the oldest held notice.</summary>
    public void OpenHeldNotice()
    {
        if (Model.heldNotices.Count == 0) return;
        SoundManager.Instance.PlayButtonSound();
        var open = Model.heldNotices.Dequeue();
        RefreshNoticeBadge();
        open();
    }

    void RefreshNoticeBadge()
    {
        int waiting = Model.heldNotices.Count;
        noticeBadge.SetActive(waiting > 0);
        noticeBadgeText.Value = string.Format(Text("NOTICES_WAITING"), waiting);
    }

    static void BuildNoticeWidgets(UiBuilder root, RoomScene room)
    {
        // In the free column under the left seat, above the reservation note and the emoticon, chat and invite
        // buttons, left of the board.
        var badge = root.Child("NoticeBadge").At(20, 390, 208, 38).Button(null, room.OpenHeldNotice, TableLook.Button).Active(false);
        badge.Child("Dot").At(6, 11, 16, 16).Image(TableLook.Gold, 8, raycastTarget: false);
        badge.Child("Text").Stretch(26, 0, 4, 0).Label("", TableLook.Small, bold: true).Keep<Text>(out room.noticeBadgeText);
        TableLook.OneLine(room.noticeBadgeText, TableLook.Small);
        room.noticeBadge = badge.Object;

        var box = InRoomMessageBox.Build(root, "ReservationNote", new Rect(20, 432, 208, 62), 0.8f, TableLook.Small, 6, 2.5f);
        room.reservationNote = box;
    }
}
