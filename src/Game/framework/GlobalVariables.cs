/*
 * Holds values that screens hand to one another, as static properties whose storage belongs to the
 * running game. No property has storage of its own: its getter and setter ask GameContext for the
 * current world's PerGame part and use the field of the same name there. That part is created on
 * the first access, read or write, and the field initialisers give its starting values. A new
 * world therefore begins from those defaults, and two worlds in one process do not see each
 * other's values.
 */
using Vorna.Game.Protocol;
namespace Vorna.Game.Framework;

/// <summary>The tab the friends screen opens with.</summary>
public enum FriendsTab { MyFriends = 0, Requested = 1, SearchPlayer = 2, InviteFriends = 3, InviteFacebookFriends = 4 }

/// <summary>
/// State one screen leaves for another, for the whole run (a restart through the loading screen
/// keeps it). Read and written directly by the screens on the main thread.
/// </summary>
public static class GlobalVariables
{
    /// <summary>
    /// A shared value needs two halves, a field in PerGame and a forwarding property like this one;
    /// a plain static field would be common to all worlds in the process. The part is looked up
    /// again on each access, so the result depends on which world is current at that moment.
    /// </summary>
    public static bool isPlayNow { get => GameContext.State<PerGame>().isPlayNow; set => GameContext.State<PerGame>().isPlayNow = value; }
    public static PlayNowData selectedPlayNowData { get => GameContext.State<PerGame>().selectedPlayNowData; set => GameContext.State<PerGame>().selectedPlayNowData = value; }
    public static bool RoomNotLikeRequest { get => GameContext.State<PerGame>().RoomNotLikeRequest; set => GameContext.State<PerGame>().RoomNotLikeRequest = value; }
    public static bool isTournament { get => GameContext.State<PerGame>().isTournament; set => GameContext.State<PerGame>().isTournament = value; }
    public static int tournamentGrade { get => GameContext.State<PerGame>().tournamentGrade; set => GameContext.State<PerGame>().tournamentGrade = value; }
    public static bool isHotTime { get => GameContext.State<PerGame>().isHotTime; set => GameContext.State<PerGame>().isHotTime = value; }
    public static int hotTimeMissionMulti { get => GameContext.State<PerGame>().hotTimeMissionMulti; set => GameContext.State<PerGame>().hotTimeMissionMulti = value; }
    public static GameResultType curResultType { get => GameContext.State<PerGame>().curResultType; set => GameContext.State<PerGame>().curResultType = value; }
    public static LevelUPInfo levelUpInfo { get => GameContext.State<PerGame>().levelUpInfo; set => GameContext.State<PerGame>().levelUpInfo = value; }
    public static bool IsRoralWin { get => GameContext.State<PerGame>().IsRoralWin; set => GameContext.State<PerGame>().IsRoralWin = value; }
    /// <summary>The active card-face set; card images load from "Images/InRoom/CardImages/" + this name.</summary>
    public static string cardImageName { get => GameContext.State<PerGame>().cardImageName; set => GameContext.State<PerGame>().cardImageName = value; }
    public static FriendsTab selectedFriendsTab { get => GameContext.State<PerGame>().selectedFriendsTab; set => GameContext.State<PerGame>().selectedFriendsTab = value; }
    /// <summary>
    /// The getter hands out the stored list itself, so an Add on it is seen by later readers in
    /// this game without using the setter. Assigning swaps in another list, and code still holding
    /// the old one no longer shares it.
    /// </summary>
    public static List<ReportedPlayer> reportedPlayer { get => GameContext.State<PerGame>().reportedPlayer; set => GameContext.State<PerGame>().reportedPlayer = value; }
    public static bool isMoving { get => GameContext.State<PerGame>().isMoving; set => GameContext.State<PerGame>().isMoving = value; }
    public static bool openTip { get => GameContext.State<PerGame>().openTip; set => GameContext.State<PerGame>().openTip = value; }
    public static bool CardRotationAniFinish { get => GameContext.State<PerGame>().CardRotationAniFinish; set => GameContext.State<PerGame>().CardRotationAniFinish = value; }
    public static List<int> tryedPhotoReport { get => GameContext.State<PerGame>().tryedPhotoReport; set => GameContext.State<PerGame>().tryedPhotoReport = value; }
    public static List<int> tryedIntroReport { get => GameContext.State<PerGame>().tryedIntroReport; set => GameContext.State<PerGame>().tryedIntroReport = value; }
    public static List<int> tryedBehaviourReport { get => GameContext.State<PerGame>().tryedBehaviourReport; set => GameContext.State<PerGame>().tryedBehaviourReport = value; }
    public static string countryCode { get => GameContext.State<PerGame>().countryCode; set => GameContext.State<PerGame>().countryCode = value; }
    public static long lastJackpotMoney { get => GameContext.State<PerGame>().lastJackpotMoney; set => GameContext.State<PerGame>().lastJackpotMoney = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        /// <summary>
        /// Fields without an initialiser start as false or 0, which is what a screen reads if
        /// nothing has written them yet.
        /// </summary>
        public bool isPlayNow;
        public PlayNowData selectedPlayNowData = new();
        public bool RoomNotLikeRequest;
        public bool isTournament;
        /// <summary>
        /// Starts at 1, unlike the other int and long fields here, so a read before the first write
        /// gives 1 and not 0.
        /// </summary>
        public int tournamentGrade = 1;
        public bool isHotTime;
        public int hotTimeMissionMulti;
        public GameResultType curResultType = GameResultType.Normal;
        public LevelUPInfo levelUpInfo = new();
        public bool IsRoralWin;
        /// <summary>
        /// With this starting value the card images load from "Images/InRoom/CardImages/Standard"
        /// until another name is set.
        /// </summary>
        public string cardImageName = "Standard";
        public FriendsTab selectedFriendsTab = FriendsTab.MyFriends;
        public List<ReportedPlayer> reportedPlayer = new();
        public bool isMoving;
        public bool openTip;
        public bool CardRotationAniFinish;
        /// <summary>
        /// Created empty with the part, so it can be searched or added to before any screen assigns
        /// it. Nothing in this class empties it: entries stay until other code removes them or
        /// assigns a new list.
        /// </summary>
        public List<int> tryedPhotoReport = new();
        public List<int> tryedIntroReport = new();
        public List<int> tryedBehaviourReport = new();
        public string countryCode = "";
        public long lastJackpotMoney;
    }
}
