using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>
/// The finder's controls: the bet (stepped through the room-type table's tiers), the speed filter and
/// the mission filter. Each change starts a new search. Main thread.
/// </summary>
public sealed class ControllPanelView : Behaviour
{
    public SpeedMode SpeedMode = SpeedMode.All;
    public MissionMode MissionMode = MissionMode.All;
    public int selectedIndex;
    public Text betText = null!, speedText = null!, missionText = null!;

    static List<RoomType> Tiers => RoomTypeManager.Data ?? new List<RoomType>();

    /// <summary>The base bet of the chosen tier; 0 while the tiers are unknown.</summary>
    public long SelectedBet => selectedIndex >= 0 && selectedIndex < Tiers.Count ? Tiers[selectedIndex].BaseBet : 0;

    /// <summary>Chooses the highest tier the player can afford (the first tier when none is).</summary>
    public void Init()
    {
        long coins = ServerManager.Instance.PlayerData.InHandMoney;
        selectedIndex = 0;
        for (int i = 0; i < Tiers.Count; i++) if (Tiers[i].MinHandCoin <= coins) selectedIndex = i;
        Show();
    }

    public void OnPlusClick() => Step(1);
    public void OnMinusClick() => Step(-1);

    void Step(int by)
    {
        int next = Math.Clamp(selectedIndex + by, 0, Math.Max(0, Tiers.Count - 1));
        if (next == selectedIndex) return;
        LobbyLook.PlayButtonSound();
        selectedIndex = next;
        Show();
        FindRoomScene.Instance?.ChangeValues(true);
    }

    /// <summary>Speed button: any, fast, normal, then any again.</summary>
    public void OnSpeedClick()
    {
        LobbyLook.PlayButtonSound();
        SpeedMode = SpeedMode switch { SpeedMode.All => SpeedMode.Fast, SpeedMode.Fast => SpeedMode.Normal, _ => SpeedMode.All };
        if (FindRoomScene.Instance is { } s) s.speedtypeRoomsValue = SpeedMode switch { SpeedMode.Fast => 1, SpeedMode.Normal => 0, _ => -1 };
        Show();
        FindRoomScene.Instance?.ChangeValues(true);
    }

    /// <summary>Mission button: any, with missions, without, then any again.</summary>
    public void OnMissionClick()
    {
        LobbyLook.PlayButtonSound();
        MissionMode = MissionMode switch { MissionMode.All => MissionMode.On, MissionMode.On => MissionMode.Off, _ => MissionMode.All };
        if (FindRoomScene.Instance is { } s) s.missionRoomsValue = MissionMode switch { MissionMode.On => 1, MissionMode.Off => 0, _ => -1 };
        Show();
        FindRoomScene.Instance?.ChangeValues(true);
    }

    /// <summary>True when a table passes the speed and mission filters and has the chosen bet.</summary>
    public bool Matches(FindRoomTableData t) =>
        (SpeedMode == SpeedMode.All || t.speedRoom == (SpeedMode == SpeedMode.Fast))
        && (MissionMode == MissionMode.All || t.hasMission == (MissionMode == MissionMode.On))
        && t.betGrade == SelectedBet;

    void Show()
    {
        betText.Value = VornaUtilities.ConvertDisplayNumber(SelectedBet);
        speedText.Value = StringDataManager.GetString("OTHER", SpeedMode switch { SpeedMode.Fast => "FAST", SpeedMode.Normal => "REGULAR", _ => "ALL" }) ?? "";
        missionText.Value = StringDataManager.GetString("OTHER", MissionMode switch { MissionMode.On => "MISSION", MissionMode.Off => "OFF", _ => "ALL" }) ?? "";
    }
}
