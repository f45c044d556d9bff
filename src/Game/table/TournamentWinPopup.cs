using System.Collections;
using Vorna.Engine.Audio;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game;

/// <summary>Congratulates the tournament's winner with the coins and rank points won, and leads back to the tournament screen. Main thread.</summary>
public sealed class TournamentWinPopup : Popup
{
    public const float ShowDelay = 1.5f;

    public Text? TitleText, TotalCoinText, winPointText;
    public Text? totalCoin, winPoint;
    public ResultPopupEffect? effect;
    public GameObject? bg;
    public long coin, point;

    /// <summary>Keeps both amounts and shows the popup 1.5 s later.</summary>
    public void SetWinPopup(long winCoin, long winPoint)
    {
        coin = winCoin;
        point = winPoint;
        StartRoutine(ShowLater());
    }

    IEnumerator ShowLater()
    {
        yield return new WaitForSeconds(ShowDelay);
        ShowWinPopup();
    }

    public void ShowWinPopup()
    {
        Show();
        if (TitleText != null) TitleText.Value = StringDataManager.GetString("INROOM", "CONGRATULATION") ?? "";
        if (TotalCoinText != null) TotalCoinText.Value = StringDataManager.GetString("INROOM", "TOTAL COIN") ?? "";
        if (winPointText != null) winPointText.Value = StringDataManager.GetString("INROOM", "WIN POINT") ?? "";
        if (totalCoin != null) totalCoin.Value = VornaUtilities.ConvertDisplayNumber(coin);
        if (winPoint != null) winPoint.Value = VornaUtilities.ConvertDisplayNumber(point);
        World.Audio.Play(AudioChannel.SFX, "Cheers");
        effect?.PlayAnimation();
        GlobalVariables.curResultType = GameResultType.Normal;
        bg?.SetActive(true);
    }

    public void OnClose()
    {
        StopAllRoutines();
        SceneManager.LoadScene("TournamentScene");
        if (RoomScene.m_instance != null) RoomScene.m_instance.isBankrupt = true;
        Hide();
    }
}
