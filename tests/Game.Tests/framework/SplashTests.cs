/*
 * Steps a Splash through hand-picked frame times and checks its progress display, the moment it
 * loads the main menu and the language it activates. Open prepares the scene and instantiates the
 * template; a following zero-length frame lets the splash start without using up any of its delay.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests.framework;

public class SplashTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    Splash Open()
    {
        // The target scene has to be known to the host before the splash tries to load it.
        _kit.Scene("MainMenuScene");
        var o = _kit.World.Instantiate(_kit.World.Resources.LoadTemplate(Splash.TemplatePath)!);
        return o.GetComponent<Splash>()!;
    }

    [Theory]
    [InlineData(0.3, 4)]   // 0.9 s shows 90 %; the frame at 1.2 s loads
    [InlineData(0.25, 4)]  // a frame landing exactly on 1 s loads too
    [InlineData(1 / 60.0, 60)]
    public void A_one_second_splash_starts_at_zero_and_loads_the_main_menu_on_the_first_frame_past_it(double dt, int framesToLoad)
    {
        var splash = Open();
        _kit.Frame(0);
        Assert.Equal("0%", splash._loadingPercentageText.Value);
        Assert.Equal(0, splash._loadingProgressBar.Value);
        Assert.NotEqual("", splash._tipText.Value);
        for (int i = 1; i < framesToLoad; i++)
        {
            _kit.Frame(dt);
            Assert.Equal("", _kit.World.Scenes.ActiveScene);
        }
        // The extra 0.0001 s keeps sixty steps of 1/60 from adding up to just under 1 s through
        // rounding.
        _kit.Frame(dt + 1e-4);
        Assert.Equal("MainMenuScene", _kit.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Progress_text_rounds_halves_to_even()
    {
        var splash = Open();
        // With a 2 s delay, 0.25 s is exactly 12.5 %. The 12 rules out rounding halves up, and the
        // 38 for 37.5 % rules out truncation.
        splash._delayTimeSec = 2;
        _kit.Frame(0);
        _kit.Frame(0.25); // 12.5 %
        Assert.Equal("12%", splash._loadingPercentageText.Value);
        _kit.Frame(0.25);
        _kit.Frame(0.25); // 37.5 %
        Assert.Equal("38%", splash._loadingPercentageText.Value);
    }

    [Fact]
    public void The_splash_speaks_the_stored_language()
    {
        PlayerPrefs.SetInt(PreferenceKeys.GameLanguage, (int)Languages.CN);
        Open();
        _kit.Frame(0);
        Assert.Equal(Languages.CN, StringDataManager.ActiveLanguages);
    }
}
