using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Table;

/// <summary>Gives a card-back image the back of the room: the VIP back in a private room, else the card set's own.</summary>
public sealed class CardBack : Behaviour
{
    public Image? backImage;

    protected override void Start()
    {
        if (backImage != null) backImage.Sprite = CardManager.BackSprite();
    }
}
