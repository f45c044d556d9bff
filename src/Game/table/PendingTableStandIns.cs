using Vorna.Engine.Behaviours;

namespace Vorna.Game;

// Stand-ins for the event and social views the table's messages reach before those views exist. Each
// does nothing; this file goes away when the real members are merged.

/// <summary>The hot-time counter of the table.</summary>
public sealed class HotTimeEventView : Behaviour
{
    public void SetPlayCount(int current, int target) { }
}

public sealed partial class RoomScene
{
    /// <summary>The hot-time counter, wired by its owner.</summary>
    public HotTimeEventView? hotTimeEventView;
}

/// <summary>The league change notice.</summary>
public sealed class LeagueNoticePopup : Popup
{
    public void SetData(GetMyLeagueInfoData before, GetMyLeagueInfoData current) { }
}

public static class PendingJackpotWinnerPopup
{
    /// <summary>Fills the jackpot winner notice (the real popup's own Init replaces this).</summary>
    public static void Init(this JackpotWinnerPopup popup, string nick, long total) { }
}
