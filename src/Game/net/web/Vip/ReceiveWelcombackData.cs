namespace Vorna.Game.Net;

/// <summary>The coins in hand before and after the welcome-back bonus.</summary>
public sealed class ReceiveWelcombackData
{
    public InHandMoney? inHandMoney;

    public sealed class InHandMoney
    {
        public long from;
        public long to;
    }
}
