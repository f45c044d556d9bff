using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Cards;

namespace Vorna.Game.Table;

/// <summary>One card of one seat in the comparison presentation.</summary>
public sealed class CardRoundAniData
{
    public GameObject? aniCardRoot;
    public Image? aniCardImage;
    /// <summary>The card's code, a <see cref="PlayingCards"/> member name such as "D1"; empty when unknown.</summary>
    public string handCardSign = "";
    /// <summary>Turn-over phase: 0 not started, 1 turning to its edge, 2 turning back face up, 3 done.</summary>
    public byte cardOver;
    /// <summary>The card's turn about its vertical axis in degrees, 0 to 360; drawn as a horizontal squeeze.</summary>
    public float yAngle;
}
