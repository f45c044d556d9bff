using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The settings popup's language chooser: a caption with the picked language's name and a list with
/// a pointer on the picked entry. Picking only remembers the choice (<see cref="cachedOption"/>);
/// the settings popup applies it when saved.
/// </summary>
public sealed class LanguageControl : Behaviour
{
    public GameObject? ItemListObject;
    public Text? CurrentSelection;
    public List<Image> Pointers = new();
    public Languages cachedOption;

    /// <summary>Each language's own name, in <see cref="Languages"/> order (the window's font must hold their characters).</summary>
    public static IReadOnlyList<string> DisplayNames { get; } = ["English", "Bahasa Indonesia", "中文"];

    public static string DisplayName(Languages language) => DisplayNames[(int)language is >= 0 and <= 2 ? (int)language : 0];

    public void Setup() => Setup(StringDataManager.ActiveLanguages);

    public void Setup(Languages custom)
    {
        cachedOption = custom;
        if (CurrentSelection != null) CurrentSelection.Value = DisplayName(custom);
        foreach (var p in Pointers) p.GameObject.SetActive(false);
        CloseItemList();
        int i = (int)custom;
        if (i >= 0 && i < Pointers.Count) Pointers[i].GameObject.SetActive(true);
    }

    public void OpenItemList()
    {
        SoundManager.Instance.PlayButtonSound();
        ItemListObject?.SetActive(true);
    }

    public void CloseItemList() => ItemListObject?.SetActive(false);

    public void SwitchLanguage(int languageIndex)
    {
        if (!Enum.IsDefined((Languages)languageIndex))
            throw new ArgumentOutOfRangeException(nameof(languageIndex), "pass 0 (EN), 1 (ID) or 2 (CN)");
        SoundManager.Instance.PlayButtonSound();
        CloseItemList();
        Setup((Languages)languageIndex);
    }
}
