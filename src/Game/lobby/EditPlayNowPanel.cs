/*
 * Runs the play-now editor from opening to saving. Show opens the panel and requests the room
 * parameters; when OnGetAllRoomParams is called, Init rebuilds the bet list and scrolls the three
 * lists to the saved preset. From then on snapping stores the bet, while scrolling stores the
 * speed and mission, all in fields of the panel. OnDone passes those fields to the main menu, and
 * OnClose leaves them unsent. Init relies on the references that Build has set.
 */
using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>
/// The main menu's play-now preset editor: three snapping lists for the bet (the tiers the player can
/// afford), the speed and the mission setting. Done writes the choice through
/// <see cref="MainMenuScene.SetPlayNowInfo"/>; close leaves the preset as it was.
/// </summary>
public sealed partial class EditPlayNowPanel : Behaviour
{
    /// <summary>Canvas units between two bet entries.</summary>
    public const float EntrySpacing = 60f;

    public ScrollRect betScrollRect = null!, speedScrollRect = null!, missionScrollRect = null!;
    public ScrollRectSnap snapBet = null!, snapSpeed = null!, snapMission = null!;
    public Template defaultItem = null!;
    public RectTransform? center;
    /// <summary>
    /// Highest tier index the player can afford, and so the index of the bet list's last entry.
    /// </summary>
    public int maxBet;
    public int centerIndex;
    public RoomType.Type grade = RoomType.Type.None;
    public string _maxBet = "";
    public long _betValue;
    /// <summary>
    /// Starts as All; OnSpeedScroll sets only Fast or Normal.
    /// </summary>
    public SpeedMode speedMode = SpeedMode.All;
    public MissionMode missionMode = MissionMode.All;
    public Image[] speedIconList = [], missionIconList = [];
    public GameObject? beginnerGirl, expertGirl, masterGirl;
    public Text? missionText, noneMissionText, fastText, normalText;
    public List<Text> betTextList = new();
    public List<BetScrollItem> betLayoutList = new();

    static PlayNowData Preset => GlobalVariables.selectedPlayNowData;

    protected override void Start()
    {
        speedScrollRect.ValueChanged += OnSpeedScroll;
        missionScrollRect.ValueChanged += OnMissionScroll;
        if (StringDataManager.ActiveLanguages == Languages.CN)
        {
            SetCaption(missionText, StringDataManager.GetString("OTHER", "MISSION"));
            SetCaption(noneMissionText, StringDataManager.GetString("OTHER", "OFF"));
            SetCaption(fastText, StringDataManager.GetString("OTHER", "FAST"));
            SetCaption(normalText, StringDataManager.GetString("OTHER", "REGULAR"));
        }
    }

    static void SetCaption(Text? t, string? v) { if (t != null) t.Value = v ?? ""; }

    public void Show()
    {
        GameObject.SetActive(true);
        ShowFigure(Preset.type);
        // The bet list's snap action is left to Init, which sets it once the list is refilled.
        snapSpeed.snapAction = OnSnapSpeed;
        snapMission.snapAction = OnSnapMission;
        RoomTypeManager.RequestAllRoomParams();
    }

    void ShowFigure(RoomType.Type t)
    {
        beginnerGirl?.SetActive(t == RoomType.Type.Beginner);
        expertGirl?.SetActive(t == RoomType.Type.Expert);
        masterGirl?.SetActive(t == RoomType.Type.Master);
    }

    public void OnGetAllRoomParams() => Init();

    /// <summary>Rebuilds the bet list from the tiers the player can afford and centres the preset's tier.</summary>
    public void Init()
    {
        var tiers = RoomTypeManager.Data ?? new List<RoomType>();
        long coins = ServerManager.Instance.PlayerData.InHandMoney;
        // Searching from the top makes the first hit the highest affordable tier. With minimums of
        // 100, 500 and 2000 and 700 coins, index 2 fails and index 1 is kept.
        for (int i = tiers.Count - 1; i >= 0; i--)
            if (coins >= tiers[i].MinHandCoin) { maxBet = i; break; }

        var content = betScrollRect.Content!;
        // ToList takes a copy, as destroying a child may change Children during the loop.
        foreach (var child in content.Children.ToList()) child.Destroy();
        snapBet.itemList.Clear();
        betTextList.Clear();
        betLayoutList.Clear();
        // Half a view of room above the first entry and below the last, so each can sit at the centre.
        float pad = betScrollRect.Viewport.Rect.Size.Y / 2;
        for (int i = 0; i <= maxBet && i < tiers.Count; i++)
        {
            var o = World.Instantiate(defaultItem, content);
            o.Rect.AnchoredPosition = new Vector2(0, pad + EntrySpacing * i);
            o.SetActive(true);
            var item = o.GetComponent<BetScrollItem>()!;
            item.center = center;
            item.text.Value = tiers[i].BetText;
            item.grade = tiers[i].type switch
            {
                RoomType.Type.Beginner => BetScrollItem.Grade.Beginner,
                RoomType.Type.Expert => BetScrollItem.Grade.Expert,
                _ => BetScrollItem.Grade.Master,
            };
            betTextList.Add(item.text);
            betLayoutList.Add(item);
            snapBet.itemList.Add(o.Rect);
            // The preset's id is compared with the tier's position in the list, so ids and list
            // order must agree.
            if (i == Preset.id) centerIndex = i;
        }
        // The scroll range equals the distance from first to last entry. Four entries in a view of
        // 300 give 180 + 300 = 480, leaving 180 to scroll.
        content.Rect.Size = content.Rect.Size with { Y = EntrySpacing * (betLayoutList.Count - 1) + betScrollRect.Viewport.Rect.Size.Y };
        snapBet.snapAction = OnSnapBet;
        StartRoutine(CentreAtEndOfFrame());
        // Anything but Fast, All included, lands on the regular entry at the bottom.
        speedScrollRect.VerticalNormalizedPosition = Preset.speed == SpeedMode.Fast ? 1 : 0;
        missionScrollRect.VerticalNormalizedPosition = Preset.mission == MissionMode.On ? 1 : 0;
    }

    IEnumerator CentreAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        // Position 1 is the top and 0 the bottom, so entry 1 with maxBet 3 gives about 0.67. A
        // single entry has no range, and the test avoids dividing by zero.
        betScrollRect.VerticalNormalizedPosition = maxBet > 0 ? 1 - centerIndex / (float)maxBet : 1;
    }

    public void OnSpeedScroll(Vector2 offset)
    {
        // Y is the normalized position: the upper half, 0.5 included, means entry 0.
        bool fast = offset.Y >= 0.5f;
        speedMode = fast ? SpeedMode.Fast : SpeedMode.Normal;
        Emphasise(speedIconList, fast ? 0 : 1);
    }

    public void OnMissionScroll(Vector2 offset)
    {
        bool on = offset.Y >= 0.5f;
        missionMode = on ? MissionMode.On : MissionMode.Off;
        Emphasise(missionIconList, on ? 0 : 1);
    }

    static void Emphasise(Image[] icons, int chosen)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i].Rect.LocalScale = new Vector2(i == chosen ? 1f : 0.8f);
            icons[i].Color = icons[i].Color with { A = i == chosen ? 1f : 0.5f };
        }
    }

    static void SnapSound()
    {
        // Lists that settle together give one click, as nothing is played while the effects
        // channel is busy.
        if (!SoundManager.Instance.IsPlaying(SoundManager.Channel.SFX)) LobbyLook.PlayButtonSound();
    }

    public void OnSnapBet(int index)
    {
        SnapSound();
        var tiers = RoomTypeManager.Data;
        // Tier data that is missing or shorter than the list leaves the earlier choice in place.
        if (tiers == null || index < 0 || index >= tiers.Count) return;
        ShowFigure(tiers[index].type);
        grade = tiers[index].type;
        centerIndex = index;
        _maxBet = tiers[index].BetText;
        _betValue = tiers[index].BaseBet;
    }

    /// <summary>
    /// Only the sound is needed here, since the scroll handlers set the modes.
    /// </summary>
    public void OnSnapSpeed(int index) => SnapSound();
    public void OnSnapMission(int index) => SnapSound();

    public void OnDone()
    {
        LobbyLook.PlayButtonSound();
        if (SceneManager.CurrentScene is MainMenuScene menu)
        {
            // An empty text means no bet has been snapped to, so the preset's bet text and value
            // are used.
            if (_maxBet.Length == 0)
            {
                _maxBet = Preset.maxBet;
                _betValue = Preset.BaseBet;
            }
            menu.SetPlayNowInfo(centerIndex, speedMode, missionMode, _maxBet, grade, _betValue);
            menu.ShowPlayNowFigure();
        }
        GameObject.SetActive(false);
    }

    public void OnClose()
    {
        if (SceneManager.CurrentScene is MainMenuScene menu) menu.ShowPlayNowFigure();
        GameObject.SetActive(false);
    }
}
