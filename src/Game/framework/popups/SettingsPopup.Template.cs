/*
 * Assembles the settings popup and connects its controls to the popup's handlers. Row lays out one
 * label with a control area, and Switch fills such an area with a two-state slider and its On and
 * Off texts. The controls are stored in the popup's fields, through which Show later sets the
 * stored values and the localized words, so the row labels start empty. The language list is built
 * last, with one button and one pointer for each Languages value.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class SettingsPopup
{
    public const string TemplatePath = "Popups/SettingsPopup";

    /// <summary>
    /// Builds the settings popup: a dimmed backdrop and a card with the title, one row per setting
    /// (label on the left, control on the right), the language chooser, the tutorial and save buttons
    /// and a close cross that cancels.
    /// </summary>
    public static GameObject BuildTemplate(World world, GameObject? parent, Theme theme)
    {
        var root = UiBuilder.Create(world, parent, SettingsPopup.PopupName, theme);
        root.Add(out SettingsPopup popup);
        root.Child("Dimmer").Stretch().Image(theme.Dimmer);
        var panel = root.Child("Panel").Size(900, 620).Panel();

        // The artwork carries its words: the default in English, the other in Chinese.
        popup.titleRes = Sketch.Banner("Settings/Title", 360, 72, LanguageTables.Word(Languages.EN, "POPUPS", "SETTINGS_TITLE"));
        // The sprites for both languages are made up front, so that SetupString can swap them
        // whenever the popup is shown.
        popup.titleResCN = Sketch.Banner("Settings/TitleCN", 360, 72, LanguageTables.Word(Languages.CN, "POPUPS", "SETTINGS_TITLE"));
        popup.tutorialRes = Sketch.Banner("Settings/Tutorial", 260, 64, LanguageTables.Word(Languages.EN, "POPUPS", "SETTINGS_TUTORIAL"));
        popup.tutorialResCN = Sketch.Banner("Settings/TutorialCN", 260, 64, LanguageTables.Word(Languages.CN, "POPUPS", "SETTINGS_TUTORIAL"));
        panel.Child("Title").Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, 0).Image(popup.titleRes, raycastTarget: false).Keep(out Image title);
        title.SetNativeSize();
        popup.titleImage = title;
        panel.Child("CloseButton").Anchor(1, 0).Pivot(0.5f, 0.5f).Pos(-16, 16).Size(56, 56).Image(PeripheryIcons.Close()).Add<Button>(b => b.Clicked += popup.CancelChange);

        // Top of the current row. Each y += 80 below moves it before Row uses it, giving tops of
        // 80, 160, 240, 320 and 400; with rows 64 high, 16 units stay free between them.
        float y = 80;
        var sound = Row(panel, "Sound", y, out var soundText);
        // The 0.5 is only a starting position; Show replaces it with the current volume.
        sound.Child("VolumeSlider").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0).Size(300, 24).Slider(0, 1, 0.5f, onChanged: popup.OnVolumeValueChange).Keep(out Slider volume);
        popup._volumeSlider = volume;
        sound.Child("TestSoundButton").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(320, 0).Size(56, 56).Image(PeripheryIcons.Speaker()).Add<Button>(b => b.Clicked += popup.PlayTestSound);

        popup._vibrationSlider = Switch(Row(panel, "Vibration", y += 80, out var vibrationText), "VibrationSlider", popup.OnVibrationValueChange, out var vOn, out var vOff, popup);
        popup._blockRoomInvitationSlider = Switch(Row(panel, "BlockInvite", y += 80, out var inviteText), "BlockRoomInvitationSlider", popup.OnBlockRoomInvitationValueChange, out var rOn, out var rOff, popup);
        popup._blockFriendRequest = Switch(Row(panel, "BlockRequest", y += 80, out var requestText), "BlockFriendRequestSlider", popup.OnBlockFriendRequestValueChange, out var fOn, out var fOff, popup);

        popup.vibrationOnText = vOn; popup.vibrationOffText = vOff; popup.blockRoomOnText = rOn; popup.blockRoomOffText = rOff;
        popup.blockfriendOnText = fOn; popup.blockfriendOffText = fOff;

        var language = Row(panel, "Language", y += 80, out var languageText);
        var chooser = language.Child("LanguageOption").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0).Size(300, 52);
        chooser.Add(out LanguageControl control);
        popup._languageOption = control;
        chooser.Button(null, control.OpenItemList, GameTheme.QuietButton);
        chooser.Child("CurrentSelection").Stretch(20, 0, 20, 0).Label("", theme.FontSizeNormal, TextAnchor.MiddleLeft).Verbatim().Keep(out Text current);
        control.CurrentSelection = current;

        popup.SoundText = soundText; popup.VibrationText = vibrationText; popup.BlockInviteText = inviteText;
        popup.BlockRequestText = requestText; popup.LanguageText = languageText;

        var bottom = panel.Child("Buttons").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -30).Height(70);
        bottom.Child("TutorialButton").Anchor(0.5f, 0.5f).Pos(-160, 0).Size(260, 64).Image(popup.tutorialRes).Keep(out Image tutorial).Add<Button>(b => b.Clicked += popup.OnTutorialButton);
        popup.tutorialImage = tutorial;
        bottom.Child("SaveButton").Anchor(0.5f, 0.5f).Pos(160, 0).Size(260, 64).Button("", popup.OnSaveButton);
        // The button builder makes its own caption, so it is looked up by path. Renaming
        // SaveButton without changing this path makes the lookup fail.
        popup.SaveText = bottom.Object.Find("SaveButton/Text")!.GetComponent<Text>();

        // Last in the panel, so that the open list covers the rows below it.
        var list = panel.Child("ItemList").Anchor(0, 0).Pivot(0, 0).Size(300, 3 * 56 + 16).Panel(theme.Panel with { Color = GameTheme.PanelFill });
        // y is still 400 here, so the list starts at 430 and, being 184 high, ends at 614, inside
        // the 620-high panel. The x of 380 equals the left inset of Row's control area, which
        // lines the list up with the chooser.
        list.Object.Rect.AnchoredPosition = new System.Numerics.Vector2(380, y + 30);
        control.ItemListObject = list.Object;
        foreach (var language2 in Enum.GetValues<Languages>())
        {
            // The enum value is both the row's position and the argument of SwitchLanguage: value
            // 1 puts its row at 8 + 56 = 64. The list's height holds three rows, so a value above
            // 2 would land outside it. Being declared inside the loop, index gives each button's
            // lambda its own copy.
            int index = (int)language2;
            var item = list.Child("Item" + language2).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 8 + index * 56).Height(52)
                .Button(null, () => control.SwitchLanguage(index), theme.SecondaryButton);
            item.Child("Label").Stretch(44, 0, 10, 0).Label(LanguageControl.DisplayName(language2), theme.FontSizeNormal, TextAnchor.MiddleLeft).Verbatim();
            item.Child("Pointer").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(14, 0).Size(20, 24).Image(PeripheryIcons.Pointer(), raycastTarget: false).Keep(out Image pointer);
            // Enum.GetValues returns the values in ascending order, so when they count up from 0
            // the pointers are added in the order of their languages' values.
            control.Pointers.Add(pointer);
        }
        list.Active(false);
        return root.Object;
    }

    /// <summary>
    /// Adds a 64-high row across the panel, hands out its empty label and returns the control area,
    /// which starts 380 from the left and stops 40 before the right edge. On the 900-wide panel
    /// that leaves 480 units for controls.
    /// </summary>
    static UiBuilder Row(UiBuilder panel, string name, float y, out Text label)
    {
        var row = panel.Child(name + "Row").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, y).Height(64);
        row.Child(name + "Text").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(60, 0).Size(300, 64).Label("", row.Theme.FontSizeLarge, TextAnchor.MiddleLeft).Keep(out label);
        return row.Child("Control").Anchors(0, 0, 1, 1).Stretch(380, 0, 40, 0);
    }

    /// <summary>
    /// Places the On text, the slider and the Off text side by side at x 0, 90 and 200, and returns
    /// the slider. A ToggleSlider ties the three together and joins popup.toggleSliders, so that
    /// Show can refresh it after setting the value silently.
    /// </summary>
    static Slider Switch(UiBuilder control, string name, Action<float> onChanged, out Text onText, out Text offText, SettingsPopup popup)
    {
        control.Child("OnText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(0, 0).Size(80, 40).Label("", control.Theme.FontSizeNormal).Keep(out onText);
        // Whole numbers between 0 and 1 leave just two positions, which match the integers kept in
        // the preferences.
        control.Child(name).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(90, 0).Size(100, 32).Slider(0, 1, 1, wholeNumbers: true, onChanged: onChanged).Keep(out Slider slider);
        control.Child("OffText").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(200, 0).Size(80, 40).Label("", control.Theme.FontSizeNormal).Keep(out offText);
        // The knob marks the lit label; the track keeps one colour at both ends, so no end reads as "on" by colour.
        var track = slider.GameObject.GetComponent<Image>()!;
        track.Color = GameTheme.FeltDark;
        slider.FillRect!.GetComponent<Image>()!.Color = GameTheme.FeltDark;
        slider.HandleRect!.GetComponent<Image>()!.Color = GameTheme.Gold;
        // A lambda can't capture out parameters, so the one below uses these local copies.
        var on = onText; var off = offText;
        control.Add(out ToggleSlider toggle, t => { t.toggler = slider; t.on = on; t.off = off; });
        popup.toggleSliders.Add(toggle);
        return slider;
    }
}
