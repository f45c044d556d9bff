using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The history tab of the coin-gift screen: asks for the coins sent each time it shows, one row per gift. Main thread.</summary>
public sealed class GiftCoinHistory : Behaviour
{
    public const string RowTemplate = "Prefabs/GiftHistory";

    public GameObject? historyPanel;

    protected override void OnEnable() => SocialRequests.Current.GetGiftCoinLogs(setData);

    /// <summary>Rebuilds the rows from the server's list, in its order. Main thread.</summary>
    public void setData(List<GiftHistoryData>? list)
    {
        if (IsDestroyed) return;
        GameObject.SetActive(true);
        if (historyPanel == null) return;
        foreach (var row in historyPanel.Children.ToList()) row.Destroy();
        if (list == null) return;
        var template = World.Resources.LoadTemplate(RowTemplate);
        if (template == null) return;
        foreach (var entry in list)
            World.Instantiate(template, historyPanel).GetComponent<GiftHistory>()!.setData(entry);
    }
}
