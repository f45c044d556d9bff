using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The overlay that keeps the screen from being touched while a request or purchase runs.</summary>
public sealed partial class LoadingTransactionPopup : Popup
{
    public const string PopupName = "LoadingTransactionPopup";

    /// <summary>The wait on the server is not the player's to cancel: the back key leaves it showing.</summary>
    public override void Back() { }

    public Image DimBG = null!;

    /// <summary>Shows the overlay, black at 200/255 when <paramref name="dim"/>, else transparent. The colour stays for later showings by name.</summary>
    public void Show(bool dim)
    {
        base.Show();
        DimBG.Color = dim ? GameTheme.Dim : Color.Clear;
    }

    public void OnClick() => Hide();

    public void RequestTransaction() { }
}
