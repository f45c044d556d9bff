namespace Vorna.Game.Net;

/// <summary>A view that lets the player choose how to pay for a product (carrier options and the platform store).</summary>
public interface IPayMethodChooser
{
    void SetData(GetPayMethodListData list, PurchaseData purchase);
}
