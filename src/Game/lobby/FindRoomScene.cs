using Vorna.Game.Social;
using Vorna.Game.Store;
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// The room finder: narrows the master server's tables by tier, bet, speed and mission, shows them as
/// cards in a carousel, and joins one or creates a new room. A search that gets no list within 10 s
/// ends with the failure line. Leaving tells the master server to stop. Layout: FindRoomScene.Template.cs.
/// </summary>
public sealed partial class FindRoomScene : Scene, IJackpotScreen, IFindRoomScreen
{
    public enum Grade { Beginner = 0, Expert = 1, Master = 2, None = 3 }

    public const string SceneName = ScreenNames.FindRoomScene;
    public const float SearchPatience = 10;
    /// <summary>The "FindRoom" reply's rooms per tier-list index that pass the search's filters (the tier counts).</summary>
    public const string RoomCountKey = "RoomCount";
    /// <summary>Where "SetAllRoomCount" splits its 14 counts: beginner 0-5, intermediate 6-9, expert 10-13.</summary>
    static readonly (int From, int To)[] AllCountSplit = [(0, 5), (6, 9), (10, 13)];

    public static FindRoomScene? Instance { get => GameContext.State<PerGame>().Instance; set => GameContext.State<PerGame>().Instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public FindRoomScene? Instance;
    }

    /// <summary>Filters of the next search: -1 any, 1 with missions / fast, 0 without / normal.</summary>
    public int missionRoomsValue = -1, speedtypeRoomsValue = -1;
    public Text coinText = null!;
    public ControllPanelView controllPanelView = null!;
    public TableScrollView tableScrollView = null!;
    public Text FindFailedText = null!;
    public GameObject LoadingCircle = null!;
    public JackpotView jackpotView = null!;
    public Button _backButtonButton = null!;
    readonly List<Routine> _waitFindRoom = new();

    public FindRoomScene()
    {
        missionRoomsValue = -1;
        speedtypeRoomsValue = -1;
    }

    protected override void Awake()
    {
        Instance = this;
        SceneManager.CurrentScene = this;
        SceneManager.CurrentSceneName = GameObject.Name;
    }

    protected override void Start()
    {
        SetupString();
        coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(ServerManager.Instance.PlayerData.InHandMoney);
        missionRoomsValue = speedtypeRoomsValue = -1;
        controllPanelView.Init();
        tableScrollView.TableGenerators.Rect.AnchoredPosition = new System.Numerics.Vector2(-9999, 0);
        if (!LobbyLook.MasterDown) ServerManager.Instance.SendMasterRequest(ServerConstant.GET_JACKPOT, new DataObject());
    }

    void SetupString()
    {
        FindFailedText.Value = StringDataManager.GetString("SCENES", "FIND_ROOM_SEARCH_FAILED") ?? "";
        FindFailedText.GameObject.SetActive(false);
        LoadingCircle.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    // Leaving runs again when the screen's objects go; the master hears it once.
    public override void OnLeaveScene()
    {
        base.OnLeaveScene();
        LobbyLook.ExitFindRoomOnce(ref _exitSent);
    }

    bool _exitSent;

    public void OnGetJackpot(long num)
    {
        Debug.Log("OnGetJackpot");
        jackpotView.SetNumber(num);
    }

    /// <summary>Starts a search with the bar's bet and the filters; the old cards go at once.</summary>
    public void ChangeValues(bool bCircle)
    {
        if (FindFailedText == null) return;
        FindFailedText.GameObject.SetActive(false);
        if (bCircle) OnLoadingCircle();
        tableScrollView.bScrollFirstCk = true;
        tableScrollView.ClearTable();
        if (LobbyLook.MasterDown) return;
        ServerManager.Instance.SendMasterRequest(ServerConstant.FIND_ROOM, new DataObject()
            .PutLong(ServerConstant.BASE_BET, SelectedBet)
            .PutInt(ServerConstant.MISSION_TYPE, missionRoomsValue)
            .PutInt(ServerConstant.SEARCH_SPEED_TYPE, speedtypeRoomsValue));
    }

    long SelectedBet => controllPanelView.controllBar.selectedRoom?.BaseBet ?? 0;

    /// <summary>Shows the loading indicator and starts another 10 s failure timer.</summary>
    public void OnLoadingCircle()
    {
        LoadingCircle.SetActive(true);
        _waitFindRoom.Add(StartRoutine(WaitFindRoom(SearchPatience)));
    }

    public void OffLoadingCircle()
    {
        LoadingCircle.SetActive(false);
        StopWaitFindRoom();
    }

    void StopWaitFindRoom()
    {
        foreach (var r in _waitFindRoom) StopRoutine(r);
        _waitFindRoom.Clear();
    }

    IEnumerator WaitFindRoom(float time)
    {
        yield return new WaitForSeconds(time);
        LoadingCircle.SetActive(false);
        tableScrollView.ClearTable();
        tableScrollView.bScrollFirstCk = false; // the failed search ends the intro, so the back key works again
        FindFailedText.GameObject.SetActive(true);
    }

    /// <summary>The "FindRoom" reply: the tier room counts, then the table list.</summary>
    public void OnFindRoom(DataObject reply)
    {
        if (reply.GetDataType(RoomCountKey) == DataType.IntArray)
        {
            var counts = reply.GetIntArray(RoomCountKey)!.Take(FindRoom.MaxTables).ToArray();
            SetRoomCount(Grade.Beginner, counts);
            SetRoomCount(Grade.Expert, counts);
            SetRoomCount(Grade.Master, counts);
            SetGradeRoomCount(Grade.None, counts);
        }
        var found = FindRoom.From(reply);
        CreateTables(found.RoomList.Select(t => new FindRoomTableData().AssignTableValue(t)).ToList());
    }

    /// <summary>A "RoomInfoChanged" push: a table is gone or changed.</summary>
    public void OnRoomInfoChanged(DataObject data)
    {
        int key = LobbyData.Int(data, ServerConstant.ROOM_KEY);
        if (LobbyData.Bool(data, ServerConstant.IS_ROOM_DELETED)) DeleteRoom(key);
        else if (LobbyData.Object(data, ServerConstant.ROOM_INFORMATION) is { } info) UpdateRoom(key, info);
    }

    /// <summary>The tier list is fresh: the panel rebuilds its toggles, the bar takes it and starts the first search.</summary>
    public void OnGetAllRoomParams()
    {
        controllPanelView.BuildToggles();
        controllPanelView.controllBar.OnGetAllRoomParams();
    }

    public void CreateTables(List<FindRoomTableData> newTable)
    {
        tableScrollView.InitPos();
        tableScrollView.ClearTable();
        tableScrollView.CreateTables(newTable);
    }

    public void ClearTable() => tableScrollView.ClearTable();

    public void UpdateRoom(int roomKey, DataObject roomInfo)
    {
        var t = new FindRoomTableData().AssignTableValue(roomKey, roomInfo);
        tableScrollView.UpdateRoom(roomKey, LobbyData.Long(roomInfo, ServerConstant.BASE_BET), t);
    }

    public void DeleteRoom(int roomKey) => tableScrollView.DeleteRoom(roomKey);

    /// <summary>Room counts of the fixed 14-bet layout: the three tier totals.</summary>
    public void SetAllRoomCount(int[] rCnt)
    {
        StopWaitFindRoom();
        FindFailedText.GameObject.SetActive(false);
        Text[] texts = [controllPanelView.BRoomCnt, controllPanelView.IRoomCnt, controllPanelView.ERoomCnt];
        for (int g = 0; g < texts.Length; g++)
        {
            var (from, to) = AllCountSplit[g];
            int total = 0;
            for (int i = from; i <= to && i < rCnt.Length; i++) total += rCnt[i];
            texts[g].Value = Count(total);
        }
    }

    /// <summary>One tier's total from counts by tier-list index (only the indexes the array covers).</summary>
    public void SetRoomCount(Grade grade, int[] rCnt)
    {
        var type = grade switch { Grade.Beginner => RoomType.Type.Beginner, Grade.Expert => RoomType.Type.Expert, _ => RoomType.Type.Master };
        var tiers = RoomTypeManager.Data ?? new List<RoomType>();
        int sum = 0;
        for (int i = 0; i < tiers.Count && i < rCnt.Length; i++) if (tiers[i].type == type) sum += rCnt[i];
        var text = grade switch { Grade.Beginner => controllPanelView.BRoomCnt, Grade.Expert => controllPanelView.IRoomCnt, _ => controllPanelView.ERoomCnt };
        text.Value = Count(sum);
    }

    /// <summary>Counts have arrived: the failure timer stops and the failure line hides; the indicator stays.</summary>
    public void SetGradeRoomCount(Grade grade, int[] rCnt)
    {
        StopWaitFindRoom();
        FindFailedText.GameObject.SetActive(false);
    }

    static string Count(int n) => "(" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";

    /// <summary>Creates a room with the bar's bet; "any" filters make a room with missions at normal speed.</summary>
    public void CreateInstantButton_Click()
    {
        LobbyLook.PlayButtonSound();
        if (LobbyLook.MasterDown)
        {
            PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("NOTIFICATION", "NOT_CONNECTED_INTERNET") ?? "");
            return;
        }
        LobbyLook.SendEntering(ServerConstant.CREATE_ROOM, LobbyLook.CreateRoomRequest(SelectedBet, missionRoomsValue != 0, false, speedtypeRoomsValue == 1));
    }

    public void ShowCreateRoomPopup()
    {
        LobbyLook.PlayButtonSound();
        PopupManager.Instance.ShowCreateRoomPopup(vip: false);
    }

    /// <summary>Re-centres the carousel on the card under its centre marker.</summary>
    public void CenterOnItem() => tableScrollView.CenterOnItem();

    public void GoToMainMenuScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(MainMenuScene.SceneName); }
    public void GoToFriendsScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(FriendsScene.SceneName); }
    public void GoToStoreScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(StoreScene.SceneName); }
    public void ShowSettingsPopup() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(SettingsPopup.PopupName); }
    public void Message_Click() { LobbyLook.PlayButtonSound(); PopupManager.Instance.ShowPopup(MessagePopup.PopupName); }
}
