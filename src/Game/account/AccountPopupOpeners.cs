using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>The typed openers of the account popups: each builds its popup and hands it its player. Main thread.</summary>
public static class AccountPopupOpeners
{
    public static Popup ShowReportPlayerPopup(this PopupManager popups, int PlayerID, string nickname)
    {
        var report = popups.TypedPopup<ReportPlayerPopup>(ReportPlayerPopup.PopupName, show: true);
        report.Show(PlayerID, nickname);
        return report;
    }

    public static Popup ShowSendGiftPopup(this PopupManager popups, int PlayerID, string nickname)
    {
        var gift = popups.TypedPopup<SendGiftPopup>(SendGiftPopup.PopupName, show: false);
        gift.Show(PlayerID, nickname);
        return gift;
    }

    public static Popup ShowGiftToFriendPopup(this PopupManager popups, int Id, bool inStore)
    {
        var picker = popups.TypedPopup<GiftToFriendPopup>(GiftToFriendPopup.PopupName, show: true);
        picker.Show(Id, inStore);
        return picker;
    }

    /// <summary>Show(Id), then the profile set-up for <see cref="PropertyPopupType.ProfileScene"/> or <see cref="PropertyPopupType.ProfilePopup"/>.</summary>
    public static Popup ShowPropertyPopup(this PopupManager popups, int Id, PropertyPopupType type)
    {
        var property = popups.TypedPopup<PropertyPopup>(PropertyPopup.PopupName, show: true);
        property.Show(Id);
        if (type == PropertyPopupType.ProfileScene) property.SetUpForProfileScene();
        else if (type == PropertyPopupType.ProfilePopup) property.SetUpForProfilePopup();
        return property;
    }

    /// <summary>The profile of a player; <paramref name="uImg"/> is not used (the popup loads the picture itself).</summary>
    public static Popup ShowPlayerProfilePopup(this PopupManager popups, int PlayerID, Sprite? uImg, Action? callback)
    {
        var profile = popups.TypedPopup<PlayerProfilePopup>(PlayerProfilePopup.PopupName, show: true);
        profile.Show(PlayerID, null, callback);
        return profile;
    }

    /// <summary>The profile variant of the coin-gift screens, moved on top; <paramref name="uImg"/> is not used.</summary>
    public static Popup ShowPlayerProfileSendCoinPopup(this PopupManager popups, int PlayerID, Sprite? uImg)
    {
        var profile = popups.TypedPopup<PlayerProfilePopup>(PlayerProfilePopup.SendCoinPopupName, show: false);
        profile.Show(PlayerID, null, null);
        profile.GameObject.SetAsLastSibling();
        return profile;
    }

    /// <summary>The Facebook sign-up offer with its reward text filled in.</summary>
    public static Popup ShowFacebookSignUpPopup(this PopupManager popups)
    {
        var signUp = popups.TypedPopup<FacebookSignUpPopup>(FacebookSignUpPopup.PopupName, show: true);
        signUp.SetSignUpRewardText();
        return signUp;
    }
}
