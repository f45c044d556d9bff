namespace Vorna.Game.Net;

/// <summary>The player's own league standing, kept as <see cref="ServerManager.myLeaguerData"/>; JSON keys are the field names.</summary>
public sealed class GetMyLeagueInfoData
{
    public int rank;
    public int division;
    public long point;
    public Grade? grade;
    public Season? season;

    public GetMyLeagueInfoData() => grade = new Grade();

    /// <summary>The standing built from one entry and the season of a "GetLeagueInfos" reply.</summary>
    public GetMyLeagueInfoData(GetLeagueInfosData.Info myInfo, GetLeagueInfosData.Season seasonData)
    {
        ArgumentNullException.ThrowIfNull(myInfo);
        ArgumentNullException.ThrowIfNull(seasonData);
        rank = myInfo.rank;
        division = myInfo.division;
        point = myInfo.point;
        grade = new Grade { code = myInfo.grade?.code ?? 0, title = myInfo.grade?.title ?? "" };
        season = new Season { leftSec = seasonData.leftSec, status = seasonData.status, week = seasonData.week };
    }

    public sealed class Grade
    {
        public int code;
        public string? title;
    }

    public sealed class Season
    {
        public string? week;
        public string? status;
        public long leftSec;
    }
}
