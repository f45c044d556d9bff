/*
 * Drives the settings popup as a player would and checks what reaches the stored preferences, the
 * sound volume, the active language and the loaded scenes. Show opens the popup through the
 * PopupManager, and the tests then click or drag parts found by path, or call a handler directly.
 * Slider changes are stored at once and undone by cancelling, whereas a picked language is only
 * held in the popup until it is saved. Preferences that matter at opening must be set before Show,
 * because the popup reads them then.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class SettingsPopupTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Runs one frame after opening, so the tests see the popup after an update and not in the
    /// middle of being shown.
    /// </summary>
    SettingsPopup Show()
    {
        var p = (SettingsPopup)PopupManager.Instance.ShowPopup("SettingsPopup")!;
        _kit.Frame();
        return p;
    }

    GameObject Part(string path) => _kit.Find("PopupManager/SettingsPopup(Clone)/Panel/" + path);

    /// <summary>Drags a slider's track from its left end to the point at <paramref name="fraction"/> of its width.</summary>
    void SlideTo(string path, float fraction)
    {
        // The drag starts one unit inside the left edge so that the press lands on the track. On a
        // track 200 wide, a fraction of 0.3 releases 60 units from that edge.
        var b = Part(path).Rect.WorldBounds();
        _kit.Drag(new Vector2(b.X + 1, b.Center.Y), new Vector2(b.X + b.Width * fraction, b.Center.Y));
    }

    [Fact]
    public void Showing_reads_the_stored_values_and_labels_in_the_active_language()
    {
        PlayerPrefs.SetFloat(PreferenceKeys.GameVolume, 0.25f);
        PlayerPrefs.SetInt(PreferenceKeys.BlockInvite, 0);
        var p = Show();
        Assert.Equal(0.25f, p._volumeSlider!.Value);
        Assert.Equal(0, p._blockRoomInvitationSlider!.Value);
        // Nothing was stored for friend requests or vibration, so this value and the next are the
        // defaults, 1 and 0.
        Assert.Equal(1, p._blockFriendRequest!.Value);
        Assert.Equal(0, p._vibrationSlider!.Value);
        Assert.Equal("Sound", p.SoundText!.Value);
        Assert.Equal("ON", p.blockRoomOnText!.Value);
        Assert.Equal("OFF", p.blockfriendOffText!.Value);
        Assert.Equal("English", p._languageOption!.CurrentSelection!.Value);
        // Blocking off (0) lights "ON"; the stored default 1 lights "OFF": nothing is blocked.
        Assert.Equal(p.blockRoomOnText.Color, VornaUtilities.MakeColor(255, 235, 4));
        Assert.Equal(p.blockfriendOffText.Color, VornaUtilities.MakeColor(255, 235, 4));
        Assert.Same(p.titleRes, p.titleImage!.Sprite);
    }

    [Fact]
    public void Chinese_shows_the_chinese_artwork()
    {
        StringDataManager.ActiveLanguages = Languages.CN;
        var p = Show();
        Assert.Same(p.titleResCN, p.titleImage!.Sprite);
        Assert.Same(p.tutorialResCN, p.tutorialImage!.Sprite);
        Assert.Equal("中文", p._languageOption!.CurrentSelection!.Value);
        // The expected label comes from the string table under the language set above, so the
        // check holds whatever the wording is.
        Assert.Equal(StringDataManager.GetString("POPUPS", "SETTINGS_SAVE"), p.SaveText!.Value);
    }

    [Fact]
    public void Moving_the_sliders_stores_at_once_and_cancel_restores_what_was_stored()
    {
        PlayerPrefs.SetFloat(PreferenceKeys.GameVolume, 0.8f);
        var p = Show();
        SlideTo("SoundRow/Control/VolumeSlider", 0.3f);
        // A range is enough here: the released position need not map to exactly 0.3 of the
        // slider's value.
        Assert.InRange(SoundManager.Instance.volume, 0.25f, 0.35f);
        // Releasing at 0.05 rounds to 0, which moves the switch away from its default of 1.
        SlideTo("BlockInviteRow/Control/BlockRoomInvitationSlider", 0.05f);
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.BlockInvite));
        Assert.Equal(p.blockRoomOnText!.Color, VornaUtilities.MakeColor(255, 235, 4));
        p.OnVibrationValueChange(1);
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.GameVibration));

        // The close button acts as cancel. The volume has to return in two places, the running
        // sound manager and the stored preference, while the two switches go back to the 1 and 0
        // they held at opening.
        _kit.Click(Part("CloseButton"));
        Assert.False(p.IsShow);
        Assert.Equal(0.8f, SoundManager.Instance.volume);
        Assert.Equal(0.8f, PlayerPrefs.GetFloat(PreferenceKeys.GameVolume));
        Assert.Equal(1, PlayerPrefs.GetInt(PreferenceKeys.BlockInvite));
        Assert.Equal(0, PlayerPrefs.GetInt(PreferenceKeys.GameVibration));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(0.51f, 1)]
    public void Switch_values_are_stored_as_whole_numbers_halves_to_even(float value, int stored)
    {
        var p = Show();
        // Ties go to the even neighbour, so 0.5 is stored as 0 and 1.5 as 2, while 0.51 is past
        // the tie and becomes 1.
        p.OnBlockFriendRequestValueChange(value);
        Assert.Equal(stored, PlayerPrefs.GetInt(PreferenceKeys.BlockRequest));
    }

    [Fact]
    public void Picking_a_language_only_remembers_it_until_saved()
    {
        var p = Show();
        _kit.Click(Part("LanguageRow/Control/LanguageOption"));
        Assert.True(p._languageOption!.ItemListObject!.ActiveSelf);
        // The item list hangs directly under the panel and not under the option that opens it,
        // hence the separate path.
        _kit.Click(Part("ItemList/ItemCN"));
        Assert.False(p._languageOption.ItemListObject.ActiveSelf);
        Assert.Equal("中文", p._languageOption.CurrentSelection!.Value);
        // The pointers follow the order EN, ID, CN, and just the one beside the picked language is
        // lit.
        Assert.Equal([false, false, true], p._languageOption.Pointers.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal(Languages.CN, p._languageOption.cachedOption);
        // The pick lives in cachedOption alone: the game still runs in English and no preference
        // has been written.
        Assert.Equal(Languages.EN, StringDataManager.ActiveLanguages);
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.GameLanguage));
    }

    [Fact]
    public void Cancel_after_picking_a_language_keeps_the_old_one()
    {
        var p = Show();
        p._languageOption!.SwitchLanguage((int)Languages.ID);
        p.CancelChange();
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.GameLanguage));
        Assert.Empty(_kit.LoadedScenes);
        Assert.False(p.IsShow);
        // The next showing starts from the active language again.
        Show();
        // This reads the object from the first showing, so it relies on the manager showing the
        // same popup again and on the abandoned pick being replaced.
        Assert.Equal(Languages.EN, p._languageOption.cachedOption);
    }

    [Fact]
    public void Save_with_a_new_language_stores_it_and_restarts_from_the_loading_scene()
    {
        var p = Show();
        p._languageOption!.SwitchLanguage((int)Languages.ID);
        _kit.Click(Part("Buttons/SaveButton"));
        Assert.Equal((int)Languages.ID, PlayerPrefs.GetInt(PreferenceKeys.GameLanguage));
        // Loading this scene again is how the new language takes effect, so a save that changes
        // the language must request it once.
        Assert.Equal(["LoadingScene"], _kit.LoadedScenes);
        Assert.False(p.IsShow);
    }

    [Fact]
    public void Save_without_a_language_change_only_hides()
    {
        var p = Show();
        // EN is already active, so picking it counts as no change and saving must neither write
        // the key nor reload.
        p._languageOption!.SwitchLanguage((int)Languages.EN);
        _kit.Click(Part("Buttons/SaveButton"));
        Assert.False(p.IsShow);
        Assert.Empty(_kit.LoadedScenes);
        Assert.False(PlayerPrefs.HasKey(PreferenceKeys.GameLanguage));
    }

    [Fact]
    public void The_tutorial_button_opens_the_tutorial_at_the_page_held()
    {
        Show();
        _kit.Click(Part("Buttons/TutorialButton"));
        Assert.Equal("TutorialScene", _kit.World.Scenes.ActiveScene);
        Assert.False(PopupManager.Instance.IsShowPopups("SettingsPopup"));
        // The page is static on TutorialScene, so it carries over the scene change; 1 is the page
        // held when nothing has turned it.
        Assert.Equal(1, TutorialScene._curTutorialPage);
    }

    [Fact]
    public void Language_control_rejects_an_unknown_language()
    {
        var p = Show();
        // The three languages take the values 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => p._languageOption!.SwitchLanguage(3));
    }
}
