namespace Vorna.Game.Table;

public sealed partial class PlayerObject
{
    /// <summary>The emoticon picker; only the player's own seat has one.</summary>
    public ConversationPopup? conversationPopup;
}
