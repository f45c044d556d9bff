using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Events;

/// <summary>One slot of the prize wheel; <see cref="index"/> counts the way the server's result does.</summary>
public sealed class SpinPrizeObject : Behaviour
{
    public int index;
    public Text? text;
    public Image? image;
}
