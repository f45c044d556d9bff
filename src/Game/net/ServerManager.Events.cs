namespace Vorna.Game.Net;

// The callback surface through which replies reach the screens. Each is a plain delegate field:
// screens add their handler when they open and remove it when they close (a view that must be the
// only listener assigns it). Raising one without handlers does nothing. Main thread only.
public sealed partial class ServerManager
{
    public Action? OnGetUserData;
    /// <summary>The nickname change's reply text (<see cref="ChangeNicknameReply"/>).</summary>
    public Action<string>? OnProfileNickEdit;
    /// <summary>The personal-message change's reply text (<see cref="ChangePersonalMessageReply"/>).</summary>
    public Action<string>? OnProfilePerEdit;

    public Action<HotTimeEventData>? OnHotTimeEventData;

    /// <summary>JSON text of an <see cref="ErrorReport"/>, raised by <see cref="SendServerError"/>.</summary>
    public Action<string>? OnServerError;
    /// <summary>The login or registration reply text, once it has been applied.</summary>
    public Action<string>? ServerLoginAction;
    public Action<string>? OnGetPlayerData;
    public Action<string>? OnChangeProfilePicture;
    public Action<string>? OnGetPlayerProperty;
    public Action<string>? OnGetUserPropertyList;
    public Action<string>? OnListAllMyFriends;
    public Action<string>? OnGetUseDailySpinResult;
    public Action<string>? OnGetUseDailySpinResultFailed;
    public Action<string>? OnSellProperty;
    /// <summary>A sale failed (the notice is already shown): the pending sale's handlers detach here.</summary>
    public Action? OnSellPropertyFailed;
    public Action<string>? OnListMyGift;
    public Action<string>? OnAcceptGift;
    /// <summary>A gift acceptance failed (no reply, or the server refused); the player has been told why.</summary>
    public Action? OnAcceptGiftFailed;
    public Action<string>? OnGetMyGirlList;
    public Action<string>? OnChangeActiveGirl;
    public Action<string>? OnLoadAllMessages;
    public Action<string>? OnComposeMessageByNickname;
    public Action<string>? OnLoadBlockList;
    public Action<string>? OnReadMessage;
    public Action<string>? OnDeleteMessages;
    public Action<string>? OnBlockPlayer;
    public Action<string>? OnUnblockPlayer;
    public Action<string>? ZodiPaymentRequestFailed;
    public Action<string>? ZedidPaymentRequestSuccess;
    public Action<string>? OnIOSBilllingSuccess;
    public Action<string>? OnIOSBilllingFailed;
    public Action<string>? OnIOSBilllingCallback;
    public Action<string>? OnIOSBilllingCallbackFail;
    public Action<string>? OnGetFriendRequestList;
    public Action<string>? OnGetFriendList;
    public Action<string>? OnGetSearchFriendResult;
    public Action<string>? OnProfilePictureUpdate;
    public Action<string>? OnCompleteSendGift;
    public Action<string>? OnGetAchievementList;
    public Action<string>? OnInputReferralCodeSuccess;
    public Action<string>? OnGetSpecialEventNumbers;
    public Action<string>? OnGetStoreInfo;
    public Action<string>? OnGetStoreInfoFail;
    public Action<string>? OnGetTimeFreeCoin;
    public Action<string>? OnGetTimeFreeCoinFail;
    public Action<string>? OnGetBankruptRecoveryCoin;
    public Action<string>? OnGetBankruptRecoveryCoinFail;
    public Action<string>? OnGetPlayerProfileArray;
    public Action<string>? OnGetPlayerProfileArrayFail;
    public Action<string>? OnGetCSHistory;
    public Action<string>? OnGetCSChat;
    public Action<string>? OnGetCSReadCheck;
    public Action<string>? OnGetCSStatus;
}
