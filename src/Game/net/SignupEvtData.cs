namespace Vorna.Game.Net;

/// <summary>The sign-up bonuses the version reply announces ("SignupBonus" N, F, G); kept for the whole run.</summary>
public static class SignupEvtData
{
    public static long normalGold;
    public static long facebookGold;
    public static long googleGold;
}
