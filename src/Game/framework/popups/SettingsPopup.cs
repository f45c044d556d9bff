/*
 * Loads the stored settings into the controls, stores changes as they are made and can put the old
 * ones back. Show takes a snapshot into the _initial fields, and CancelChange writes that snapshot
 * back, so it relies on Show having run. The three switches share StoreWhole, while the volume
 * goes straight to SoundManager. The language works differently: the choice waits in the
 * LanguageControl's cachedOption until OnSaveButton compares it with the active one.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The settings: volume, vibration, blocking of table invitations and friend requests, the language
/// and the tutorial. Volume and the switches take effect (and are stored) as they change; Cancel
/// writes back what was stored when the popup opened; Save applies a new language by restarting
/// from the loading scene.
/// </summary>
public sealed partial class SettingsPopup : Popup
{
    public const string PopupName = "SettingsPopup";

    public const string VIBRATION_PREFS_KEY = PreferenceKeys.GameVibration;
    public const string BLOCK_ROOM_INVITATION_PREFS_KEY = PreferenceKeys.BlockInvite;
    public const string BLOCK_FRIEND_REQUEST_PREFS_KEY = PreferenceKeys.BlockRequest;

    public Slider? _volumeSlider, _blockRoomInvitationSlider, _blockFriendRequest, _vibrationSlider;
    public LanguageControl? _languageOption;
    /// <summary>
    /// Snapshot for CancelChange; the starting values given here last only until the first Show.
    /// </summary>
    float _initialVolume = 0.5f;
    int _initialVibration, _initialBlockInvite = 1, _initialBlockRequest = 1;

    public Image? titleImage, tutorialImage;
    public Sprite? titleRes, titleResCN, tutorialRes, tutorialResCN;
    public Text? SoundText, VibrationText, BlockInviteText, BlockRequestText, LanguageText, SaveText;
    public Text? blockRoomOnText, blockRoomOffText, blockfriendOnText, blockfriendOffText, vibrationOnText, vibrationOffText;
    public List<ToggleSlider> toggleSliders = new();

    public override void Show()
    {
        base.Show();
        SetupString();
        _initialVolume = SoundManager.Instance.volume;
        // Set without notifying, as are the switches below, so that loading a value doesn't run
        // the change handlers and store it again.
        _volumeSlider?.SetValueWithoutNotify(_initialVolume);
        _initialVibration = PlayerPrefs.GetInt(VIBRATION_PREFS_KEY);
        _initialBlockInvite = PlayerPrefs.GetInt(BLOCK_ROOM_INVITATION_PREFS_KEY);
        _initialBlockRequest = PlayerPrefs.GetInt(BLOCK_FRIEND_REQUEST_PREFS_KEY);
        // The vibration switch shows the stored choice too, so that it never shows a stale value.
        _vibrationSlider?.SetValueWithoutNotify(_initialVibration);
        _blockRoomInvitationSlider?.SetValueWithoutNotify(_initialBlockInvite);
        _blockFriendRequest?.SetValueWithoutNotify(_initialBlockRequest);
        // The silent sets above skip the change callbacks, so each toggle is refreshed by hand,
        // after its slider has its value.
        foreach (var t in toggleSliders) t.ToggleOnOff();
        _languageOption?.Setup(StringDataManager.ActiveLanguages);
    }

    /// <summary>
    /// Only CN picks the Chinese artwork; any other language gets the default sprites. A missing
    /// string becomes empty text, and the helpers skip controls that are null.
    /// </summary>
    public void SetupString()
    {
        bool cn = StringDataManager.ActiveLanguages == Languages.CN;
        SetSprite(titleImage, cn ? titleResCN : titleRes);
        SetSprite(tutorialImage, cn ? tutorialResCN : tutorialRes);
        var on = StringDataManager.GetString("OTHER", "ON")?.ToUpperInvariant() ?? "";
        var off = StringDataManager.GetString("OTHER", "OFF")?.ToUpperInvariant() ?? "";
        foreach (var t in new[] { blockRoomOnText, blockfriendOnText, vibrationOnText }) SetText(t, on);
        foreach (var t in new[] { blockRoomOffText, blockfriendOffText, vibrationOffText }) SetText(t, off);
        SetText(SoundText, StringDataManager.GetString("POPUPS", "SETTINGS_SOUND"));
        SetText(VibrationText, StringDataManager.GetString("POPUPS", "SETTINGS_VIBRATION"));
        SetText(BlockInviteText, StringDataManager.GetString("POPUPS", "SETTINGS_BLOCKINVITE"));
        SetText(BlockRequestText, StringDataManager.GetString("POPUPS", "SETTINGS_BLOCKREQUEST"));
        SetText(LanguageText, StringDataManager.GetString("POPUPS", "SETTINGS_LANGUAGE"));
        SetText(SaveText, StringDataManager.GetString("POPUPS", "SETTINGS_SAVE"));
    }

    public void OnVolumeValueChange(float value) => SoundManager.Instance.volume = value;

    public void OnBlockRoomInvitationValueChange(float value) => StoreWhole(BLOCK_ROOM_INVITATION_PREFS_KEY, value);
    public void OnBlockFriendRequestValueChange(float value) => StoreWhole(BLOCK_FRIEND_REQUEST_PREFS_KEY, value);
    public void OnVibrationValueChange(float value) => StoreWhole(VIBRATION_PREFS_KEY, value);

    public void PlayTestSound() => SoundManager.Instance.PlayButtonSound();

    /// <summary>
    /// Writes back all three switches, changed or not, with one flush at the end. The sliders
    /// themselves aren't moved here; the next Show reloads them.
    /// </summary>
    public void CancelChange()
    {
        SoundManager.Instance.volume = _initialVolume;
        PlayerPrefs.SetInt(VIBRATION_PREFS_KEY, _initialVibration);
        PlayerPrefs.SetInt(BLOCK_ROOM_INVITATION_PREFS_KEY, _initialBlockInvite);
        PlayerPrefs.SetInt(BLOCK_FRIEND_REQUEST_PREFS_KEY, _initialBlockRequest);
        PlayerPrefs.Save();
        Hide();
    }

    /// <summary>
    /// A changed language is stored and flushed before the loading scene is requested, so that the
    /// choice is on record when the game starts again from there. With the language unchanged the
    /// button only plays its sound and hides, since the other settings were handled as they
    /// changed.
    /// </summary>
    public void OnSaveButton()
    {
        SoundManager.Instance.PlayButtonSound();
        if (_languageOption != null && _languageOption.cachedOption != StringDataManager.ActiveLanguages)
        {
            PlayerPrefs.SetInt(PreferenceKeys.GameLanguage, (int)_languageOption.cachedOption);
            PlayerPrefs.Save();
            PopupManager.Instance.HidePopups(SettingsPopup.PopupName);
            SceneManager.LoadScene(ScreenNames.LoadingScene);
        }
        Hide();
    }

    public void OnTutorialButton()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(TutorialScene.SceneName);
    }

    /// <summary>
    /// Rounds to the nearest whole number, ties going to the even one, so 0.5 stores 0 and 0.6
    /// stores 1, and flushes at once.
    /// </summary>
    static void StoreWhole(string key, float value)
    {
        PlayerPrefs.SetInt(key, (int)MathF.Round(value, MidpointRounding.ToEven));
        PlayerPrefs.Save();
    }

    static void SetText(Text? t, string? value) { if (t != null) t.Value = value ?? ""; }

    /// <summary>
    /// Leaves the image alone if it or the sprite is missing. SetNativeSize has to follow the swap,
    /// so that it measures the new sprite.
    /// </summary>
    static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.SetNativeSize();
    }
}
