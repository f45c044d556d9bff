/*
 * Models the reply of ReceiveVipPayBackInfo; payBack is null when the reply did not fill it.
 */
namespace Vorna.Game.Net;

/// <summary>The pay-back box just opened.</summary>
public sealed class ReceiveVipPayBackInfoData
{
    public PayBack? payBack;

    public sealed class PayBack
    {
        public int canTake;
        public int max;
        public int payBackBalance;
        public float leftSec;
    }
}
