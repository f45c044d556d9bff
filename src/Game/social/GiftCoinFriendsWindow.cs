namespace Vorna.Game.Social;

/// <summary>The friend tab of the coin-gift screen: the game friends, whose rows open the send-coin profile. Main thread.</summary>
public sealed class GiftCoinFriendsWindow : FriendsWindow
{
    protected override string RowTemplate => FriendStatus.SendCoinTemplatePath;
    protected override bool OffersInviteWhenEmpty => false;
}
