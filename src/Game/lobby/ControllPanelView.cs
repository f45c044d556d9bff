using Vorna.Game.Account;
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>
/// The finder's control panel: three tier buttons with their room counts, the bet toggles of the open
/// tier, the speed and mission filters, and the bet slider (<see cref="ControllBar"/>). A filter starts
/// a search; a tier switch shows the loading indicator, opens the tier's toggles 0.25 s later and searches
/// the tier's bet; a bet toggle searches its bet. The lit toggle always names the bar's bet, the one
/// every search uses. Layout: FindRoomScene.Template.cs. Main thread.
/// </summary>
public sealed class ControllPanelView : Behaviour
{
    public enum State { Beginner = 0, Expert = 1, Master = 2 }

    public const string BetToggleTemplate = "Prefabs/FindRoom/BetToggle";
    /// <summary>Coins needed per unit of base bet for a bet to count as affordable.</summary>
    public const long AffordableBets = 20;
    /// <summary>Seconds between a tier button and the opening of its toggles.</summary>
    public const float TierSwitchDelay = 0.25f;
    /// <summary>The widest a toggle group may be per toggle.</summary>
    public const float ToggleWidth = 60;

    public static readonly Color White = Color.White;
    public static readonly Color Yellow = GameTheme.Highlight;
    public static readonly Color Red = GameTheme.LossText;
    public Color expertColor = GameTheme.Orange;

    public State curState;
    public int curBet, beginnerBet, expertBet, masterBet;
    public Text BeginnerButtonText = null!, InterButtonText = null!, ExpertButtonText = null!;
    public Text BRoomCnt = null!, IRoomCnt = null!, ERoomCnt = null!;
    public Image BeginnerRoomName = null!, ExpertRoomName = null!, MasterRoomName = null!;
    public ToggleGroup BeginerBetGroup = null!, ExpertBetGroup = null!, MasterBetGroup = null!;
    public List<Toggle> ToggleList = new();
    public List<Text> ToggleTextList = new();
    public ControllBar controllBar = null!;
    public Toggle missionAll = null!, missionOn = null!, missionOff = null!, speedAll = null!, speedFast = null!, speedNormal = null!;
    public MissionMode MissionMode = MissionMode.All;
    public SpeedMode SpeedMode = SpeedMode.All;
    Routine? _tierSwitch;

    static List<RoomType> Tiers => RoomTypeManager.Data ?? new List<RoomType>();
    static long Coins => ServerManager.Instance.PlayerData.InHandMoney;
    static FindRoomScene Screen => FindRoomScene.Instance ?? throw new InvalidOperationException("the finder's panel runs only on FindRoomScene");

    /// <summary>True when the player holds at least 20 times the bet.</summary>
    public static bool CanAfford(long baseBet) => Coins >= AffordableBets * baseBet;

    protected override void Start() => SetupString();

    public void SetupString()
    {
        BeginnerButtonText.Value = StringDataManager.GetString("SCENES", "FIND_BEGINNER") ?? "";
        InterButtonText.Value = StringDataManager.GetString("SCENES", "FIND_INTERMEDIATE") ?? "";
        ExpertButtonText.Value = StringDataManager.GetString("SCENES", "FIND_EXPERT") ?? "";
    }

    /// <summary>Builds one bet toggle per tier under its tier's group and opens the highest affordable tier.</summary>
    public void Init()
    {
        BuildToggles();
        var open = RoomType.Type.Beginner;
        for (int i = Tiers.Count - 1; i >= 0; i--)
            if (CanAfford(Tiers[i].BaseBet)) { open = Tiers[i].type; break; }
        switch (open)
        {
            case RoomType.Type.Master:
                ShowOnly(State.Master); curState = State.Master; ExpertButtonText.Color = Red; SetMasterBet(); break;
            case RoomType.Type.Expert:
                ShowOnly(State.Expert); curState = State.Expert; InterButtonText.Color = expertColor; SetExpertBet(); break;
            default:
                ShowOnly(State.Beginner); curState = State.Beginner; BeginnerButtonText.Color = Yellow; SetBeginnerBet(); break;
        }
        missionAll.SetIsOnWithoutNotify(true);
        speedAll.SetIsOnWithoutNotify(true);
    }

    /// <summary>Builds one bet toggle per entry of the tier list under its tier's group; none is on.</summary>
    public void BuildToggles()
    {
        ToggleList.Clear();
        foreach (var g in Groups) foreach (var c in g.GameObject.Children.ToList()) c.Destroy();
        ToggleList = new List<Toggle>();
        ToggleTextList = new List<Text>();
        var template = World.Resources.LoadTemplate(BetToggleTemplate) ?? throw new InvalidOperationException($"register {BetToggleTemplate} (LobbyRegistration.Register) before the finder opens");
        var counts = new int[3];
        for (int i = 0; i < Tiers.Count; i++)
        {
            var tier = Tiers[i];
            var group = GroupOf(tier.type);
            var o = World.Instantiate(template, group.GameObject);
            o.Name = tier.BetText + "Toggle";
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            o.Rect.AnchoredPosition = new System.Numerics.Vector2(ToggleWidth * counts[Array.IndexOf(Groups, group)], 0);
            var rt = o.GetComponent<RoomToggle>() ?? throw new InvalidOperationException($"{BetToggleTemplate} needs a RoomToggle");
            rt._betType = i;
            rt._label.Value = tier.BetText;
            var toggle = o.GetComponent<Toggle>()!;
            toggle.Group = group;
            ToggleList.Add(toggle);
            ToggleTextList.Add(rt._label);
            toggle.SetIsOnWithoutNotify(false);
            counts[Array.IndexOf(Groups, group)]++;
        }
        for (int g = 0; g < Groups.Length; g++)
        {
            var r = Groups[g].GameObject.Rect;
            if (r.SizeDelta.X > ToggleWidth * counts[g]) r.SizeDelta = new System.Numerics.Vector2(ToggleWidth * counts[g], r.SizeDelta.Y);
        }
    }

    ToggleGroup[] Groups => [BeginerBetGroup, ExpertBetGroup, MasterBetGroup];

    ToggleGroup GroupOf(RoomType.Type type) => type switch
    {
        RoomType.Type.Beginner => BeginerBetGroup,
        RoomType.Type.Expert => ExpertBetGroup,
        _ => MasterBetGroup,
    };

    void ShowOnly(State state)
    {
        BeginnerRoomName.GameObject.SetActive(state == State.Beginner);
        ExpertRoomName.GameObject.SetActive(state == State.Expert);
        MasterRoomName.GameObject.SetActive(state == State.Master);
        for (int g = 0; g < Groups.Length; g++) Groups[g].GameObject.SetActive(g == (int)state);
    }

    public void SetBeginnerBet() => beginnerBet = PickBet(RoomType.Type.Beginner, beginnerBet);
    public void SetExpertBet() => expertBet = PickBet(RoomType.Type.Expert, expertBet);
    public void SetMasterBet() => masterBet = PickBet(RoomType.Type.Master, masterBet);

    // The tier's highest affordable bet, or its lowest when none is; a tier without entries keeps its last pick.
    int PickBet(RoomType.Type type, int last)
    {
        int pick = last;
        for (int i = Tiers.Count - 1; i >= 0; i--)
        {
            if (Tiers[i].type != type) continue;
            pick = i;
            if (CanAfford(Tiers[i].BaseBet)) break;
        }
        Light(pick);
        return pick;
    }

    /// <summary>The player switched on the bet toggle of tier-list index <paramref name="betType"/>: it lights up and the bar searches its bet.</summary>
    public void OnBetToggle(int betType)
    {
        LobbyLook.PlayButtonSound();
        Light(betType);
        controllBar.Select(betType);
    }

    /// <summary>
    /// The bar moved to tier-list index <paramref name="index"/>: its tier opens (label, group, name image)
    /// and its toggle lights up, so the panel shows the bet the search uses. Starts no search.
    /// </summary>
    public void ShowBet(int index)
    {
        if (index < 0 || index >= Tiers.Count) return;
        var state = Tiers[index].type switch { RoomType.Type.Master => State.Master, RoomType.Type.Expert => State.Expert, _ => State.Beginner };
        StopRoutine(_tierSwitch);
        _tierSwitch = null;
        curState = state;
        ColourTierLabels(state);
        ShowOnly(state);
        switch (state)
        {
            case State.Beginner: beginnerBet = index; break;
            case State.Expert: expertBet = index; break;
            default: masterBet = index; break;
        }
        Light(index);
    }

    // Switches the toggle at index on (its group switches the others off) and colours its label.
    void Light(int betType)
    {
        if (betType >= 0 && betType < ToggleList.Count) ToggleList[betType].SetIsOnWithoutNotify(true);
        if (curBet >= 0 && curBet < ToggleTextList.Count) ToggleTextList[curBet].Color = White;
        curBet = betType;
        if (betType >= 0 && betType < ToggleTextList.Count) ToggleTextList[betType].Color = Yellow;
    }

    void ColourTierLabels(State state)
    {
        BeginnerButtonText.Color = state == State.Beginner ? Yellow : White;
        InterButtonText.Color = state == State.Expert ? expertColor : White;
        ExpertButtonText.Color = state == State.Master ? Red : White;
    }

    public void OnBeginnerButtonClick(bool sound) => SwitchTier(State.Beginner);
    public void OnExpertButtonClick(bool sound) => SwitchTier(State.Expert);
    public void OnMasterButtonClick(bool sound) => SwitchTier(State.Master);

    void SwitchTier(State state)
    {
        if (curState == state) return;
        curState = state;
        ColourTierLabels(state);
        Screen.OnLoadingCircle();
        for (int g = 0; g < Groups.Length; g++)
        {
            if (g == (int)state) continue;
            foreach (var t in Groups[g].Toggles.ToList()) t.IsOn = false;
            Groups[g].GameObject.SetActive(false);
        }
        StopRoutine(_tierSwitch);
        _tierSwitch = StartRoutine(ActivateLater(state));
    }

    IEnumerator ActivateLater(State state)
    {
        yield return new WaitForSeconds(TierSwitchDelay);
        _tierSwitch = null;
        switch (state)
        {
            case State.Beginner: ActiveBeginnerBetGroup(); break;
            case State.Expert: ActiveExpertBetGroup(); break;
            default: ActiveMasterBetGroup(); break;
        }
    }

    public void ActiveBeginnerBetGroup() => ActivateGroup(State.Beginner, () => { SetBeginnerBet(); return beginnerBet; });
    public void ActiveExpertBetGroup() => ActivateGroup(State.Expert, () => { SetExpertBet(); return expertBet; });
    public void ActiveMasterBetGroup() => ActivateGroup(State.Master, () => { SetMasterBet(); return masterBet; });

    // The tier's toggles open on its pick, and the bar searches that bet.
    void ActivateGroup(State state, Func<int> pick)
    {
        var group = Groups[(int)state];
        group.GameObject.SetActive(true);
        group.SetAllTogglesOff();
        controllBar.Select(pick());
        BeginnerRoomName.GameObject.SetActive(state == State.Beginner);
        ExpertRoomName.GameObject.SetActive(state == State.Expert);
        MasterRoomName.GameObject.SetActive(state == State.Master);
    }

    public void OnSpeedAllButtonClick() => Speed(SpeedMode.All, -1);
    public void OnSpeedNormalButtonClick() => Speed(SpeedMode.Normal, 0);
    public void OnSpeedFastButtonClick() => Speed(SpeedMode.Fast, 1);
    public void OnMissionAllButtonClick() => Mission(MissionMode.All, -1);
    public void OnMissionOnButtonClick() => Mission(MissionMode.On, 1);
    public void OnMissionOffButtonClick() => Mission(MissionMode.Off, 0);

    void Speed(SpeedMode mode, int value)
    {
        SpeedMode = mode;
        LobbyLook.PlayButtonSound();
        Screen.speedtypeRoomsValue = value;
        Screen.ChangeValues(true);
    }

    void Mission(MissionMode mode, int value)
    {
        MissionMode = mode;
        LobbyLook.PlayButtonSound();
        Screen.missionRoomsValue = value;
        Screen.ChangeValues(true);
    }

    /// <summary>The guest's sign-in prompt.</summary>
    public void ShowLoginPopup() => PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);

    /// <summary>Wires a filter toggle: switching it on runs its handler (switching off by the group runs nothing).</summary>
    internal static void OnWhenOn(Toggle t, Action handler) => t.ValueChanged += on => { if (on) handler(); };
}
