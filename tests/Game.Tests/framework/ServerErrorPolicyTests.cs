/*
 * Checks which popups open and close when the server manager reports an error. Each test invokes
 * the manager's OnServerError delegate with a report, JSON carrying a code and a list of texts
 * except where the report is meant to be unreadable, and then looks at the popups that remain. The
 * active language is static state, so tests set it wherever it decides the text.
 */
using System.Text.Json;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.framework;

public class ServerErrorPolicyTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The texts go in the order EN, ID, CN, because the language's index picks the entry.
    /// </summary>
    static string Report(string code, params string[] texts) =>
        JsonSerializer.Serialize(new { ErrorCode = code, ErrorMessage = texts });

    /// <summary>Raises the error the way the server manager's own operations do.</summary>
    void Raise(string json) => ServerManager.Instance.OnServerError!.Invoke(json);

    [Theory]
    // code, active language, the notice's text (null: no notice), whether the question behind survives
    [InlineData("E301", Languages.ID, "id text", false)]
    [InlineData("XE301-2", Languages.CN, "cn text", false)]
    [InlineData("E003", Languages.CN, "en text", true)]
    [InlineData("E010", Languages.ID, "id text", false)]
    [InlineData("E0", Languages.EN, "en text", false)]
    [InlineData("E001", Languages.ID, null, true)]
    [InlineData("E002", Languages.EN, null, true)]
    [InlineData("E210", Languages.EN, null, true)]
    public void Each_code_gets_its_notice_and_every_error_takes_down_the_loading_indicators(string code, Languages language, string? notice, bool questionSurvives)
    {
        var pm = _kit.Popups;
        StringDataManager.ActiveLanguages = language;
        // The question is opened first, so it lies behind both loading popups when the error
        // arrives.
        pm.ShowQuestionPopup("leave?", "Yes", "No", null, null);
        pm.ShowLoadingPopup();
        pm.ShowLoadingTransactionPopup(true, 0);

        Raise(Report(code, "en text", "id text", "cn text"));

        Assert.False(pm.IsShowPopups("LoadingPopup"));
        Assert.False(pm.IsShowPopups("LoadingTransactionPopup"));
        Assert.Equal(questionSurvives, pm.IsShowPopups("QuestionPopup"));
        Assert.Equal(notice != null, pm.IsShowPopups("NotificationPopup"));
        if (notice != null)
        {
            // The E003 row expects the English text although CN is active, so that code does not
            // follow the language.
            Assert.Equal(notice, ((NotificationPopup)pm.GetPopup("NotificationPopup")!).NotificationText.Value);
            Assert.Equal("NotificationPopup", _kit.PopupStack()[^1]);
        }
    }

    [Fact]
    public void A_text_list_shorter_than_the_language_index_shows_its_first_entry()
    {
        // CN needs the third entry but the report holds one, so the lookup has to fall back to
        // entry 0.
        StringDataManager.ActiveLanguages = Languages.CN;
        var pm = _kit.Popups;
        Raise(Report("E010", "only english"));
        Assert.Equal("only english", ((NotificationPopup)pm.GetPopup("NotificationPopup")!).NotificationText.Value);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void An_unreadable_report_only_takes_down_the_loading_indicators(string json)
    {
        var pm = _kit.Popups;
        pm.ShowLoadingPopup();
        Raise(json);
        // An empty stack proves two things at once: the loading popup is gone and no notice took
        // its place.
        Assert.Empty(_kit.PopupStack());
        Assert.Contains(Debug.LOGS, l => l.StartsWith("OnServerError"));
    }

    [Fact]
    public void The_policy_follows_the_server_manager_made_by_a_restart()
    {
        var pm = _kit.Popups;
        ServerManager.RemoveInstance();
        var fresh = ServerManager.Instance;
        // The new manager has not met the policy yet; the frame gives it the chance to subscribe
        // before the delegate is invoked.
        _kit.Frame();
        fresh.OnServerError!.Invoke(Report("E301", "gone"));
        Assert.True(pm.IsShowPopups("NotificationPopup"));
        // Subscribed once, however many frames pass.
        _kit.Frame();
        Assert.Single(fresh.OnServerError!.GetInvocationList());
    }
}
