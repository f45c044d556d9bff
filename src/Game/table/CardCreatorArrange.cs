using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>Builds the board's 13 card objects in their rows from the server's codes (back row first).</summary>
public sealed class CardCreatorArrange : Behaviour
{
    public static readonly Vector2 CardSize = new(88, 123);

    public ArrangeCard? board;

    /// <summary>Codes 0-4 go to the back row, 5-9 to the middle row, 10-12 to the front row.</summary>
    public void CreateCard(CardManager cardManager, string[] cardValue)
    {
        Debug.Log("CreateCard");
        if (board == null) return;
        if (cardValue.Length != 13)
        {
            Debug.LogWarning("CreateCard: 13 codes expected, got " + cardValue.Length);
            return;
        }
        DestroyAllChild();
        foreach (var row in board._cardGroup) row.Clear();
        int[] first = [10, 5, 0];
        for (int g = 0; g < 3; g++)
        {
            if (board._cardRoot[g] is not { } root) continue;
            for (int i = 0; i < ArrangeCard.RowSizes[g]; i++)
            {
                var card = CardObject.Build(World, root, CardSize);
                AssignValue(card, cardValue[first[g] + i], g, i);
                if (card.CardFront != null) cardManager.AssignCardSprite(card.CardFront, card.CardCode);
                board.RegisterCard(card);
            }
        }
        board.CheckCombo();
    }

    /// <summary>Destroys every card of the three rows at once.</summary>
    public void DestroyAllChild()
    {
        if (board == null) return;
        foreach (var root in board._cardRoot)
            if (root != null)
                foreach (var child in root.Children.ToArray()) child.Destroy();
    }

    public static void AssignValue(CardObject cardObj, string cardCode, int group, int index)
    {
        cardObj.CardCode = cardCode;
        cardObj.CardName = cardCode;
        cardObj.GroupIndex = group;
    }
}
