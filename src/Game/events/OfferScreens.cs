using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge, the limited-offer popup and the lobby's event state as the offer requests reach them.</summary>
public sealed class OfferScreens : IOfferScreens
{
    public void ShowVipLounge(GetVipLoungeData data) => PopupManager.Instance.TypedPopup<VIPLounge>(VIPLounge.PopupName, show: true).SetData(data);

    public void ShowLimitedOffers(GetLimitedOfferListData data) =>
        PopupManager.Instance.TypedPopup<LimitedOfferPopup>(LimitedOfferPopup.PopupName, show: true).SetData(data);

    public void RefreshSpecialEvents() => SpecialEventController.Instance.GetSpecialEventData();
}
