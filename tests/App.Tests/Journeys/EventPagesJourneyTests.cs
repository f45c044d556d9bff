/*
 * Walks one windowed game per language through the lobby's event buttons, one after another in the
 * same session. Each pass takes a row of Pages, clicks its button, waits for the web view to fill,
 * checks its title and blocks, and closes the popup before the next row. The static helpers read
 * the popup's live state, so the waits can poll them before a page exists.
 */
using Vorna.App.Tests.EndToEnd;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Store;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// The lobby's event buttons each open their page of the local web server over the screen: the page's title, headings,
/// paragraphs and picture in the player's language and the game's look, and never an address.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class EventPagesJourneyTests
{
    /// <summary>Each event button, the page's title in English, Indonesian and Chinese, and whether the page has a picture.</summary>
    static readonly (string Button, string[] Title, bool Picture)[] Pages =
    [
        ("SpecialEventLT", ["Hot time", "Waktu seru", "火热时段"], true),
        ("SpecialEventLB0", ["Jackpot", "Jackpot", "头奖"], true),
        ("Superball", ["Weekly tournament", "Turnamen mingguan", "每周锦标赛"], true),
        ("SpecialEventLB1", ["News", "Berita", "新闻"], false),
    ];

    /// <summary>
    /// Column of Title for a language: "CN" gives 2, so the Superball row yields "每周锦标赛". Any code
    /// other than ID and CN, EN included, falls to the English column 0.
    /// </summary>
    static int Index(string language) => language switch { "ID" => 1, "CN" => 2, _ => 0 };

    /// <summary>
    /// Null while the popup is absent or hidden, or holds no PanelWebView under "WebView", so a
    /// poll may call it at any moment.
    /// </summary>
    static PanelWebView? View() =>
        PopupManager.Instance.GetPopup(WebViewPopup.PopupName, false) is { IsShow: true } p && E2EClient.Search(p.GameObject, "WebView")?.GetComponent<PanelWebView>() is { } v ? v : null;

    /// <summary>
    /// A picture block alone is not enough: the Image under "Picture" must have its sprite and be
    /// wider than 100, so an image still without a sprite or a collapsed one does not count.
    /// </summary>
    static bool PictureShown(PanelWebView view) =>
        view.GameObject.GetComponentsInChildren<Image>().Any(i => i.GameObject.Name == "Image" && i.GameObject.Parent?.Name == "Picture" && i.Sprite != null
            && i.GameObject.Rect.WorldBounds().Width > 100);

    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task Each_event_button_opens_its_page_in_the_player_s_language_with_its_text_and_picture_and_no_address(string language)
    {
        await using var j = WindowJourney.Start("event-pages", language);
        j.EnterLobby();
        var menu = j.World.Find("MainMenuScene")!;
        foreach (var (button, titles, picture) in Pages)
        {
            var title = titles[Index(language)];
            GameObject? slot = null;
            j.Until("the event button " + button, () => (slot = E2EClient.Search(menu, button)) is { ActiveInHierarchy: true });
            j.Click(slot!);
            // The wait asks for some title, not the right one, so a wrong page is reported below
            // with both titles. Rows without a picture skip PictureShown.
            j.Until($"the page \"{title}\"", () => View() is { } v && v.Title.Length > 0 && v.Blocks.Count > 0 && (!picture || PictureShown(v)), 30);
            var view = View()!;
            j.Expect(view.Title == title, $"{button} opened the page \"{view.Title}\", not \"{title}\"");
            var kinds = view.Blocks.Select(b => b.Type).ToHashSet();
            j.Expect(view.Blocks.Any(b => b.Type == WebPageBlock.Kind.Heading && b.Text == title), $"the page \"{title}\" has no heading \"{title}\": {string.Join(" | ", view.Blocks)}");
            // Headings do not count here; one paragraph or list item needs more than 20
            // characters.
            j.Expect(view.Blocks.Any(b => b.Type is WebPageBlock.Kind.Paragraph or WebPageBlock.Kind.Item && b.Text.Length > 20),
                $"the page \"{title}\" says nothing: {string.Join(" | ", view.Blocks)}");
            j.Expect(!picture || kinds.Contains(WebPageBlock.Kind.Picture), $"the page \"{title}\" has no picture");
            j.Frames(20);
            var shown = j.Texts().ToList();
            // Three marks are looked for separately, so a bare host or a leftover query string is
            // caught even without "://".
            j.Expect(!shown.Any(t => t.Contains("://", StringComparison.Ordinal) || t.Contains("lang=", StringComparison.Ordinal) || t.Contains("127.0.0.1", StringComparison.Ordinal)),
                $"the page \"{title}\" shows an address: {string.Join(" | ", shown.Where(t => t.Contains("://") || t.Contains("lang=") || t.Contains("127.0.0.1")))}");
            j.Shot(button);

            var popup = PopupManager.Instance.GetPopup(WebViewPopup.PopupName, false)!;
            j.Click(E2EClient.Descendant(E2EClient.Descendant(popup.GameObject, "Bar"), "CloseButton"));
            // The popup must be gone before the next button: View() would otherwise still return
            // this page, whose filled title and blocks could satisfy the next wait at once.
            j.Until($"the page \"{title}\" closed", () => !PopupManager.Instance.IsShowPopups(WebViewPopup.PopupName));
            j.Frames(10);
        }
        j.AssertClean();
    }
}
