using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>The lobby's small Zodi-bank button, with its event badge.</summary>
public sealed class ZodiBank : Behaviour
{
    public static ZodiBank? instance { get => GameContext.State<PerGame>().instance; private set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ZodiBank? instance;
    }

    public GameObject? zodiEventImg;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void zodiBankClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(ZodiBankPopup.PopupName);
    }

    public void zodiBankEvent(bool isActive) => zodiEventImg?.SetActive(isActive);
}
