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
/// The room finder: narrows the master server's tables by bet, speed and mission, shows them as cards,
/// and joins one or creates a new room. A search that gets no list within 10 s ends with the failure
/// line. Leaving tells the master server to stop. Layout: FindRoomScene.Template.cs.
/// </summary>
public sealed partial class FindRoomScene : Scene, IJackpotScreen, IFindRoomScreen
{
    public const string SceneName = "FindRoomScene";
    public const float SearchPatience = 10;

    public static FindRoomScene? Instance;

    /// <summary>Filters of the next search: -1 any, 1 with missions / fast, 0 without / normal.</summary>
    public int missionRoomsValue = -1, speedtypeRoomsValue = -1;
    public Text coinText = null!;
    public ControllPanelView controllPanelView = null!;
    public TableScrollView tableScrollView = null!;
    public Text FindFailedText = null!;
    public GameObject LoadingCircle = null!;
    public JackpotView jackpotView = null!;
    readonly List<Routine> _waits = new();

    protected override void Awake()
    {
        Instance = this;
        SceneManager.CurrentScene = this;
        SceneManager.CurrentSceneName = GameObject.Name;
    }

    protected override void Start()
    {
        FindFailedText.Value = StringDataManager.GetString("SCENES", "FIND_ROOM_SEARCH_FAILED") ?? "";
        FindFailedText.GameObject.SetActive(false);
        LoadingCircle.SetActive(false);
        coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(ServerManager.Instance.PlayerData.InHandMoney);
        missionRoomsValue = speedtypeRoomsValue = -1;
        controllPanelView.Init();
        if (!LobbyLook.MasterDown) ServerManager.Instance.SendMasterRequest(ServerConstant.GET_JACKPOT, new DataObject());
        ChangeValues(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }

    public override void OnLeaveScene()
    {
        base.OnLeaveScene();
        if (ServerManager.HasInstance && ServerManager.Instance.MasterServer != null)
            ServerManager.Instance.SendMasterRequest(ServerConstant.EXIT_FIND_ROOM, new DataObject());
    }

    public void OnGetJackpot(long num)
    {
        Debug.Log("OnGetJackpot");
        jackpotView.SetNumber(num);
    }

    /// <summary>Starts a search with the chosen bet and filters; the old cards go at once.</summary>
    public void ChangeValues(bool bCircle)
    {
        FindFailedText.GameObject.SetActive(false);
        if (bCircle) OnLoadingCircle();
        tableScrollView.ClearTable();
        if (LobbyLook.MasterDown) return;
        ServerManager.Instance.SendMasterRequest(ServerConstant.FIND_ROOM, new DataObject()
            .PutLong(ServerConstant.BASE_BET, controllPanelView.SelectedBet)
            .PutInt("MissionType", missionRoomsValue)
            .PutInt("SearchSpeedType", speedtypeRoomsValue));
    }

    public void OnLoadingCircle()
    {
        LoadingCircle.SetActive(true);
        _waits.Add(StartRoutine(WaitFindRoom(SearchPatience)));
    }

    public void OffLoadingCircle()
    {
        LoadingCircle.SetActive(false);
        StopWaits();
    }

    void StopWaits()
    {
        foreach (var r in _waits) StopRoutine(r);
        _waits.Clear();
    }

    IEnumerator WaitFindRoom(float time)
    {
        yield return new WaitForSeconds(time);
        LoadingCircle.SetActive(false);
        tableScrollView.ClearTable();
        FindFailedText.GameObject.SetActive(true);
    }

    /// <summary>The master server's table list: the tables that pass the filters become cards.</summary>
    public void OnFindRoomList(DataArray rooms)
    {
        var tables = new List<FindRoomTableData>();
        for (int i = 0; i < rooms.Size && i < FindRoomBetInfoList.MaxEntries; i++)
            if (rooms.GetDataObject(i) is { } o && FindRoomTableData.From(o) is var t && controllPanelView.Matches(t)) tables.Add(t);
        CreateTables(tables);
    }

    public void CreateTables(List<FindRoomTableData> newTable)
    {
        tableScrollView.ClearTable();
        tableScrollView.CreateTables(newTable);
        OffLoadingCircle();
    }

    public void ClearTable() => tableScrollView.ClearTable();

    /// <summary>Creates a room with the chosen bet; "any" filters make a room with missions at normal speed.</summary>
    public void CreateInstantButton_Click()
    {
        LobbyLook.PlayButtonSound();
        LobbyLook.SendEntering(ServerConstant.CREATE_ROOM,
            LobbyLook.CreateRoomRequest(controllPanelView.SelectedBet, missionRoomsValue != 0, false, speedtypeRoomsValue == 1));
    }

    public void ShowCreateRoomPopup()
    {
        LobbyLook.PlayButtonSound();
        (PopupManager.Instance.ShowPopup("CreateRoomPopup") as CreateRoomPopup)?.SetVipRoom(false);
    }

    public void GoToMainMenuScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene(MainMenuScene.SceneName); }
    public void GoToFriendsScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene("FriendsScene"); }
    public void GoToStoreScene() { LobbyLook.PlayButtonSound(); LobbyLook.LoadScene("StoreScene"); }
}
