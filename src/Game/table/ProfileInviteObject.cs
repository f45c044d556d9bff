using System.Collections;
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>One invitable player in the invite popup; a tap invites him to this table and greys the row. Main thread.</summary>
public sealed partial class ProfileInviteObject : Behaviour
{
    public const string TemplatePath = "Prefabs/ProfileInviteObject";

    public int PlayerID;
    public int Gender;
    public Text? Nickname, Level;
    public Image? LevelBG, Photo, frame;
    public CanvasGroup? Group;

    public void Initialize(int playerID, int gender, string nickname, int level, int grade, int division)
    {
        PlayerID = playerID;
        Gender = gender;
        if (Nickname != null) Nickname.Value = nickname ?? "";
        SetLevel(level);
        if (Photo != null) Photo.Sprite = PlayerPicture.Default(Gender);
        ReceiveInvitePopup.ShowLeagueFrame(frame, grade, division);
        if (GameObject.ActiveInHierarchy) StartRoutine(GetProfilePicture());
    }

    /// <summary>"Lv." and the level, for every level (a row has room for 100).</summary>
    public void SetLevel(int level)
    {
        if (Level != null) Level.Value = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        if (LevelBG != null) LevelBG.Sprite = SpriteResourceManager.Instance.LevelBG(level);
    }

    public IEnumerator GetProfilePicture()
    {
        int requested = PlayerID;
        return PlayerPicture.Fetch(World, requested, Gender, sprite => { if (Photo != null && PlayerID == requested) Photo.Sprite = sprite; });
    }

    /// <summary>True once the row is greyed (invited, or on the restricted list).</summary>
    public bool IsGreyed => Group is { Interactable: false };

    /// <summary>Greys the row: half transparent and no longer tappable.</summary>
    public void Grey()
    {
        if (Group == null) return;
        Group.Alpha = 0.5f;
        Group.Interactable = false;
    }

    /// <summary>The row: sends the invitation for this table, confirms it and greys the row.</summary>
    public void Invite_Click()
    {
        if (IsGreyed) return;
        SoundManager.Instance.PlayButtonSound();
        var manager = ServerManager.Instance;
        var room = RoomScene.m_instance;
        var request = new DataObject()
            .PutInt(USER_ID, PlayerID)
            .PutInt(ROOM_KEY, manager.CurrentRoomKey)
            .PutUtfString(GAME_SERVER_HOST, manager.gameServerIP ?? "")
            .PutLong(BASE_BET, room?.baseBet ?? 0)
            .PutBool(FAST_ROOM, room?.isFastRoom ?? false)
            .PutBool(HAS_MISSION, room?.hasMission ?? false)
            .PutBool(IS_VIP, room?.isVipRoom ?? false)
            .PutBool(IS_TOURNAMENT, GlobalVariables.isTournament)
            .PutInt(TOURNAMENT_GRADE, GlobalVariables.tournamentGrade);
        GameServerResponse.SendMasterRequest(INVITE_TO_GAME, request);
        if (PopupManager.Instance.FindInvitePopup() is { } popup)
        {
            var format = StringDataManager.GetString("NOTIFICATION", "SENT_INVITE_MESSAGE") ?? "{0}";
            popup.ShowNotification(format.Replace("{0}", Nickname?.Value ?? "", StringComparison.Ordinal));
        }
        Grey();
        manager.RestrictedInviteID.Add(PlayerID);
    }
}
