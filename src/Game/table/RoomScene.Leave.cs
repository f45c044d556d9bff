using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>The exit button: asks the server to leave and toggles the exit reservation; a second press only cancels it.</summary>
    public void OnExitRoomButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (!ExitReserved) GameServerResponse.SendRoomRequest(REQUEST_LEAVE_ROOM, new DataObject());
        reserveExit = !reserveExit;
        exitRoom.SetActive(!reserveExit);
        exitActive.SetActive(reserveExit);
        if (reserveChangeRoom) CancelChangeRoom();
        SayReservation(reserveExit ? "TABLE_EXIT_RESERVED" : "TABLE_EXIT_CANCELLED");
    }

    /// <summary>Says in words, beside the board, what the "Reserved" face of the exit or change button means.</summary>
    void SayReservation(string key) => reservationNote.Show(StringDataManager.GetString("LABELS", key) ?? "");

    bool ExitReserved => exitActive.ActiveSelf;

    /// <summary>At the next-hand countdown: a reserved exit asks again.</summary>
    public void CheckExitRoom()
    {
        if (ExitReserved) GameServerResponse.SendRoomRequest(REQUEST_LEAVE_ROOM, new DataObject());
    }

    /// <summary>The change-room button: at once when that is possible, otherwise toggles the reservation.</summary>
    public void ChangeRoom_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (CanChangeNow()) StartRoutine(ChangeRoom(1));
        else
        {
            reserveChangeRoom = !reserveChangeRoom;
            changeRoom.SetActive(!reserveChangeRoom);
            changeRoomActive.SetActive(reserveChangeRoom);
            if (reserveChangeRoom) SayReservation("TABLE_CHANGE_RESERVED");
        }
        if (reserveExit)
        {
            Debug.Log("reserveExit " + reserveExit);
            reserveExit = false;
            exitRoom.SetActive(true);
            exitActive.SetActive(false);
        }
    }

    /// <summary>At the next-hand countdown: a reserved change of room is carried out when possible.</summary>
    public void CheckChangeRoom()
    {
        if (reserveChangeRoom && CanChangeNow()) StartRoutine(ChangeRoom(1));
    }

    bool CanChangeNow() => Players[0].IsWaiting || currentStartCountDown is >= 3 and <= 8 || GetNumberOfPlayer() == 1;

    void CancelChangeRoom()
    {
        reserveChangeRoom = false;
        changeRoom.SetActive(true);
        changeRoomActive.SetActive(false);
    }

    /// <summary>Drops the game connection and asks the master server for another table of the same bet.</summary>
    public IEnumerator ChangeRoom(float delay)
    {
        reserveChangeRoom = false;
        isLeave = true;
        ServerManager.Instance.DisconnectGameServer();
        PopupManager.Instance.ShowLoadingPopup("Changing...");
        yield return new WaitForSeconds(delay);
        var request = new DataObject().PutInt(ROOM_KEY, ServerManager.Instance.CurrentRoomKey).PutLong(BASE_BET, baseBet);
        GameServerResponse.SendMasterRequest(CHANGE_ROOM, request);
        StopAllRoutines();
    }

    /// <summary>Leaves for the lobby after <paramref name="time"/> seconds (bankruptcy).</summary>
    public void BankruptLeave(int time)
    {
        StopAllRoutines();
        ServerManager.Instance.DisconnectGameServer();
        StartRoutine(BankruptCountdown(time));
    }

    IEnumerator BankruptCountdown(int time)
    {
        while (time > 0)
        {
            yield return new WaitForSeconds(1);
            time--;
        }
        if (PopupManager.IsInit()) PopupManager.Instance.HideAllPopups();
        roomAnimation.StopAllRoutines();
        exitActive.SetActive(false);
        GoBackToLobby();
    }

    /// <summary>Back to the tournament screen at a tournament table, else to the main menu.</summary>
    public void GoBackToLobby()
    {
        SceneManager.LoadScene(GlobalVariables.isTournament ? TournamentScene.SceneName : MainMenuScene.SceneName);
    }
}
