using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>One open room of the chosen bet: four seats, speed and mission icons, and a play button that enters that very room.</summary>
public sealed class Room : Behaviour
{
    public const int SeatCount = 4;

    public RoomInfo? data;
    public List<RoomPlayer> playerList = new();
    public Sprite? occupied, emptySlot, fast, normal, mission, noMission;
    public Image fastIcon = null!, missionIcon = null!;
    public Button playBtn = null!;

    public void setData(RoomInfo info, bool enoughMoney)
    {
        data = info;
        int taken = 0;
        for (int seat = 1; seat <= SeatCount && seat <= playerList.Count; seat++)
        {
            var name = info.Seat(seat);
            if (name == RoomInfo.EmptySeat) playerList[seat - 1].emptySlot(emptySlot);
            else { playerList[seat - 1].fillSlot(occupied, name); taken++; }
        }
        playBtn.GameObject.SetActive(taken < SeatCount);
        playBtn.Interactable = enoughMoney;
        fastIcon.Sprite = info.Fastroom ? fast : normal;
        missionIcon.Sprite = info.HasMission ? mission : noMission;
    }

    /// <summary>Enters the room: its key and game server go to the server manager, which connects and joins; the master server is not asked.</summary>
    public void play()
    {
        if (data == null) return;
        ServerManager.Instance.JoinTable(data.GameServerAddress, data.RoomKey);
    }

    /// <summary>Stays shown exactly when one seat's name contains <paramref name="value"/>, letter case ignored.</summary>
    public void filterPlayer(string value)
    {
        var v = value.ToUpperInvariant();
        GameObject.SetActive(playerList.Any(p => p.nameTxt.Value.ToUpperInvariant().Contains(v, StringComparison.Ordinal)));
    }

    public void defaultState()
    {
        data = null;
        GameObject.SetActive(false);
    }

    public bool matchedRoom(int roomKey) => data != null && data.RoomKey == roomKey;
}
