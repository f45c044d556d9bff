/*
 * Hands the server's card codes to the card creator, which builds the board's rows from them; if
 * the card manager, the codes or the creator is null, only the log line is written.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Table;

/// <summary>The arrangement: builds the board's 13 cards.</summary>
public sealed class ArrangeState : IRoomState
{
    readonly CardCreatorArrange? _cardCreatorArrange;

    public ArrangeState(RoomStateManager manager, CardCreatorArrange? cardCreatorArrange) => _cardCreatorArrange = cardCreatorArrange;

    public void GetValueServer(CardManager? cardManager, string[]? serverData)
    {
        Debug.Log("arrange value");
        if (cardManager != null && serverData != null) _cardCreatorArrange?.CreateCard(cardManager, serverData);
    }

    public void RoomUpdate() { }
}
