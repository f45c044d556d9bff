using System.Collections;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game;

/// <summary>
/// A window of swipeable help pages side by side on a strip, with a page indicator, two arrows and a
/// title that follows the page. Pages move one at a time over half a second.
/// </summary>
public sealed partial class TutorialPopup : Popup
{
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
    bool _moving;

    /// <summary>True while the strip is on its way to another page.</summary>
    public bool IsStripMoving => _moving;

    public override void Show()
    {
        base.Show();
        ResetPageIndicator(0);
        if (TutorialPanel != null) RectGeometry.SetLocalPosition(TutorialPanel.Rect, new Vector2(FirstPageX, 0));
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
        if (_moving || TutorialPanel == null || !GameObject.ActiveInHierarchy) return false;
        StartRoutine(Move(TutorialPanel.Rect, dx));
        return true;
    }

    IEnumerator Move(RectTransform strip, float dx)
    {
        _moving = true;
        var from = strip.AnchoredPosition;
        var to = from + new Vector2(dx, 0);
        float t = 0;
        while (t < PageMoveSeconds)
        {
            yield return null;
            t += World.Clock.DeltaTime;
            float k = Math.Min(1, t / PageMoveSeconds);
            // Eases out so that the page settles softly.
            strip.AnchoredPosition = Vector2.Lerp(from, to, 1 - (1 - k) * (1 - k));
        }
        strip.AnchoredPosition = to;
        _moving = false;
    }

    protected override void OnDisable()
    {
        // A hidden popup drops a move half done; the next showing puts the strip back anyway.
        _moving = false;
    }

    static void SetAlpha(Image? image, float alpha) { if (image != null) image.Color = image.Color.WithAlpha(alpha); }
}
