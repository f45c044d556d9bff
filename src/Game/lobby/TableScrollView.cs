using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.Resources;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Lobby;

/// <summary>
/// The finder's carousel of table cards: lays a list out ten cards at a time, slides the strip in when a
/// list arrives, scales each card by its distance from the centre, snaps the card under the centre
/// marker into the middle, pages in ten more cards when the player scrolls to the end, keeps the create
/// card last, and inserts, refreshes and removes single tables. It also takes the back key for the
/// screen. Layout: FindRoomScene.Template.cs. Main thread.
/// </summary>
public sealed class TableScrollView : Behaviour
{
    public const int PageSize = 10;
    /// <summary>Horizontal scroll position past which the next page is laid out.</summary>
    public const float PagingPoint = 0.98f;
    const float RestingDeceleration = 0.135f;
    const float ParkedX = -9999;

    public List<FindRoomTableData> tableDataList = new();
    public int tableNumber;
    public List<TableObject> tableObjects = new();
    public TableObject? CenteredObject;
    public Template tableRes = null!;
    public ScrollRect _mScrollRect = null!;
    public GameObject _mContent = null!;
    public GameObject TableGenerators = null!;
    public GameObject sceneRootTransform = null!;
    public GameObject MaskTransform = null!;
    public Collider2D CenterCollider = null!, TransformCollider = null!;
    public Text CreateButtonText = null!;

    public Vector2 pos;
    public float distances = 450;
    public float AnimTime = 0.5f;
    public Vector2 minScale = new(0.4f, 0.4f), maxScale = Vector2.One;
    public Vector2 tempScale;
    public float screenDivider = 8;
    public float overDistance = 150;
    public float movePositionValue = 200;
    public float movPostion = ParkedX, movLowPostion;
    public float lastScrollPosition, tempPos, tempDistance, timeDetector;
    public bool isTweening, isDrag, isAnimating;

    /// <summary>The intro flag: the strip is sliding in; scaling, settle detection, drag handling and the back key wait.</summary>
    public bool bScrollFirstCk { get; set; }

    float RootWidth => sceneRootTransform.Rect.Size.X;
    static FindRoomScene Screen => FindRoomScene.Instance ?? throw new InvalidOperationException("the carousel works only on FindRoomScene");

    protected override void Start()
    {
        _mScrollRect.ValueChanged += OnValueChanged;
        _mScrollRect.DragEnded += _ => OnEndDragTableScroller();
        var relay = _mScrollRect.GameObject.GetComponent<DragRelay>() ?? _mScrollRect.AddComponent<DragRelay>();
        relay.Dragged += _ => OnDragTableScroller();
    }

    public void SetupString() => CreateButtonText.Value = StringDataManager.GetString("SCENES", "FIND_CREATE") ?? "";

    /// <summary>The first card of a new list goes to the middle of the screen.</summary>
    public void InitPos() => pos = new Vector2(RootWidth * 0.5f, 0);

    /// <summary>Lays out a new list: its first page, the create card when nothing waits for a later page, then the slide-in.</summary>
    public void CreateTables(List<FindRoomTableData> tableDatas)
    {
        tableDataList = tableDatas;
        tableNumber = Math.Min(tableDatas.Count, PageSize);
        ClearTable();
        CountTableLength();
        for (int i = 0; i < tableNumber; i++) CreateScrollListItem(tableDatas[i], i);
        if (tableNumber == tableDatas.Count) CreateLastScrollListItem();
        CenteredObject = tableObjects.FirstOrDefault();
        bScrollFirstCk = true;
        SetupString();
    }

    /// <summary>Removes every card; the list, the card count and the next position stay.</summary>
    public void ClearTable()
    {
        foreach (var t in tableObjects) { t.StopAllRoutines(); t.GameObject.Destroy(); }
        tableObjects.Clear();
        CenteredObject = null;
    }

    void CountTableLength()
    {
        isTweening = isDrag = false;
        _mScrollRect.MovementType = MovementType.Unrestricted;
        _mScrollRect.Inertia = false;
        Debug.Log("root width " + RootWidth);
        SetStripWidth();
        float k = overDistance * (20 - tableNumber);
        movLowPostion = 5 * RootWidth - k;
        movPostion = 7200 - k;
        if (tableObjects.Count > 2)
        {
            if (tempScale.X != 0 && tableObjects[1].RectTransform.LocalScale.X == 1) tableObjects[1].RectTransform.LocalScale = tableObjects[0].RectTransform.LocalScale;
            else if (tempScale.X == 0) tableObjects[1].RectTransform.LocalScale = minScale;
        }
        if (tableObjects.Count > 1) tableObjects[0].RectTransform.LocalScale = Vector2.One;
    }

    void SetStripWidth()
    {
        var r = _mContent.Rect;
        r.SizeDelta = new Vector2(RootWidth + distances * tableNumber, r.SizeDelta.Y);
    }

    TableObject NewCard(string name)
    {
        var card = World.Instantiate(tableRes, TableGenerators);
        card.Name = name;
        card.Rect.LocalScale = Vector2.One;
        card.Rect.AnchoredPosition = pos;
        pos.X += distances;
        var t = card.GetComponent<TableObject>() ?? throw new InvalidOperationException("the card template needs a TableObject (FindRoomScene.BuildCard)");
        t.SetUpString();
        tableObjects.Add(t);
        return t;
    }

    void CreateScrollListItem(FindRoomTableData table, int index)
    {
        var t = NewCard("Table" + index);
        t.CopyTableValue(table);
        t.UpdateTableStatus();
        t.LoadUserPic();
        if (index == 0) t.SetOutlineImage();
        else t.SetBasicOutlineImage();
    }

    void CreateLastScrollListItem()
    {
        Debug.Log("CreateLastScrollListItem");
        var t = NewCard("Table" + (tableObjects.Count + 1));
        t.SetEmptyTable();
        t.isEmptyRoom = true;
        t.GameObject.SetActive(true);
        t.txtBetValue.Value = VornaUtilities.ConvertDisplayNumber(Screen.controllPanelView.controllBar.selectedRoom?.BaseBet ?? 0);
        if (tableObjects.Count == 1) t.SetOutlineImage();
        else t.SetBasicOutlineImage();
    }

    protected override void Update()
    {
        if (bScrollFirstCk)
        {
            // Until a first list is laid out the strip stays parked and the search waits for its answer.
            if (movPostion <= ParkedX) return;
            movPostion -= movePositionValue;
            TableGenerators.Rect.AnchoredPosition = new Vector2(movPostion - movLowPostion, 0);
            if (movPostion <= movLowPostion)
            {
                Screen.OffLoadingCircle();
                TableGenerators.Rect.AnchoredPosition = Vector2.Zero;
                Resting();
                bScrollFirstCk = false;
            }
            return;
        }
        DragTableScrollerForScale();
        EndScrollDetectTableScroller();
        if (!AndroidKeyFunction.isBackButton()) return;
        var popups = PopupManager.Instance;
        if (popups.IsShowCheckForAllPopups()) popups.HideAllPopups("");
        else
        {
            LobbyLook.PlayButtonSound();
            LobbyLook.LoadScene(MainMenuScene.SceneName);
        }
    }

    void Resting()
    {
        _mScrollRect.MovementType = MovementType.Elastic;
        _mScrollRect.Inertia = true;
        _mScrollRect.DecelerationRate = RestingDeceleration;
    }

    /// <summary>Scales each card in the scaling zone by its distance from the zone's centre.</summary>
    public void DragTableScrollerForScale()
    {
        float zoneX = TransformCollider.Bounds.Center.X;
        float u = RootWidth / screenDivider;
        foreach (var t in tableObjects)
        {
            if (!t.Collider.Overlaps(TransformCollider)) continue;
            float d = MathF.Abs(t.RectTransform.WorldBounds().Center.X - zoneX);
            if (d <= u) { t.RectTransform.LocalScale = maxScale; continue; }
            float s = (d - u) / u * -5 / 20 + 1;
            t.RectTransform.LocalScale = s > maxScale.X ? maxScale : s > minScale.X ? new Vector2(s, s) : minScale;
        }
    }

    /// <summary>Once the strip has stopped, centres the card under the marker when it is not yet in the middle.</summary>
    public void EndScrollDetectTableScroller()
    {
        if (isDrag) { timeDetector = 0; return; }
        float x = _mScrollRect.HorizontalNormalizedPosition;
        if (x > 0)
        {
            tempPos = x;
            tempDistance = MathF.Abs(lastScrollPosition - tempPos);
        }
        if (isTweening) return;
        if (timeDetector > 0.01f)
        {
            if (tempDistance > 0.001f) lastScrollPosition = tempPos;
            else
            {
                var card = CandidateForCentre() ?? CenteredObject;
                if (lastScrollPosition != tempPos || (card != null && MathF.Abs(LocalX(card.RectTransform) - LocalX(MaskTransform.Rect)) > 0.5f))
                {
                    CenterOnItem();
                    lastScrollPosition = tempPos;
                }
            }
            timeDetector = 0;
        }
        timeDetector += World.Clock.DeltaTime;
    }

    TableObject? CandidateForCentre() =>
        tableObjects.FirstOrDefault(t => t.GameObject.ActiveInHierarchy && t.Collider.Overlaps(CenterCollider)
                                         && (CenteredObject == null || t.GameObject.Name != CenteredObject.GameObject.Name));

    /// <summary>A rectangle's centre in canvas space; the zero vector for a missing rectangle.</summary>
    public static Vector2 GetWidgetWorldPoint(RectTransform? target) => target?.WorldBounds().Center ?? Vector2.Zero;

    float LocalX(RectTransform r) => _mScrollRect.GameObject.Rect.WorldToLocal(GetWidgetWorldPoint(r)).X;

    /// <summary>Tweens the card under the centre marker into the middle and gives it the tier outline.</summary>
    public void CenterOnItem()
    {
        var card = CandidateForCentre();
        if (card == null) return;
        CenteredObject?.SetBasicOutlineImage();
        CenteredObject = card;
        var view = _mScrollRect.GameObject.Rect;
        var t = view.WorldToLocal(GetWidgetWorldPoint(card.RectTransform));
        var m = view.WorldToLocal(GetWidgetWorldPoint(MaskTransform.Rect));
        float span = _mContent.Rect.Size.X - view.Size.X;
        float current = _mScrollRect.HorizontalNormalizedPosition;
        float target = _mScrollRect.Horizontal && span > 0 ? Math.Clamp(current - (m.X - t.X) / span, 0, 1) : current;
        _mScrollRect.StopMovement(); // the snap places the strip; coasting would carry it past
        World.Tweens.To(() => _mScrollRect.HorizontalNormalizedPosition, v => _mScrollRect.HorizontalNormalizedPosition = v, target, AnimTime)
            .SetEase(Ease.OutQuad).SetTarget(this);
        isTweening = true;
        card.SetOutlineImage();
    }

    /// <summary>Sets every card to the smallest scale and the centred card to the largest.</summary>
    public void IncreaseScaleSizeEndDragTableScroller()
    {
        foreach (var t in tableObjects) t.RectTransform.LocalScale = minScale;
        if (CenteredObject != null) CenteredObject.RectTransform.LocalScale = maxScale;
    }

    public void OnDragTableScroller()
    {
        DragTableScrollerForScale();
        if (bScrollFirstCk) return;
        isDrag = true;
        World.Tweens.Kill(this);
    }

    public void OnEndDragTableScroller()
    {
        if (bScrollFirstCk) return;
        isTweening = isDrag = false;
        CenterOnItem();
    }

    /// <summary>Near the end of the strip, lays out the next page of waiting tables.</summary>
    public void OnValueChanged(Vector2 value)
    {
        if (value.X > PagingPoint && !isAnimating && tableDataList.Count != tableNumber) StartRoutine(NextPage());
    }

    IEnumerator NextPage()
    {
        isAnimating = true;
        Screen.OnLoadingCircle();
        yield return new WaitForSeconds(1);
        int first = tableNumber;
        tableNumber = Math.Min(first + PageSize, tableDataList.Count);
        CountTableLength();
        for (int i = first; i < tableNumber; i++) CreateScrollListItem(tableDataList[i], i);
        Debug.Log($"tableNumber {tableNumber} of {tableDataList.Count}");
        if (tableNumber == tableDataList.Count) CreateLastScrollListItem();
        Resting();
        yield return new WaitForSeconds(0.1f);
        Screen.OffLoadingCircle();
        isAnimating = false;
    }

    /// <summary>A table changed or appeared: its card refreshes; a new table that fits the search becomes a card before the create card.</summary>
    public void UpdateRoom(int roomKey, long betGrade, FindRoomTableData tObject)
    {
        tableObjects.FirstOrDefault(t => t.roomKey == roomKey && !t.isEmptyRoom)?.UpdateTable(tObject);
        int known = tableDataList.FindIndex(d => d.roomKey == roomKey);
        if (known >= 0) { tableDataList[known] = tObject; return; }
        var panel = Screen.controllPanelView;
        if (panel.SpeedMode != SpeedMode.All && tObject.speedRoom != (panel.SpeedMode == SpeedMode.Fast)) return;
        if (panel.MissionMode != MissionMode.All && tObject.hasMission != (panel.MissionMode == MissionMode.On)) return;
        if (betGrade != (panel.controllBar.selectedRoom?.BaseBet ?? 0)) return;
        tableDataList.Add(tObject);
        if (tableNumber >= tableObjects.Count) return;
        var create = tableObjects[tableNumber];
        create.UpdateTable(tObject);
        pos = new Vector2(create.RectTransform.AnchoredPosition.X + distances, 0);
        tableNumber++;
        SetStripWidth();
        CreateLastScrollListItem();
    }

    /// <summary>
    /// A table is gone: the last table card moves into its place; then the last card shows the first
    /// table of the next page when one waits, else it becomes the create card.
    /// </summary>
    public void DeleteRoom(int deleteRoomKey)
    {
        int known = tableDataList.FindIndex(d => d.roomKey == deleteRoomKey);
        if (known >= 0) tableDataList.RemoveAt(known);
        int at = tableObjects.FindIndex(t => t.roomKey == deleteRoomKey && !t.isEmptyRoom);
        // Laid-out tables come first in the list, so after the removal the next page starts one earlier.
        if (at >= 0 && known >= 0 && known < tableNumber && tableNumber == tableObjects.Count && tableNumber - 1 < tableDataList.Count)
        {
            var last = tableObjects[^1];
            var target = tableObjects[at];
            if (target != last)
            {
                target.CopyTableValue(last);
                target.UpdateTableStatus();
                target.UpdateImg(last.Photo);
            }
            last.CopyTableValue(tableDataList[tableNumber - 1]);
            last.UpdateTableStatus();
            last.LoadUserPic();
            return;
        }
        for (int i = 0; i < tableObjects.Count; i++)
        {
            if (tableObjects[i].roomKey != deleteRoomKey || tableObjects[i].isEmptyRoom) continue;
            if (tableObjects.Count > 2)
            {
                var last = tableObjects[GetLastRoomIndex()];
                var target = tableObjects[GetRoomIndex(deleteRoomKey)];
                target.CopyTableValue(last);
                target.UpdateTableStatus();
                target.UpdateImg(last.Photo);
            }
            if (tableNumber < tableObjects.Count)
            {
                Debug.Log("deleteRoomKey: " + tableNumber);
                var create = tableObjects[tableNumber];
                create.StopAllRoutines();
                create.GameObject.Destroy();
                tableObjects.RemoveAt(tableNumber);
                if (CenteredObject == create) CenteredObject = null;
                tableNumber--;
                var becomes = tableObjects[tableNumber];
                becomes.SetEmptyTable();
                becomes.isEmptyRoom = true;
                becomes.roomKey = -1;
                becomes.txtBetValue.Value = VornaUtilities.ConvertDisplayNumber(Screen.controllPanelView.controllBar.selectedRoom?.BaseBet ?? 0);
                pos = new Vector2(becomes.RectTransform.AnchoredPosition.X + distances, 0);
                SetStripWidth();
                CenterOnItem();
                return;
            }
        }
    }

    /// <summary>Index of the last table card: 0 below two cards, else the card count less two.</summary>
    public int GetLastRoomIndex() => tableObjects.Count < 2 ? 0 : tableObjects.Count - 2;

    /// <summary>Index of the first card with that room key, else 0.</summary>
    public int GetRoomIndex(int key) => Math.Max(0, tableObjects.FindIndex(t => t.roomKey == key));
}
