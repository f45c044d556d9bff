using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// The bet tiers the master server offers, for the whole run: the flattened tier list of
/// "GetAllRoomParams" (beginner tiers, then expert, then master) with the recommended index and the
/// grade boundaries, and the last "FindRoomBetInfoList" reply. Main thread.
/// </summary>
public sealed class RoomTypeManager
{
    /// <summary>The most tiers read from one graded array of a reply.</summary>
    public const int MaxTiersPerGrade = 100;

    static RoomTypeManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }

    List<RoomType>? m_data;

    public static RoomTypeManager Instance => instance ??= new RoomTypeManager();

    /// <summary>The tier list; null until the first "GetAllRoomParams" reply.</summary>
    public static List<RoomType>? Data => Instance.m_data;

    /// <summary>Index into <see cref="Data"/> of the tier the server recommends.</summary>
    public static int RecomandedRoom { get => GameContext.State<PerGame>().RecomandedRoom; set => GameContext.State<PerGame>().RecomandedRoom = value; }
    /// <summary>Number of beginner tiers.</summary>
    public static int beginnerBGValue { get => GameContext.State<PerGame>().beginnerBGValue; set => GameContext.State<PerGame>().beginnerBGValue = value; }
    /// <summary>Number of beginner and expert tiers together.</summary>
    public static int expertBGValue { get => GameContext.State<PerGame>().expertBGValue; set => GameContext.State<PerGame>().expertBGValue = value; }
    /// <summary>Number of all tiers.</summary>
    public static int masterBGValue { get => GameContext.State<PerGame>().masterBGValue; set => GameContext.State<PerGame>().masterBGValue = value; }
    /// <summary>The last "FindRoomBetInfoList" reply; empty until one arrives.</summary>
    public static FindRoomBetInfoList FindRoomBetInfoList { get => GameContext.State<PerGame>().FindRoomBetInfoList; set => GameContext.State<PerGame>().FindRoomBetInfoList = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public RoomTypeManager? instance = new();
        public int RecomandedRoom;
        public int beginnerBGValue;
        public int expertBGValue;
        public int masterBGValue;
        public FindRoomBetInfoList FindRoomBetInfoList = new();
    }

    /// <summary>Rebuilds the tier list from the three graded arrays of a "GetAllRoomParams" reply.</summary>
    public static void OnGetAllRoomParams(RoomParamInfo[] beginner, RoomParamInfo[] expert, RoomParamInfo[] master, int recomandedRoom)
    {
        RecomandedRoom = recomandedRoom;
        beginnerBGValue = beginner.Length;
        expertBGValue = beginnerBGValue + expert.Length;
        masterBGValue = expertBGValue + master.Length;
        var list = new List<RoomType>(masterBGValue);
        Append(list, beginner, RoomType.Type.Beginner);
        Append(list, expert, RoomType.Type.Expert);
        Append(list, master, RoomType.Type.Master);
        Instance.m_data = list;
    }

    static void Append(List<RoomType> list, RoomParamInfo[] entries, RoomType.Type grade)
    {
        foreach (var e in entries)
            list.Add(new RoomType
            {
                BaseBet = e.BaseBet,
                MinHandCoin = e.MinHandCoin,
                type = grade,
                BetText = MoneyUtility.MoneyToString(e.BaseBet),
                Id = e.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
    }

    /// <summary>Reads one graded array ("BeginnerRoom", ...) of a "GetAllRoomParams" reply; a missing array is empty.</summary>
    public static RoomParamInfo[] ReadParams(DataObject reply, string key) =>
        LobbyData.Objects(reply, key, MaxTiersPerGrade).Select(ReadParam).ToArray();

    /// <summary>Reads one graded array as the dispatcher hands it over; elements that are not objects are skipped.</summary>
    public static RoomParamInfo[] ReadParams(DataArray entries) =>
        Enumerable.Range(0, Math.Min(entries.Size, MaxTiersPerGrade)).Select(entries.GetDataObject).OfType<DataObject>().Select(ReadParam).ToArray();

    static RoomParamInfo ReadParam(DataObject o) =>
        new() { Id = LobbyData.Int(o, "Id"), BaseBet = LobbyData.Long(o, "BaseBet"), MinHandCoin = LobbyData.Long(o, "MinHandCoin") };

    /// <summary>Sends "GetAllRoomParams" with the player's coins in hand.</summary>
    public static void RequestAllRoomParams() => SendWithCoins(ServerConstant.GET_ALL_ROOM_PARAMS);

    /// <summary>Sends "FindRoomBetInfoList" with the player's coins in hand.</summary>
    public static void RequestFindRoomBetInfoList() => SendWithCoins(ServerConstant.FIND_ROOM_BET_INFO_LIST);

    static void SendWithCoins(string command)
    {
        var sm = ServerManager.Instance;
        sm.SendMasterRequest(command, new DataObject().PutLong(ServerConstant.COINS, sm.PlayerData.InHandMoney));
    }
}
