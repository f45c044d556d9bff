namespace Vorna.Game.Net;

/// <summary>Which week a top-players list is asked for.</summary>
public enum WeekType
{
    CurrentWeek = 0,
    OneWeek = 1,
    TwoWeek = 2,
    ThreeWeek = 3,
    FourWeek = 4,
}
