using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.events;

/// <summary>The competition screens' steps on a test host: a known player, and the requests the screens send let fail.</summary>
internal static class CompetitionSteps
{
    extension(TestHost)
    {
        /// <summary>The popups' game (see <c>ForPopups</c>) with player 7, "Me", holding 1000 coins.</summary>
        public static TestHost ForCompetition()
        {
            var host = TestHost.ForPopups();
            var m = host.Manager;
            m.PlayerData = new UserProfileData { PlayerID = 7, Nickname = "Me", InHandMoney = 1000 };
            m.PlayerID = 7;
            return host;
        }
    }

    extension(TestHost host)
    {
        /// <summary>
        /// Lets the requests just sent fail (the test world has no server address) and closes the no-connection
        /// notice they raise, so the screen under it takes clicks again.
        /// </summary>
        public void SettleRefused()
        {
            host.Run(0.05);
            host.Popups.HidePopups("NotificationStorePopup", "LoadingTransactionPopup");
        }
    }
}
