/*
 * Adds the opening sequence, the select-all button and the bankrupt mode to the shared invitation
 * list. Show writes the texts, empties the panel through InitInvitePanel and then requests the
 * friend information. The reply reaches OnGetFacebookFriendsInfo, which starts the inherited
 * friendShowList routine; when that has added its last row, OnListBuilt ticks them all. The
 * inherited invite button sends the app request, and a successful result ends in InviteScuccess.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// Invites Facebook friends who do not play yet: up to 100 invitable friends, all ticked, one app
/// request to at most 50 of them, reported to the web API. In bankrupt mode the invited names go to
/// their own memory. Main thread.
/// </summary>
public sealed class FacebookInvitePopup : FacebookInviteList
{
    public const string PopupName = "FaceBookInvitePopup";
    public const string TemplatePath = "Popups/" + PopupName;

    /// <summary>
    /// Runs after each app request that went out, not when the popup closes.
    /// </summary>
    public Action? inviteSuccessAction;
    /// <summary>
    /// Must be set before the list is built, since friendShowList picks its memory when it starts.
    /// Hide clears it, so it has to be set again for each opening.
    /// </summary>
    public bool isBankrupt;
    public Text? title, contentText, warningText, noticeText, selectButtonText, inviteButtonText, nicknameText;
    public GameObject? invitePanel;

    protected override string RowTemplate => FBFriendItem.TemplatePath;
    protected override SaveDataManager.Type MemoryType => isBankrupt ? SaveDataManager.Type.Bankrupt : SaveDataManager.Type.Invite;
    /// <summary>
    /// Rows appear one per fixed step and stay unticked until OnListBuilt ticks them together, so
    /// an invitation sent earlier covers just the rows the player has ticked by hand.
    /// </summary>
    protected override bool NewRowTicked => false;

    public override void Show()
    {
        base.Show();
        Set(title, "POPUPS", "INVITE_FACEBOOK_FRIENDS_TITLE");
        Set(contentText, "POPUPS", "FB_SIGNIN_CONTENT");
        Set(warningText, "POPUPS", "FB_SIGNIN_WARNING");
        Set(emptyMss, "POPUPS", "FB_INVITE_NOFRIEND");
        Set(selectButtonText, "POPUPS", "SELECT_NONE");
        Set(inviteButtonText, "SCENES", "MAIN_INVITE");
        Set(nicknameText, "SCENES", "FRIEND_NICKNAME");
        Set(noticeText, "POPUPS", "FB_INVITE_NOTICE");
        if (noticeText != null) noticeText.Enabled = true;
        // Comes before the request because it clears the grid; run after the reply, it could
        // remove rows already built.
        InitInvitePanel();
        SocialRequests.Current.SendProtocol(new GetFacebookFriendsInfo());
    }

    public override void InitInvitePanel()
    {
        invitePanel?.SetActive(true);
        facebookLoginPanel?.SetActive(false);
        listScrollbar?.SetActive(false);
        if (searchname != null) searchname.Text = "";
        Set(selectButtonText, "POPUPS", "SELECT_NONE");
        ClearGrid();
        if (emptyMss != null)
        {
            // With no friends at all the message shows at once. Otherwise it stays hidden until
            // the routine ends and ShowEmptyState looks at the rows.
            bool none = Facebook.friends.data.Count == 0;
            emptyMss.GameObject.SetActive(none);
            emptyMss.Value = none ? EmptyText(noFriends: true) : "";
        }
        _needRefresh = false;
    }

    /// <summary>The invitation information arrived: the list is built. Main thread.</summary>
    public void OnGetFacebookFriendsInfo(string json) => StartRoutine(friendShowList());

    protected override void OnListBuilt()
    {
        // Ticking without notification keeps Checkbox_Click from running for every row. With 80
        // rows ticked, OnInviteBtn still addresses the first 50.
        foreach (var row in Rows) row.Checkbox?.SetIsOnWithoutNotify(true);
    }

    /// <summary>Ticks every row, or unticks them when the label offers "select none". Main thread.</summary>
    public void OnAllSelectBtn()
    {
        SoundManager.Instance.PlayButtonSound();
        var rows = Rows;
        if (rows.Count == 0) return;
        // The label itself holds the state and names the next action. While it reads "select
        // none", a click gives selectAll = false, unticks the rows and changes the label to
        // "select all"; the next click reverses that. Both sides must therefore come from the same
        // string entry.
        bool selectAll = selectButtonText?.Value == StringDataManager.GetString("POPUPS", "SELECT_ALL");
        foreach (var row in rows) row.Checkbox?.SetIsOnWithoutNotify(selectAll);
        Set(selectButtonText, "POPUPS", selectAll ? "SELECT_NONE" : "SELECT_ALL");
    }

    protected override void ReportInvitation(string requestId, string[] ids) => ServerManager.Instance.SendFacebookInviteData(requestId, ids);

    public override void InviteScuccess(string requestId, string[] ids)
    {
        // The base call goes first: it saves under MemoryType, which depends on isBankrupt, and an
        // action that hides the popup would reset that flag. The action also finds the names
        // already remembered.
        base.InviteScuccess(requestId, ids);
        inviteSuccessAction?.Invoke();
    }

    public override void Hide()
    {
        base.Hide();
        // Back to the normal memory, so a later ordinary opening does not filter with the bankrupt
        // names.
        isBankrupt = false;
    }

    static void Set(Text? t, string category, string key)
    {
        if (t != null) t.Value = StringDataManager.GetString(category, key) ?? "";
    }

    /// <summary>The search field, the friend grid, the select-all and invite buttons, and the Facebook sign-in panel.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, FacebookInvitePopup.PopupName);
        // The component is added before the layout calls because they bind buttons to its methods.
        root.Add<FacebookInvitePopup>(out var p);
        var card = InviteLayout.Card(root, p, out var panel);
        p.invitePanel = panel.Object;
        p.title = InviteLayout.Title(card);
        p.noticeText = InviteLayout.Notice(panel);
        p.selectButtonText = InviteLayout.LeftButton(panel, "SelectAllButton", p.OnAllSelectBtn);
        p.inviteButtonText = InviteLayout.InviteButton(panel, p.OnInviteBtn);
        p.nicknameText = InviteLayout.SearchLabel(panel);
        (p.contentText, p.warningText) = InviteLayout.LoginPanel(card, p);
        return root.Object;
    }
}
