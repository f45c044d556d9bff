using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The in-room guide: a panel over the table with one tab (<see cref="GuideToogle"/>) per subject and its
/// pages beside them. Its button in the table's top bar opens it on the first tab, its OK button and the back key close it; main thread.
/// </summary>
public sealed partial class InRoomGuide : Behaviour
{
    public GuideToogle[] tabs = [];
    /// <summary>The page panel of each tab, shown while its tab is selected.</summary>
    public GameObject[] pages = [];

    /// <summary>Opens the guide on its first tab, filling the tabs' texts the first time.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        foreach (var tab in tabs) tab.SetContent();
        if (tabs.Length > 0) tabs[0].toggle!.IsOn = true;
        ShowPage();
    }

    public void Hide() => GameObject.SetActive(false);

    // The back key closes the guide, as it closes a popup.
    protected override void Update()
    {
        if (AndroidKeyFunction.isBackButton()) Hide();
    }

    void ShowPage()
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(tabs[i].toggle!.IsOn);
    }
}
