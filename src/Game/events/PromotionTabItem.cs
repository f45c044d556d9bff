/*
 * Shows one tab of the promotion screen and reports its id when clicked. PromotionScene calls
 * setData with the initial state, the tab's data and a callback. A click turns the toggle on,
 * plays the sound and invokes that callback, while the label's colour follows the toggle through
 * OnValueChanged.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>One tab of the promotion screen.</summary>
public sealed class PromotionTabItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PromotionTabItem";
    static readonly Color OnColor = GameTheme.Highlight, OffColor = GameTheme.Unselected;

    public Toggle toggle = null!;
    public Text btnTxt = null!;
    public PromotionTabData? tabData;
    public Action<string>? tabClickedCallback;

    public void setData(bool isOn, PromotionTabData data, Action<string> callback)
    {
        tabData = data;
        tabClickedCallback = callback;
        toggle.IsOn = isOn;
        btnTxt.Value = data.tab_title;
        // Called directly so the colour is right even when the assignment to IsOn changed nothing.
        OnValueChanged();
    }

    public void onClick()
    {
        // Set to on rather than flipped, because clicking the selected tab must not deselect it;
        // the scene ignores an id that is already selected.
        toggle.IsOn = true;
        SoundManager.Instance.PlayButtonSound();
        if (tabData != null) tabClickedCallback?.Invoke(tabData.tab_id);
    }

    public void OnValueChanged() => btnTxt.Color = toggle.IsOn ? OnColor : OffColor;

    internal static Vorna.Engine.Objects.GameObject BuildTemplate(Vorna.Engine.Objects.World world, Vorna.Engine.Objects.GameObject? parent)
    {
        var t = GameTheme.Instance;
        var root = UiBuilder.Create(world, parent, "PromotionTabItem", t).Size(220, 64).LayoutSize(preferredWidth: 220, preferredHeight: 64).Image(GameTheme.FeltDark, 14);
        root.Add<PromotionTabItem>(out var tab);
        tab.btnTxt = root.Child("Text").Stretch(8, 0, 8, 0).Label("", t.FontSizeSmall, bold: true).Get<Text>();
        root.Add<Toggle>(out tab.toggle);
        tab.toggle.ValueChanged += _ => tab.OnValueChanged();
        // onClick plays the sound, so the button's own stays off.
        root.Add<Button>(b => { b.PlaysClickSound = false; b.Clicked += tab.onClick; });
        return root.Object;
    }
}
