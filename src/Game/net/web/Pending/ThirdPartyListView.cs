namespace Vorna.Game;

/// <summary>Stand-in for the pay-method chooser: keeps what it was filled with.</summary>
public class ThirdPartyListView
{
    public GetPayMethodListData? List;
    public PurchaseData? Purchase;

    public virtual void SetData(GetPayMethodListData list, PurchaseData purchase)
    {
        List = list;
        Purchase = purchase;
    }
}
