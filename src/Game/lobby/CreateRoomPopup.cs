/*
 * Holds the choices for a new room and sends them when the player presses create. The sliders are
 * the source of truth: each change runs a Get method that turns the slider's value into a field
 * and repaints the matching texts. The bet slider's value is an index into BetTable, and on the
 * switches 0 stands for the first option. Show first resets the bet range, then passes all four
 * slider values through those same methods, so fields and colours agree with the sliders before
 * anything is touched. CreateButton_Click reads only the fields.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>
/// Room creation: a base bet from the bet table, missions on or off, regular or fast, and for players
/// allowed to, a private room; create sends "CreateRoom". Two templates carry it: "CreateRoomPopup"
/// (type "vip": the VIP bets) and "CreateNormalRoomPopup" (the room list's bet levels).
/// Layout: CreateRoomPopup.Template.cs.
/// </summary>
public sealed partial class CreateRoomPopup : Popup
{
    public const string PopupName = "CreateRoomPopup";
    public const string NormalPopupName = "CreateNormalRoomPopup";

    /// <summary>The bet shown when the slider points outside the bet table.</summary>
    public const long FallbackBet = 100;
    static readonly Color OptionOn = GameTheme.Highlight;

    public string type = "";
    /// <summary>
    /// The amount itself, not the slider's index; ChangeBet keeps it in step.
    /// </summary>
    public long bet;
    /// <summary>
    /// These three defaults match the switches' starting values in the template (0, 0 and 1); Show
    /// derives them again from the sliders.
    /// </summary>
    public bool mission = true;
    public bool playspeed;
    public bool privateRoom;

    public Slider betValueSlider = null!, missionTypeSlider = null!, playSpeedSlider = null!, privateRoomSlider = null!;
    public Text minBet = null!, maxBet = null!, txtBet = null!;
    public GameObject TooltipBet = null!, highlighterBet = null!;
    public Text txtHighlighterBet = null!;
    public GameObject noneVip = null!, privateSwitch = null!;
    /// <summary>
    /// text1 is the option at value 0, text2 the one at value 1.
    /// </summary>
    public Text text1Mission = null!, text2Mission = null!, text1PlaySpeedtype = null!, text2PlaySpeedtype = null!;
    public RectTransform handlerMission = null!, handlerPlaySpeedtype = null!;
    public Text privateRoomOnText = null!, privateRoomOffText = null!;
    public Text TitleText = null!, PrivateRoomText = null!, CardValueText = null!, MissionText = null!, CreateText = null!, SpeedText = null!;
    public Text missionOnText = null!, missionOffText = null!, speedNormalText = null!, speedFastText = null!;
    public Color sliderTextColor = Color.White;

    public bool IsVipTable => type == "vip";

    /// <summary>The bets the slider steps through.</summary>
    public IReadOnlyList<long> BetTable => IsVipTable
        ? RoomTypeManager.FindRoomBetInfoList.BetInfo4VipRoom.Select(b => (long)b).ToList()
        : RoomTypeManager.FindRoomBetInfoList.RoomList.Select(l => l.BaseBet).ToList();

    public override void Show()
    {
        base.Show();
        // Has to run before GetBet below, because it moves the bet slider back to 0 and may change
        // its maximum.
        OnGetAllRoomParams();
        TitleText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_TITLE") ?? "";
        // Invariant upper-casing gives the same letters under every system culture; a Turkish one
        // would otherwise turn "i" into a dotted capital.
        missionOnText.Value = (StringDataManager.GetString("OTHER", "ON") ?? "").ToUpperInvariant();
        missionOffText.Value = (StringDataManager.GetString("OTHER", "OFF") ?? "").ToUpperInvariant();
        speedNormalText.Value = StringDataManager.GetString("OTHER", "REGULAR") ?? "";
        speedFastText.Value = StringDataManager.GetString("OTHER", "FAST") ?? "";
        PrivateRoomText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_PRIVATEROOM") ?? "";
        CardValueText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_CARDVALUE") ?? "";
        MissionText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_MISSION") ?? "";
        CreateText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_CREATE") ?? "";
        SpeedText.Value = StringDataManager.GetString("POPUPS", "CREATEROOM_PLAYSPEED") ?? "";
        // Called by hand because a slider that already stands at its value need not report a
        // change, and the fields and colours would then not be set.
        GetBet(betValueSlider.Value);
        GetMission(missionTypeSlider.Value);
        GetPlaySpeed(playSpeedSlider.Value);
        GetPrivateRoom(privateRoomSlider.Value);
        // Only the value 1 grants private rooms; any other shows the notice in place of the
        // switch.
        bool mayPrivate = ServerManager.Instance.PlayerData.PrivateRoom == 1;
        privateSwitch.SetActive(mayPrivate);
        noneVip.SetActive(!mayPrivate);
        // Goes out last: the popup is already filled from the lists held at this moment and does
        // not wait for a reply.
        RoomTypeManager.RequestAllRoomParams();
    }

    /// <summary>Private switch on (value 0) or off (value 1).</summary>
    public void SetVipRoom(bool onPrivate) => privateRoomSlider.Value = onPrivate ? 0 : 1;

    /// <summary>Re-reads the bet range and puts the bet slider back to the first bet.</summary>
    public void OnGetAllRoomParams()
    {
        minBet.Value = "100";
        var info = RoomTypeManager.FindRoomBetInfoList;
        if (IsVipTable)
        {
            // The ends of the array are shown as lowest and highest bet, so it has to be in
            // ascending order. All VIP bets are offered, without a look at the player's coins.
            var vip = info.BetInfo4VipRoom;
            if (vip.Length > 0)
            {
                minBet.Value = MoneyUtility.MoneyToString(vip[0]);
                maxBet.Value = MoneyUtility.MoneyToString(vip[^1]);
                // The maximum is the last index: five bets give 4.
                betValueSlider.MaxValue = vip.Length - 1;
            }
        }
        else if (info.RoomList.Count > 0)
        {
            minBet.Value = MoneyUtility.MoneyToString(info.RoomList[0].BaseBet);
            long coins = ServerManager.Instance.PlayerData.InHandMoney;
            // Searches from the top for the highest level whose MinHandCoin the player holds. With
            // minimums of 1000, 5000 and 20000 and 6000 coins, index 2 is skipped and index 1
            // becomes the slider's maximum. If no level qualifies, maxBet and MaxValue are left
            // untouched.
            for (int i = info.RoomList.Count - 1; i >= 0; i--)
            {
                if (coins < info.RoomList[i].MinHandCoin) continue;
                maxBet.Value = MoneyUtility.MoneyToString(info.RoomList[i].BaseBet);
                betValueSlider.MaxValue = i;
                break;
            }
        }
        betValueSlider.Value = 0;
    }

    public void GetBet(float value) => ChangeBet(value);

    public void ChangeBet(float value)
    {
        int i = (int)value;
        // BetTable builds a new list on each read, so it is read once here and reused.
        var table = BetTable;
        // An empty table ends here too: index 0 is not below a count of 0, so the bet becomes
        // FallbackBet.
        bet = i >= 0 && i < table.Count ? table[i] : FallbackBet;
        // The literal has to match FallbackBet, or the popup would show one bet and send another.
        var text = i >= 0 && i < table.Count ? MoneyUtility.MoneyToString(bet) : "100";
        txtBet.Value = text;
        txtHighlighterBet.Value = text;
    }

    public void OnDragTooltip()
    {
        ChangeBet(betValueSlider.Value);
        TooltipBet.SetActive(false);
        // Positive y runs downwards, so the highlighter's centre sits 50 above the top edge of the
        // bet row, clear of the slider being dragged.
        highlighterBet.Rect.AnchoredPosition = new Vector2(0, -50);
        highlighterBet.SetActive(true);
    }

    public void EndDragTooltip()
    {
        // Reads the slider once more so that the resting tooltip and the bet hold the final
        // position.
        ChangeBet(betValueSlider.Value);
        highlighterBet.SetActive(false);
        TooltipBet.SetActive(true);
    }

    /// <summary>
    /// The exact comparison with 0 works because the slider takes whole numbers only, here 0 or 1.
    /// </summary>
    public void GetMission(float value) { mission = value == 0; SetHandleMission(value); }
    public void GetPlaySpeed(float value) { playspeed = value != 0; SetHandlePlaySpeedtype(value); }
    public void GetPrivateRoom(float value) { privateRoom = value == 0; SetHandlePrivateRoom(value); }

    public void SetHandleMission(float value) => ColourSwitch(value, text1Mission, text2Mission, handlerMission);
    public void SetHandlePlaySpeedtype(float value) => ColourSwitch(value, text1PlaySpeedtype, text2PlaySpeedtype, handlerPlaySpeedtype);
    /// <summary>
    /// Passes no handle, so this one keeps the fixed width that StyleSwitch gave it.
    /// </summary>
    public void SetHandlePrivateRoom(float value) => ColourSwitch(value, privateRoomOnText, privateRoomOffText, null);

    // Below 0.5 the first option is the chosen one: yellow, with the handle as wide as its text.
    void ColourSwitch(float value, Text first, Text second, RectTransform? handle)
    {
        var (chosen, other) = value < 0.5f ? (first, second) : (second, first);
        chosen.Color = OptionOn;
        other.Color = sliderTextColor;
        // Size is replaced as a whole, with only the width changed and the height kept.
        if (handle != null) handle.Size = handle.Size with { X = chosen.Rect.Size.X };
    }

    public void CreateButton_Click()
    {
        LobbyLook.PlayButtonSound();
        // The request carries the bet as an amount, so a table that changes later does not alter
        // what was chosen.
        LobbyLook.SendEntering(ServerConstant.CREATE_ROOM, LobbyLook.CreateRoomRequest(bet, mission, privateRoom, playspeed));
        Hide();
    }

    public void OnClick() => Hide();
}
