using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Resources;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// The room list's content: the wheel of bet rows (endless, centred on the recommended level), the
/// open rooms of the chosen bet (rows reused, never destroyed), the play-now cards and the VIP card.
/// The wheel: RoomBetPanel.Wheel.cs.
/// </summary>
public sealed partial class RoomBetPanel : Behaviour, IRoomBetPanel
{
    /// <summary>Seconds between two player-count requests.</summary>
    public const float PlayerCountSeconds = 10f;
    /// <summary>The most bet levels, rooms or counts taken from one reply.</summary>
    public const int MaxListEntries = 200;

    public GameObject panel = null!;
    public Template roomBetTemplate = null!, cardTemplate = null!, roomTemplate = null!;
    public GameObject freePanel = null!;
    public NewRoomClick vipBtn = null!;
    public GameObject normalRoom = null!, freeRoom = null!;
    public GameObject switchFindRoomBtn = null!;
    public CanvasGroup normalRoomCanvasGroup = null!;
    public GameObject roomPanel = null!;
    public InputField playerSearchInput = null!;
    public Button quickCreateRoomBtn = null!;
    /// <summary>Shown over the room area while it lists no room: none at the chosen bet, or none with the searched name.</summary>
    public Text noRoomsText = null!;
    public List<RoomBet> roomBetList = new();
    public List<NewRoomClick> freeRoomList = new();
    public List<Room> roomList = new();
    public RoomBet? currentBet;
    RoomListScene? _screen;
    Routine? _countRoutine, _glowRoutine;

    static long Coins => ServerManager.Instance.PlayerData.InHandMoney;

    /// <summary>The dispatcher's form of the "FindRoomBetInfoList" reply.</summary>
    public void setData(DataObject betInfoList, Scene scene) => setData(FindRoomBetInfoList.From(betInfoList), scene as RoomListScene);

    /// <summary>Builds the rows and cards of a "FindRoomBetInfoList" reply, chooses the recommended level and starts the count requests and the glow.</summary>
    public void setData(FindRoomBetInfoList data, RoomListScene? screen)
    {
        _screen = screen;
        switchFindRoomBtn.SetActive(data.OldFindRoomEnable);
        foreach (var level in data.RoomList)
        {
            var row = World.Instantiate(roomBetTemplate, panel).GetComponent<RoomBet>()!;
            row.setData(level);
            roomBetList.Add(row);
            row.button.Clicked += () => selectBet(row);
            var card = World.Instantiate(cardTemplate, freePanel).GetComponent<NewRoomClick>()!;
            card.setData(level.CanPlay, level.BaseBet, level.MinHandCoin, level.RoomGrade, screen!);
            freeRoomList.Add(card);
        }
        LayoutRebuilder.ForceRebuild(freePanel);
        vipBtn.GameObject.SetAsLastSibling();
        vipBtn.GameObject.SetActive(true);
        vipBtn.disableLayer.SetActive(!data.CanMakeVipRoom);
        LayoutRebuilder.ForceRebuild(freePanel);

        SetUpWheel();
        if (data.RecommendRoom >= 0 && data.RecommendRoom < roomBetList.Count)
        {
            CentreRow(roomBetList[data.RecommendRoom]);
            selectBet(roomBetList[data.RecommendRoom]);
        }

        normalRoomCanvasGroup.GameObject.SetActive(false);
        normalRoomCanvasGroup.Alpha = 1;
        normalRoomCanvasGroup.Interactable = true;
        StopRoutine(_glowRoutine);
        _glowRoutine = StartRoutine(GlowCycle(2));
        StopRoutine(_countRoutine);
        _countRoutine = StartRoutine(RequestCounts());
    }

    IEnumerator RequestCounts()
    {
        while (true)
        {
            ServerManager.Instance.SendMasterRequest(ServerConstant.FIND_ROOM_SEARCH, new DataObject()
                .PutInt(ServerConstant.MISSION_TYPE, ServerConstant.MISSION_TYPE_ALL)
                .PutInt(ServerConstant.SEARCH_SPEED_TYPE, ServerConstant.ROOM_SPEED_TYPE_ALL));
            yield return new WaitForSeconds(PlayerCountSeconds);
        }
    }

    /// <summary>Chooses a bet row; a different bet asks for its rooms (with the button sound unless it is the first choice).</summary>
    public void selectBet(RoomBet row)
    {
        quickCreateRoomBtn.Interactable = Coins >= row.data.MinHandCoin;
        playerSearchInput.Text = "";
        bool send = true;
        if (currentBet != null)
        {
            currentBet.setStatus(false);
            send = currentBet.data.BaseBet != row.data.BaseBet;
            if (send) LobbyLook.PlayButtonSound();
        }
        if (send)
            ServerManager.Instance.SendMasterRequest(ServerConstant.FIND_ROOM, new DataObject()
                .PutLong(ServerConstant.BASE_BET, row.data.BaseBet)
                .PutInt(ServerConstant.MISSION_TYPE, ServerConstant.MISSION_TYPE_ALL)
                .PutInt(ServerConstant.SEARCH_SPEED_TYPE, ServerConstant.ROOM_SPEED_TYPE_ALL));
        currentBet = row;
        row.setStatus(true);
    }

    /// <summary>The dispatcher's form of the "FindRoom" reply's "RoomList".</summary>
    public void updateRooms(DataArray roomInfoList) => updateRooms(Objects(roomInfoList).Select(RoomInfo.From).ToList());

    /// <summary>Shows the rooms of a "FindRoom" reply, reusing rows.</summary>
    public void updateRooms(List<RoomInfo> rooms)
    {
        foreach (var r in roomList) r.defaultState();
        foreach (var info in rooms) updateRoom(info);
        ShowNoRooms();
    }

    public void updateRoom(RoomInfo info)
    {
        var row = roomList.FirstOrDefault(r => r.GameObject.ActiveSelf && r.matchedRoom(info.RoomKey))
            ?? roomList.FirstOrDefault(r => !r.GameObject.ActiveSelf);
        if (row == null)
        {
            row = World.Instantiate(roomTemplate, roomPanel).GetComponent<Room>()!;
            roomList.Add(row);
        }
        row.GameObject.SetActive(true);
        row.setData(info, currentBet != null && Coins >= currentBet.data.MinHandCoin);
        ShowNoRooms();
    }

    // The notice of an empty room area, in the words of why it is empty.
    void ShowNoRooms()
    {
        bool none = !roomList.Any(r => r.data != null && r.GameObject.ActiveSelf);
        noRoomsText.GameObject.SetActive(none);
        if (none) noRoomsText.Value = StringDataManager.GetString("LABELS",
            roomList.Any(r => r.data != null) ? "LIST_NO_MATCH" : "LIST_NO_TABLES") ?? "";
    }

    /// <summary>A "RoomInfoChanged" push: a deleted room's row goes back to its default state; a room of the chosen bet is shown; others are ignored.</summary>
    public void roomInfoChanged(DataObject data)
    {
        if (LobbyData.Bool(data, ServerConstant.IS_ROOM_DELETED))
        {
            int key = LobbyData.Int(data, ServerConstant.ROOM_KEY);
            roomList.FirstOrDefault(r => r.matchedRoom(key))?.defaultState();
            ShowNoRooms();
            return;
        }
        if (LobbyData.Object(data, ServerConstant.ROOM_INFORMATION) is not { } o) return;
        var info = RoomInfo.From(o);
        if (currentBet != null && info.BaseBet == currentBet.data.BaseBet) updateRoom(info);
    }

    /// <summary>The dispatcher's form of the "FindRoomSearch" reply's "RoomList".</summary>
    public void updatePlayerCount(DataArray playerCountList) => updatePlayerCount(Objects(playerCountList).Select(roomPlayerInfo.From).ToList());

    /// <summary>Player counts per bet; a bet missing from the reply keeps its last count.</summary>
    public void updatePlayerCount(List<roomPlayerInfo> counts)
    {
        foreach (var row in roomBetList)
            if (counts.FirstOrDefault(c => c.BaseBet == row.data.BaseBet) is { } c) row.updatePlayerCount(c.Count);
        foreach (var card in freeRoomList)
            if (counts.FirstOrDefault(c => c.BaseBet == card.baseBet) is { } c) card.setPlayerCount(c.Count);
    }

    static IEnumerable<DataObject> Objects(DataArray array)
    {
        for (int i = 0, n = Math.Min(array.Size, MaxListEntries); i < n; i++)
            if (array.GetDataObject(i) is { } o) yield return o;
    }

    public void searchPlayer(string text)
    {
        foreach (var r in roomList)
            if (r.data != null) r.filterPlayer(text);
        ShowNoRooms();
    }

    public void quickPlay()
    {
        if (currentBet == null) return;
        LobbyLook.PlayButtonSound();
        LobbyLook.SendEntering(ServerConstant.PLAY_NOW, LobbyLook.PlayNowRequest(currentBet.data.BaseBet, true, false));
    }

    public void quickCreateRoom()
    {
        if (currentBet == null) return;
        LobbyLook.PlayButtonSound();
        LobbyLook.SendEntering(ServerConstant.CREATE_ROOM, LobbyLook.CreateRoomRequest(currentBet.data.BaseBet, true, false, false));
    }

    public void PaymentFindRoomClick()
    {
        LobbyLook.PlayButtonSound();
        ServerManager.Instance.PaymentFindRoom(SwitchRoomType);
    }

    public void SwitchRoomType(bool sound)
    {
        if (sound) LobbyLook.PlayButtonSound();
        normalRoom.SetActive(!normalRoom.ActiveSelf);
        freeRoom.SetActive(!freeRoom.ActiveSelf);
    }

    IEnumerator GlowCycle(double firstWait)
    {
        double wait = firstWait;
        while (freeRoom.ActiveInHierarchy)
        {
            yield return new WaitForSeconds(wait);
            if (!freeRoom.ActiveInHierarchy) yield break;
            foreach (var card in freeRoomList)
            {
                yield return new WaitForSeconds(NewRoomClick.GlowFrameSeconds);
                card.playGlow();
            }
            wait = Random.Shared.Next(5, 11);
        }
    }
}
