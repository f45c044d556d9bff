using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.LocalServer;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// The main menu while a hot time runs, in each language and on a small and a large window: the banner and its terms
/// panel cover none of the menu's buttons and panels and pass the screen checks, and the back key closes the terms
/// panel, leaving the player on the main menu with no other popup open.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class HotTimeJourneyTests
{
    public static TheoryData<string, int, int> Cases => new()
    {
        { "EN", 1280, 720 }, { "ID", 1280, 720 }, { "CN", 1280, 720 },
        { "EN", 1920, 1080 }, { "ID", 1920, 1080 }, { "CN", 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task During_hot_time_the_banner_and_its_terms_cover_nothing_and_the_back_key_closes_the_terms_first(string language, int width, int height)
    {
        // A window that started an hour before the journey's clock and runs three more: hot time holds throughout.
        HotTimeWindow window = new(TimeOnly.FromDateTime(TestClock.Start.AddHours(-1)), TimeSpan.FromHours(4));
        await using var j = WindowJourney.Start($"hot-time-{width}", language, size: (width, height), hotTimes: [window]);
        j.EnterLobby();
        var banner = j.World.Find("MainMenuScene")!.Children.Select(o => o.GetComponent<Hottime>()).Single(h => h != null)!;
        j.Until("the hot-time banner with its time left", () => banner.GameObject.ActiveInHierarchy && banner.timeText.Value.EndsWith('m'));
        j.Frames(30);
        j.Shot("banner");
        ExpectClear(j, banner.GameObject, "the hot-time banner");

        j.Click(banner.GameObject);
        j.Until("the hot-time terms", () => banner.hotTimeTipsObject.ActiveInHierarchy);
        j.Frames(10);
        j.Shot("terms");
        ExpectClear(j, banner.hotTimeTipsObject, "the hot-time terms");

        j.Press(Key.Escape);
        j.Frames(20);
        j.Shot("after-back");
        j.Expect(!banner.hotTimeTipsObject.ActiveInHierarchy, "the back key left the hot-time terms open");
        j.Expect(PopupManager.Instance.TopPopup() == null, $"the back key opened {PopupManager.Instance.TopPopup()?.Name}");
        j.Expect(j.World.Scenes.ActiveScene == "MainMenuScene", $"the back key left the main menu for {j.World.Scenes.ActiveScene}");
        j.Expect(banner.GameObject.ActiveInHierarchy, "the back key hid the hot-time banner itself");
        j.AssertClean();
    }

    /// <summary>Notes every button or panel of the main menu that <paramref name="shown"/> overlaps on the screen.</summary>
    static void ExpectClear(WindowJourney j, GameObject shown, string what)
    {
        var area = shown.Rect.WorldBounds();
        var menu = j.World.Find("MainMenuScene")!;
        foreach (var o in menu.GetComponentsInChildren<Button>().Select(b => b.GameObject)
                     .Concat(new[] { "MainMenuScene/SpecialEventView/Superball", "MainMenuScene/TopMenu/ETCMenuButton" }.Select(p => j.World.Find(p)).OfType<GameObject>()).Distinct())
        {
            if (!o.ActiveInHierarchy || o == shown || o.IsDescendantOf(shown) || shown.IsDescendantOf(o)) continue;
            j.Expect(!o.Rect.WorldBounds().Overlaps(area), $"{what} covers {o.Path}");
        }
    }
}
