using Vorna.Engine.Behaviours;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// Builds popups from their templates ("Popups/" + name) on first use, keeps them under one root
/// that survives scene loads, and shows, orders and hides them by name. Main thread only.
/// </summary>
public sealed partial class PopupManager : Behaviour
{
    /// <summary>The template of the popup layer's root.</summary>
    public const string RootTemplate = "Prefabs/PopupManager";
    /// <summary>The depth that puts a popup over all others.</summary>
    public const int ATTACH_TO_LAST_SIBLING = -1;

    static PopupManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public PopupManager? instance;
    }
    readonly Dictionary<string, Popup> _popups = new(StringComparer.Ordinal);
    GameObject? _cachedTransform;

    /// <summary>The popup layer, built on first use.</summary>
    public static PopupManager Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed) return instance;
            var world = World.Current;
            var template = world.Resources.LoadTemplate(RootTemplate);
            GameObject root;
            if (template != null) { root = world.Instantiate(template); root.Name = "PopupManager"; } // one stable path for the layer
            else
            {
                root = new GameObject("PopupManager", world, null);
                root.Rect.Stretch();
            }
            root.KeepAcrossLoads = true;
            root.SetAsLastSibling();
            instance = root.GetComponent<PopupManager>() ?? root.AddComponent<PopupManager>();
            instance._cachedTransform = root;
            instance.SubscribeToServerErrors();
            return instance;
        }
    }

    public static bool IsInit() => instance != null && !instance.IsDestroyed;

    public Popup? GetPopup(string name) => GetPopup(name, true);

    /// <summary>The cached popup; built when absent and <paramref name="instantiate"/> is true, else null.</summary>
    public Popup? GetPopup(string name, bool instantiate)
    {
        if (_popups.TryGetValue(name, out var cached) && !cached.IsDestroyed) return cached;
        if (!instantiate) return null;
        var template = World.Resources.LoadTemplate("Popups/" + name);
        if (template == null) return null;
        var root = _cachedTransform ?? GameObject;
        var o = World.Instantiate(template, root);
        var popup = o.GetComponent<Popup>();
        if (popup == null)
        {
            Log.Warn($"Template Popups/{name} carries no popup behaviour");
            o.Destroy();
            return null;
        }
        o.Rect.LocalScale = System.Numerics.Vector2.One;
        o.Rect.Stretch(-5, -5, -5, -5);
        o.SetActive(false);
        _popups[name] = popup;
        return popup;
    }

    public T? GetPopup<T>(string name) where T : Popup => GetPopup(name) as T;

    /// <summary>
    /// The popup of template "Popups/" + <paramref name="name"/> as its behaviour type (or an interface it
    /// implements), built when absent and shown on top first when <paramref name="show"/> is true. The typed
    /// openers of every subsystem go through here: a missing template or a behaviour of another type is a wiring
    /// fault and throws, naming both.
    /// </summary>
    public T TypedPopup<T>(string name, bool show) where T : class
    {
        var popup = show ? ShowPopup(name) : GetPopup(name);
        if (popup is T typed) return typed;
        throw popup == null ? new InvalidOperationException($"No popup template \"Popups/{name}\" is registered") : WrongType<T>(name, popup);
    }

    /// <summary>The popup of template "Popups/" + <paramref name="name"/>, shown on top, after <paramref name="fill"/> has set it up.</summary>
    public T TypedPopup<T>(string name, Action<T> fill) where T : class
    {
        var popup = TypedPopup<T>(name, show: true);
        fill(popup);
        return popup;
    }

    /// <summary>
    /// The popup of template "Popups/" + <paramref name="name"/> when it was already built, showing or not; null
    /// before its first use. Never builds one. A behaviour of another type is a wiring fault and throws.
    /// </summary>
    public T? Built<T>(string name) where T : class
    {
        var popup = GetPopup(name, false);
        return popup == null ? null : popup as T ?? throw WrongType<T>(name, popup);
    }

    /// <summary>
    /// The showing popup whose behaviour is a <typeparamref name="T"/>, the top-most when several templates carry
    /// one; null when none is showing. Never builds one.
    /// </summary>
    public T? Showing<T>() where T : class =>
        _popups.Values.Where(p => p is T && p.IsShow).OrderByDescending(p => p.GameObject.SiblingIndex).FirstOrDefault() as T;

    static InvalidOperationException WrongType<T>(string name, Popup popup) =>
        new($"Template \"Popups/{name}\" carries a {popup.GetType().Name}, not a {typeof(T).Name}");

    public Popup? ShowPopup(string name) => ShowPopup(name, ATTACH_TO_LAST_SIBLING);

    /// <summary>Gets or builds the popup, shows it, then moves it to the top (depth -1) or to child position <paramref name="depth"/>.</summary>
    public Popup? ShowPopup(string name, int depth)
    {
        var popup = GetPopup(name);
        if (popup == null) return null;
        popup.Show();
        if (depth == ATTACH_TO_LAST_SIBLING) popup.GameObject.SetAsLastSibling();
        else popup.GameObject.SetSiblingIndex(depth);
        return popup;
    }

    /// <summary>True when that popup was built and is showing; never builds one.</summary>
    public bool IsShowPopups(string name) => _popups.TryGetValue(name, out var p) && p.IsShow;

    /// <summary>True when any child of the layer is active.</summary>
    public bool IsShowCheckForAllPopups() => (_cachedTransform ?? GameObject).Children.Any(c => c.ActiveSelf);

    /// <summary>Hides each named popup that was built and is showing.</summary>
    public void HidePopups(params string[] popups)
    {
        foreach (var name in popups)
            if (_popups.TryGetValue(name, out var p) && p.IsShow) p.Hide();
    }

    /// <summary>Hides every showing popup, last child first, except the object named <paramref name="rName"/> (e.g. "LoadingPopup(Clone)").</summary>
    public void HideAllPopups(string rName = "")
    {
        var children = (_cachedTransform ?? GameObject).Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) continue; // a Hide may reorder the layer
            var child = children[i];
            var p = child.GetComponent<Popup>();
            if (p != null && p.IsShow && (rName.Length == 0 || child.Name != rName)) p.Hide();
        }
    }

    private partial void SubscribeToServerErrors();
}
