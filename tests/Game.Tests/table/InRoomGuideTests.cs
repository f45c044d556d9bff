/*
 * Works the guide the way a player does, with taps and the Escape key on a loaded table, and
 * compares each shown text with the string table of the language under test. One test walks the
 * whole path for each language: open, visit every tab, close, reopen on the first tab, close by
 * key. The language is static state and is set before the table loads.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

/// <summary>The in-room guide: opened by its button at the table, one tab at a time, in every language.</summary>
public sealed class InRoomGuideTests : IDisposable
{
    readonly TestHost h = TestHost.ForTable();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A missing entry becomes an empty string, which the check for missing keys then reports by
    /// name.
    /// </summary>
    static string Guide(string key) => StringDataManager.GetString("TUTORIAL_INROOM", key) ?? "";

    void Click(GameObject o)
    {
        // A tap only hits a position on the screen, so a hidden object is reported here by its
        // path instead of failing later for no clear reason.
        Assert.True(o.ActiveInHierarchy, o.Path + " is not showing");
        h.Tap(o.Rect.WorldBounds().Center);
    }

    [Theory]
    [InlineData(Languages.EN)]
    [InlineData(Languages.ID)]
    [InlineData(Languages.CN)]
    public void Its_button_opens_the_guide_on_the_first_tab_and_each_tab_shows_its_own_pages_from_the_language_s_table(Languages language)
    {
        StringDataManager.ActiveLanguages = language;
        // Collects each tab's title key, its page keys and the button's key. This check comes
        // first because a text missing from the table would read as empty, and the comparisons
        // below could then match empty with empty.
        var keys = InRoomGuide.Tabs.SelectMany(t => t.Pages.Select(p => "TUTORIAL_" + p).Prepend(t.TitleKey)).Append("GUIDE_BUTTON");
        var missing = keys.Where(k => string.IsNullOrWhiteSpace(Guide(k))).ToList();
        Assert.True(missing.Count == 0, "missing in the language's table: " + string.Join(", ", missing));
        var room = h.LoadTable();
        var guide = room.inRoomGuide;
        Assert.False(guide.GameObject.ActiveSelf);
        Assert.Equal(Guide("GUIDE_BUTTON"), room.GameObject.Find("GuideButton/Text")!.GetComponent<Text>()!.Value);

        Click(room.GameObject.Find("GuideButton")!);

        Assert.True(guide.GameObject.ActiveInHierarchy);
        var title = guide.GameObject.Find("Panel/Title")!.GetComponent<Text>()!;
        for (int tab = 0; tab < InRoomGuide.Tabs.Length; tab++)
        {
            var (key, pages) = InRoomGuide.Tabs[tab];
            // The first tab is not tapped, since opening the guide must already have selected it.
            if (tab > 0) Click(guide.tabs[tab].GameObject);
            Assert.Equal(Guide(key), title.Value);
            Assert.Equal(Guide(key), guide.tabs[tab]._lable!.Value);
            Assert.Equal(GuideToogle.SelectedColor, guide.tabs[tab]._lable!.Color);
            Assert.All(guide.tabs.Where((_, i) => i != tab), other => Assert.Equal(Vorna.Engine.Rendering.Color.White, other._lable!.Color));
            // Exactly one page may be active: on tab 1 the expected list is false, true, then
            // false for the rest.
            Assert.Equal(Enumerable.Range(0, guide.pages.Length).Select(i => i == tab), guide.pages.Select(p => p.ActiveSelf));
            // The texts are compared in order, so the page's children must follow the order of the
            // keys in Tabs.
            var shown = guide.pages[tab].GetComponentsInChildren<Text>().Select(t => t.Value);
            Assert.Equal(pages.Select(p => Guide("TUTORIAL_" + p)), shown);
        }

        Click(guide.GameObject.Find("Panel/CloseButton")!);
        Assert.False(guide.GameObject.ActiveSelf);

        // Opened again, it starts over on the first tab.
        Click(room.GameObject.Find("GuideButton")!);
        // The walk above ended on the last tab, so finding the first one selected shows that
        // reopening resets the choice.
        Assert.True(guide.tabs[0].toggle!.IsOn);
        Assert.True(guide.pages[0].ActiveSelf);
        Assert.Equal(Guide(InRoomGuide.Tabs[0].TitleKey), title.Value);

        // The back key closes it too.
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Press(Vorna.Engine.Input.Key.Escape));
        h.Frame(0.02, Vorna.Engine.Input.InputEvent.Release(Vorna.Engine.Input.Key.Escape));
        Assert.False(guide.GameObject.ActiveSelf);
    }
}
