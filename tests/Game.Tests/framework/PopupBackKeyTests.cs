/*
 * Checks who receives a back press when screens, registered panels and popups compete for it.
 * QuittingScreen stands for a screen that reads the key itself and counts the presses it gets.
 * Panels are registered through PopupManager.OpenPanel and popups are opened with ShowPopup. Each
 * test then sends presses through Back and looks at what closed and what was counted.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

/// <summary>The back key closes the top-most open thing first, whatever the screen under it does with the key.</summary>
public sealed class PopupBackKeyTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPopups();

    public void Dispose() => _kit.Dispose();

    /// <summary>A screen whose back rule asks whether to quit, as the main menu's does when nothing is open.</summary>
    sealed class QuittingScreen : Behaviour
    {
        public int Asked;
        protected override void Update() { if (AndroidKeyFunction.isBackButton()) Asked++; }
    }

    /// <summary>
    /// Press and release share one frame, so each call is one complete back press and advances the
    /// world by one frame.
    /// </summary>
    void Back() => _kit.World.Frame(FrameworkSteps.Dt, [InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape)]);

    GameObject Panel(string name)
    {
        var panel = UiBuilder.Create(_kit.World, null, name).Object;
        // The callback is what the manager runs to close the panel; here it only hides the object.
        PopupManager.Instance.OpenPanel(panel, () => panel.SetActive(false));
        return panel;
    }

    [Fact]
    public void A_registered_panel_closes_before_the_screen_gets_the_key_and_the_next_press_is_the_screens()
    {
        var screen = new GameObject("Menu", _kit.World, null).AddComponent<QuittingScreen>();
        var first = Panel("Editor");
        var second = Panel("MoreList");
        Back();
        Assert.False(second.ActiveSelf);
        Assert.True(first.ActiveSelf);
        Assert.Equal(0, screen.Asked);
        Back();
        Assert.False(first.ActiveSelf);
        Assert.Equal(0, screen.Asked);
        Back();
        Assert.Equal(1, screen.Asked);
    }

    [Fact]
    public void One_press_goes_to_the_first_screen_that_asks_and_to_no_other_in_that_frame()
    {
        var leaving = new GameObject("Finder", _kit.World, null).AddComponent<QuittingScreen>();
        var next = new GameObject("Menu", _kit.World, null).AddComponent<QuittingScreen>();
        Back();
        // The sum is checked because either screen may get the key. It reaches 2 after the second
        // press, so handing the key to one screen does not block it in later frames.
        Assert.Equal(1, leaving.Asked + next.Asked);
        Back();
        Assert.Equal(2, leaving.Asked + next.Asked);
    }

    [Fact]
    public void A_panel_closed_by_its_own_button_is_forgotten()
    {
        var screen = new GameObject("Menu", _kit.World, null).AddComponent<QuittingScreen>();
        // The panel is hidden directly, without its close callback, so the manager has to notice
        // that it is inactive and let the press through to the screen.
        Panel("MoreList").SetActive(false);
        Back();
        Assert.Equal(1, screen.Asked);
    }

    public static TheoryData<string, string?, bool, bool> Popups => new()
    {
        // popup's leaving button, whether it can be pressed, whether the popup is left showing
        { "a notice left by its OK button", "OKButton", true, false },
        { "a dialog left by its close button", "CloseButton", true, false },
        { "a wheel whose close button waits for the spin", "CloseButton", false, true },
        { "a panel with no leaving button", null, true, false },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void On_a_screen_without_a_back_rule_the_layer_leaves_the_top_popup_as_its_button_would(string what, string? button, bool usable, bool stays)
    {
        // Builds the top popup from the row: no button when the name is null, otherwise one that
        // hides the popup and may be disabled.
        _kit.World.Resources.RegisterTemplate("Popups/Probe", (w, parent) =>
        {
            var root = UiBuilder.Create(w, parent, "Probe");
            root.Add<Popup>();
            if (button != null)
            {
                root.Child(button).Size(100, 40).Button("x", () => root.Object.SetActive(false)).Keep(out Button b);
                b.Interactable = usable;
            }
            return root.Object;
        });
        var under = PopupManager.Instance.ShowPopup("NotificationPopup")!;
        var top = PopupManager.Instance.ShowPopup("Probe")!;
        Back();
        Assert.True(top.IsShow == stays, what);
        // The lower popup must stay even in the row where the top one refuses to close, so a
        // refused press is not passed down.
        Assert.True(under.IsShow, $"{what}: the popup under it closed too");
    }

    /// <summary>
    /// LoadingPopup is the exception to the rule that the top popup closes.
    /// </summary>
    [Fact]
    public void A_wait_on_the_server_is_not_closed_by_the_back_key()
    {
        var loading = PopupManager.Instance.ShowPopup("LoadingPopup")!;
        Back();
        Assert.True(loading.IsShow);
    }
}
