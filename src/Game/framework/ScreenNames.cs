namespace Vorna.Game.Framework;

/// <summary>
/// The names of the feature folders' screens that the lower folders must name: scene names and popup template
/// names (registered as "Popups/" + name). The screens' own constants take their values from here, so each name
/// is written once; the framework's and the server layer's code names a feature screen only through this table.
/// </summary>
public static class ScreenNames
{
    // Scenes
    public const string LoadingScene = "LoadingScene";
    public const string MainMenuScene = "MainMenuScene";
    public const string RoomListScene = "RoomListScene";
    public const string FindRoomScene = "FindRoomScene";
    public const string RoomScene = "RoomScene";
    public const string StoreScene = "StoreScene";
    public const string TournamentScene = "TournamentScene";

    // Popups
    public const string RestartPopup = "RestartPopup";
    public const string LoggedOnAnotherDevicePopup = "LoggedOnAnotherDevicePopup";
    public const string iOSConnectPopup = "iOSConnectPopup";
    public const string WebViewPopup = "WebViewPopup";
    public const string NewWebViewPopup = "NewWebViewPopup";
    public const string UnfinishedPurchasePopup = "UnfinishedPurchasePopup";
    public const string ZodiBankPopup = "ZodiBankPopup";
    public const string ReceiveInvitePopup = "ReceiveInvitePopup";
    public const string JackpotWinnerPopup = "JackpotWinnerPopup";
    public const string ReceiveJackpotPopup = "ReceiveJackpotPopup";
    public const string CouponPopup = "CouponPopup";
    public const string GiftToFriendPopup = "GiftToFriendPopup";
    public const string BlacklistPopup = "BlacklistPopup";
    public const string InboxPopup = "InboxPopup";
    public const string MessagePopup = "MessagePopup";
    public const string ComposeMessagePopup = "ComposeMessagePopup";
    public const string NeedSignInPanel = "NeedSignInPanel";
}
