/*
 * Shows whether the player's VIP grade allows a private table and opens the creation form on
 * request. Show looks the grade up in the lounge data's grade list to switch the button, and picks
 * the info text by a separate grade threshold.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge's third tab: the right to open a private table.</summary>
public sealed class VIPRoom : Behaviour
{
    public GameObject createVipRoomButton = null!;
    public Text vipRoomInfo = null!, createRoom = null!;

    public void Show(GetVipLoungeData data)
    {
        GameObject.SetActive(true);
        createRoom.Value = StringDataManager.GetString("VIP", "VIP_ROOM_CREATE") ?? "";
        int grade = data.user?.vip?.grade ?? 0;
        if (grade != 0)
        {
            // The first entry with the player's grade decides; when the list has none, the button
            // keeps its current state.
            var entry = data.vipGradeInfo.FirstOrDefault(g => g.grade == grade);
            if (entry != null) createVipRoomButton.SetActive(entry.privateRoom != 0);
        }
        else createVipRoomButton.SetActive(false);
        // The limit is exclusive: grade 21 reads VIP_ROOM_INFO, grade 20 and below read
        // VIP_ROOM_NONVIPINFO.
        vipRoomInfo.Value = grade > 20
            ? StringDataManager.GetString("VIP", "VIP_ROOM_INFO") ?? ""
            : StringDataManager.GetString("VIP", "VIP_ROOM_NONVIPINFO") ?? "";
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Opens the room-creation form with the private-room option on.</summary>
    public void OnCreateVipRoom()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowCreateRoomPopup(vip: true);
    }
}
