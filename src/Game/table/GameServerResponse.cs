using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The receiver of every game-server message. Until the table scene has loaded and the server has
/// answered "CurrentRoomInfo" it lets only the clock, heartbeat, join, room and game descriptions
/// through and holds everything else, replaying it in arrival order once the seats are filled. Every other
/// command goes through the session's command table to the handler of its family. Its class-wide state lives
/// in the game's <see cref="TableState"/>, so it outlives the object, which the main menu destroys.
/// Main thread.
/// </summary>
public sealed partial class GameServerResponse : Behaviour
{
    /// <summary>One held message: the command and its parameter object, kept whole.</summary>
    public readonly record struct HeldMessage(string Command, DataObject Parameters);

    static TableState Table => TableState.Current;
    static GameServerResponse? instance { get => Table.instance; set => Table.instance = value; }
    static bool s_isGetCurrentRoomInfo { get => Table.isGetCurrentRoomInfo; set => Table.isGetCurrentRoomInfo = value; }

    /// <summary>The "ChatDisabled" flag of the last room description.</summary>
    public static bool chatDisabled { get => Table.chatDisabled; set => Table.chatDisabled = value; }
    /// <summary>Kept here for the server manager's reconnection routines.</summary>
    public static bool IsWaitingForServerResponse { get => Table.IsWaitingForServerResponse; set => Table.IsWaitingForServerResponse = value; }
    /// <summary>Heartbeats since the connection badge was last set back to normal.</summary>
    public static int aniCount { get => Table.aniCount; set => Table.aniCount = value; }
    /// <summary>The last "RoomInfo" parameters, applied when the server answers "CurrentRoomInfo".</summary>
    public static DataObject? cachedRoomInfo { get => Table.cachedRoomInfo; set => Table.cachedRoomInfo = value; }
    /// <summary>The messages held back, oldest first.</summary>
    public static List<HeldMessage> eventList => Table.eventList;
    /// <summary>The current hand's deal has arrived; cleared by the next-hand countdown.</summary>
    public static bool isGetShuffle { get => Table.Hand.isGetShuffle; set => Table.Hand.isGetShuffle = value; }

    /// <summary>
    /// False holds messages back until the server answers "CurrentRoomInfo". The server manager clears it at
    /// every game-server login, and that also empties the hold list: what an earlier connection left behind
    /// belongs to another room and must not be replayed into this one.
    /// </summary>
    public static bool isGetCurrentRoomInfo
    {
        get => s_isGetCurrentRoomInfo;
        set
        {
            s_isGetCurrentRoomInfo = value;
            if (!value) eventList.Clear();
        }
    }

    /// <summary>The dispatcher, created on first use on an object that survives scene loads; main thread.</summary>
    public static GameServerResponse Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed) return instance;
            var o = new GameObject("GameServerResponse", World.Current, null) { KeepAcrossLoads = true };
            instance = o.AddComponent<GameServerResponse>();
            return instance;
        }
    }

    /// <summary>True while the active scene is the table.</summary>
    public static bool IsRoomScene() => SceneManager.GetActiveSceneName() == RoomScene.SceneName;

    /// <summary>Listener of the game connection's extension responses; runs on the main thread when the connection is pumped.</summary>
    public void OnGameServerResponse(string command, DataObject? parameters)
    {
        if (parameters == null)
        {
            // Every handler reads its parameters; a message without them is dropped.
            Debug.LogWarning("Game server message without parameters dropped: " + command);
            return;
        }
        switch (command)
        {
            case GET_TIMESTAMP:
                ServerManager.Instance.OnGetTimestamp(parameters.GetLong(ID), parameters.GetLong(TIME));
                break;
            case TEST_TICK:
                ServerManager.Instance.RefillHeartbeat();
                aniCount++;
                if (aniCount > 2)
                {
                    aniCount = 0;
                    if (IsRoomScene()) RoomScene.m_instance?.inRoomConnectingView.SetState(InRoomConnectingView.State.Normal);
                }
                break;
            case JOIN_ROOM:
                joinRoom(parameters);
                break;
            case ROOM_INFORMATION:
                chatDisabled = parameters.GetBool(InRoomProtocol.ChatDisabled);
                NetLog.Reply(ROOM_INFORMATION, parameters.ToJson());
                cachedRoomInfo = parameters;
                StartRoutine(LoadRoomSceneAsync());
                break;
            case CURRENT_ROOM_INFO:
                if (cachedRoomInfo != null) Table.RoomState.CurrentRoomInfo(cachedRoomInfo);
                s_isGetCurrentRoomInfo = true;
                var held = eventList.ToArray();
                eventList.Clear();
                foreach (var m in held) RunEvent(m.Command, m.Parameters);
                break;
            case CURRENT_GAME_INFO:
                Table.RoomState.CurrentGameInfo(parameters);
                break;
        }
        if (s_isGetCurrentRoomInfo) RunEvent(command, parameters);
        else eventList.Add(new HeldMessage(command, parameters));
    }

    /// <summary>Routes one in-room command to its handler; a command the table does not know is ignored.</summary>
    public static void RunEvent(string command, DataObject parameters) => Table.Commands.Run(command, parameters);

    /// <summary>Sends a request to the room the game connection joined last; main thread.</summary>
    public static void SendRoomRequest(string command, DataObject parameters) => Table.SendRoomRequest(command, parameters);

    /// <summary>Sends a lobby request on the master connection; main thread.</summary>
    public static void SendMasterRequest(string command, DataObject parameters) => Table.SendMasterRequest(command, parameters);

    /// <summary>Loads the table scene, then asks the server for "CurrentRoomInfo".</summary>
    public IEnumerator LoadRoomSceneAsync()
    {
        Debug.Log("Load Room Scene: " + World.Clock.RealtimeSinceStartup.ToString("0.00", CultureInfo.InvariantCulture));
        var load = World.Scenes.LoadAsync(RoomScene.SceneName);
        yield return load;
        Debug.Log("Load RoomScene Done: ");
        Debug.Log("Send CURRENT_ROOM_INFO: " + World.Clock.RealtimeSinceStartup.ToString("0.00", CultureInfo.InvariantCulture));
        SendRoomRequest(CURRENT_ROOM_INFO, new DataObject());
    }

    /// <summary>The answer to "JoinRoom": nothing unless it carries an error.</summary>
    public static void joinRoom(DataObject dataObject)
    {
        Debug.Log("GameServerResponse joinRoom");
        if (!dataObject.ContainsKey(ERROR_CODE)) return;
        var popups = PopupManager.Instance;
        if (popups.IsShowPopups(LoadingPopup.PopupName)) popups.HideAllPopups();
        if (GlobalVariables.isTournament)
        {
            ServerManager.Instance.RefillHeartbeat();
            Debug.Log("retry");
            Instance.StartRoutine(RetryTournament());
            return;
        }
        popups.ShowNotificationPopup(InRoomError.FirstText(dataObject.GetUtfStringArray(ERROR_MESSAGE)));
        if (GlobalVariables.isPlayNow)
        {
            var preset = GlobalVariables.selectedPlayNowData;
            var request = new DataObject()
                .PutLong(BASE_BET, preset.BaseBet)
                .PutBool(HAS_MISSION, (int)preset.mission == 1)
                .PutBool(FAST_ROOM, (int)preset.speed == 1);
            SendMasterRequest(PLAY_NOW, request);
        }
    }

    static IEnumerator RetryTournament()
    {
        yield return new WaitForSeconds(3);
        ServerManager.Instance.RefillHeartbeat();
        SendMasterRequest(JOIN_TOURNAMENT, new DataObject().PutInt(TOURNAMENT_GRADE, GlobalVariables.tournamentGrade));
    }
}
