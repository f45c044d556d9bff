using System.Collections;
using Vorna.Engine.Animation;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>
/// The finder's bet slider: its whole-number value is a tier-list index, three background bars show the
/// tier ranges behind it, and the plus and minus buttons step it. Releasing the slider on a new index
/// searches at once; a run of steps searches 0.5 s after the last one. Layout: FindRoomScene.Template.cs.
/// Main thread.
/// </summary>
public sealed class ControllBar : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds after the last plus or minus step before the search.</summary>
    public const float StepSearchDelay = 0.5f;

    public Slider controllSlider = null!;
    public Slider beginnerBG = null!, expertBG = null!, masterBG = null!;
    public Text upText = null!, lowText = null!;
    public Image? BeginnerRoomName, ExpertRoomName, MasterRoomName;
    /// <summary>Plays the bar's clips "SelectBar", "UnselectBar" and "ShortMove".</summary>
    public ClipPlayer ani = null!;
    public int oldIndex;
    Routine? _getRoomData;

    static List<RoomType> Tiers => RoomTypeManager.Data ?? new List<RoomType>();
    static FindRoomScene Screen => FindRoomScene.Instance ?? throw new InvalidOperationException("the finder's bar runs only on FindRoomScene");

    int Index => (int)controllSlider.Value;

    /// <summary>The tier-list entry under the slider; null while the tier list is empty.</summary>
    public RoomType? selectedRoom => Index >= 0 && Index < Tiers.Count ? Tiers[Index] : null;

    protected override void Start()
    {
        controllSlider.ValueChanged += _ => OnValueChanged();
        if (LobbyLook.MasterDown) return;
        RoomTypeManager.RequestAllRoomParams();
    }

    /// <summary>A fresh tier list: the bars take its ranges, the slider the recommended entry, and the first search starts.</summary>
    public void OnGetAllRoomParams()
    {
        int n = Tiers.Count;
        foreach (var bg in (Slider[])[beginnerBG, expertBG, masterBG]) bg.MaxValue = n;
        beginnerBG.SetValueWithoutNotify(RoomTypeManager.beginnerBGValue - 0.5f);
        expertBG.SetValueWithoutNotify(RoomTypeManager.expertBGValue - 0.5f);
        masterBG.SetValueWithoutNotify(RoomTypeManager.masterBGValue);
        controllSlider.MaxValue = Math.Max(0, n - 1);
        controllSlider.SetValueWithoutNotify(RoomTypeManager.RecomandedRoom);
        oldIndex = Index;
        ShowTexts();
        Screen.ChangeValues(true);
        ShowOnPanel();
    }

    /// <summary>The panel picked tier-list index <paramref name="index"/> (a bet toggle or a tier): the slider moves there and searches it.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Tiers.Count) return;
        StopRoutine(_getRoomData);
        _getRoomData = null;
        controllSlider.SetValueWithoutNotify(index);
        oldIndex = Index;
        ShowTexts();
        if (selectedRoom is { } r) ChangeRoomType(r.type);
        Screen.ChangeValues(true);
    }

    // The panel's tier and lit toggle follow the slider.
    void ShowOnPanel()
    {
        if (selectedRoom is not { } r) return;
        ChangeRoomType(r.type);
        Screen.controllPanelView.ShowBet(Index);
    }

    /// <summary>Shows the tier name image of <paramref name="roomType"/> and opens that tier on the panel.</summary>
    public void ChangeRoomType(RoomType.Type roomType)
    {
        if (BeginnerRoomName == null) return;
        var state = roomType switch
        {
            RoomType.Type.Master => ControllPanelView.State.Master,
            RoomType.Type.Expert => ControllPanelView.State.Expert,
            RoomType.Type.Beginner => ControllPanelView.State.Beginner,
            _ => (ControllPanelView.State?)null,
        };
        if (state is not { } s) return;
        BeginnerRoomName.GameObject.SetActive(s == ControllPanelView.State.Beginner);
        ExpertRoomName!.GameObject.SetActive(s == ControllPanelView.State.Expert);
        MasterRoomName!.GameObject.SetActive(s == ControllPanelView.State.Master);
        Screen.controllPanelView.curState = s;
    }

    public void OnPointerDown(PointerEventData e) => ani.Play("SelectBar");

    public void OnPointerUp(PointerEventData e)
    {
        LobbyLook.PlayButtonSound();
        ani.Play("UnselectBar");
        if (Index == oldIndex) return;
        oldIndex = Index;
        Screen.ChangeValues(true);
        ShowOnPanel();
    }

    public void OnValueChanged() => ShowTexts();

    public void OnPlusClick() => Step(1);
    public void OnMinusClick() => Step(-1);

    void Step(int by)
    {
        LobbyLook.PlayButtonSound();
        controllSlider.Value += by;
        if (Index == oldIndex) return;
        ani.Play("ShortMove");
        oldIndex = Index;
        ShowTexts();
        ShowOnPanel();
        StopRoutine(_getRoomData);
        _getRoomData = StartRoutine(GetRoomDataLater());
    }

    IEnumerator GetRoomDataLater()
    {
        yield return new WaitForSeconds(StepSearchDelay);
        _getRoomData = null;
        GetRoomData();
    }

    /// <summary>Starts a search with the bar's selection.</summary>
    public void GetRoomData() => Screen.ChangeValues(true);

    void ShowTexts() => upText.Value = lowText.Value = selectedRoom?.BetText ?? "";
}
