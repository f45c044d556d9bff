using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// Sends mysterious gift boxes to Facebook friends: the friends not sent one within the last day, up
/// to 50 picked, one Facebook app request, then the server credits the boxes. Main thread.
/// </summary>
public sealed partial class SendMysteriousBoxPopup : Popup
{
    public const string PopupName = "SendMysteriousBoxPopup";
    public const string TemplatePath = "Popups/SendMysteriousBoxPopup";
    public const int MaxRecipients = 50;

    public GameObject? DefaultItem, gridLayoutGroup, ScrollBar, loadingCircle, selectAllButton, selectNoneButton;
    public List<GiftMysteriousBoxItem> itemList = new();
    public InputField? searchName;
    public Text? title, contentText, warningText, emptyMss, selectAllButtonText, selectNoneButtonText, sendNowButtonText, selectCnt, nicknameText;

    static string Selected => StringDataManager.GetString("POPUPS", "FRIENDS_SELECTED") ?? "";

    public override void Show()
    {
        base.Show();
        Set(sendNowButtonText, "POPUPS", "SEND_NOW");
        Set(selectAllButtonText, "POPUPS", "SELECT_ALL");
        Set(selectNoneButtonText, "POPUPS", "SELECT_NONE");
        Set(title, "POPUPS", "MYSTERIOUS_TITLE");
        Set(contentText, "POPUPS", "FB_SIGNIN_CONTENT");
        Set(warningText, "POPUPS", "FB_SIGNIN_WARNING");
        Set(nicknameText, "SCENES", "FRIEND_NICKNAME");
        SocialRequests.Current.SendProtocol(new GetSentGiftFacebookFriend());
    }

    public override void Hide()
    {
        if (searchName != null) searchName.Text = "";
        DestroyRows();
        base.Hide();
    }

    void DestroyRows()
    {
        if (gridLayoutGroup == null) return;
        foreach (var c in gridLayoutGroup.Children.ToList())
            if (c != DefaultItem) c.Destroy();
    }

    /// <summary>Rebuilds the friend list (the reply's ids are not used: the device's records decide). Main thread.</summary>
    public void OnGetSentGiftFacebookFriend(string json)
    {
        if (selectCnt != null) selectCnt.Value = "0 " + Selected;
        selectNoneButton?.SetActive(false);
        selectAllButton?.SetActive(true);
        itemList.Clear();
        DestroyRows();
        var facebook = FacebookManager.instance;
        if (facebook.IsLoadedUserInfo)
        {
            if (facebook.myFacebookInfo.friends.data.Count > 0) BuildRows();
            else ShowEmpty("POPUPS", "FB_GIFT_NOFRIEND");
            return;
        }
        ShowEmpty("NOTIFICATION", "GET_FB_LIST_ERROR");
        if (!facebook.IsAuth)
        {
            OnLoadFinished();
            return;
        }
        loadingCircle?.SetActive(true);
        facebook.onLoadMyFacebookInfo = OnLoadFinished;
        facebook.LoadMyFacebookData(false);
    }

    void OnLoadFinished()
    {
        loadingCircle?.SetActive(false);
        if (FacebookManager.instance.IsLoadedUserInfo) BuildRows();
    }

    void BuildRows()
    {
        var sent = SaveDataManager.Instance.GiftBoxSaveDataDic;
        foreach (var friend in FacebookManager.instance.myFacebookInfo.friends.data.ToList())
        {
            emptyMss?.GameObject.SetActive(false);
            if (sent.ContainsKey(friend.id ?? "") || DefaultItem == null || gridLayoutGroup == null) continue;
            var o = World.Instantiate(new Vorna.Engine.Resources.Template("DefaultItem", (w, p) => CopyOfDefault(p)), gridLayoutGroup);
            o.SetActive(true);
            o.Rect.LocalScale = System.Numerics.Vector2.One;
            var item = o.GetComponent<GiftMysteriousBoxItem>()!;
            item.Init(friend);
            itemList.Add(item);
        }
        ScrollBar?.SetActive(itemList.Count > 10);
    }

    GameObject CopyOfDefault(GameObject? parent) => GiftMysteriousBoxItem.BuildDefaultItem(UiBuilder.On(parent!, GameTheme.Instance), this);

    public void OnSelectedToggle()
    {
        int count = itemList.Count(i => i.toggle?.IsOn == true);
        selectAllButton?.SetActive(count == 0);
        selectNoneButton?.SetActive(count > 0);
        if (selectCnt != null) selectCnt.Value = count + " " + Selected;
    }

    public void OnSelectAll()
    {
        foreach (var i in itemList) i.toggle?.SetIsOnWithoutNotify(true);
        if (selectCnt != null) selectCnt.Value = itemList.Count + " " + Selected;
        selectNoneButton?.SetActive(true);
        selectAllButton?.SetActive(false);
    }

    public void OnSelectNone()
    {
        foreach (var i in itemList) i.toggle?.SetIsOnWithoutNotify(false);
        if (selectCnt != null) selectCnt.Value = "0 " + Selected;
        selectNoneButton?.SetActive(false);
        selectAllButton?.SetActive(true);
    }

    /// <summary>Shows the rows whose name contains the text, case ignored; hidden rows keep their tick. Main thread.</summary>
    public void OnSearchName(string name)
    {
        var needle = (name ?? "").ToLowerInvariant();
        foreach (var i in itemList)
            i.GameObject.SetActive((i.data?.name ?? "").ToLowerInvariant().Contains(needle, StringComparison.Ordinal));
    }

    /// <summary>One app request to the first 50 ticked friends (hidden rows included). Main thread.</summary>
    public void OnSendNow()
    {
        SoundManager.Instance.PlayButtonSound();
        if (itemList.Count == 0) return;
        var ids = itemList.Where(i => i.toggle?.IsOn == true && i.data != null).Select(i => i.data!.id).Take(MaxRecipients).ToList();
        if (ids.Count == 0) return;
        loadingCircle?.SetActive(true);
        var message = StringDataManager.GetString("POPUPS", "SEND_GIFT_BOX") ?? "";
        SocialFacebook.Dialogs.AppRequest(message, ids, message, OnAppRequest);
    }

    void OnAppRequest(FacebookDialogResult result)
    {
        loadingCircle?.SetActive(false);
        if (!string.IsNullOrEmpty(result.Error))
        {
            PopupManager.Instance.ShowNotificationStorePopup("Facebook App Request Error\n" + result.Error);
            return;
        }
        if (SocialFacebook.IsCancelled(result.RawResult)) return;
        if (!FacebookInviteList.AppRequestSent(result.RawResult, out var request, out var to)) return;
        loadingCircle?.SetActive(true);
        _sending = to;
        SocialRequests.Current.SendProtocol(new SendMysteriousBox(request, to));
    }

    // The friends the report to the server carries; only they are credited.
    string[] _sending = [];

    /// <summary>The server credited the boxes: the friends the report carried are remembered for a day and leave the list. Main thread.</summary>
    public void OnSendNowSuccess(string json)
    {
        loadingCircle?.SetActive(false);
        var sent = SaveDataManager.Instance.GiftBoxSaveDataDic;
        var now = SaveDataManager.Now;
        var credited = new HashSet<string>(_sending);
        _sending = [];
        for (int i = itemList.Count - 1; i >= 0; i--)
        {
            var item = itemList[i];
            if (item.data?.id is not { } id || !credited.Contains(id)) continue;
            sent.TryAdd(id, new SaveData(id, now));
            item.GameObject.Destroy();
            itemList.RemoveAt(i);
        }
        SaveDataManager.Instance.SaveData(SaveDataManager.Type.Gift);
        Hide();
    }

    /// <summary>The server refused the report: nobody is recorded, so the same friends are offered again; the gateway has shown the server's text. Main thread.</summary>
    public void OnSendNowFail(string message)
    {
        loadingCircle?.SetActive(false);
        _sending = [];
        Hide();
    }

    public void OnCloseButtonClick() => Hide();

    /// <summary>The Facebook login of the popup: login, profile, then the game sign-in; the popup closes on success. Main thread.</summary>
    public void OnFacebookLoginButtonClick()
    {
        loadingCircle?.SetActive(true);
        FacebookLoginChain.Run(this, () => loadingCircle?.SetActive(false), _ => Hide());
    }

    void ShowEmpty(string category, string key)
    {
        if (emptyMss == null) return;
        emptyMss.GameObject.SetActive(true);
        emptyMss.Value = StringDataManager.GetString(category, key) ?? "";
    }

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }
}
