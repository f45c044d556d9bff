using System.Collections;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The server's "toast": a text that runs right to left across a strip at 100 units a second and
/// hides one second after it has crossed.
/// </summary>
public sealed partial class ToastMessagePopUp : Popup
{
    public const string PopupName = "ToastMessagePopUp";

    public Text message = null!;
    /// <summary>The strip the text runs across.</summary>
    public GameObject container = null!;
    Routine? _move;

    public override void Show() => base.Show();

    public override void Hide()
    {
        base.Hide();
        StopRoutine(_move);
        _move = null;
    }

    /// <summary>Starts the run of <paramref name="msg"/>; the popup must be showing.</summary>
    public void Init(string msg)
    {
        message.Value = msg ?? "";
        // Size the text to its content now, so its width is known before it starts to move.
        float width = message.PreferredWidth;
        message.Rect.Size = message.Rect.Size with { X = width };
        float strip = container.Rect.Size.X;
        message.Rect.AnchoredPosition = new Vector2(strip - 337, 0);
        StopAllRoutines();
        _move = StartRoutine(TimedSteps.Every(World.Clock, 0.005, () =>
        {
            message.Rect.AnchoredPosition -= new Vector2(0.5f, 0);
            return true;
        }));
        StartRoutine(HideAfter((width + strip) / 100f + 1f));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Hide();
    }
}
