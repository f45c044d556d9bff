namespace Vorna.Game.Net;

/// <summary>One row of the best players of a grade; JSON keys are the field names.</summary>
public sealed class GetTopPlayerRankListData
{
    public int rank;
    public int playerID;
    public string? nickName;
    public long point;
}
