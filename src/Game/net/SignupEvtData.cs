using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>The sign-up bonuses the version reply announces ("SignupBonus" N, F, G); kept for the whole run.</summary>
public static class SignupEvtData
{
    public static long normalGold { get => GameContext.State<PerGame>().normalGold; set => GameContext.State<PerGame>().normalGold = value; }
    public static long facebookGold { get => GameContext.State<PerGame>().facebookGold; set => GameContext.State<PerGame>().facebookGold = value; }
    public static long googleGold { get => GameContext.State<PerGame>().googleGold; set => GameContext.State<PerGame>().googleGold = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public long normalGold;
        public long facebookGold;
        public long googleGold;
    }
}
