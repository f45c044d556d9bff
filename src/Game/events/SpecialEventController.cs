using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
namespace Vorna.Game.Events;

/// <summary>
/// Keeps the last event record of the lobby for the whole run and hands each new one to the top bar
/// and to the main menu's event view. Main thread.
/// </summary>
public class SpecialEventController
{
    static SpecialEventController? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }

    /// <summary>The lobby top bar's refresh, set when the bar is created; called with every new record.</summary>
    public static Action<SpecialEventData>? SetTopMenu { get => GameContext.State<PerGame>().SetTopMenu; set => GameContext.State<PerGame>().SetTopMenu = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public SpecialEventController? instance;
        public Action<SpecialEventData>? SetTopMenu;
    }

    /// <summary>The last record received (an empty one until the first reply).</summary>
    public SpecialEventData specialEventData = new();

    SpecialEventView? _view;

    /// <summary>The singleton, created on first use.</summary>
    public static SpecialEventController Instance => instance ??= new SpecialEventController();

    /// <summary>Puts <paramref name="controller"/> in place of the singleton (tests that watch the refetches).</summary>
    internal static void UseForTests(SpecialEventController controller) => instance = controller;

    /// <summary>The main menu's event view; one whose scene has gone counts as absent.</summary>
    public SpecialEventView? view
    {
        get => _view != null && !_view.IsDestroyed ? _view : null;
        set => _view = value;
    }

    /// <summary>Asks the server for a fresh record; the reply goes to <see cref="OnGetSpecialEventData"/>.</summary>
    public virtual void GetSpecialEventData() => ServerManager.Instance.SendProtocol(new GetSpecialEventNumbers(OnGetSpecialEventData));

    /// <summary>Keeps <paramref name="data"/> and passes it to the top bar and the event view.</summary>
    public void OnGetSpecialEventData(SpecialEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        specialEventData = data;
        SetTopMenu?.Invoke(specialEventData);
        view?.SetEventData(specialEventData);
    }

    /// <summary>After a spin: the free-spin flag and the coins in hand, shown on the main menu or the room list.</summary>
    public void SetSpinData(bool on, long handMoney)
    {
        specialEventData.DailySpin ??= new SpecialEventData.DailySpinData();
        specialEventData.DailySpin.hasFreeSpin = on;
        if (SceneManager.CurrentScene is MainMenuScene) view?.SetSpinData(specialEventData, handMoney);
        else if (SceneManager.CurrentScene is RoomListScene roomList) roomList.SetSpinData(specialEventData, handMoney);
    }

    /// <summary>Shows the active card-face set on the main menu's icon.</summary>
    public void SetCardPackIcon(int activeCardPack) => view?.SetCardPack(activeCardPack);
}
