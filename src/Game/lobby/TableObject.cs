using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Table;
using Vorna.Game.Account;

namespace Vorna.Game.Lobby;

/// <summary>
/// One card of the finder's carousel: a table's bet, speed and mission icons, up to four players with
/// picture, nickname and league frame, the lock of a private room and the play button. The create
/// card (<see cref="isEmptyRoom"/>) has no table and creates a room. Layout: FindRoomScene.Template.cs.
/// Main thread; picture loading and refreshes are routines of the card.
/// </summary>
public sealed class TableObject : Behaviour
{
    /// <summary>Join rule: coins per unit of bet, and the lighter rule of the 500 table.</summary>
    public const long JoinBets = 20, JoinBetsAt500 = 10;

    public int roomKey = -1;
    public string host = "";
    public long betGrade;
    public bool hasMission, speedRoom, vipRoom, isRoomPlaying;
    public string[] nickname = ["", "", "", ""];
    public int[] seat = [-1, -1, -1, -1];
    public int[] gender = new int[FindRoomTableData.Seats];
    public int[] level = new int[FindRoomTableData.Seats];
    public int[] leagueGrade = new int[FindRoomTableData.Seats];
    public int[] leagueDivision = new int[FindRoomTableData.Seats];
    /// <summary>The table is private: lock shown, play button hidden.</summary>
    public bool hiddenRoom;
    /// <summary>The card is the create card.</summary>
    public bool isEmptyRoom;
    /// <summary>The card's own copies of the downloaded pictures, one per seat.</summary>
    public Sprite?[] textureList = new Sprite?[FindRoomTableData.Seats];

    public Image[] Photo = new Image[FindRoomTableData.Seats];
    public GameObject[] nicknamePlayer = new GameObject[FindRoomTableData.Seats];
    public Text[] txtPlayer = new Text[FindRoomTableData.Seats];
    public Button[] ShowProfileButtons = new Button[FindRoomTableData.Seats];
    public Image[] frame = new Image[FindRoomTableData.Seats];
    public Image roomLockImg = null!;
    public Button playButton = null!;
    public Text[] PlayText = [];
    public Text txtBetValue = null!;
    public Image speedIcon = null!, missionIcon = null!;
    public Image cardImage = null!;
    public Sprite basicOutlineRes = null!, beginnerOutlineRes = null!, expertOutlineRes = null!, masterOutlineRes = null!;
    public BoxCollider2D Collider = null!;

    public RectTransform RectTransform => GameObject.Rect;

    static FindRoomScene Screen => FindRoomScene.Instance ?? throw new InvalidOperationException("a table card works only on FindRoomScene");

    public void SetUpString()
    {
        foreach (var t in PlayText) t.Value = StringDataManager.GetString("OTHER", "PLAY") ?? "";
    }

    /// <summary>Takes a table record's data; each seat shows its gender's default picture until its own arrives.</summary>
    public void CopyTableValue(FindRoomTableData t)
    {
        CopyData(t.roomKey, t.host, t.betGrade, t.hasMission, t.isRoomPlaying, t.vipRoom, t.speedRoom, t.nickname, t.seat, t.gender, t.level, t.leagueGrade, t.leagueDivision);
        hiddenRoom = t.vipRoom;
        ShowDefaultPictures();
        SortPlayer();
    }

    /// <summary>Takes another card's data (a removed table's card takes the last card's).</summary>
    public void CopyTableValue(TableObject t)
    {
        CopyData(t.roomKey, t.host, t.betGrade, t.hasMission, t.isRoomPlaying, t.vipRoom, t.speedRoom, t.nickname, t.seat, t.gender, t.level, t.leagueGrade, t.leagueDivision);
        hiddenRoom = t.hiddenRoom;
        ShowDefaultPictures();
        SortPlayer();
    }

    void CopyData(int key, string h, long bet, bool mission, bool playing, bool vip, bool fast, string[] names, int[] ids, int[] genders, int[] levels, int[] grades, int[] divisions)
    {
        roomKey = key; host = h; betGrade = bet; hasMission = mission; isRoomPlaying = playing; vipRoom = vip; speedRoom = fast;
        nickname = (string[])names.Clone(); seat = (int[])ids.Clone(); gender = (int[])genders.Clone(); level = (int[])levels.Clone();
        leagueGrade = (int[])grades.Clone(); leagueDivision = (int[])divisions.Clone();
    }

    void ShowDefaultPictures()
    {
        for (int i = 0; i < Photo.Length; i++) Photo[i].Sprite = PlayerPicture.Default(gender[i]);
    }

    public void SortPlayer() => FindRoomTableData.SortPlayer(seat, nickname, gender, level, leagueGrade, leagueDivision);

    /// <summary>Shows the card's data: the seated players, the lock or the play button, the icons and the bet.</summary>
    public void UpdateTableStatus()
    {
        SortPlayer();
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            if (seat[i] < 0) { ShowSeat(i, false); continue; }
            ShowSeat(i, true);
            ShowFrame(i);
        }
        ShowLockAndIcons();
    }

    void ShowSeat(int i, bool taken)
    {
        Photo[i].GameObject.SetActive(taken);
        nicknamePlayer[i].SetActive(taken);
        ShowProfileButtons[i].GameObject.SetActive(taken);
        if (taken) txtPlayer[i].Value = nickname[i];
        else frame[i].GameObject.SetActive(false);
    }

    // An unranked seat (grade 0 or less) leaves its frame as it was.
    void ShowFrame(int i)
    {
        if (leagueGrade[i] <= 0) return;
        frame[i].GameObject.SetActive(true);
        frame[i].Sprite = LeagueFrameSprite(leagueGrade[i], leagueDivision[i]);
    }

    static Sprite? LeagueFrameSprite(int grade, int division) =>
        SpriteResourceManager.Instance is { } shared ? shared.LeagueFrame(grade, division) : GameResources.Store.Load<Sprite>(LeagueFramePath(grade, division));

    static string LeagueFramePath(int grade, int division) =>
        "Images/League/Frame" + (VornaUtilities.GetLeagueFrameIndex(grade, division) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    void ShowLockAndIcons()
    {
        bool full = seat.All(id => id >= 0);
        roomLockImg.GameObject.SetActive(!full && hiddenRoom);
        playButton.GameObject.SetActive(!full && !hiddenRoom);
        speedIcon.Sprite = speedRoom ? LobbySprites.Fast : LobbySprites.Normal;
        missionIcon.Sprite = hasMission ? LobbySprites.Mission : LobbySprites.NoMission;
        txtBetValue.Value = VornaUtilities.ConvertDisplayNumber(betGrade);
    }

    /// <summary>Takes the four pictures another card shows.</summary>
    public void UpdateImg(Image[] photo)
    {
        for (int i = 0; i < Photo.Length && i < photo.Length; i++)
        {
            textureList[i] = photo[i].Sprite;
            Photo[i].Sprite = photo[i].Sprite;
        }
    }

    /// <summary>The create card's look: the panel's filters as icons, no seats, the play button.</summary>
    public void SetEmptyTable()
    {
        var panel = Screen.controllPanelView;
        speedIcon.Sprite = panel.SpeedMode == SpeedMode.Fast ? LobbySprites.Fast : LobbySprites.Normal;
        missionIcon.Sprite = panel.MissionMode == MissionMode.Off ? LobbySprites.NoMission : LobbySprites.Mission;
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            Photo[i].GameObject.SetActive(false);
            nicknamePlayer[i].SetActive(false);
            ShowProfileButtons[i].GameObject.SetActive(false);
            frame[i].GameObject.SetActive(false);
        }
        playButton.GameObject.SetActive(true);
        roomLockImg.GameObject.SetActive(false);
    }

    /// <summary>The centred card's outline: the colour of the panel's open tier.</summary>
    public void SetOutlineImage() => cardImage.Sprite = Screen.controllPanelView.curState switch
    {
        ControllPanelView.State.Master => masterOutlineRes,
        ControllPanelView.State.Expert => expertOutlineRes,
        _ => beginnerOutlineRes,
    };

    public void SetBasicOutlineImage() => cardImage.Sprite = basicOutlineRes;

    /// <summary>Starts loading the seated players' pictures, one seat after the other.</summary>
    public void LoadUserPic() => StartRoutine(LoadPictures());

    IEnumerator LoadPictures()
    {
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            if (seat[i] < 0) continue;
            yield return LoadPicture(i);
        }
    }

    // Any failure shows the default picture of the seat's gender.
    IEnumerator LoadPicture(int i)
    {
        int s = i;
        return PlayerPicture.Fetch(World, seat[i], gender[i], sprite =>
        {
            textureList[s] = sprite;
            Photo[s].Sprite = sprite;
        });
    }

    /// <summary>Starts refreshing the card from a new record of its table.</summary>
    public void UpdateTable(FindRoomTableData t) => StartRoutine(Refresh(t));

    IEnumerator Refresh(FindRoomTableData t)
    {
        CopyData(t.roomKey, t.host, t.betGrade, t.hasMission, t.isRoomPlaying, t.vipRoom, t.speedRoom, t.nickname, t.seat, t.gender, t.level, t.leagueGrade, t.leagueDivision);
        hiddenRoom = t.vipRoom;
        SortPlayer();
        ShowLockAndIcons();
        for (int i = 0; i < FindRoomTableData.Seats; i++)
        {
            if (seat[i] < 0) { ShowSeat(i, false); continue; }
            isEmptyRoom = false;
            ShowSeat(i, true);
            ShowFrame(i);
            yield return LoadPicture(i);
        }
    }

    /// <summary>Play button: the create card creates a room; a table card joins when the player has the coins.</summary>
    public void JoinRoom_Click()
    {
        Debug.Log("isEmptyRoom " + isEmptyRoom);
        if (isEmptyRoom) { Screen.CreateInstantButton_Click(); return; }
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "Play_now_btn");
        long coins = ServerManager.Instance.PlayerData.InHandMoney;
        if (!CanJoin(betGrade, coins))
        {
            if (coins >= VornaUtilities.MINIMUM_BET) PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("NOTIFICATION", "ROOM_NOT_ENOUGH_COIN") ?? "");
            else LobbyLook.AskForStore();
            return;
        }
        Debug.Log($"Join room {roomKey} on {host}");
        ServerManager.Instance.JoinTable(host, roomKey);
    }

    /// <summary>Coins of at least 20 bets, or 10 bets at the 500 table.</summary>
    public static bool CanJoin(long bet, long coins) => coins >= bet * (bet == 500 ? JoinBetsAt500 : JoinBets);

    /// <summary>A seat's profile button: that player's profile with the picture the card shows.</summary>
    public void ShowProfile_Click(int index)
    {
        LobbyLook.PlayButtonSound();
        PopupManager.Instance.ShowPlayerProfilePopup(seat[index], Photo[index].Sprite, null);
    }
}
