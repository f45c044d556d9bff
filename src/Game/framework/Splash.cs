using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The splash screen: a progress bar that fills over <see cref="_delayTimeSec"/> seconds with a tip, then the main menu.</summary>
public sealed partial class Splash : Behaviour
{
    public const string TemplatePath = "Prefabs/Splash";

    public Slider _loadingProgressBar = null!;
    public Text _loadingPercentageText = null!;
    public Text _tipText = null!;
    public float _delayTimeSec = 1;
    public float _accumulatedTimeSec;

    protected override void Start()
    {
        StringDataManager.ActiveLanguages = (Languages)PlayerPrefs.GetInt(PreferenceKeys.GameLanguage, 0);
        _loadingProgressBar.Value = 0;
        _loadingPercentageText.Value = "0%";
        _tipText.Value = StringDataManager.GetString("NOTIFICATION", "LAUNCHER_TIPS_" + Random.Shared.Next(1, 10)) ?? "";
        _accumulatedTimeSec = 0;
    }

    protected override void Update()
    {
        if (!(_delayTimeSec > _accumulatedTimeSec)) return;
        _accumulatedTimeSec += World.Clock.DeltaTime;
        _loadingProgressBar.Value = _accumulatedTimeSec / _delayTimeSec;
        _loadingPercentageText.Value = Math.Round(_loadingProgressBar.Value * 100, MidpointRounding.ToEven) + "%";
        // Reaching the delay exactly counts too: otherwise a frame landing on it would leave the splash up for good.
        if (_accumulatedTimeSec >= _delayTimeSec) SceneManager.LoadScene(ScreenNames.MainMenuScene);
    }
}
