/*
 * Turns a page number into what the screen shows. StartTutorial records the number, hides
 * everything a page can add, then lights the section heading and switches on the page's bubble or
 * pictures, so each page starts from the same state. The helpers activate an object, give it the
 * sprite for the active language and write its caption from _tutorialTexts, which OnEnable fills
 * beforehand.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class TutorialScene
{
    /// <summary>Shows one page: the reset state, then what the page adds. A page outside 1 to 14 stays at the reset state.</summary>
    public void StartTutorial(int page)
    {
        Debug.Log("StartTutorial " + page);
        _curTutorialPage = page == 0 ? 1 : page;
        // Once Finished is stored, paging through the tutorial again leaves it in place; until
        // then each page shown overwrites the stored one.
        if (PlayerPrefs.GetInt(PreferenceKeys.TutorialPage) != PreferenceKeys.Finished)
            PlayerPrefs.SetInt(PreferenceKeys.TutorialPage, _curTutorialPage);

        // An object that a page switches on must be in this list, or it would stay visible on the
        // next page.
        foreach (var o in new[] { _girlPanel, _handRank, _instantWin, _finishexitButton, _message, _img01, _imgvs, _img01_1, _img02, _tit_01, _tit_02, _tit_03 })
            o?.SetActive(false);
        _nextButton?.SetActive(true);
        _prevButton?.SetActive(true);
        foreach (var h in new[] { _text1, _text2, _text3 }) if (h != null) h.Color = GameTheme.Orange;

        int p = _curTutorialPage;
        if (p < 1 || p > LastPage) return;
        if (p != 11 && p != 13) _girlPanel?.SetActive(true);
        // Pages 1 to 9 are section 1, 10 and 11 section 2, 12 to 14 section 3. The heading buttons
        // jump to 1, 10 and 12, so change them together with these limits.
        Section(p <= 9 ? 1 : p <= 11 ? 2 : 3);
        switch (p)
        {
            case 1:
                Bubble(0);
                ShowImage(_tit_01, Pick(_sprTit_01, _sprTit_01, _sprTit_01_cn));
                _prevButton?.SetActive(false);
                break;
            case 2: Bubble(1); break;
            case 3: Bubble(2); break;
            case 4: Picture(_img01, Pick(_sprImg01, _sprImg01, _sprImg01_cn), 3); break;
            case 5: Picture(_imgvs, Pick(_sprImgVS, _sprImgVS_ind, _sprImgVS_cn), 4); break;
            case 6: Bubble(5); break;
            case 7: Bubble(6); break;
            case 8: Picture(_img01_1, Pick(_sprImg01_1, _sprImg01_1, _sprImg01_1_cn), 7); break;
            case 9: Picture(_img02, Pick(_sprImg02, _sprImg02_ind, _sprImg02_cn), 8); break;
            case 10: Bubble(9); break;
            case 11:
                ShowImage(_tit_02, Pick(_sprTit_02, _sprTit_02, _sprTit_02_cn));
                ShowImage(_handRank, Pick(_sprImg03, _sprImg03_ind, _sprImg03_cn));
                break;
            // Page 11 has no caption, so page 12 takes entry 10; 13 has none either, so page 14
            // takes entry 11.
            case 12: Bubble(10); break;
            case 13:
                ShowImage(_tit_03, Pick(_sprTit_03, _sprTit_03, _sprTit_03_cn));
                ShowImage(_instantWin, Pick(_sprImg04, _sprImg04, _sprImg04_cn));
                break;
            case 14:
                Bubble(11);
                _nextButton?.SetActive(false);
                _finishexitButton?.SetActive(true);
                break;
        }
    }

    void Section(int section)
    {
        if (_naviImage != null)
        {
            _naviImage.Sprite = section switch { 1 => _sprNavi01, 2 => _sprNavi02, _ => _sprNavi03 };
            if (_naviImage.Sprite != null) _naviImage.SetNativeSize();
        }
        var heading = section switch { 1 => _text1, 2 => _text2, _ => _text3 };
        if (heading != null) heading.Color = GameTheme.Highlight;
    }

    /// <summary>
    /// Where a picture has no separate ID sprite, callers pass the en one twice.
    /// </summary>
    static Sprite? Pick(Sprite? en, Sprite? id, Sprite? cn) => StringDataManager.ActiveLanguages switch
    {
        Languages.ID => id,
        Languages.CN => cn,
        _ => en,
    };

    void Bubble(int text)
    {
        if (_message == null) return;
        _message.SetActive(true);
        Caption(_message, text);
    }

    void Picture(GameObject? picture, Sprite? sprite, int text)
    {
        ShowImage(picture, sprite);
        if (picture != null) Caption(picture, text);
    }

    /// <summary>
    /// Finds the label by its child name "Text"; without such a child the caption is skipped
    /// silently.
    /// </summary>
    void Caption(GameObject o, int text)
    {
        var label = o.Find("Text")?.GetComponent<Text>();
        if (label != null) label.Value = _tutorialTexts[text];
    }

    /// <summary>
    /// A null sprite still activates the object, which then keeps the sprite and size it had.
    /// </summary>
    static void ShowImage(GameObject? o, Sprite? sprite)
    {
        if (o == null) return;
        o.SetActive(true);
        var image = o.GetComponent<Image>();
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
