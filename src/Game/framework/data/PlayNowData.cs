namespace Vorna.Game.Framework;

/// <summary>Room speed filter of a play-now preset.</summary>
public enum SpeedMode { All = 0, Fast = 1, Normal = 2 }

/// <summary>Mission filter of a play-now preset.</summary>
public enum MissionMode { All = 0, On = 1, Off = 2 }

/// <summary>A play-now preset; <see cref="id"/> -1 means none is chosen.</summary>
public sealed class PlayNowData
{
    public RoomType.Type type = RoomType.Type.None;
    public int id = -1;
    public SpeedMode speed = SpeedMode.Normal;
    public MissionMode mission = MissionMode.On;
    public long BaseBet = -1;
    public string BetText = "-1";
    public string maxBet = "100";
}
