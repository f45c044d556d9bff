using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Events;

/// <summary>
/// The lobby's hot-time banner: the time left and, in its terms panel, the event's title, tax reduction and
/// mission. It asks the master server each time it becomes active and listens only while active.
/// </summary>
public sealed partial class Hottime : Behaviour
{
    public const string TemplatePath = "Prefabs/Hottime";

    public Text timeText = null!;
    public GameObject hotTimeTipsObject = null!;
    public Text?[] hotTimeToolText = [];
    public Image hotTimeImage = null!;

    protected override void OnEnable()
    {
        var sm = ServerManager.Instance;
        sm.OnHotTimeEventData -= OnGetHotTimeEvent;
        sm.OnHotTimeEventData += OnGetHotTimeEvent;
        sm.SendMasterRequest(ServerConstant.GET_HOT_TIME_EVENT, new DataObject());
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (ServerManager.HasInstance) ServerManager.Instance.OnHotTimeEventData -= OnGetHotTimeEvent;
    }

    public void OnGetHotTimeEvent(HotTimeEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.isHotTime)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        long h = data.timeLeft / 3600, m = data.timeLeft / 60 - h * 60;
        if (h <= 0 && m == 0) m = 1;
        timeText.Value = h <= 0 ? m + "m" : h + "h " + m + "m";
        Terms(0, StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_TITLE"));
        string word = StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_LEFT") ?? "left";
        Terms(1, h <= 0 ? m + "m " + word : h + "h " + m + "m " + word);
        if (data.taxReduce > 0) Terms(2, string.Format(StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_TAX") ?? "", data.taxReduce));
        Terms(3, string.Format(StringDataManager.GetString("POPUPS", "HOT_TIME_EVENT_NOTI") ?? "", data.current, data.rewardTime));
    }

    void Terms(int i, string? text)
    {
        if (i < hotTimeToolText.Length && hotTimeToolText[i] is { } t) t.Value = text ?? "";
    }

    public void OnHotTimeCloseClick() => hotTimeTipsObject.SetActive(false);

    /// <summary>Opens the terms panel; the back key closes it before the screen's own back.</summary>
    public void OnHotTimeOpenClick()
    {
        hotTimeTipsObject.SetActive(true);
        PopupManager.Instance.OpenPanel(hotTimeTipsObject, OnHotTimeCloseClick);
    }
}
