using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// Keeps a tab's caption readable whichever way the tab stands: dark ink on the gold of the chosen tab,
/// the caption's own colour on the others. Follows the toggle every frame, so a tab switched by its
/// group or without notice still shows right. Main thread.
/// </summary>
public sealed class TabCaption : Behaviour
{
    Toggle _tab = null!;
    Text _caption = null!;
    Color _off;

    /// <summary>Puts a caption follower on <paramref name="tab"/> for its <paramref name="caption"/>.</summary>
    public static void Attach(Toggle tab, Text caption)
    {
        var c = tab.GameObject.AddComponent<TabCaption>();
        c._tab = tab;
        c._caption = caption;
        c._off = caption.Color;
        c.Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow() => _caption.Color = _tab.IsOn ? GameTheme.Ink : _off;
}
