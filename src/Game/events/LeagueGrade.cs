using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The league grades; codes step by 10, 0 is unranked.</summary>
public enum LeagueGrade
{
    Unranked = 0,
    Beginner = 10,
    Amateur = 20,
    Pro = 30,
    Elite = 40,
    Master = 50,
    Champion = 60,
    Legend = 70,
}

/// <summary>Names, labels and icons of league grade codes as the league screens show them.</summary>
public static class LeagueGrades
{
    /// <summary>The member name of a code ("Beginner" ... "Legend"); a code that is no member is written as its number.</summary>
    public static string Name(int code) => Enum.IsDefined(typeof(LeagueGrade), code) ? ((LeagueGrade)code).ToString() : code.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The grade's name in the player's language (the member name when the string table lacks it).</summary>
    public static string DisplayName(int code) =>
        StringDataManager.GetString("LABELS", "LEAGUE_" + code.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? Name(code);

    /// <summary>The highest league's grade name in the player's language, with " - " and the ordinal place when it had one.</summary>
    public static string HighestText(FriendLeagueData? league)
    {
        if (league == null) return "";
        var name = DisplayName(league.highest.grade);
        return league.highest.rank > 0 ? name + " - " + VornaUtilities.GetRankNumberText(league.highest.rank) : name;
    }

    /// <summary>The name in upper case followed by " LEAGUE" (e.g. "PRO LEAGUE").</summary>
    public static string Label(int code) => Name(code).ToUpperInvariant() + " LEAGUE";

    /// <summary>The grade icon: <paramref name="unranked"/> for a code of 0 or less, else entry code / 10 − 1 of the shared icons.</summary>
    public static Sprite? Icon(int code, Sprite? unranked) =>
        code <= 0 ? unranked : SpriteResourceManager.Instance.LeagueIcon(code);
}
