namespace Vorna.Game.Net;

/// <summary>The reply of a card-pack purchase; it carries nothing the client reads.</summary>
public sealed class PurchaseCardPackData
{
}
