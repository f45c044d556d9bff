using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The tips panel; once the player turns it off (preference "GameTips" 0) it never shows again.</summary>
public sealed class GameTips : Behaviour
{
    public const string PreferenceKey = "GameTips";
    public static GameTips? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public GameTips? instance;
    }

    public GameObject tipsBG = null!;
    public Text tipsTitle = null!, tipsContent = null!, tipsHideBtn = null!;

    protected override void Start()
    {
        instance = this;
        tipsHideBtn.Value = RoomScene.Text("TOOLTIPS_OFF_BTN_TEXT", "TOOLTIPS");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void gameTipsShow(bool show)
    {
        if (PlayerPrefs.GetInt(PreferenceKey, 1) == 1) tipsBG.SetActive(show);
    }

    public void OnHideTips()
    {
        tipsBG.SetActive(false);
        PlayerPrefs.SetInt(PreferenceKey, 0);
    }
}
