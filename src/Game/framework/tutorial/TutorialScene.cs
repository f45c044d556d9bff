/*
 * Holds the tutorial screen's state and answers its input. Awake picks the language, then OnEnable
 * loads the texts and opens _curTutorialPage; after that the arrows, the heading buttons and the
 * back key's page step go through StartTutorial, which records the page and redraws. Leaving by
 * the finish button or the exit popup stores Finished, loads the main menu and puts the page back
 * to 1. The current page lives in the GameContext state, not in the component, so it outlasts the
 * screen.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The rules tutorial: fourteen pages in three sections (how to play, hand rankings, instant wins)
/// explained by a guide in speech bubbles and pictures. The page reached is stored under
/// "TutorialPage" until the tutorial is finished or left, which stores 999.
/// </summary>
public sealed partial class TutorialScene : Scene
{
    public const int LastPage = 14;

    public static TutorialScene? Instance { get => GameContext.State<PerGame>().Instance; set => GameContext.State<PerGame>().Instance = value; }
    /// <summary>The page shown; the loading screen sets it from the stored page (0 opens page 1).</summary>
    public static int _curTutorialPage { get => GameContext.State<PerGame>()._curTutorialPage; set => GameContext.State<PerGame>()._curTutorialPage = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public TutorialScene? Instance;
        public int _curTutorialPage = 1;
    }

    /// <summary>
    /// BuildScene assigns these; StartTutorial skips one that is null, so its part simply does not
    /// show.
    /// </summary>
    public GameObject? _girlPanel, _message, _img01, _imgvs, _img01_1, _img02, _handRank, _instantWin, _tit_01, _tit_02, _tit_03;
    public Image? _naviImage;
    public Text? _text1, _text2, _text3;
    public GameObject? _nextButton, _prevButton, _finishexitButton;
    public Sprite? _sprNavi01, _sprNavi02, _sprNavi03;
    public Sprite? _sprTit_01, _sprTit_02, _sprTit_03, _sprTit_01_cn, _sprTit_02_cn, _sprTit_03_cn;
    public Sprite? _sprImg01, _sprImg01_cn, _sprImg01_1, _sprImg01_1_cn, _sprImgVS, _sprImgVS_ind, _sprImgVS_cn;
    public Sprite? _sprImg02, _sprImg02_ind, _sprImg02_cn, _sprImg03, _sprImg03_ind, _sprImg03_cn, _sprImg04, _sprImg04_cn;
    /// <summary>
    /// Twelve texts serve fourteen pages, because 11 and 13 show pictures without a caption.
    /// </summary>
    public string[] _tutorialTexts = new string[12];

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        int stored = PlayerPrefs.GetInt(PreferenceKeys.GameLanguage, 0);
        // A stored number that is not a Languages member falls back to EN. This has to happen
        // before OnEnable reads the texts.
        StringDataManager.ActiveLanguages = Enum.IsDefined((Languages)stored) ? (Languages)stored : Languages.EN;
    }

    protected override void OnEnable()
    {
        Debug.Log("TutorialScene enabled");
        // StartTutorial relies on this order: entries 0 to 9 belong to pages 1 to 10, entry 10 to
        // page 12 and entry 11 to page 14.
        string?[] texts =
        [
            StringDataManager.GetString("TUT", "TUT_PAGE_I"), StringDataManager.GetString("TUT", "TUT_PAGE_II"),
            StringDataManager.GetString("TUT", "TUT_PAGE_III"), StringDataManager.GetString("TUT", "TUT_PAGE_IV"),
            StringDataManager.GetString("TUT", "TUT_PAGE_V"), StringDataManager.GetString("TUT", "TUT_PAGE_VI"),
            StringDataManager.GetString("TUT", "TUT_PAGE_VII"), StringDataManager.GetString("TUT", "TUT_PAGE_VIII"),
            StringDataManager.GetString("TUT", "TUT_PAGE_IX"), StringDataManager.GetString("TUT", "TUT_PAGE_X"),
            StringDataManager.GetString("TUT", "TUT_PAGE_XII"), StringDataManager.GetString("TUT", "TUT_PAGE_XIV"),
        ];
        _tutorialTexts = [.. texts.Select(t => t ?? "")];
        SetText(_text1, StringDataManager.GetString("TUT", "TUT_PLAY_RULE"));
        SetText(_text2, StringDataManager.GetString("TUT", "TUT_HAND_RANK"));
        SetText(_text3, StringDataManager.GetString("TUT", "TUT_INSTANT_WIN"));
        // Comes last because the page's caption is read from _tutorialTexts.
        StartTutorial(_curTutorialPage);
    }

    protected override void OnDestroy()
    {
        OnLeaveScene();
        // Clears only its own registration, so a screen that has already taken its place stays
        // registered.
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        // The back key steps back one page and turns into the exit button on page 1.
        if (_curTutorialPage > 1) OnClickPrev();
        else OnClickExit();
    }

    public void OnClickNext()
    {
        SoundManager.Instance.PlayButtonSound();
        StartTutorial(Math.Min(_curTutorialPage + 1, LastPage));
    }

    public void OnClickPrev()
    {
        SoundManager.Instance.PlayButtonSound();
        // From page 1 this passes 0, which StartTutorial turns into 1, so the first page is shown
        // again.
        StartTutorial(Math.Max(_curTutorialPage - 1, 0));
    }

    public void OnClickPlayRule() { SoundManager.Instance.PlayButtonSound(); StartTutorial(1); }
    public void OnClickHandRank() { SoundManager.Instance.PlayButtonSound(); StartTutorial(10); }
    public void OnClickInstantWin() { SoundManager.Instance.PlayButtonSound(); StartTutorial(12); }

    public void OnClickExit()
    {
        // The last page leaves at once, without the question. The page must be tested before
        // OnClickFinishexit runs, since that sets it back to 1; it also plays the button sound,
        // which is why this branch does not.
        if (_curTutorialPage == LastPage)
        {
            OnClickFinishexit();
            GameServices.Get<IAppEvents>().Log("fb_mobile_tutorial_completion");
            return;
        }
        SoundManager.Instance.PlayButtonSound();
        // Nothing is stored or loaded until the popup runs the callback, so until then the
        // tutorial stays on its page.
        PopupManager.Instance.ShowQuestionPopup(
            StringDataManager.GetString("TUT", "TUT_EXIT_POPUP") ?? "",
            StringDataManager.GetString("TUT", "TUT_EXIT_YES") ?? "",
            StringDataManager.GetString("TUT", "TUT_EXIT_NO") ?? "",
            null,
            () =>
            {
                PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
                SceneManager.LoadScene(ScreenNames.MainMenuScene);
                _curTutorialPage = 1;
            });
    }

    /// <summary>
    /// Serves the finish button and OnClickExit on page 14. Storing Finished also stops
    /// StartTutorial from writing page numbers over it later.
    /// </summary>
    public void OnClickFinishexit()
    {
        SoundManager.Instance.PlayButtonSound();
        PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, PreferenceKeys.Finished);
        SceneManager.LoadScene(ScreenNames.MainMenuScene);
        _curTutorialPage = 1;
    }

    public void GoToMainMenuScene()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(ScreenNames.MainMenuScene);
    }

    /// <summary>
    /// A missing string shows as blank text, and a missing label is skipped.
    /// </summary>
    static void SetText(Text? t, string? value) { if (t != null) t.Value = value ?? ""; }
}
