using System.Collections;
using System.Numerics;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The server's broadcast: a banner slides in, its text runs across it for 15 seconds, then the
/// banner fades and the popup hides. The close button ends it at once.
/// </summary>
public sealed partial class ServerAnnouncementPopup : Popup
{
    public const string PopupName = "ServerAnnouncementPopup";

    /// <summary>Half the banner's text strip: the text starts at its right end and restarts once it has left the left end.</summary>
    const float Edge = 358;

    public Text AnnouncementText = null!;
    /// <summary>The banner's height before and after it slides in.</summary>
    public float startY, endY;
    /// <summary>The banner's alpha.</summary>
    public CanvasGroup AnnouncementObject = null!;

    public override void Hide() => base.Hide();

    public void Show(string serverMessage)
    {
        AnnouncementText.Value = serverMessage ?? "";
        AnnouncementText.Rect.AnchoredPosition = new Vector2(Edge, 0);
        AnnouncementObject.Rect.AnchoredPosition = new Vector2(0, startY);
        base.Show();
        StartRoutine(Run());
    }

    public void CloseButton_Click()
    {
        StopAllRoutines();
        Hide();
    }

    IEnumerator Run()
    {
        var clock = World.Clock;
        var banner = AnnouncementObject;
        banner.Alpha = 1;
        int i = 0;
        yield return TimedSteps.Times(clock, 0.002, 100, () =>
        {
            i++;
            banner.Rect.AnchoredPosition = new Vector2(0, startY + (endY - startY) * (i / 100f));
        });
        StartRoutine(RunningText());
        yield return new Vorna.Engine.Routines.WaitForSeconds(15);
        int hundredths = 100;
        yield return TimedSteps.Times(clock, 0.01, 100, () => banner.Alpha = --hundredths / 100f);
        Hide();
    }

    IEnumerator RunningText()
    {
        var text = AnnouncementText;
        text.Rect.Size = text.Rect.Size with { X = text.PreferredWidth };
        return TimedSteps.Every(World.Clock, 0.01, () =>
        {
            var x = text.Rect.AnchoredPosition.X - 4;
            if (x + text.Rect.Size.X < -Edge) x = Edge;
            text.Rect.AnchoredPosition = new Vector2(x, text.Rect.AnchoredPosition.Y);
            return true;
        });
    }
}
