using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

/// <summary>The one-time language choice; its entries are named after the languages ("EN", "ID", "CN").</summary>
public sealed partial class LanguageScene : Behaviour
{
    public const string SceneName = "LanguageScene";


    public GameObject _list = null!;
    public Text[] _languageTexts = [];
    public Text _bottomText = null!;

    protected override void Start()
    {
        _languageTexts = _list.Children.Select(c => c.GetComponent<Text>() ?? c.GetComponentInChildren<Text>()).OfType<Text>().ToArray();
        var system = CultureInfo.CurrentUICulture;
        Debug.Log("System language: " + system.Name);
        var language = Languages.EN;
        if (system.TwoLetterISOLanguageName == "id") language = Languages.ID;
        else if (system.TwoLetterISOLanguageName == "zh") language = Languages.CN;
        StringDataManager.ActiveLanguages = language;
        SetText();
    }

    /// <summary>Every language in ink, the active one bold with its check mark; the instruction in the active language.</summary>
    public void SetText()
    {
        var active = StringDataManager.ActiveLanguages.ToString();
        foreach (var t in _languageTexts)
        {
            bool chosen = EntryName(t) == active;
            // Dark ink reads on the gold face; the chosen entry is marked by its check and bold type.
            t.Color = GameTheme.Ink;
            t.Bold = chosen;
            t.GameObject.Parent?.Find("Check")?.SetActive(chosen);
        }
        _bottomText.Value = StringDataManager.GetString("TUTORIAL", "LANGUAGE_TEXT") ?? "";
    }

    static string EntryName(Text t) => t.GameObject.Name is "Text" && t.GameObject.Parent != null ? t.GameObject.Parent.Name : t.GameObject.Name;

    /// <summary>A language entry was pressed: its object's name is the language, any letter case.</summary>
    public void SelectLanguage(GameObject obj)
    {
        SoundManager.Instance.PlayButtonSound();
        if (!Enum.TryParse<Languages>(obj.Name, ignoreCase: true, out var language) || !Enum.IsDefined(language))
        {
            Debug.LogWarning("Language entry '" + obj.Name + "' names no language");
            return;
        }
        StringDataManager.ActiveLanguages = language;
        SetText();
    }

    /// <summary>OK: store the choice, mark the choice made and go to the loading screen.</summary>
    public void ClickOk()
    {
        SoundManager.Instance.PlayButtonSound();
        PlayerPrefs.SetInt(PreferenceKeys.GameLanguage, (int)StringDataManager.ActiveLanguages);
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, PreferenceKeys.Finished);
        PlayerPrefs.Save();
        SceneManager.LoadScene(LoadingScene.SceneName);
    }
}
