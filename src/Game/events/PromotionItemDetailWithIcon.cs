using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>A reward cell of a promotion table: the amount beside a coin icon.</summary>
public sealed class PromotionItemDetailWithIcon : Behaviour
{
    public Text txt = null!;
}
