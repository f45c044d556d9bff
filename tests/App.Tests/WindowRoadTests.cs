using Vorna.Game.Framework;

namespace Vorna.App.Tests;

public class WindowRoadTests
{
    static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 140 && p.B < 110;
    static bool White((byte R, byte G, byte B) p) => p.R > 235 && p.G > 235 && p.B > 235;

    [Fact]
    public void One_hand_in_the_window_with_real_clicks_from_the_language_choice_to_the_result()
    {
        var english = LayoutProbe.Centre("LanguageScene", "LanguageScene/List/EN");
        var ok = LayoutProbe.Centre("LanguageScene", "LanguageScene/OkButton");
        var leaveTutorial = LayoutProbe.Centre("TutorialScene", "TutorialScene/ExitButton");
        var yes = LayoutProbe.Centre("TutorialScene", "YesButton", _ => PopupManager.Instance.ShowQuestionPopup("?", "Yes", "No", null, null));
        var playNow = LayoutProbe.Centre("MainMenuScene", "MainMenuScene/PlayNow/PlayNowButton");
        var suggestion = LayoutProbe.Centre("RoomScene", "RoomScene/ArrangeCard/Suggestion0");
        var done = LayoutProbe.Centre("RoomScene", "RoomScene/ArrangeCard/Done/Face");

        using var road = new WindowRoad(Directory.CreateTempSubdirectory("vorna-window").FullName);
        road.WaitForLog("Scene 'LanguageScene' loaded");
        road.ClickUntilLogged("Scene 'LoadingScene' loaded", english, ok);
        road.WaitForLog("Scene 'TutorialScene' loaded");
        road.ClickUntilLogged("Scene 'MainMenuScene' loaded", leaveTutorial, yes);
        Thread.Sleep(1500);
        var menu = road.Screenshot("road-1-main-menu");
        Assert.True(menu.DistinctColours() > 50, "the main menu is blank");
        Assert.True(menu.Count((int)playNow.Y - 60, (int)playNow.Y + 60, Gold) > 5000, "no play-now button");

        road.ClickUntilLogged("Scene 'RoomScene' loaded", playNow);
        // A deal that holds a special hand ends at once with its own result; play the next one then.
        for (int hand = 1; ; hand++)
        {
            var specials = road.CountLogged("InstanWinCards") + road.CountLogged("DragonCards");
            road.WaitForLogCount("ShuffleCard {", hand);
            Thread.Sleep(4500); // the deal animation
            if (road.CountLogged("InstanWinCards") + road.CountLogged("DragonCards") == specials) break;
            Assert.True(hand < 4, "every deal held a special hand");
        }
        var deal = road.Screenshot("road-2-after-deal");
        Assert.True(deal.Count(280, 700, White) > 20000, "no cards on the board");

        var results = road.CountLogged("TimeoutSalahZuvan");
        road.Click(suggestion);
        Thread.Sleep(300);
        road.Click(done);
        road.WaitForLogCount("TimeoutSalahZuvan", results + 1, 90);
        Thread.Sleep(2500);
        var compare = road.Screenshot("road-3-comparison");
        Assert.True(compare.DistinctColours() > 50, "the comparison is blank");

        Thread.Sleep(14000); // the three rows compared in turn, then the result window drops
        var result = road.Screenshot("road-4-result");
        Assert.True(result.DistinctColours() > 50, "the result is blank");
        Assert.False(result.Crop(0, 0, 1280, 720).AsSpan().SequenceEqual(compare.Crop(0, 0, 1280, 720)), "the result popup never came");
    }
}
