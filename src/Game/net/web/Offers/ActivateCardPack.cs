namespace Vorna.Game.Net;

/// <summary>Puts an owned card-face design in use.</summary>
public class ActivateCardPack : CardPackRequest<ActivateCardPackData>
{
    public ActivateCardPack(Action<ActivateCardPackData>? cb, int ProductKey) : base("ActivateCardPack", cb)
    {
        SendObject!["ProductKey"] = ProductKey;
    }
}
