/*
 * Checks two start-up rules: how far apart two versions are, and which screen and language a
 * player begins with. The version rows call LoadingScene.CompareVersions directly. The other tests
 * first set the system culture or a stored preference, then load a scene in a TestHost world,
 * advance it a few frames and read what the scene settled on.
 */
using Vorna.Game.Framework;
using Vorna.Game.Startup;
using Version = Vorna.Game.Framework.Version;

namespace Vorna.Game.Tests.net;

/// <summary>The version comparison and the language screen's first choice, without servers.</summary>
public class StartupRulesTests
{
    /// <summary>
    /// The first differing number decides: a higher server number in first or second place is
    /// Forced, in third place Optional, and an older server gives None. For 1.9.5 against 1.10.0
    /// the 9 and 10 must compare as numbers, since as text the client would look newer.
    /// </summary>
    [Theory]
    [InlineData("1.3.9", "1.4.0", "Forced")]
    [InlineData("1.9.5", "1.10.0", "Forced")]
    [InlineData("0.9.9", "1.0.0", "Forced")]
    [InlineData("1.3.8", "1.3.9", "Optional")]
    [InlineData("2.0.0", "1.9.9", "None")]
    [InlineData("1.3.9", "1.3.9", "None")]
    [InlineData("1.4.0", "1.3.9", "None")]
    public void Versions_compare_number_by_number(string client, string server, string need) =>
        Assert.Equal(need, LoadingScene.CompareVersions(Version.Parse(client)!, Version.Parse(server)!).ToString());

    [Theory]
    [InlineData("id-ID", Languages.ID)]
    [InlineData("zh-CN", Languages.CN)]
    [InlineData("zh-TW", Languages.CN)]
    [InlineData("fr-FR", Languages.EN)]
    public void The_language_screen_preselects_from_the_system_language(string culture, Languages expected)
    {
        using var h = TestHost.ForConnection("");
        var saved = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            // The culture has to change before the scene loads, because the preselection follows
            // from it; the finally block restores it for later tests.
            System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(culture);
            h.World.Scenes.Load("LanguageScene");
            h.Advance(0.04);
            Assert.Equal(expected, StringDataManager.ActiveLanguages);
            var screen = h.World.FindFirst<LanguageScene>()!;
            Assert.Equal(StringDataManager.GetString("TUTORIAL", "LANGUAGE_TEXT"), screen._bottomText.Value);
            var chosen = screen._languageTexts.Single(t => t.GameObject.Parent!.Find("Check")!.ActiveSelf);
            Assert.Equal(expected.ToString(), chosen.GameObject.Parent!.Name);
            Assert.True(chosen.Bold);
        }
        finally { System.Globalization.CultureInfo.CurrentUICulture = saved; }
    }

    [Theory]
    [InlineData(999, "LoadingScene")]
    [InlineData(0, "LanguageScene")]
    public void The_first_screen_sends_a_first_time_player_to_the_language_choice(int languageSelect, string next)
    {
        using var h = TestHost.ForConnection("");
        PlayerPrefs.SetInt(PreferenceKeys.LanguageSelect, languageSelect);
        h.World.Scenes.Load("StartScene");
        h.Advance(0.04);
        Assert.Equal(next, SceneManager.GetActiveSceneName());
    }
}
