using System.Globalization;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The desktop's stand-in for the phone keyboard: a text entry bar along the top of the window,
/// above everything else. Enter or its Done button confirms, Escape cancels; either hides the bar. The bar is built in
/// the current world on first open and kept across scene loads. Main thread.
/// </summary>
public sealed class WindowKeyboard : INativeKeyboard
{
    public const float BarHeight = 84, DoneWidth = 140;

    static WindowKeyboard? shared { get => GameContext.State<PerGame>().shared; set => GameContext.State<PerGame>().shared = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public WindowKeyboard? shared;
    }
    InputField? _field;
    bool _done, _canceled;
    int _maxLength;

    /// <summary>The keyboard of the running app.</summary>
    public static WindowKeyboard Shared => shared ??= new WindowKeyboard();

    /// <summary>The entry bar's object, or null before the first open.</summary>
    public GameObject? Bar => _field is { IsDestroyed: false } f ? f.GameObject.Parent : null;

    public void open()
    {
        var field = Field();
        _done = _canceled = false;
        field.CharacterLimit = _maxLength;
        field.SetTextWithoutNotify("");
        field.GameObject.Parent!.SetActive(true);
        field.ActivateInputField();
    }

    public void close()
    {
        if (Bar is not { } bar) return;
        _field!.DeactivateInputField();
        bar.SetActive(false);
    }

    public bool isDone() => _done;
    public bool isCanceled() => _canceled;
    public bool isVisible() => Bar is { ActiveSelf: true };
    public string getText() => _field is { IsDestroyed: false } f ? f.Text : "";

    /// <summary>A length that is not a whole number above zero lifts the limit.</summary>
    public void setMaxText(string length)
    {
        _maxLength = int.TryParse(length, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0;
        if (_field is { IsDestroyed: false } f) f.CharacterLimit = _maxLength;
    }

    InputField Field()
    {
        if (_field is { IsDestroyed: false } f && f.World == World.Current) return f;
        var world = World.Current;
        var root = UiBuilder.Create(world, null, "NativeKeyboard").Order(10_000);
        root.Object.KeepAcrossLoads = true;
        // Along the top edge: the controls a screen keeps at the bottom (a table's Done, a chat's Send) stay free.
        root.Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Height(BarHeight).Image(GameTheme.PanelDark.WithAlpha(0.95f));
        root.Child("Input").Stretch(24, 14, DoneWidth + 48, 14).InputField().Keep(out InputField field);
        field.TabToNext = false;
        field.Submitted += _ => { _done = true; Hide(); };
        root.Child("Done").Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-24, 0).Size(DoneWidth, BarHeight - 28)
            .Button("", () => { _done = true; Hide(); }).Localize("SCENES", "MAIN_DONE");
        root.Add<EscapeWatcher>(w => w.Cancel = () => { _canceled = true; Hide(); });
        root.Object.SetActive(false);
        return _field = field;
    }

    void Hide() { _field?.DeactivateInputField(); Bar?.SetActive(false); }

    sealed class EscapeWatcher : Behaviour
    {
        public Action? Cancel;
        protected override void Update()
        {
            if (World.Input.GetKeyDown(Key.Escape)) Cancel?.Invoke();
        }
    }
}
