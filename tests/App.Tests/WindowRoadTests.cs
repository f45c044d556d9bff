/*
 * Plays one hand of the game in a real window, driven by mouse clicks and followed through the
 * app's log lines and screenshots. Click points are first worked out from the scenes' layout by
 * LayoutProbe, then WindowRoad starts the app with a fresh data folder. Log lines say when a scene
 * or a server answer has arrived, while pixel counts and frame differences say when the picture
 * has caught up. The steps depend on one another: each screenshot is the baseline for the next
 * comparison.
 */
using Vorna.Game.Framework;

namespace Vorna.App.Tests;

public class WindowRoadTests
{
    /// <summary>
    /// The low blue limit is what separates gold from white: (255, 200, 60) passes, (255, 255, 255)
    /// does not.
    /// </summary>
    static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 140 && p.B < 110;
    static bool White((byte R, byte G, byte B) p) => p.R > 235 && p.G > 235 && p.B > 235;

    [Fact]
    public void One_hand_in_the_window_with_real_clicks_from_the_language_choice_to_the_result()
    {
        var english = LayoutProbe.Centre("LanguageScene", "LanguageScene/List/EN");
        var ok = LayoutProbe.Centre("LanguageScene", "LanguageScene/OkButton");
        var leaveTutorial = LayoutProbe.Centre("TutorialScene", "TutorialScene/ExitButton");
        // The Yes button belongs to a popup, so the probe opens one through the callback before
        // measuring.
        var yes = LayoutProbe.Centre("TutorialScene", "YesButton", _ => PopupManager.Instance.ShowQuestionPopup("?", "Yes", "No", null, null));
        var playNow = LayoutProbe.Centre("MainMenuScene", "MainMenuScene/PlayNow/PlayNowButton");
        var suggestion = LayoutProbe.Centre("RoomScene", "RoomScene/ArrangeCard/Suggestion0");
        var done = LayoutProbe.Centre("RoomScene", "RoomScene/ArrangeCard/Done/Face");

        using var road = new WindowRoad(Directory.CreateTempSubdirectory("vorna-window").FullName);
        road.WaitForLog("Scene 'LanguageScene' loaded");
        road.ClickUntilLogged("Scene 'LoadingScene' loaded", english, ok);
        road.WaitForLog("Scene 'TutorialScene' loaded");
        road.ClickUntilLogged("Scene 'MainMenuScene' loaded", leaveTutorial, yes);
        bool PlayNowShows(Bitmap b) => b.Count((int)playNow.Y - 60, (int)playNow.Y + 60, Gold) > 5000;
        var menu = road.ScreenshotWhen("road-1-main-menu", "the main menu with its play-now button", PlayNowShows);
        Assert.True(menu.DistinctColours() > 50, "the main menu is blank");

        road.ClickUntilLogged("Scene 'RoomScene' loaded", playNow);
        // A deal that holds a special hand ends at once with its own result; play the next one then.
        Bitmap deal;
        for (int hand = 1; ; hand++)
        {
            // Both counts are taken before this hand's deal is awaited, so a rise above them means
            // that this deal, not an earlier one, was special.
            var before = road.CountLogged("InstanWinResult answered") + road.CountLogged("DragonResult answered");
            bool Special() => road.CountLogged("InstanWinResult answered") + road.CountLogged("DragonResult answered") > before;
            road.WaitForLogCount("ShuffleCard answered", hand);
            // The deal animation is over once the cards lie still on the board.
            deal = road.ScreenshotWhen("road-2-after-deal", "the dealt cards at rest", b => Special() || b.Count(280, 700, White) > 20000);
            if (!Special()) break;
            // Hands 1 to 3 may be special and are followed by another; a special fourth hand fails
            // here, which keeps the loop finite.
            Assert.True(hand < 4, "every deal held a special hand");
        }
        Assert.True(deal.Count(280, 700, White) > 20000, "no cards on the board");

        // Counted before the clicks, so that the waits below need one more line than was already
        // there; special hands may have logged some earlier.
        var results = road.CountLogged("GameResult answered");
        var shown = road.CountLogged("Result popup shown");
        road.Click(suggestion);
        road.Click(done);
        road.WaitForLogCount("GameResult answered", results + 1, 90);
        var compare = road.ScreenshotWhen("road-3-comparison", "the rows revealed for the comparison", b => b.Difference(deal) > 0.02);
        Assert.True(compare.DistinctColours() > 50, "the comparison is blank");

        // The three rows are compared in turn while the result window waits to drop.
        road.WaitForLogCount("Result popup shown", shown + 1, 60);
        var result = road.ScreenshotWhen("road-4-result", "the comparison moved on", b => b.Difference(compare) > 0.05, 60);
        Assert.True(result.DistinctColours() > 50, "the result is blank");
        Assert.False(result.Crop(0, 0, 1280, 720).AsSpan().SequenceEqual(compare.Crop(0, 0, 1280, 720)), "the result popup never came");
    }
}
