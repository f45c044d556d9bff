using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>The connecting indicator: a spinning chip over a caption.</summary>
public sealed partial class LoadingPopup : Popup
{
    public const string PopupName = "LoadingPopup";

    /// <summary>The wait on the server is not the player's to cancel: the back key leaves it showing.</summary>
    public override void Back() { }

    public Text _loadingText = null!;
    public ChipSpinner chipAni = null!;
    public Image image = null!;

    public string loadingText
    {
        get => _loadingText.Value;
        set => _loadingText.Value = value ?? "";
    }

    public override void Show()
    {
        image.Enabled = false;
        base.Show();
        loadingText = StringDataManager.GetString("OTHER", "CONNECTING") ?? "";
        chipAni.Play("ChipLoading" + Random.Shared.Next(1, 5));
    }

    public override void Hide()
    {
        image.Enabled = false;
        base.Hide();
    }
}
