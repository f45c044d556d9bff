using Vorna.Game.Net;
namespace Vorna.Game.Social;

/// <summary>
/// What the social screens read from services that have no call of their own here. The owners set
/// these once when they are created; unset, the screens act as with no data. Main thread.
/// </summary>
public static class SocialHooks
{
    /// <summary>The main menu's event state (send-coin permission, waiting gifts); null before it arrives.</summary>
    public static Func<SpecialEventData?>? EventData { get; set; }

    /// <summary>The player's coins changed without a data reload: the main menu redraws its player badge.</summary>
    public static Action? PlayerBadgeChanged { get; set; }

    /// <summary>Puts the hooks back to unset (tests).</summary>
    public static void Reset()
    {
        EventData = null;
        PlayerBadgeChanged = null;
    }
}
