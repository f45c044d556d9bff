namespace Vorna.Game;

/// <summary>Stand-in for the limited-offer popup: keeps the offers it was given.</summary>
public class LimitedOfferPopup : Popup
{
    public GetLimitedOfferListData? Data;

    public virtual void SetData(GetLimitedOfferListData data) => Data = data;
}
