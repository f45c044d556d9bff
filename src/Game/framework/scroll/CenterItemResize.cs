using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The daily-login reward list: the current day's item is enlarged and its toggle on.</summary>
public sealed class CenterItemResize : Behaviour
{
    public static readonly Vector2 NormalSize = new(150, 200);
    public static readonly Vector2 CentreSize = new(180, 240);

    List<LayoutElement> m_ItemList = new();
    public int centerItemIndex;

    public List<LayoutElement> ItemList => m_ItemList;

    /// <summary>
    /// Collects the items and their toggles and enlarges the player's current gift day (limited to the list);
    /// the others go back to their normal size, so a list opened again has one enlarged day.
    /// </summary>
    public void Init()
    {
        m_ItemList = GameObject.GetComponentsInChildren<LayoutElement>(true);
        var group = GetComponent<ToggleGroup>();
        foreach (var t in GameObject.GetComponentsInChildren<Toggle>(true)) t.Group = group;
        if (m_ItemList.Count == 0) return;
        foreach (var item in m_ItemList) Size(item, NormalSize);
        centerItemIndex = Math.Clamp(GameServices.Get<IPlayerIdentity>().DailyLoginGiftDay - 1, 0, m_ItemList.Count - 1);
        Enlarge(centerItemIndex);
    }

    public void SetCenterResize(int index)
    {
        if (index < 0 || index >= m_ItemList.Count) return;
        if (centerItemIndex >= 0 && centerItemIndex < m_ItemList.Count) Size(m_ItemList[centerItemIndex], NormalSize);
        Enlarge(index);
        centerItemIndex = index;
    }

    public void OnScroll(Vector2 position) { }

    void Enlarge(int index)
    {
        var item = m_ItemList[index];
        Size(item, CentreSize);
        var toggle = item.GetComponent<Toggle>();
        if (toggle != null) toggle.IsOn = true;
    }

    static void Size(LayoutElement e, Vector2 size) { e.PreferredWidth = size.X; e.PreferredHeight = size.Y; }
}
