/*
 * Runs the Facebook invitation popup and its reward line. Show sets the fixed texts and calls
 * InitInvitePanel, which lists the friends at once, says there are none, or first asks
 * FacebookManager for the player's data. An opener may pass reward figures through SetData;
 * without them the reward line stays empty. Ticks lead to OnCheck, which recomputes the line from
 * the ticked rows and the remaining quota. After an invitation, OnInviteSeccess stores the
 * server's new count, on which later calculations rest.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The reward figures of a Facebook invitation opening; all zero unless an opener sets them.</summary>
public sealed class NewFaceBookInviteData
{
    /// <summary>
    /// Shown in the popup's title only; the reward line is worked out from the other figures.
    /// </summary>
    public long total;
    /// <summary>
    /// Reward for one invited friend; being a long, it makes the product in SetRewardText a long as
    /// well.
    /// </summary>
    public long each;
    /// <summary>
    /// How many invitations are rewarded in all; once invite reaches it, the reward line is blank.
    /// </summary>
    public int max;
    /// <summary>
    /// Invitations already counted; OnInviteSeccess overwrites it with the server's figure.
    /// </summary>
    public int invite;
}

/// <summary>
/// The friends screen's Facebook invitation: the invitable friends with a select-all toggle and a
/// reward line (the reward per friend times the ticked friends, capped by the remaining quota). Main thread.
/// </summary>
public sealed class NewFaceBookInvitePopup : FacebookInviteList
{
    public const string PopupName = "NewFaceBookInvitePopup";
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>
    /// Null until SetData is called, and kept across Hide, so a later showing uses the same figures
    /// unless an opener sets new ones.
    /// </summary>
    NewFaceBookInviteData? inviteData;
    public Action? CloseAction;
    public Text? title, contentText, rewardText, inviteButtonText, selectAllText, nicknameText;
    public Toggle? selectAllToggle;

    public NewFaceBookInviteData? Data => inviteData;

    protected override string RowTemplate => FBFriendItem.NewTemplatePath;
    protected override SaveDataManager.Type MemoryType => SaveDataManager.Type.Invite;
    /// <summary>
    /// Takes the select-all toggle's present state, or false when there is no toggle.
    /// </summary>
    protected override bool NewRowTicked => selectAllToggle?.IsOn ?? false;

    public override void Show()
    {
        base.Show();
        Set(emptyMss, "POPUPS", "FB_INVITE_NOFRIEND");
        Set(inviteButtonText, "SCENES", "MAIN_INVITE");
        Set(nicknameText, "SCENES", "FRIEND_NICKNAME");
        Set(selectAllText, "SCENES", "FRIEND_SELECTALL");
        InitInvitePanel();
    }

    /// <summary>The reward figures of this opening: title and content show them. Main thread.</summary>
    public void SetData(NewFaceBookInviteData data)
    {
        // Keeps the caller's object itself, so OnInviteSeccess also changes the count the caller
        // sees. The reward line is not redrawn here; that happens when the list is built or a tick
        // changes.
        inviteData = data;
        if (title != null) title.Value = SocialText.Format("POPUPS", "NEW_INVITE_FB_FRIENDS_TITLE", VornaUtilities.ConvertDisplayNumber(data.total));
        if (contentText != null) contentText.Value = SocialText.Format("POPUPS", "NEW_INVITE_FB_FRIENDS_CONTENT", VornaUtilities.ConvertDisplayNumber(data.each), VornaUtilities.ConvertDisplayNumber(data.max));
    }

    public override void InitInvitePanel()
    {
        facebookLoginPanel?.SetActive(false);
        listScrollbar?.SetActive(false);
        if (searchname != null) searchname.Text = "";
        ClearGrid();
        var facebook = FacebookManager.instance;
        if (!facebook.IsLoadedUserInfo)
        {
            // The error text goes up before the fetch and stays if the fetch brings nothing;
            // ShowFreindsList hides it once the data is there.
            ShowMessage("NOTIFICATION", "GET_FB_LIST_ERROR");
            GetFBFriends();
        }
        else if (Facebook.friends.data.Count == 0) ShowMessage("LABELS", "INVITE_NO_FRIENDS");
        else ShowFreindsList();
        _needRefresh = false;
    }

    public void GetFBFriends()
    {
        var facebook = FacebookManager.instance;
        if (!facebook.IsAuth)
        {
            // Without a Facebook login no request is made. The finish step then lists friends only
            // if the user info is already loaded, and otherwise leaves the message standing.
            OnGetFBFriendsFinish();
            return;
        }
        // Assigned, not added, so it replaces any earlier callback; it must be set before the load
        // starts, or a quick finish could be missed.
        facebook.onLoadMyFacebookInfo = OnGetFBFriendsFinish;
        facebook.LoadMyFacebookData(false);
    }

    public void OnGetFBFriendsFinish()
    {
        if (FacebookManager.instance.IsLoadedUserInfo) ShowFreindsList();
    }

    public void ShowFreindsList()
    {
        if (emptyMss != null)
        {
            emptyMss.GameObject.SetActive(false);
            emptyMss.Value = "";
        }
        // The list is built by a routine of this popup; OnListBuilt sets the reward line for it.
        StartRoutine(friendShowList());
    }

    protected override void OnListBuilt()
    {
        if (inviteData != null && inviteData.invite < inviteData.max) SetRewardText();
        else if (rewardText != null) rewardText.Value = "";
    }

    /// <summary>The reward of the ticked friends, capped by the invitations still rewarded.</summary>
    public void SetRewardText()
    {
        if (inviteData == null || rewardText == null) return;
        int ticked = Rows.Count(r => r.IsOn);
        // With each 500, max 20 and invite 17, three rewarded invitations are left: 5 ticked
        // friends give 500 * 3 = 1500, and 2 give 1000. Callers make sure that invite is below
        // max, which keeps the factor from going negative.
        long reward = inviteData.each * Math.Min(inviteData.max - inviteData.invite, ticked);
        rewardText.Value = SocialText.Format("POPUPS", "NEW_INVITE_FB_FRIENDS_YOUR_REWARD", VornaUtilities.ConvertDisplayNumber(reward));
    }

    /// <summary>A row's tick changed. Main thread.</summary>
    public void OnCheck()
    {
        if (inviteData != null && inviteData.invite < inviteData.max) SetRewardText();
        else if (rewardText != null) rewardText.Value = "";
    }

    public void OnSelectAllCheck()
    {
        SoundManager.Instance.PlayButtonSound();
        bool on = selectAllToggle?.IsOn ?? false;
        // Sets the ticks without raising each row's change event, so the reward is computed once,
        // by OnCheck, after all rows have their new state.
        foreach (var row in Rows) row.Checkbox?.SetIsOnWithoutNotify(on);
        OnCheck();
    }

    protected override void ReportInvitation(string requestId, string[] ids) =>
        SocialRequests.Current.SendProtocol(new InviteFacebookFriends_v15(requestId, ids));

    /// <summary>The server counted the invitation: its message, and the reward line for what is left. Main thread.</summary>
    public void OnInviteSeccess(InviteFacebookFriendsData data)
    {
        PopupManager.Instance.ShowFadeMessagePopup(Pick(data.Message), Color.White, 2f);
        // The server's count replaces the local one and is stored before the scene check, so it is
        // kept even when the reward line is not updated.
        if (inviteData != null) inviteData.invite = data.InvitedCnt;
        if (SceneManager.CurrentScene is not FriendsScene || rewardText == null) return;
        if (inviteData == null || inviteData.invite >= inviteData.max) rewardText.Value = "";
        else rewardText.Value = SocialText.Format("POPUPS", "NEW_INVITE_FB_FRIENDS_YOUR_REWARD", VornaUtilities.ConvertDisplayNumber(0));
    }

    public void OnInviteFail(InviteFacebookFriendsData data) => PopupManager.Instance.ShowFadeMessagePopup(Pick(data.Message), Color.White, 4f);

    /// <summary>
    /// The list holds one text per language, indexed by the language's number. A language beyond
    /// the end gets the first text: with 2 messages, number 3 yields messages[0]. A null or empty
    /// list gives an empty string.
    /// </summary>
    static string Pick(List<string>? messages)
    {
        if (messages == null || messages.Count == 0) return "";
        int lang = (int)StringDataManager.ActiveLanguages;
        return lang < messages.Count ? messages[lang] : messages[0];
    }

    public override void Hide()
    {
        // Runs before the popup is hidden, and is not cleared afterwards, so it runs again at the
        // next Hide unless an opener replaces it.
        CloseAction?.Invoke();
        base.Hide();
    }

    void ShowMessage(string category, string key)
    {
        if (emptyMss == null) return;
        emptyMss.GameObject.SetActive(true);
        emptyMss.Value = StringDataManager.GetString(category, key) ?? "";
    }

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }

    /// <summary>As the older invitation popup, with the reward line and a select-all toggle instead of the button.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = DialogLayout.Root(world, parent, NewFaceBookInvitePopup.PopupName);
        // The component must exist before the card, because the shared InviteLayout helpers
        // receive it.
        root.Add<NewFaceBookInvitePopup>(out var p);
        var card = InviteLayout.Card(root, p, out var panel);
        p.title = InviteLayout.Title(card);
        p.contentText = InviteLayout.Notice(panel);
        p.inviteButtonText = InviteLayout.InviteButton(panel, p.OnInviteBtn);
        p.nicknameText = InviteLayout.SearchLabel(panel);
        panel.Child("SelectAllToggle").Anchor(0, 1).Pivot(0, 1).Pos(40, -46).Size(48, 48).Toggle(true).Keep(out Toggle toggle);
        // The handler ignores the passed value, since OnSelectAllCheck reads the toggle through
        // selectAllToggle, which is assigned on the next line.
        toggle.ValueChanged += _ => p.OnSelectAllCheck();
        p.selectAllToggle = toggle;
        panel.Child("SelectAllText").Anchor(0, 1).Pivot(0, 1).Pos(100, -46).Size(220, 48).Label("", t.FontSizeNormal, TextAnchor.MiddleLeft).Keep(out Text selectAll);
        p.selectAllText = selectAll;
        panel.Child("RewardText").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -46).Size(420, 48).Label("", t.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out Text reward);
        p.rewardText = reward;
        InviteLayout.LoginPanel(card, p);
        return root.Object;
    }
}
