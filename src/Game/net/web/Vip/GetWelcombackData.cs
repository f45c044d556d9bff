namespace Vorna.Game.Net;

/// <summary>The welcome-back bonus on offer and the grade it is for.</summary>
public sealed class GetWelcombackData
{
    public Vip? vip;
    public long bonus;

    public sealed class Vip
    {
        public int grade;
        public string title = "";
    }
}
