/*
 * Keeps one guide tab in step with its toggle: a change recolours the index and label, and
 * selecting the tab also writes the shared title. SetContent is separate and is called by the
 * guide when it opens.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>One tab of the in-room guide: its label and pages from the guide's string table, yellow while selected.</summary>
public sealed class GuideToogle : Behaviour
{
    public static readonly Color SelectedColor = GameTheme.Highlight;

    public Toggle? toggle;
    public Image? _indexBg;
    public Text? _lable;
    public string _titleKey = "";
    public Text?[] _text = [];
    public Text? _guideTitle;
    bool _setted;

    protected override void Awake()
    {
        // The toggle must be assigned before Awake runs, or the tab never subscribes to it.
        if (toggle == null) return;
        toggle.ValueChanged += OnSelected;
        // A toggle that is already on raises no further change, so its selected look is applied
        // here.
        if (toggle.IsOn) OnSelected(true);
    }

    protected override void OnEnable() => SoundManager.Instance.PlayButtonSound();

    public void OnSelected(bool on)
    {
        if (on)
        {
            SoundManager.Instance.PlayButtonSound();
            if (_guideTitle != null) _guideTitle.Value = RoomScene.Text(_titleKey, "TUTORIAL_INROOM");
        }
        var color = on ? SelectedColor : Color.White;
        if (_indexBg != null) _indexBg.Color = color;
        if (_lable != null) _lable.Color = color;
    }

    /// <summary>Fills the label and the pages once.</summary>
    public void SetContent()
    {
        if (_setted) return;
        _setted = true;
        if (_lable != null) _lable.Value = RoomScene.Text(_titleKey, "TUTORIAL_INROOM");
        // The index is the page number: with entries only at 2 and 3, the tab reads TUTORIAL_2 and
        // TUTORIAL_3 and skips the null slots.
        for (int i = 0; i < _text.Length; i++)
            if (_text[i] is { } page) page.Value = RoomScene.Text("TUTORIAL_" + i, "TUTORIAL_INROOM");
    }
}
