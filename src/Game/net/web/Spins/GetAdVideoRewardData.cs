namespace Vorna.Game.Net;

/// <summary>The coins of one watched rewarded video.</summary>
public sealed class GetAdVideoRewardData
{
    public long reward;
}
