using System.Collections;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>Shown while the arrangement is on its way; closes the board when the server accepts it, says so when it was late.</summary>
public sealed partial class SendingPopup : Popup
{
    public const string PopupName = "SendingPopup";
    public static readonly Color Yellow = GameTheme.Highlight;

    public Text loadingText = null!;
    public Image image = null!;
    /// <summary>The chip's clips "ChipLoading1" to "ChipLoading4".</summary>
    public Vorna.Engine.Animation.ClipPlayer chipAni = null!;
    /// <summary>The chip animation playing ("ChipLoading1" to "ChipLoading4").</summary>
    public string chipAnimation = "";

    public override void Show()
    {
        image.Enabled = false;
        base.Show();
        loadingText.Value = StringDataManager.GetString("INROOM", "SENDING_DATA") ?? "";
        loadingText.Color = Yellow;
        chipAnimation = "ChipLoading" + Random.Shared.Next(1, 5);
        chipAni.Play(chipAnimation);
    }

    public override void Hide()
    {
        image.Enabled = false;
        chipAni.Stop();
        base.Hide();
    }

    /// <summary>Accepted: after 1 s the board closes and the table waits for the others.</summary>
    public void Successful() => (RoomScene.m_instance ?? (Engine.Behaviours.Behaviour)this).StartRoutine(Accepted());

    IEnumerator Accepted()
    {
        yield return new WaitForSeconds(1);
        var room = RoomScene.m_instance;
        room?.arrangeCard.HideArrangeCards();
        // Once the comparison has begun the table is no longer waiting for the others.
        if (room != null && !room.isPlaying && CardResultAni.m_instance is not { IsComparing: true })
        {
            room.SetActiveWaitPanel(true);
            room.SetWaitText(RoomScene.Text(GlobalVariables.isTournament ? "WAITING_OTHERS_BET" : "WAITING_OTHERS_FINISH"));
        }
        Hide();
    }

    /// <summary>Too late: says so in red and goes away after 1 s; the board is left as it is.</summary>
    public void Failed()
    {
        if (!IsShow) return;
        loadingText.Value = "Send failed";
        loadingText.Color = GameTheme.LossText;
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(1);
        Hide();
    }
}
