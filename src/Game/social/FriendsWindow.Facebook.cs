/*
 * Fills the friends window with Facebook friends and sends gift boxes to the ticked ones; the rows
 * in FriendListGrid themselves hold the ticks. OnFBFriendsClick asks for the invited ids, and
 * OnGetFacebookFriendByMe rebuilds the rows from that reply and the saved gifts. OnSendGiftClick
 * opens the app-request dialog, whose callback stores the recipients in _giftsSending and reports
 * them to the server. OnSendNowSuccess or OnSendNowFail then ends the wait, and only success saves
 * and dims the recipients' rows.
 */
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

// The Facebook sub-tab: the player's Facebook friends, marked when invited, ticked for a gift box.
public partial class FriendsWindow
{
    public const int MaxGiftRecipients = 50;

    public Text? myFriendsText, fbFriendsText, RetryButtonText;
    public Image? myFriendLine, fbFriendLine;
    public Toggle? SelectAllToggleBox;
    public Color gray = GameTheme.Glow(0.7f);
    static readonly Color Yellow = GameTheme.Highlight;

    /// <summary>
    /// Read from the grid on every use, so there is no second list to keep in step with it.
    /// Children without an FBFriendStatus, such as game-friend rows, are skipped.
    /// </summary>
    IEnumerable<FBFriendStatus> FacebookRows =>
        FriendListGrid == null ? [] : FriendListGrid.Children.Select(c => c.GetComponent<FBFriendStatus>()).OfType<FBFriendStatus>();

    void MarkSubTab(bool facebook)
    {
        if (myFriendsText != null) myFriendsText.Color = facebook ? gray : Yellow;
        if (myFriendLine != null) myFriendLine.Color = facebook ? gray : Yellow;
        if (fbFriendsText != null) fbFriendsText.Color = facebook ? Yellow : gray;
        if (fbFriendLine != null) fbFriendLine.Color = facebook ? Yellow : gray;
    }

    /// <summary>The Facebook sub-tab: asks which friends the player has invited. Main thread.</summary>
    public void OnFBFriendsClick()
    {
        SelectAllToggle?.SetActive(true);
        SendGiftButton?.SetActive(true);
        MaximumNotice?.GameObject.SetActive(false);
        MarkSubTab(true);
        if (SearchField != null) SearchField.Text = "";
        SocialRequests.Current.SendProtocol(new GetFacebookFriendByMe());
        // Changed last because emptying the field can run OnSearchChangeValue, which uses
        // activeTab to choose the row type, and the grid still holds the previous tab's rows.
        activeTab = TabType.FBFriends;
    }

    /// <summary>The invited ids arrived: the Facebook friends by name, invited ones first. Main thread.</summary>
    public void OnGetFacebookFriendByMe(List<string> fbids)
    {
        ClearRows();
        var facebook = FacebookManager.instance;
        var friends = facebook.myFacebookInfo.friends.data;
        SetCount("FRIENDS_AMOUNT", friends.Count);
        EmptyFriendList?.GameObject.SetActive(false);
        GetFBListError?.GameObject.SetActive(false);
        // Tested before the empty list, so friends that are not loaded lead to a retry button
        // instead of a message that there are none.
        if (!facebook.IsLoadedUserInfo)
        {
            GetFBListError?.GameObject.SetActive(true);
            if (GetFBListError != null) GetFBListError.Value = StringDataManager.GetString("NOTIFICATION", "GET_FB_LIST_ERROR") ?? "";
            if (RetryButtonText != null) RetryButtonText.Value = StringDataManager.GetString("OTHER", "RETRY") ?? "";
            RetryButton?.SetActive(true);
            return;
        }
        if (friends.Count == 0)
        {
            ShowEmpty("EMPTY_FRIENDS_LIST_MESSAGE");
            InviteButton?.SetActive(true);
            return;
        }
        var invited = new HashSet<string>(fbids ?? []);
        var gifted = SaveDataManager.Instance.GiftBoxSaveDataDic;
        var template = World.Resources.LoadTemplate(FBFriendStatus.TemplatePath);
        if (FriendListGrid == null || template == null) return;
        bool tickAll = SelectAllToggleBox?.IsOn ?? false;
        foreach (var friend in facebook.myFacebookInfo.GetSortedFriends(invited).data)
        {
            var o = World.Instantiate(template, FriendListGrid);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var row = o.GetComponent<FBFriendStatus>()!;
            row.SetData(friend);
            row.InviteImage?.SetActive(invited.Contains(friend.id ?? ""));
            // An id present in the saved gifts locks the row, unticked and at half opacity; the
            // saved time is not read here. With select-all on and one of three friends gifted, the
            // other two start ticked.
            bool wasGifted = gifted.ContainsKey(friend.id ?? "");
            row.Opacity = wasGifted ? 0.5f : 1f;
            if (row.SelectToggle != null)
            {
                row.SelectToggle.SetIsOnWithoutNotify(!wasGifted && tickAll);
                row.SelectToggle.Interactable = !wasGifted;
            }
        }
    }

    /// <summary>
    /// Rows hidden by the name filter are inactive and gifted rows are not interactable, so neither
    /// kind counts as selectable.
    /// </summary>
    static bool Selectable(FBFriendStatus r) => r.GameObject.ActiveSelf && r.SelectToggle is { Interactable: true };

    /// <summary>Select-all: every shown selectable row takes its state. Main thread.</summary>
    public void OnSelectAllClick()
    {
        bool on = SelectAllToggleBox?.IsOn ?? false;
        foreach (var r in FacebookRows.Where(Selectable)) r.SelectToggle!.SetIsOnWithoutNotify(on);
    }

    public bool IsSelectAll() => FacebookRows.Where(Selectable).All(r => r.SelectToggle!.IsOn);
    public bool IsSelectNone() => !FacebookRows.Any(r => r.GameObject.ActiveSelf && r.SelectToggle is { IsOn: true });

    /// <summary>
    /// With three selectable rows, three ticks turn the box on and no ticks turn it off; one or two
    /// leave it as it was.
    /// </summary>
    internal void SyncSelectAll()
    {
        if (IsSelectAll()) SelectAllToggleBox?.SetIsOnWithoutNotify(true);
        else if (IsSelectNone()) SelectAllToggleBox?.SetIsOnWithoutNotify(false);
    }

    /// <summary>Sends a gift-box app request to the first 50 shown ticked friends. Main thread.</summary>
    public void OnSendGiftClick()
    {
        SoundManager.Instance.PlayButtonSound();
        // The filters come before Take, so skipped rows use up no places. Of 60 ticked rows the
        // first 50 in grid order go out; once credited, those are unticked and locked, and another
        // click takes the remaining 10.
        var ids = FacebookRows.Where(r => Selectable(r) && r.SelectToggle!.IsOn && r.data != null).Select(r => r.data!.id).Take(MaxGiftRecipients).ToList();
        if (ids.Count == 0) return;
        loadingCircle?.SetActive(true);
        var message = StringDataManager.GetString("POPUPS", "SEND_GIFT_BOX") ?? "";
        SocialFacebook.Dialogs.AppRequest(message, ids, message, result =>
        {
            // Turned off first because an error or an unsent request ends here; only the report to
            // the server turns it on again.
            loadingCircle?.SetActive(false);
            if (!string.IsNullOrEmpty(result.Error))
            {
                PopupManager.Instance.ShowNotificationStorePopup("Facebook App Request Error\n" + result.Error);
                return;
            }
            // The recipients come from the dialog's result, not from ids, so only those it names
            // are reported.
            if (!FacebookInviteList.AppRequestSent(result.RawResult, out var request, out var to)) return;
            loadingCircle?.SetActive(true);
            _giftsSending = to;
            SocialRequests.Current.SendProtocol(new SendMysteriousBox(request, to));
        });
    }

    // The friends the report to the server carries; only they are credited.
    string[] _giftsSending = [];

    /// <summary>The server credited the boxes of the friends the report carried. Main thread.</summary>
    public void OnSendNowSuccess(string json)
    {
        loadingCircle?.SetActive(false);
        // The reply's json is not read; the stored ids decide. They are emptied afterwards, so a
        // further reply cannot credit them again.
        Dim(new HashSet<string>(_giftsSending));
        _giftsSending = [];
    }

    /// <summary>The server refused: nobody is marked, the ticks stay for another try; the gateway has shown the server's text. Main thread.</summary>
    public void OnSendNowFail(string message)
    {
        loadingCircle?.SetActive(false);
        _giftsSending = [];
    }

    // The credited rows, shown or filtered out, are remembered as gifted for a day and dimmed.
    void Dim(HashSet<string> credited)
    {
        var gifted = SaveDataManager.Instance.GiftBoxSaveDataDic;
        var now = SaveDataManager.Now;
        foreach (var r in FacebookRows.Reverse())
        {
            if (r.data?.id is not { } id || !credited.Contains(id)) continue;
            // TryAdd keeps an existing record with its earlier time. One reading of the clock
            // serves the whole batch.
            gifted.TryAdd(id, new SaveData(id, now));
            if (r.SelectToggle != null)
            {
                r.SelectToggle.SetIsOnWithoutNotify(false);
                r.SelectToggle.Interactable = false;
            }
            r.Opacity = 0.5f;
        }
        // Written once after the loop, when the whole batch is in the dictionary.
        SaveDataManager.Instance.SaveData(SaveDataManager.Type.Gift);
    }
}
