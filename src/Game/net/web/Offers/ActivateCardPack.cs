namespace Vorna.Game.Net;

/// <summary>Puts an owned card-face design in use; <c>refused</c> runs when the server refuses it (the gateway has shown why).</summary>
public class ActivateCardPack : CardPackRequest<ActivateCardPackData>
{
    readonly Action _refused;

    public ActivateCardPack(Action<ActivateCardPackData>? cb, int ProductKey, Action refused) : base("ActivateCardPack", cb)
    {
        SendObject!["ProductKey"] = ProductKey;
        _refused = refused;
    }

    public override void OnError(string json) => _refused();
}
