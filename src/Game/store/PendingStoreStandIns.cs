namespace Vorna.Game;

/// <summary>Stand-in for the signed-in Facebook user's data until the account side lands.</summary>
public static class PendingFacebookUser
{
    /// <summary>The Facebook token for business of the signed-in user, or empty.</summary>
    public static string TokenForBusiness => "";
}
