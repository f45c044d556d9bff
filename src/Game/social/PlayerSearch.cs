using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>
/// The search of a player by nickname that the friends and coin-gift screens share: the remembered
/// text that survives a keyboard emptying the field, the "SearchUser" request, the result row and its
/// profile. Its requests run as routines of the owning screen. Main thread.
/// </summary>
public sealed class PlayerSearch
{
    readonly Behaviour _owner;
    bool _profileHandlersOn;

    public InputField? Field;
    public FriendStatus? Result;
    public Text? Message;
    public GameObject? LoadingCircle;
    /// <summary>The last accepted search text.</summary>
    public string Text = "";
    /// <summary>Set while the end of editing restores <see cref="Text"/> into the field.</summary>
    public bool Restoring;

    public PlayerSearch(Behaviour owner) => _owner = owner;

    static string Idle => StringDataManager.GetString("NOTIFICATION", "SEARCH_FRIENDS_MESSAGE") ?? "";
    static string NotFound => StringDataManager.GetString("NOTIFICATION", "SEARCH_FALSE_MESSAGE") ?? "";

    /// <summary>The field changed; an emptied field keeps a remembered text of 2 or more characters.</summary>
    public void OnChange(string value)
    {
        value ??= "";
        if (value.Length > 0 || Text.Length < 2 || Restoring)
        {
            Restoring = false;
            Text = value;
        }
    }

    /// <summary>End of editing: restores the remembered text and searches for it; an empty text only shows the hint.</summary>
    public void OnEnd()
    {
        Restoring = true;
        if (Field != null) Field.Text = Text;
        else OnChange(Text);
        var text = Field?.Text ?? Text;
        if (text.Length == 0)
        {
            LoadingCircle?.SetActive(false);
            Result?.GameObject.SetActive(false);
            ShowMessage(Idle);
            return;
        }
        LoadingCircle?.SetActive(true);
        var p = new DataObject();
        p.PutUtfString("nick", text);
        SocialRequests.Current.SendMaster("SearchUser", p);
    }

    /// <summary>The empty search tab: no result, the hint shown, the field emptied.</summary>
    public void Reset()
    {
        if (Field != null) Field.Text = "";
        Result?.GameObject.SetActive(false);
        ShowMessage(Idle);
    }

    /// <summary>The "SearchUser" reply: one presence record, id -1 when nobody has that nickname.</summary>
    public void OnResult(string json)
    {
        var found = FriendsWindow.Parse<ServerManager.FriendStatusData>(json);
        if (found == null || found.PlayerID == -1)
        {
            LoadingCircle?.SetActive(false);
            Result?.GameObject.SetActive(false);
            ShowMessage(NotFound);
            return;
        }
        Result?.GameObject.SetActive(true);
        // Under the row: what pressing it does.
        ShowMessage(StringDataManager.GetString("NOTIFICATION", "SEARCH_RESULT_HINT") ?? "");
        Result?.SetData(found);
        Attach();
        _owner.StartRoutine(SocialRequests.Current.ServerGetPlayerProfileArray([found.PlayerID]));
    }

    void OnProfile(string json)
    {
        LoadingCircle?.SetActive(false);
        Detach();
        if (Result == null) return;
        foreach (var p in FriendsWindow.Parse<List<GetTrimmedPlayerProfileArray>>(json) ?? new())
        {
            Result.SetData(FriendStatus.ToProfile(p));
            Result.StartRoutine(Result.DownloadProfileImage());
        }
    }

    void OnProfileFail(string text)
    {
        LoadingCircle?.SetActive(false);
        Detach();
    }

    void ShowMessage(string message)
    {
        if (Message == null) return;
        Message.GameObject.SetActive(true);
        Message.Value = message;
    }

    void Attach()
    {
        Detach();
        var m = ServerManager.Instance;
        m.OnGetPlayerProfileArray += OnProfile;
        m.OnGetPlayerProfileArrayFail += OnProfileFail;
        _profileHandlersOn = true;
    }

    /// <summary>Drops the profile handlers (a tab change or leaving the screen abandons the request).</summary>
    public void Detach()
    {
        if (!_profileHandlersOn || !ServerManager.HasInstance) { _profileHandlersOn = false; return; }
        ServerManager.Instance.OnGetPlayerProfileArray -= OnProfile;
        ServerManager.Instance.OnGetPlayerProfileArrayFail -= OnProfileFail;
        _profileHandlersOn = false;
    }
}
