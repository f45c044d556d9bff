using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The card faces of the card set chosen when the table opened, by card code. Main thread.</summary>
public sealed class CardManager
{
    public const string CardImagesPath = "Images/InRoom/CardImages/";

    /// <summary>The 52 faces in card-number order (empty when the set has no sheet).</summary>
    public readonly Sprite[] cardSheet;

    public CardManager()
    {
        cardSheet = GameResources.Store.Load<Sprite[]>(CardImagesPath + GlobalVariables.cardImageName) ?? [];
        if (cardSheet.Length != 52) Debug.LogWarning("Card set '" + GlobalVariables.cardImageName + "' has " + cardSheet.Length + " faces");
        // The faces are made while the table waits for its players, so no frame of the deal pays for one.
        World.Current.Preload(BackSprite() is { } back ? cardSheet.Prepend(back) : cardSheet);
    }

    /// <summary>The face of a code (any case), or null for a code that is not one of the 52 cards.</summary>
    public Sprite? FaceOf(string? cardCode)
    {
        if (!PlayingCardCodes.TryParse(cardCode, out var card)) return null;
        int n = (int)card;
        return n >= 0 && n < cardSheet.Length ? cardSheet[n] : null;
    }

    /// <summary>Gives the image the face of that code; an unknown code leaves the image as it was and logs a line.</summary>
    public void AssignCardSprite(Image cardImage, string? cardCode)
    {
        var face = FaceOf(cardCode);
        if (face == null)
        {
            Debug.LogWarning("No card face for '" + cardCode + "'");
            return;
        }
        cardImage.Sprite = face;
    }

    /// <summary>The back of the table's cards: the VIP back in a private room, else the set's own.</summary>
    public static Sprite? BackSprite() =>
        GameResources.Store.Load<Sprite>(CardImagesPath + (RoomScene.m_instance?.isVipRoom == true ? "vip_card_back" : GlobalVariables.cardImageName + "Back"));
}
