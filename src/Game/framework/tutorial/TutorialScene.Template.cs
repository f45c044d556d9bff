/*
 * Builds the tutorial screen in code and stores its parts in the TutorialScene component's fields,
 * which StartTutorial later switches on and off. The root stays inactive meanwhile; activating it
 * at the end leads to OnEnable, which fills the texts and opens the current page. Pictures and
 * titles start as plain white images, because ShowImage gives them a sprite and its native size
 * when their page opens. Positions count from the anchored corner or edge, with y growing
 * downwards.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class TutorialScene
{
    public const string SceneName = "TutorialScene";

    /// <summary>
    /// Builds the tutorial screen on the felt: the three section headings across the top with the
    /// section strip under them, the guide on the left, the speech bubble and the pictures on the
    /// right, and the previous, next and finish buttons at the bottom right.
    /// </summary>
    public static GameObject BuildScene(World world, Theme theme)
    {
        var root = UiBuilder.Create(world, null, SceneName, theme);
        // Built inactive so that the screen starts only once every part is in place.
        root.Active(false);
        root.Child("Background").Stretch().Image(GameTheme.TableFeltInner);

        var bar = root.Child("Headings").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(72).Image(GameTheme.PanelDark, raycastTarget: false);
        // Makes a heading button and returns its label, blank until OnEnable sets it. The centres
        // 340, 640 and 940 are one button width of 300 apart, so the click areas touch without
        // overlapping.
        Text Heading(string name, float x, Action click)
        {
            bar.Child(name).Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(x, 36).Size(300, 60).Image(Color.Clear).Add<Button>(b => b.Clicked += click)
               .Child("Text").Stretch().Label("", theme.FontSizeLarge, bold: true).Keep(out Text t);
            return t;
        }

        // The component must exist before the headings, because their click handlers are bound to
        // its methods.
        var s = root.Object.AddComponent<TutorialScene>();
        s._text1 = Heading("PlayRule", 340, s.OnClickPlayRule);
        s._text2 = Heading("HandRank", 640, s.OnClickHandRank);
        s._text3 = Heading("InstantWin", 940, s.OnClickInstantWin);
        s._sprNavi01 = TutorialArt.Navi(1); s._sprNavi02 = TutorialArt.Navi(2); s._sprNavi03 = TutorialArt.Navi(3);
        root.Child("Navi").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(640, 76).Image(s._sprNavi01, raycastTarget: false).Keep(out Image navi);
        s._naviImage = navi;
        root.Child("ExitButton").Anchor(1, 0).Pivot(0.5f, 0.5f).Pos(-40, 36).Size(56, 56).Image(PeripheryIcons.Close()).Add<Button>(b => b.Clicked += s.OnClickExit);

        // The first Keep takes the Image, needed for its native size, and the second the object
        // that StartTutorial shows and hides.
        root.Child("GirlPanel").Anchor(0, 1).Pivot(0, 1).Pos(30, -8).Image(TutorialArt.Guide(), raycastTarget: false).Keep(out Image guide).Keep(out s._girlPanel);
        guide.SetNativeSize();

        var bubble = root.Child("Message").Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(765, 345).Size(860, 260).Image(Color.White, 28, raycastTarget: false);
        // Caption looks this child up by the name "Text".
        bubble.Child("Text").Stretch(40, 30, 40, 30).Label("", theme.FontSizeLarge, TextAnchor.MiddleCenter, GameTheme.Ink);
        s._message = bubble.Object;
        s._tit_01 = TitleImage(root, "Tit_01", 765, 160);

        // The four captioned pictures share one place, since StartTutorial shows at most one of
        // them at a time.
        s._img01 = CaptionedPicture(root, "Img01", theme);
        s._imgvs = CaptionedPicture(root, "ImgVS", theme);
        s._img01_1 = CaptionedPicture(root, "Img01_1", theme);
        s._img02 = CaptionedPicture(root, "Img02", theme);

        // Titles 2 and 3 are centred at 640 above the full pictures, as pages 11 and 13 hide the
        // guide; the first title is centred over the bubble at 765.
        s._tit_02 = TitleImage(root, "Tit_02", 640, 126);
        s._tit_03 = TitleImage(root, "Tit_03", 640, 126);
        s._handRank = FullPicture(root, "HandRank");
        s._instantWin = FullPicture(root, "InstantWin");

        // Measured from the right edge, the arrows cover 342 to 258 and 122 to 38. The finish
        // button covers 240 to 20, over the next arrow, which page 14 hides, and clear of the
        // previous one.
        s._prevButton = ArrowButton(root, "PrevButton", false, -300, s.OnClickPrev);
        s._nextButton = ArrowButton(root, "NextButton", true, -80, s.OnClickNext);
        var finish = root.Child("FinishExitButton").Anchor(1, 1).Pivot(0.5f, 0.5f).Pos(-130, -50).Size(220, 72)
            .Button(StringDataManager.GetString("TUT", "TUT_FINISH") ?? "", s.OnClickFinishexit);
        s._finishexitButton = finish.Object;

        // Only the versus, score and hand ranking pictures load a separate ID sprite; for the
        // others Pick is given the EN one.
        s._sprTit_01 = TutorialArt.Title(1, Languages.EN); s._sprTit_01_cn = TutorialArt.Title(1, Languages.CN);
        s._sprTit_02 = TutorialArt.Title(2, Languages.EN); s._sprTit_02_cn = TutorialArt.Title(2, Languages.CN);
        s._sprTit_03 = TutorialArt.Title(3, Languages.EN); s._sprTit_03_cn = TutorialArt.Title(3, Languages.CN);
        s._sprImg01 = TutorialArt.Foul(Languages.EN); s._sprImg01_cn = TutorialArt.Foul(Languages.CN);
        s._sprImg01_1 = TutorialArt.Arrange(Languages.EN); s._sprImg01_1_cn = TutorialArt.Arrange(Languages.CN);
        s._sprImgVS = TutorialArt.Versus(Languages.EN); s._sprImgVS_ind = TutorialArt.Versus(Languages.ID); s._sprImgVS_cn = TutorialArt.Versus(Languages.CN);
        s._sprImg02 = TutorialArt.Score(Languages.EN); s._sprImg02_ind = TutorialArt.Score(Languages.ID); s._sprImg02_cn = TutorialArt.Score(Languages.CN);
        s._sprImg03 = TutorialArt.HandRanking(Languages.EN); s._sprImg03_ind = TutorialArt.HandRanking(Languages.ID); s._sprImg03_cn = TutorialArt.HandRanking(Languages.CN);
        s._sprImg04 = TutorialArt.InstantWins(Languages.EN); s._sprImg04_cn = TutorialArt.InstantWins(Languages.CN);

        // OnEnable and StartTutorial skip null fields silently, so a part assigned after this call
        // would be missing from the first page shown.
        root.Active(true);
        // The finish label follows the language the screen made active when it was created.
        finish.Object.Find("Text")!.GetComponent<Text>()!.Value = StringDataManager.GetString("TUT", "TUT_FINISH") ?? "";
        return root.Object;
    }

    static GameObject TitleImage(UiBuilder root, string name, float x, float y) =>
        root.Child(name).Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(x, y).Image(Color.White, raycastTarget: false).Object;

    static GameObject CaptionedPicture(UiBuilder root, string name, Theme theme)
    {
        var picture = root.Child(name).Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(765, 320).Image(Color.White, raycastTarget: false);
        // Hangs 14 units below the picture's bottom edge, so the caption follows when ShowImage
        // resizes the picture.
        picture.Child("Text").Anchor(0.5f, 1).Pivot(0.5f, 0).Pos(0, 14).Size(860, 110).Label("", theme.FontSizeNormal, TextAnchor.UpperCenter);
        return picture.Object;
    }

    static GameObject FullPicture(UiBuilder root, string name) =>
        root.Child(name).Anchor(0, 0).Pivot(0.5f, 0.5f).Pos(640, 400).Image(Color.White, raycastTarget: false).Object;

    static GameObject ArrowButton(UiBuilder root, string name, bool right, float x, Action click) =>
        root.Child(name).Anchor(1, 1).Pivot(0.5f, 0.5f).Pos(x, -50).Size(84, 84).Image(TutorialArt.Arrow(right)).Add<Button>(b => b.Clicked += click).Object;
}
