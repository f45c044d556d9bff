/*
 * Handles the room side of the table screen: labels and mission panel, compare-card layouts,
 * button clicks, chat bubbles, and what happens when the app is paused or regains focus. Room
 * values are written through forwarding properties into the shared Model, then shown in the wired
 * views. InitCompareCard runs from Start and needs PlayerObjects filled by then; it leaves its
 * layouts in roomAnimation._player. A return to the app without a game connection drops the server
 * manager and goes back through the loading scene.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

public sealed partial class RoomScene
{
    /// <summary>
    /// The pending hide of the current chat bubble. It is kept so that a newer line can cancel it;
    /// otherwise the older timer would hide the newer line before its 5 s are over.
    /// </summary>
    Engine.Routines.Routine? _bubbleTimer;

    /// <summary>The room labels: bet, speed, mission and the private-room marks.</summary>
    public void SetRoomInfo(long bet, bool fastGame, bool mission, bool isVip, int missionID)
    {
        baseBet = bet;
        hasMission = mission;
        isVipRoom = isVip;
        isFastRoom = fastGame;
        roomBetText.Value = VornaUtilities.ConvertDisplayNumber(bet);
        maxTime = fastGame ? 30 : 60;
        speedText.Value = Text(fastGame ? "FAST" : "REGULAR", "OTHER");
        missionText.Value = Text(mission ? "MISSION" : "NORMAL", "OTHER");
        var sprites = SpriteResourceManager.Instance;
        speedIcon.Sprite = fastGame ? sprites.fastIconRes : sprites.normalIconRes;
        missionIcon.Sprite = mission ? sprites.missionIconRes : sprites.noneMissionIconRes;
        vipBG.SetActive(isVip);
        // Only hides: for a room that is not VIP the logo keeps its present state, which
        // ShowTournamentDecor also sets from isVipRoom.
        if (isVip) logo.SetActive(false);
        lockIcon.SetActive(isVip);
    }

    /// <summary>Shows the room's mission panel.</summary>
    public void SetMission(int missionId, int MissionObtain)
    {
        // The initializer runs after the constructor, so multiplier ends up as MissionObtain
        // whatever the constructor put there.
        missionData = new MissionInfoData(missionId, MissionObtain) { multiplier = MissionObtain };
        _missionName.Value = missionData.name;
        _multiplier.Value = "x" + missionData.multiplier;
        _missionHand.Value = missionData.hand + ": ";
        int icon = missionData.GetMissionResourceIndex();
        // An index outside the list, or a null entry in it, leaves the previous icon and its size
        // in place.
        if (icon >= 0 && icon < missionInfoIconResList.Count && missionInfoIconResList[icon] is { } sprite)
        {
            missionInfoIcon.Sprite = sprite;
            missionInfoIcon.SetNativeSize();
        }
        ToogleMission(true);
    }

    /// <summary>Where the table's layout put the mission panel: its place, to which hiding returns it.</summary>
    internal Vector2 missionPanelHome;

    /// <summary>Shows or hides the mission panel; hiding puts it back in its place.</summary>
    public void ToogleMission(bool isActive)
    {
        _missionPanel.SetActive(isActive);
        if (!isActive) _missionPanel.Rect.AnchoredPosition = missionPanelHome;
    }

    /// <summary>Rebuilds the four seats' compare-card layouts that the deal and the comparison place cards on.</summary>
    public void InitCompareCard()
    {
        for (int i = 0; i < 4; i++)
        {
            // The old layout is destroyed and its slot nulled before the lookups, so a seat
            // without an anchor or template ends up with null, not with a reference to a destroyed
            // object. This also lets the method be called again without stacking layouts.
            roomAnimation._player[i]?.Destroy();
            roomAnimation._player[i] = null;
            var anchor = PlayerObjects[i]?.Children.FirstOrDefault();
            var template = World.Resources.LoadTemplate("Prefabs/CompareCard" + i);
            if (anchor == null || template == null) continue;
            var layout = World.Instantiate(template, anchor);
            layout.Name = "CompareCard";
            roomAnimation._player[i] = layout;
        }
    }

    /// <summary>The chat button.</summary>
    public void Chat_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(ChatPopup.PopupName);
    }

    /// <summary>The invite button.</summary>
    public void Invite_Click()
    {
        // While view seat 0 has no name yet, the click is dropped without a sound or a message.
        if (string.IsNullOrEmpty(Players[0].NameLabel?.Value)) return;
        SoundManager.Instance.PlayButtonSound();
        if (Players[0].canInvite || GlobalVariables.isTournament) PopupManager.Instance.ShowPopup(InvitePopup.PopupName);
        else PopupManager.Instance.ShowFadeMessagePopup("Can not invite", Color.White, 2);
    }

    /// <summary>The re-sort button: the server answers with the hand re-sorted.</summary>
    public void Resort()
    {
        SoundManager.Instance.PlayButtonSound();
        GameServerResponse.SendRoomRequest(RESORT_DECK, new DataObject());
    }

    /// <summary>Shows a chat line over another seat for 5 s, broken into lines of 18 characters.</summary>
    public void ShowChatBubble(int index, string message)
    {
        // Seat 0 has no bubble here; only view seats 1 to 3 are accepted, and any other index
        // returns before the running bubble or its timer is touched.
        if (index is < 1 or > 3) return;
        StopRoutine(_bubbleTimer);
        foreach (var b in DummyChatText) b?.GameObject.SetActive(false);
        if (DummyChatText[index] is { } bubble)
        {
            bubble.Value = BreakChatLine(message);
            bubble.GameObject.SetActive(true);
        }
        // Hides all bubbles, not just this one, which suffices because one bubble at most is
        // showing at a time.
        _bubbleTimer = CallDelayed(5, () => { foreach (var b in DummyChatText) b?.GameObject.SetActive(false); });
    }

    /// <summary>
    /// Cuts by character count, not at word ends. A message of 40 characters becomes lines of 18,
    /// 18 and 4: the loop stops at i = 36, since 36 + 18 exceeds 40, and the rest is appended after
    /// it.
    /// </summary>
    internal static string BreakChatLine(string message)
    {
        if (message.Length < 18) return message;
        var sb = new System.Text.StringBuilder();
        int i = 0;
        for (; i + 18 <= message.Length; i += 18) sb.Append(message, i, 18).Append('\n');
        sb.Append(message, i, message.Length - i);
        return sb.ToString();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ServerManager.Instance.DisconnectAllServer();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) return;
        var manager = ServerManager.Instance;
        // A live or pending connection means play can go on, so the screen stays. These checks
        // must come before RemoveInstance, after which this manager is no longer the one in use.
        if (manager.IsGameConnected || manager.IsGameConnecting) return;
        if (PopupManager.IsInit()) PopupManager.Instance.HideAllPopups();
        ServerManager.nowLauncher = true;
        ServerManager.RemoveInstance();
        SceneManager.LoadScene(ScreenNames.LoadingScene);
    }
}
