namespace Vorna.Game.Net;

/// <summary>The hot-time event as the master server announces it.</summary>
public sealed class HotTimeEventData
{
    public bool isHotTime;
    public int rewardTime;
    public int taxReduce;
    public int current;
    public string startTime = "";
    public string endTime = "";
    public long timeLeft;
}
