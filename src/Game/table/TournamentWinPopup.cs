using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Table;

/// <summary>Congratulates the tournament's winner with the coins and rank points won, and leads back to the tournament screen. Main thread.</summary>
public sealed class TournamentWinPopup : Popup
{
    public const string PopupName = "TournamentWinPopup";
    public const float ShowDelay = 1.5f;

    public Text TitleText = null!, TotalCoinText = null!, winPointText = null!;
    public Text totalCoin = null!, winPoint = null!;
    public ResultPopupEffect effect = null!;
    public GameObject bg = null!;
    public long coin, point;
    Sequence? _pending;

    /// <summary>Keeps both amounts and shows the popup 1.5 s later.</summary>
    public void SetWinPopup(long winCoin, long winPoint)
    {
        coin = winCoin;
        point = winPoint;
        _pending?.Kill();
        // A sequence rather than a routine: the popup is hidden until it shows.
        _pending = World.Tweens.Sequence().AppendInterval(ShowDelay).AppendCallback(ShowWinPopup);
    }

    public void ShowWinPopup()
    {
        Show();
        TitleText.Value = StringDataManager.GetString("INROOM", "CONGRATULATION") ?? "";
        TotalCoinText.Value = StringDataManager.GetString("INROOM", "TOTAL COIN") ?? "";
        winPointText.Value = StringDataManager.GetString("INROOM", "WIN POINT") ?? "";
        totalCoin.Value = VornaUtilities.ConvertDisplayNumber(coin);
        winPoint.Value = VornaUtilities.ConvertDisplayNumber(point);
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Cheers");
        effect.PlayAnimation();
        GlobalVariables.curResultType = GameResultType.Normal;
        bg.SetActive(true);
    }

    public void OnClose()
    {
        _pending?.Kill();
        _pending = null;
        SceneManager.LoadScene(TournamentScene.SceneName);
        if (RoomScene.m_instance != null) RoomScene.m_instance.isBankrupt = true;
        Hide();
    }
}
