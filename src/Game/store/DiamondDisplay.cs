using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// A label that shows the player's diamond balance, asked afresh from the web API with its own
/// "getDiaAmount" request each time; one request at a time, and "0" when none answers within 5 s.
/// </summary>
public sealed class DiamondDisplay : Behaviour
{
    public const float TimeoutSeconds = 5f;

    /// <summary>Called with the balance once a reply has been read; set by the owning screen.</summary>
    public Action<long>? getDiaCount;
    /// <summary>The text shown while a request runs.</summary>
    public string diamondValue = "";
    public GameObject? buyDiamondButton;
    public Text? _text;

    protected override void Awake()
    {
        _text ??= GetComponent<Text>();
        diamondValue = StringDataManager.GetString("OTHER", "DIAMOND_LOADING") ?? "";
        if (_text != null) _text.Value = diamondValue;
        buyDiamondButton?.SetActive(false);
    }

    /// <summary>Shows a fresh balance; screens call it after their data changed. Main thread.</summary>
    public void UpdateValue()
    {
        _text ??= GetComponent<Text>();
        OnRequestDiamonds();
    }

    /// <summary>Shows <see cref="diamondValue"/>, drops any running request and asks again. Main thread.</summary>
    public void OnRequestDiamonds()
    {
        _text ??= GetComponent<Text>();
        Show(diamondValue);
        StopAllRoutines();
        StartRoutine(RequestDiamonds());
    }

    void Show(string text)
    {
        if (_text != null) _text.Value = text;
    }

    IEnumerator RequestDiamonds()
    {
        var manager = ServerManager.Instance;
        var request = new JsonObject { ["Action"] = "getDiaAmount", ["Token"] = ServerManager.StoredToken };
        var outcome = new ServerManager.WebOutcome();
        StartRoutine(Timeout());
        yield return manager.PostWebAction(manager.gameDataServerUrl, request, outcome, netLog: false);
        StopAllRoutines();

        if (outcome.TransportError != null || outcome.Unreadable) yield break;
        long count = 0;
        if (outcome.Error == null)
        {
            var reply = JsonReply.ReadObject(outcome.Reply, "getDiaAmount");
            if (reply == null) yield break;
            count = ReadCount(reply);
        }
        Show(count.ToString("#,##0", CultureInfo.InvariantCulture));
        getDiaCount?.Invoke(count);
        buyDiamondButton?.SetActive(true);
    }

    /// <summary>"totDia" as a 64-bit whole number; anything else counts as 0.</summary>
    static long ReadCount(JsonObject reply)
    {
        try { return reply["totDia"] is JsonValue v && v.TryGetValue(out long n) ? n : 0; }
        catch (FormatException) { return 0; }
    }

    IEnumerator Timeout()
    {
        yield return new WaitForSeconds(TimeoutSeconds);
        Show("0");
    }
}
