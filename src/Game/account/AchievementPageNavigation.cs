/*
 * Splits a list of achievements into pages of tiles, lays the pages out in a row and slides that
 * row on sideways swipes. Setup rebuilds everything in a routine; each page then passes its drag
 * events back here, where the distance between start and end decides on a step. currentIndex and
 * _pages bound the steps, and the panel's position and the lit dot both follow from currentIndex.
 * Tiles get CloseAllTooltip as their callback, which keeps one tooltip open at a time.
 */
using System.Collections;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Account;

/// <summary>The paged achievement grid of the profiles: twelve tiles a page, page dots, sideways swipes.</summary>
public sealed partial class AchievementPageNavigation : Behaviour
{
    public const string PageTemplate = "Prefabs/AchievementPage", DotTemplate = "Prefabs/AchievementPageDot", TileTemplate = "Prefabs/AchievementItem";
    public const float SwipeThreshold = 10, StepTime = 0.5f;

    public GameObject MainPanel = null!;
    public GameObject PageIndicatorGroup = null!;
    public float PageWidth = 500;
    public int ItemsPerPage = 12;
    public float x;
    public int currentIndex;
    public List<Image> PageIndicator = new();
    public List<AchievementItem> items = new();
    int _pages;

    /// <summary>Rebuilds the grid for <paramref name="achievementData"/>, starting on the first page.</summary>
    public void Setup(List<UserAchievementData> achievementData)
    {
        // Drops an earlier set-up that is still waiting to light its first dot.
        StopAllRoutines();
        StartRoutine(SetupAchievement(achievementData));
    }

    /// <summary>
    /// Clears the old grid and builds the new one before its first wait. With 30 entries the pages
    /// start at 0, 12 and 24 and the last holds six tiles; an empty list leaves no pages and no
    /// dots.
    /// </summary>
    public IEnumerator SetupAchievement(List<UserAchievementData> achievementData)
    {
        ResetPosition();
        Clear(PageIndicatorGroup);
        Clear(MainPanel);
        currentIndex = 0;
        PageIndicator.Clear();
        items.Clear();
        _pages = 0;
        for (int start = 0; start < achievementData.Count; start += ItemsPerPage)
        {
            var page = World.Instantiate(World.Resources.LoadTemplate(PageTemplate)!, MainPanel);
            page.Rect.LocalScale = Vector2.One;
            page.Rect.AnchoredPosition = new Vector2(_pages * PageWidth, 0);
            page.GetComponent<AchievementPage>()!.Navigation = this;
            var dot = World.Instantiate(World.Resources.LoadTemplate(DotTemplate)!, PageIndicatorGroup);
            dot.Rect.LocalScale = Vector2.One;
            dot.Rect.AnchoredPosition = new Vector2(_pages * 32, 0);
            PageIndicator.Add(dot.GetComponent<Image>()!);
            foreach (var entry in achievementData.Skip(start).Take(ItemsPerPage))
            {
                // Read before the tile is added, so the count is this tile's slot. Slot 5 lands in
                // column 1, row 1, at (125, 118).
                int slot = page.Children.Count;
                var tile = World.Instantiate(World.Resources.LoadTemplate(TileTemplate)!, page);
                tile.Rect.LocalScale = Vector2.One;
                tile.Rect.AnchoredPosition = new Vector2(slot % 4 * 125, slot / 4 * 118);
                var item = tile.GetComponent<AchievementItem>()!;
                item.Setup(entry, CloseAllTooltip);
                items.Add(item);
            }
            _pages++;
        }
        // The dots keep their template colour until this wait ends and the first one is marked.
        yield return new WaitForFixedUpdate();
        ResetPageIndicator(0);
    }

    public void ResetPosition() => MainPanel.Rect.AnchoredPosition = Vector2.Zero;

    /// <summary>Destroys every child of <paramref name="obj"/>, last first.</summary>
    public static void Clear(GameObject obj)
    {
        for (int i = obj.Children.Count - 1; i >= 0; i--) obj.Children[i].Destroy();
    }

    /// <summary>
    /// Dims the whole row first, so an index outside it leaves every dot dim and does not throw.
    /// </summary>
    public void ResetPageIndicator(int index)
    {
        foreach (var dot in PageIndicator) dot.Color = AccountLayout.DimDot;
        if (index >= 0 && index < PageIndicator.Count) PageIndicator[index].Color = Vorna.Engine.Rendering.Color.White;
    }

    /// <summary>
    /// Skips destroyed tiles, which may still be in the list.
    /// </summary>
    public void CloseAllTooltip()
    {
        foreach (var item in items) if (!item.IsDestroyed) item.ForceHideTooltip();
    }

    public void OnBeginDrag(PointerEventData data) => x = data.Position.X;

    /// <summary>
    /// A drag from 300 to 250 gives -50 and moves to the next page; a drag to the right goes back.
    /// Exactly 10 either way is too short, and the first and last pages do not wrap.
    /// </summary>
    public void OnEndDrag(PointerEventData data)
    {
        float d = data.Position.X - x;
        if (d > SwipeThreshold && currentIndex > 0) Step(-1);
        else if (d < -SwipeThreshold && currentIndex < _pages - 1) Step(1);
    }

    /// <summary>
    /// Trusts the caller to have checked the page range.
    /// </summary>
    void Step(int by)
    {
        // Tooltips go back to their tiles before the panel moves. An open one hangs under the grid
        // and would not slide along, so returning it later would leave it offset from its tile.
        CloseAllTooltip();
        currentIndex += by;
        // Ends a slide still under way so that two tweens do not pull on the panel. The target
        // comes from the index, not from the present position, so quick swipes still land on a
        // page: index 2 gives -1000.
        MainPanel.KillTweens();
        MainPanel.DoLocalMove(new Vector2(-currentIndex * PageWidth, 0), StepTime).SetEase(Ease.OutQuad);
        ResetPageIndicator(currentIndex);
    }
}
