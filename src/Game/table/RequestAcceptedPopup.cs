using System.Collections;
using System.Numerics;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The banner that tells the player another player accepted his friend request: slides in, holds 2 s, fades out. Main thread.</summary>
public sealed partial class RequestAcceptedPopup : Popup
{
    public const string PopupName = "RequestAcceptedPopup";
    /// <summary>How far the banner slides in from above the screen's top edge.</summary>
    public const float SlideDistance = 110;

    public Text Nickname = null!, MessageText = null!;
    public Image Photo = null!, frame = null!;
    public Engine.Objects.GameObject? bgTrans;
    public CanvasGroup group = null!;
    Vector2? _start;

    public override void Show() => base.Show();

    /// <summary>Shows the notice for one player; a notice still running starts over for the new one.</summary>
    public void Show(int PlayerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision)
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "request_friend_popup");
        SetupString();
        Nickname.Value = playerNickname ?? "";
        StopAllRoutines();
        if (bgTrans != null) bgTrans.Rect.AnchoredPosition = _start ??= bgTrans.Rect.AnchoredPosition;
        group.Alpha = 0;
        Show();
        ReceiveInvitePopup.ShowLeagueFrame(frame, LeagueGrade, LeagueDivision);
        Photo.Sprite = PlayerPicture.Default(playerGender);
        StartRoutine(GetProfilePicture(PlayerID, playerGender));
    }

    public void SetupString()
    {
        MessageText.Value = StringDataManager.GetString("POPUPS", "REQUESTACCEPTED_MESSAGE") ?? "";
    }

    public IEnumerator GetProfilePicture(int PlayerID, int playerGender)
    {
        yield return PlayerPicture.Fetch(World, PlayerID, playerGender, sprite => { Photo.Sprite = sprite; });
        StartRoutine(StartAnimSequence());
    }

    /// <summary>Slides the banner in over 100 steps, holds it 2 s, fades it over 100 steps of 0.01 s and puts it back.</summary>
    public IEnumerator StartAnimSequence()
    {
        group.Alpha = 1;
        if (bgTrans == null) yield break;
        var start = _start ??= bgTrans.Rect.AnchoredPosition;
        var target = new Vector2(0, start.Y + SlideDistance);
        for (int k = 1; k <= 100; k++)
        {
            bgTrans.Rect.AnchoredPosition = Vector2.Lerp(start, target, k / 100f);
            yield return new WaitForSeconds(0.002f);
        }
        yield return new WaitForSeconds(2);
        for (int k = 0; k < 100; k++)
        {
            group.Alpha = Math.Max(0, group.Alpha - 0.01f);
            yield return new WaitForSeconds(0.01f);
        }
        Hide();
        bgTrans.Rect.AnchoredPosition = start;
    }
}
