/*
 * Calls each family's Register on the one WebApi it is given, so a new family of actions needs its
 * own call here to be registered along with the others.
 */
namespace Vorna.LocalServer;

/// <summary>Registers the lobby, social, store and event action families.</summary>
public static class WebActionFamilies
{
    public static void Register(WebApi api)
    {
        PropertyActions.Register(api);
        FriendsActions.Register(api);
        GiftActions.Register(api);
        InvitationActions.Register(api);
        StoreActions.Register(api);
        PurchaseActions.Register(api);
        OfferActions.Register(api);
        RewardActions.Register(api);
        VipActions.Register(api);
        TournamentActions.Register(api);
        ProfileEditActions.Register(api);
    }
}
