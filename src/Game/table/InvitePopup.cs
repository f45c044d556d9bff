/*
 * Works by a request and an answer that arrives separately. Show selects the lobby tab and starts
 * a routine that asks the master server for candidates; a tab click asks again at once. Each
 * request empties the list and puts up the loading icon. MasterPushScreens.InviteCandidatesArrived
 * later adds the rows and takes the icon away. m_isLobby carries the chosen tab from the clicks to
 * the routine, which Hide stops.
 */
using System.Collections;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// Invites online players to this table: lists, from the master server, the lobby's players who fit the
/// table or only the player's friends, refreshed every 60 s while open. Main thread.
/// </summary>
public sealed partial class InvitePopup : Popup
{
    public const string PopupName = "InvitePopup";
    public static readonly Color TabOnLabel = GameTheme.Highlight;
    public static readonly Color TabOffLabel = GameTheme.Disabled;
    public static readonly Color TabOn = GameTheme.Shade(0.5f);
    public static readonly Color TabOff = GameTheme.Shade(0.25f);

    public bool m_isLobby = true;
    public GameObject Grid = null!;
    public GameObject ScrollBar = null!;
    public GameObject LoadingIcon = null!;
    public Text NoPlayerNotification = null!;
    public GameObject Notification = null!;
    public Text NotificationText = null!;
    public Image LobbyButton = null!, FriendsButton = null!;
    public Text LobbyText = null!, FriendsText = null!;
    public GameObject tournamentText = null!;
    Routine? _refresh, _hideNotification;

    public override void Show()
    {
        base.Show();
        LobbyText.Value = StringDataManager.GetString("POPUPS", "INVITE_LOBBY") ?? "";
        FriendsText.Value = StringDataManager.GetString("POPUPS", "INVITE_FRIENDS") ?? "";
        if (tournamentText.GetComponent<Text>() is { } tor) tor.Value = StringDataManager.GetString("TOR", "TOR_TOURNAMENT") ?? "";
        // Set before the routine starts, because UpdateList reads it for its first request. In a
        // tournament both tabs are hidden below, so the list stays on the lobby request.
        m_isLobby = true;
        // Showing the popup twice without a Hide would otherwise leave two loops, each sending its
        // own requests.
        StopRoutine(_refresh);
        _refresh = StartRoutine(UpdateList());
        bool tournament = GlobalVariables.isTournament;
        LobbyButton.GameObject.SetActive(!tournament);
        FriendsButton.GameObject.SetActive(!tournament);
        tournamentText.SetActive(tournament);
    }

    public override void Hide()
    {
        Notification.SetActive(false);
        StopRoutine(_refresh);
        _refresh = null;
        ClearProfileObject();
        base.Hide();
    }

    public void OnClose() => Hide();

    // The back key closes the window when it is the topmost thing open.
    protected override void Update()
    {
        if (!IsShow || !AndroidKeyFunction.isBackButton()) return;
        // The last active child of the parent counts as topmost, so this popup ignores the key
        // while a later sibling is active. Without a parent the result is null and nothing closes.
        var open = GameObject.Parent?.Children.LastOrDefault(c => c.ActiveSelf);
        if (open == GameObject) Hide();
    }

    /// <summary>Requests the current tab's list at once and then every 60 s while the popup is open.</summary>
    public IEnumerator UpdateList()
    {
        while (true)
        {
            // False keeps the timed refresh silent. A tab click does not restart the wait: a click
            // 50 s into it requests at once, and the timer requests the same tab again 10 s later.
            if (m_isLobby) Lobby_Click(false);
            else Friends_Click(false);
            yield return new WaitForSeconds(60);
        }
    }

    public void Lobby_Click(bool playSound) => RequestList(playSound, lobby: true);

    public void Friends_Click(bool playSound) => RequestList(playSound, lobby: false);

    void RequestList(bool playSound, bool lobby)
    {
        if (playSound) SoundManager.Instance.PlayButtonSound();
        ScrollBar.SetActive(false);
        NoPlayerNotification.GameObject.SetActive(false);
        // Only prepared here, still hidden; InviteCandidatesArrived shows it when the answer holds
        // no ids.
        NoPlayerNotification.Value = StringDataManager.GetString("NOTIFICATION", lobby ? "NO_PLAYER_TO_JOIN" : "NO_FRIEND_TO_JOIN") ?? "";
        LoadingIcon.SetActive(true);
        m_isLobby = lobby;
        // AddNewProfileObject only appends, so the old rows must go before the answer or players
        // would be listed twice.
        ClearProfileObject();
        LobbyButton.Color = lobby ? TabOn : TabOff;
        FriendsButton.Color = lobby ? TabOff : TabOn;
        LobbyText.Color = lobby ? TabOnLabel : TabOffLabel;
        FriendsText.Color = lobby ? TabOffLabel : TabOnLabel;
        var room = RoomScene.m_instance;
        GameServerResponse.SendMasterRequest(INVITE_GET_USERS, new DataObject()
            .PutLong(BASE_BET, room?.baseBet ?? 0)
            .PutBool(IS_TOURNAMENT, GlobalVariables.isTournament)
            .PutBool(FRIEND_ROOM_ONLY, !lobby)
            .PutBool(IS_VIP, room?.isVipRoom ?? false));
    }

    /// <summary>Adds one row of an "InviteGetUsers" answer; a player invited in the last second comes greyed.</summary>
    public void AddNewProfileObject(int playerID, int gender, string nickname, int level, int grade, int division)
    {
        if (World.Resources.LoadTemplate(ProfileInviteObject.TemplatePath) is not { } template) return;
        var row = World.Instantiate(template, Grid);
        row.Rect.LocalScale = new Vector2(ProfileInviteObject.ListScale, ProfileInviteObject.ListScale);
        if (row.GetComponent<ProfileInviteObject>() is not { } item) return;
        item.Initialize(playerID, gender, nickname, level, grade, division);
        if (ServerManager.Instance.RestrictedInviteID.Contains(playerID)) item.Grey();
        // The new row is already in the count, so the bar appears with the seventh row;
        // RequestList hides it again.
        if (Grid.Children.Count > 6) ScrollBar.SetActive(true);
    }

    /// <summary>
    /// Removes from the end until the grid is empty. The loop relies on Destroy taking the row out
    /// of Children at once; otherwise it would never end.
    /// </summary>
    public void ClearProfileObject()
    {
        while (Grid.Children.Count > 0) Grid.Children[^1].Destroy();
    }

    /// <summary>The short confirmation: shown for 1 s from the latest invitation.</summary>
    public void ShowNotification(string text)
    {
        // A timer left from an earlier message would cut this one short: with calls at 0 s and 0.6
        // s the text goes at 1.6 s, not at 1 s.
        StopRoutine(_hideNotification);
        NotificationText.Value = text;
        Notification.SetActive(true);
        _hideNotification = StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(1);
        HideNotification();
    }

    public void HideNotification() => Notification.SetActive(false);
}
