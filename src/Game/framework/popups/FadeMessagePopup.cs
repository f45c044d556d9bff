using System.Collections;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>A one-line message that stays fully visible for a while, then fades out in about a second and hides.</summary>
public sealed partial class FadeMessagePopup : Popup
{
    public const string PopupName = "FadeMessagePopup";

    public Text Message = null!;
    public Image BG = null!;
    public CanvasGroup canvasGroup = null!;
    Routine? _fade;

    public override void Show() => Show("", Color.White, 2f);

    /// <summary>Shows the text in its colour and (re)starts the timing: <paramref name="fadeTime"/> seconds visible, then the fade.</summary>
    public void Show(string notificationMessage, Color textColor, float fadeTime)
    {
        Message.Value = notificationMessage ?? "";
        Message.Color = textColor;
        // A dark plate, so the light text colours the callers pass stand out against it.
        BG.Color = GameSprites.Palette.PanelDark;
        canvasGroup.Alpha = 1;
        base.Show();
        StopRoutine(_fade);
        _fade = StartRoutine(Fade(fadeTime));
    }

    IEnumerator Fade(float fadeTime)
    {
        int hundredths = 100;
        canvasGroup.Alpha = 1;
        yield return new WaitForSeconds(fadeTime);
        yield return TimedSteps.Every(World.Clock, 0.01, () =>
        {
            hundredths--;
            canvasGroup.Alpha = hundredths / 100f;
            return hundredths > 0;
        });
        Hide();
    }
}
