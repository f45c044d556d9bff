using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The emoticon picker of the table: a strip of pages (recently used, then the table's pages) swiped or
/// stepped with arrows (the strip moves by whole pages, so it is not a free scroll view), for picture or text emoticons. A tap sends the emoticon; the seat shows it only
/// when the server relays it. Main thread.
/// </summary>
public sealed partial class ConversationPopup : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    public const float PageWidth = 410;
    public const string PageTemplatePath = "Prefabs/ConversationScrollContainer";
    public static readonly Color DotOn = GameTheme.Highlight;
    public static readonly Color Grey = GameTheme.Disabled;

    public GameObject grid = null!;
    public RectTransform? gridRectTransform;
    public ConversationScrollContainer? defaultContainer;
    public List<Image> pointList = new();
    public Image leftArrow = null!, rightArrow = null!;
    public int minIndex = 0;
    public int maxIndex = 2;
    public int curIndex;
    public bool isMoving;
    public float x;

    protected override void Start()
    {
        gridRectTransform = grid.Rect;
        isMoving = false;
    }

    public void ShowEmoticonPopup() => Open(ConversationPopupType.Emoticon, new Vector2(75, 210));

    public void ShowTextPopup() => Open(ConversationPopupType.Text, new Vector2(0, 210));

    void Open(ConversationPopupType type, Vector2 at)
    {
        DestroyPages();
        GameObject.SetActive(true);
        GameObject.Rect.AnchoredPosition = at;
        LoadRecent(type);
        var template = World.Resources.LoadTemplate(PageTemplatePath);
        if (template != null)
        {
            for (int page = 0; page <= maxIndex; page++)
            {
                // The strip lays its pages side by side, one page width apart.
                var clone = World.Instantiate(template, grid);
                clone.Name = "Page" + page;
                clone.Rect.AnchoredPosition = new Vector2(page * PageWidth, 0);
                clone.Rect.LocalScale = Vector2.One;
                clone.SetActive(true);
                clone.GetComponent<ConversationScrollContainer>()?.Init(page, type);
            }
        }
        curIndex = 0;
        isMoving = false;
        gridRectTransform ??= grid.Rect;
        grid.KillTweens();
        if (gridRectTransform != null) gridRectTransform.AnchoredPosition = new Vector2(PageWidth, 0);
        for (int i = 0; i < pointList.Count; i++) pointList[i].Color = i == 0 ? DotOn : Grey;
        leftArrow.Color = Grey;
        rightArrow.Color = Color.White;
    }

    /// <summary>Replaces the kind's recent list with the stored one; an empty list gets the table's first four entries of the kind.</summary>
    static void LoadRecent(ConversationPopupType type)
    {
        var manager = EmoticonDataManager.Instance;
        bool pictures = type == ConversationPopupType.Emoticon;
        var key = pictures ? PreferenceKeys.NewEmoticonRecentItem : PreferenceKeys.NewTextEmoticonRecentItem;
        var stored = EmoticonListItem.ReadRecent(key);
        var list = (pictures ? manager.RecentEmoticonDatas : manager.TextRecentEmoticonDatas);
        if (!string.IsNullOrEmpty(PlayerPrefs.GetString(key))) list = stored ?? new List<EmoticonData>();
        list ??= new List<EmoticonData>();
        if (list.Count == 0)
        {
            foreach (var e in manager.Datas.Values.Where(e => pictures || e.ID > 1000).Take(4)) list.Insert(0, EmoticonListItem.RecentCopy(e));
        }
        if (pictures) manager.RecentEmoticonDatas = list;
        else manager.TextRecentEmoticonDatas = list;
    }

    /// <summary>The close control: drops the built pages and hides the picker.</summary>
    public void OnClose()
    {
        DestroyPages();
        GameObject.SetActive(false);
    }

    void DestroyPages()
    {
        foreach (var child in grid.Children.ToArray())
            if (child.Name != "DefaultContainer") child.Destroy();
    }

    public void OnBeginDrag(PointerEventData e) => x = e.Position.X;

    public void OnDrag(PointerEventData e) { }

    /// <summary>A swipe to the right steps back a page; anything else, an unmoved pointer included, steps on.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        if (e.Position.X > x) LeftScroll();
        else RightScroll();
    }

    public void RightScroll()
    {
        if (curIndex >= maxIndex || isMoving) return;
        Step(-PageWidth, curIndex + 1);
        leftArrow.Color = Color.White;
        rightArrow.Color = curIndex == maxIndex ? Grey : Color.White;
    }

    public void LeftScroll()
    {
        if (curIndex <= minIndex || isMoving) return;
        Step(PageWidth, curIndex - 1);
        leftArrow.Color = curIndex == minIndex ? Grey : Color.White;
        rightArrow.Color = Color.White;
    }

    void Step(float dx, int next)
    {
        isMoving = true;
        if (gridRectTransform != null)
            grid.DoLocalMove(gridRectTransform.AnchoredPosition + new Vector2(dx, 0), 0.5f).SetEase(Ease.OutQuad).OnComplete(() => isMoving = false);
        else isMoving = false;
        if (curIndex < pointList.Count) pointList[curIndex].Color = Grey;
        if (next < pointList.Count) pointList[next].Color = DotOn;
        curIndex = next;
    }
}
