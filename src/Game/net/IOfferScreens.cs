namespace Vorna.Game.Net;

/// <summary>The screens the offer and VIP requests open or refresh; the events screens implement it. Main thread.</summary>
public interface IOfferScreens
{
    /// <summary>Opens the VIP lounge with its record.</summary>
    void ShowVipLounge(GetVipLoungeData data);

    /// <summary>Opens the limited-offer popup with the offers.</summary>
    void ShowLimitedOffers(GetLimitedOfferListData data);

    /// <summary>The lobby fetches its event state again.</summary>
    void RefreshSpecialEvents();
}
