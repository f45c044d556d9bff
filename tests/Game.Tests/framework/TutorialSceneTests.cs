/*
 * Loads the tutorial scene in a test host and checks what a player sees on its pages, which page
 * number is stored, and how the tutorial is left. Open seeds the stored page and the static
 * current page, loads the scene, runs one frame and hands back the scene's instance. The tests
 * then click, press keys or call handlers, and read the outcome from the static page, PlayerPrefs
 * and the active scene. The seeding must come before the load, because the scene picks its first
 * page from those values. Expected and TextOfPage are parallel tables indexed by page number.
 */
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class TutorialSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a host serves one case and
    /// Dispose ends it.
    /// </summary>
    readonly TestHost _kit = TestHost.ForPeriphery();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// A null storedPage leaves the preference unset, which is a different case from storing 0.
    /// </summary>
    TutorialScene Open(int? storedPage = null, int startPage = 1)
    {
        if (storedPage is int p) PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, p);
        // The current page is static and outlives a scene, so it is set on each opening; otherwise
        // a test would start on the page an earlier one reached.
        TutorialScene._curTutorialPage = startPage;
        SceneManager.LoadScene("TutorialScene");
        _kit.Frame();
        return TutorialScene.Instance!;
    }

    /// <summary>
    /// ActiveInHierarchy also counts a part as hidden when only its parent is switched off, and the
    /// pattern gives false for null, so an absent part reads as hidden.
    /// </summary>
    static bool Shown(GameObject? o) => o is { ActiveInHierarchy: true };

    /// <summary>What the player sees on a page: the visible parts by name and the page's text.</summary>
    static string Visible(TutorialScene s)
    {
        // The order here fixes the order of names in the result, and Expected is compared as a
        // whole string. A part added or moved here needs the same place in Expected: page 1 reads
        // "guide bubble tit01 next", not "next guide ...".
        var parts = new (string Name, GameObject? O)[]
        {
            ("guide", s._girlPanel), ("bubble", s._message), ("img01", s._img01), ("imgvs", s._imgvs), ("img01_1", s._img01_1),
            ("img02", s._img02), ("handRank", s._handRank), ("instantWin", s._instantWin), ("tit01", s._tit_01),
            ("tit02", s._tit_02), ("tit03", s._tit_03), ("prev", s._prevButton), ("next", s._nextButton), ("finish", s._finishexitButton),
        };
        return string.Join(" ", parts.Where(p => Shown(p.O)).Select(p => p.Name));
    }

    /// <summary>
    /// Entry 0 is never compared; it lets Expected[page] be read without an offset. The 15 entries
    /// cover pages 1 to 14, so a new page needs an entry here and one in TextOfPage.
    /// </summary>
    static readonly string[] Expected =
    [
        "", // pages count from 1
        "guide bubble tit01 next",
        "guide bubble prev next", "guide bubble prev next", "guide img01 prev next", "guide imgvs prev next",
        "guide bubble prev next", "guide bubble prev next", "guide img01_1 prev next", "guide img02 prev next",
        "guide bubble prev next", "handRank tit02 prev next", "guide bubble prev next", "instantWin tit03 prev next",
        "guide bubble prev finish",
    ];

    // The text index each page shows (-1: none), into the texts read from the string table.
    static readonly int[] TextOfPage = [-1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, 10, -1, 11];

    [Fact]
    public void Walking_forward_with_the_next_button_shows_every_page_and_stores_it()
    {
        var s = Open();
        for (int page = 1; page <= TutorialScene.LastPage; page++)
        {
            Assert.Equal(page, TutorialScene._curTutorialPage);
            // Checked before the click at the end of the loop, so the page must be stored when it
            // is shown, not when it is left.
            Assert.Equal(page, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
            Assert.Equal(Expected[page], Visible(s));
            if (TextOfPage[page] >= 0)
            {
                // Single throws unless exactly one of the five holders is visible, so this also
                // proves that a page never shows two texts at once.
                var holder = new[] { s._message, s._img01, s._imgvs, s._img01_1, s._img02 }.Single(Shown)!;
                Assert.Equal(s._tutorialTexts[TextOfPage[page]], TestHost.TextOf(holder.Find("Text")!));
                // Without this check two empty strings would pass the comparison above if the
                // string table gave nothing.
                Assert.False(string.IsNullOrEmpty(s._tutorialTexts[TextOfPage[page]]));
            }
            // Pages 1-9, 10-11 and 12-14 form the three sections; their first pages, 1, 10 and 12,
            // are where the heading buttons jump to.
            int section = page <= 9 ? 1 : page <= 11 ? 2 : 3;
            var headings = new[] { s._text1!, s._text2!, s._text3! };
            // Sections count from 1 and h from 0, so on page 10 (section 2) only headings[1] is
            // highlighted and the other two stay orange.
            for (int h = 0; h < 3; h++)
                Assert.Equal(h == section - 1 ? GameTheme.Highlight : GameTheme.Orange, headings[h].Color);
            Assert.Same(section switch { 1 => s._sprNavi01, 2 => s._sprNavi02, _ => s._sprNavi03 }, s._naviImage!.Sprite);
            if (page < TutorialScene.LastPage) _kit.Click(s._nextButton!);
        }
        // The last page shows no next button, so the handler is called directly; it must stay on
        // the last page rather than step beyond the tables.
        s.OnClickNext();
        Assert.Equal(TutorialScene.LastPage, TutorialScene._curTutorialPage);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void A_missing_or_zero_stored_page_opens_page_one_and_stores_it(int? stored)
    {
        // The static page is 0 in both cases, so neither source names a valid page and the scene
        // has to fall back to 1 and write it.
        Open(stored, startPage: stored ?? 0);
        Assert.Equal(1, TutorialScene._curTutorialPage);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
    }

    [Fact]
    public void Previous_on_page_one_shows_page_one_again()
    {
        var s = Open();
        // Page 1 shows no previous button, so the handler is called directly to test the lower
        // bound.
        s.OnClickPrev();
        Assert.Equal(1, TutorialScene._curTutorialPage);
        Assert.Equal(Expected[1], Visible(s));
    }

    [Theory]
    [InlineData("PlayRule", 1)]
    [InlineData("HandRank", 10)]
    [InlineData("InstantWin", 12)]
    public void The_headings_jump_to_their_sections_from_anywhere(string heading, int page)
    {
        // Page 7 lies inside the first section, so the three cases cover one jump back and two
        // forward.
        Open(startPage: 7);
        _kit.Click(_kit.Find("TutorialScene/Headings/" + heading));
        Assert.Equal(page, TutorialScene._curTutorialPage);
    }

    [Fact]
    public void The_back_key_goes_back_above_page_one_and_asks_to_leave_on_page_one()
    {
        var s = Open(startPage: 2);
        // From page 2 the first key only steps back to page 1; the second, pressed on page 1,
        // opens the question. Using Escape once and Backspace once shows that both act as the back
        // key.
        _kit.Keys(Key.Escape);
        Assert.Equal(1, TutorialScene._curTutorialPage);
        Assert.False(PopupManager.Instance.IsShowPopups("QuestionPopup"));
        _kit.Keys(Key.Backspace);
        Assert.True(PopupManager.Instance.IsShowPopups("QuestionPopup"));
        var q = PopupManager.Instance.GetPopup<QuestionPopup>("QuestionPopup")!;
        Assert.Equal(StringDataManager.GetString("TUT", "TUT_EXIT_POPUP"), q.NotificationText.Value);
        Assert.Equal(StringDataManager.GetString("TUT", "TUT_EXIT_YES"), q.YesText.Value);
        // Asking alone must change nothing: the stored page is still 1 and the same scene instance
        // is alive.
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
        Assert.Same(s, TutorialScene.Instance);
    }

    [Fact]
    public void Saying_no_to_leaving_keeps_the_tutorial_and_yes_stores_999_and_opens_the_main_menu()
    {
        Open(startPage: 5);
        _kit.Click(_kit.Find("TutorialScene/ExitButton"));
        var q = PopupManager.Instance.GetPopup<QuestionPopup>("QuestionPopup")!;
        q.No_Click();
        Assert.Equal("TutorialScene", _kit.World.Scenes.ActiveScene);
        Assert.Equal(5, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));

        _kit.Click(_kit.Find("TutorialScene/ExitButton"));
        // The popup object fetched before the first answer is used again here, so the test relies
        // on it still being usable after No_Click.
        q.Yes_Click();
        Assert.Equal(PreferenceKeys.Finished, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
        Assert.Equal("MainMenuScene", _kit.World.Scenes.ActiveScene);
        // The static page returns to 1, so opening the tutorial again in the same run starts at
        // the beginning and not on page 5.
        Assert.Equal(1, TutorialScene._curTutorialPage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_from_the_last_page_stores_999_and_opens_the_main_menu(bool facebookReady)
    {
        FacebookManager.instance.IsInit = facebookReady;
        var s = Open(startPage: 14);
        _kit.Click(s._finishexitButton!);
        Assert.Equal(PreferenceKeys.Finished, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
        Assert.Equal("MainMenuScene", _kit.World.Scenes.ActiveScene);
        Assert.Equal(1, TutorialScene._curTutorialPage);
        // The finish button logs no event even when the service is ready; only the exit cross
        // below does.
        Assert.Empty(FacebookManager.instance.LoggedAppEvents);

        // The exit cross on the last page finishes too, and reports the completion once the service is up.
        Open(startPage: 14);
        _kit.Click(_kit.Find("TutorialScene/ExitButton"));
        Assert.Equal("MainMenuScene", _kit.World.Scenes.ActiveScene);
        Assert.Equal(facebookReady ? ["fb_mobile_tutorial_completion"] : new string[0], FacebookManager.instance.LoggedAppEvents);
        // On the last page the exit cross leaves at once, whereas on page 5 it asks first.
        Assert.False(PopupManager.Instance.IsShowPopups("QuestionPopup"));
    }

    [Fact]
    public void Pages_shown_after_finishing_leave_the_stored_999()
    {
        // Next and the heading jump both show new pages, yet neither may overwrite the finished
        // mark with an ordinary page number.
        var s = Open(PreferenceKeys.Finished);
        s.OnClickNext();
        s.OnClickHandRank();
        Assert.Equal(PreferenceKeys.Finished, PlayerPrefs.GetInt(PreferenceKeys.TutorialPage));
    }

    [Theory]
    [InlineData(Languages.EN, "_sprImgVS", "_sprTit_01")]
    [InlineData(Languages.ID, "_sprImgVS_ind", "_sprTit_01")]
    [InlineData(Languages.CN, "_sprImgVS_cn", "_sprTit_01_cn")]
    public void The_screen_speaks_the_stored_language_and_shows_its_pictures(Languages language, string versus, string title)
    {
        // The language has to be stored before Open, since the scene takes it up while loading. ID
        // has its own versus picture but shares the title picture with EN; CN has its own for
        // both.
        PlayerPrefs.SetInt(PreferenceKeys.GameLanguage, (int)language);
        var s = Open();
        Assert.Equal(language, StringDataManager.ActiveLanguages);
        Assert.Equal(StringDataManager.GetString("TUT", "TUT_HAND_RANK"), s._text2!.Value);
        // InlineData accepts only constants, so the sprites are passed as field names and read by
        // reflection. GetField with a name alone finds public fields only, so renaming or hiding
        // one of them ends in a null reference here.
        Assert.Same(typeof(TutorialScene).GetField(title)!.GetValue(s), s._tit_01!.GetComponent<Image>()!.Sprite);
        // Page 5 is the one that shows the versus picture, so the test goes straight to it.
        s.StartTutorial(5);
        var shown = s._imgvs!.GetComponent<Image>()!;
        Assert.Same(typeof(TutorialScene).GetField(versus)!.GetValue(s), shown.Sprite);
        Assert.Equal(new System.Numerics.Vector2(shown.Sprite!.Width, shown.Sprite.Height), s._imgvs.Rect.Size);
    }
}
