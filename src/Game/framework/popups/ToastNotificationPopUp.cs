using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A short notice that hides itself after two seconds.</summary>
public sealed partial class ToastNotificationPopUp : Popup
{
    public const string PopupName = "ToastNotificationPopUp";

    public Text message = null!;
    public GameObject container = null!;

    public override void Show() => base.Show();
    public override void Hide() => base.Hide();

    /// <summary>Shows <paramref name="msg"/> for two seconds; the popup must be showing.</summary>
    public void Init(string msg)
    {
        message.Value = msg ?? "";
        StopAllRoutines();
        StartRoutine(HideAfter(2f));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hide();
    }
}
