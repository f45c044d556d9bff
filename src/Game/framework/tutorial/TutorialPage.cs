using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>One page of the tutorial popup: its label, and the swipe that turns to the next or previous page.</summary>
public sealed class TutorialPage : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int PageNumber;
    public Text? TutorialLabel;
    public float x;
    public TutorialPopup? p;

    public void SetUp()
    {
        p = PopupManager.Instance.Built<TutorialPopup>(TutorialPopup.PopupName);
        if (TutorialLabel != null) TutorialLabel.Value = StringDataManager.GetString("TUTORIAL", "TUTORIAL_" + PageNumber) ?? "";
    }

    public void OnBeginDrag(PointerEventData eventData) => x = eventData.Position.X;

    public void OnDrag(PointerEventData eventData) { }

    /// <summary>A swipe to the right goes back; any other swipe, even one that ends where it began, goes on.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (p == null) return;
        if (eventData.Position.X > x) { if (PageNumber != 0) PrevPage(); }
        else if (PageNumber != p.Pages.Count - 1) NextPage();
    }

    public void PrevPage()
    {
        if (p != null && p.MoveStrip(TutorialPopup.PageWidth)) p.ResetPageIndicator(PageNumber - 1);
    }

    public void NextPage()
    {
        if (p != null && p.MoveStrip(-TutorialPopup.PageWidth)) p.ResetPageIndicator(PageNumber + 1);
    }
}
