using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// A window of swipeable help pages side by side on a strip, with a page indicator, two arrows and a
/// title that follows the page. Pages move one at a time over half a second.
/// </summary>
public sealed partial class TutorialPopup : Popup
{
    public const string PopupName = "TutorialPopup";

    /// <summary>Where the strip rests with the first page in view.</summary>
    public const float FirstPageX = -399.5f;
    public const float PageWidth = 1000f;
    public const float PageMoveSeconds = 0.5f;
    const float Dim = 100f / 255f;

    public Text? Title;
    public GameObject? TutorialPanel;
    public List<TutorialPage> Pages = new();
    public TutorialPage? CurrentPage;
    public Image[] PageIndicator = [];
    public Image? LeftArrow, RightArrow;
    /// <summary>True while the strip is on its way to another page.</summary>
    public bool IsStripMoving => TutorialPanel != null && World.Tweens.IsTweening(TutorialPanel);

    public override void Show()
    {
        base.Show();
        ResetPageIndicator(0);
        if (TutorialPanel != null)
        {
            // A move left half done by the last showing ends here.
            TutorialPanel.KillTweens();
            RectGeometry.SetLocalPosition(TutorialPanel.Rect, new Vector2(FirstPageX, 0));
        }
        foreach (var page in Pages) page.SetUp();
    }

    public void ResetPageIndicator(int index)
    {
        foreach (var dot in PageIndicator) dot.Color = Color.White.WithAlpha(Dim);
        if (index >= 0 && index < PageIndicator.Length) PageIndicator[index].Color = Color.White;
        if (index >= 0 && index < Pages.Count) CurrentPage = Pages[index];
        string key;
        if (index == Pages.Count - 1)
        {
            key = "SPECIAL_HAND";
            SetAlpha(LeftArrow, 1); SetAlpha(RightArrow, Dim);
        }
        else if (index == 0)
        {
            key = "HOW_TO_PLAY";
            SetAlpha(LeftArrow, Dim); SetAlpha(RightArrow, 1);
        }
        else
        {
            key = index == 3 ? "SCORING" : index == 2 ? "HAND_RANKINGS" : "HOW_TO_PLAY";
            SetAlpha(LeftArrow, 1); SetAlpha(RightArrow, 1);
        }
        if (Title != null) Title.Value = StringDataManager.GetString("TUTORIAL", key) ?? "";
    }

    public void LeftButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (CurrentPage != null && CurrentPage.PageNumber != 0) CurrentPage.PrevPage();
    }

    public void RightButton_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        if (CurrentPage != null && CurrentPage.PageNumber != Pages.Count - 1) CurrentPage.NextPage();
    }

    /// <summary>Moves the strip by <paramref name="dx"/> over half a second; false while it is already moving.</summary>
    internal bool MoveStrip(float dx)
    {
        if (IsStripMoving || TutorialPanel == null) return false;
        TutorialPanel.DoLocalMove(TutorialPanel.Rect.AnchoredPosition + new Vector2(dx, 0), PageMoveSeconds);
        return true;
    }

    static void SetAlpha(Image? image, float alpha) { if (image != null) image.Color = image.Color.WithAlpha(alpha); }
}
