using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// The shared sprites many screens show (level badges, room-type icons, default profile pictures,
/// VIP medals, league frames, icons and rank backgrounds, hot-time boxes). Placed on an object of the
/// first scene; when it wakes it publishes itself, survives later scene loads and loads its sprites
/// from "Images/...". Main thread.
/// </summary>
public sealed class SpriteResourceManager : Behaviour
{
    public const int LevelBadgeCount = 13, VipMedalCount = 8, LeagueFrameCount = 21, LeagueGradeCount = 7, HotTimeBoxCount = 3;

    static SpriteResourceManager? _instance { get => GameContext.State<PerGame>()._instance; set => GameContext.State<PerGame>()._instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public SpriteResourceManager? _instance;
    }

    /// <summary>The registry that the start-up made for the running game (it is kept across scene loads). Main thread.</summary>
    public static SpriteResourceManager Instance => _instance is { IsDestroyed: false } registry
        ? registry
        : throw new InvalidOperationException("No sprite registry exists; the start-up makes it before the first scene");

    /// <summary>Makes the registry of <paramref name="world"/> (the start-up, once per world).</summary>
    public static SpriteResourceManager Create(World world) =>
        new GameObject("SpriteResourceManager", world, null) { KeepAcrossLoads = true }.AddComponent<SpriteResourceManager>();

    public List<Sprite?> LevelBGResList = new();
    public Sprite? fastIconRes, normalIconRes;
    public Sprite? missionIconRes, noneMissionIconRes;
    public Sprite? profileManImage, profileWomanImage;
    public List<Sprite?> vipMedalList = new();
    public List<Sprite?> leagueFrameList = new();
    public List<Sprite?> leagueIconList = new();
    public List<Sprite?> leagueRankBGList = new();
    public List<Sprite?> hotTimeBox = new();

    protected override void Awake()
    {
        _instance = this;
        GameObject.KeepAcrossLoads = true;
        var res = World.Resources;
        Sprite? Load(string path) => res.Load<Sprite>("Images/" + path);
        List<Sprite?> Series(string path, int count) => Enumerable.Range(1, count).Select(i => Load(path + i)).ToList();

        LevelBGResList = Series("Level/LevelBG", LevelBadgeCount);
        fastIconRes = Load("RoomType/FastIcon");
        normalIconRes = Load("RoomType/NormalIcon");
        missionIconRes = Load("RoomType/MissionIcon");
        noneMissionIconRes = Load("RoomType/NoneMissionIcon");
        profileManImage = Load("Profile/DefaultMan");
        profileWomanImage = Load("Profile/DefaultWoman");
        vipMedalList = Series("VIP/Medal", VipMedalCount);
        leagueFrameList = Series("League/Frame", LeagueFrameCount);
        leagueIconList = Series("League/Icon", LeagueGradeCount);
        leagueRankBGList = Series("League/RankBG", LeagueGradeCount);
        hotTimeBox = Series("HotTime/Box", HotTimeBoxCount);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The default profile picture: gender 0 the man's, any other the woman's.</summary>
    public Sprite? ProfileImage(int gender) => gender == 0 ? profileManImage : profileWomanImage;

    /// <summary>The badge of a level (<see cref="VornaUtilities.GetLevelTextureID"/>).</summary>
    public Sprite? LevelBG(int level) => At(LevelBGResList, VornaUtilities.GetLevelTextureID(level));

    /// <summary>The medal of a VIP grade (10 to 80): entry grade / 10 - 1.</summary>
    public Sprite? VipMedal(int grade) => At(vipMedalList, VipMedalIndex(grade));

    public Sprite? LeagueFrame(int grade, int division) => At(leagueFrameList, VornaUtilities.GetLeagueFrameIndex(grade, division));
    public Sprite? LeagueIcon(int gradeCode) => At(leagueIconList, LeagueGradeIndex(gradeCode));
    public Sprite? LeagueRankBG(int gradeCode) => At(leagueRankBGList, LeagueGradeIndex(gradeCode));
    public Sprite? HotTimeBox(int kind) => At(hotTimeBox, HotTimeBoxIndex(kind));

    public static int VipMedalIndex(int grade) => grade / 10 - 1;
    public static int LeagueGradeIndex(int gradeCode) => gradeCode / 10 - 1;
    /// <summary>Box kind 70 the first box, 71 the second, any other the third.</summary>
    public static int HotTimeBoxIndex(int kind) => kind switch { 70 => 0, 71 => 1, _ => 2 };

    // An index outside the list (an unranked league, a grade the client does not know) shows no picture.
    static Sprite? At(List<Sprite?> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
