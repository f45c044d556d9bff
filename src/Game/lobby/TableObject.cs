using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>One card of the finder's carousel: a table's bet, icons, seated nicknames and a play button; the create card has no table and opens a new room.</summary>
public sealed class TableObject : Behaviour
{
    public FindRoomTableData? data;
    public bool isEmptyRoom;
    public Text txtBetValue = null!;
    public Text[] txtPlayer = new Text[FindRoomTableData.Seats];
    public Text speedText = null!, missionText = null!, PlayText = null!;
    public Button playButton = null!;
    public GameObject roomLockImg = null!;

    public int roomKey => data?.roomKey ?? -1;

    public void SetUpString() => PlayText.Value = StringDataManager.GetString("OTHER", "PLAY") ?? "";

    /// <summary>Shows a table: bet, speed and mission, the nicknames (literal), the lock of a private room.</summary>
    public void CopyTableValue(FindRoomTableData table)
    {
        data = table;
        isEmptyRoom = false;
        txtBetValue.Value = VornaUtilities.ConvertDisplayNumber(table.betGrade);
        speedText.Value = StringDataManager.GetString("OTHER", table.speedRoom ? "FAST" : "REGULAR") ?? "";
        missionText.Value = StringDataManager.GetString("OTHER", table.hasMission ? "MISSION" : "OFF") ?? "";
        for (int i = 0; i < txtPlayer.Length; i++) txtPlayer[i].Value = table.seat[i] == -1 ? "" : table.nickname[i];
        roomLockImg.SetActive(table.vipRoom);
        playButton.GameObject.SetActive(!table.vipRoom);
    }

    /// <summary>The create card: the selected bet, no seats, the create caption.</summary>
    public void SetEmptyTable(long bet)
    {
        data = null;
        isEmptyRoom = true;
        txtBetValue.Value = VornaUtilities.ConvertDisplayNumber(bet);
        speedText.Value = missionText.Value = "";
        foreach (var t in txtPlayer) t.Value = "";
        roomLockImg.SetActive(false);
        playButton.GameObject.SetActive(true);
        PlayText.Value = StringDataManager.GetString("SCENES", "FIND_CREATE") ?? "";
    }

    /// <summary>Play button: joins this table on its game server, or creates a room from the create card.</summary>
    public void JoinRoom_Click()
    {
        LobbyLook.PlayButtonSound();
        if (isEmptyRoom) { FindRoomScene.Instance?.CreateInstantButton_Click(); return; }
        if (data == null) return;
        ServerManager.Instance.JoinTable(data.host, data.roomKey);
    }
}
