using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

public sealed partial class PlayerObject
{
    public Image? frame, rankBG, Emoticon, EmoticonText;
    public Text? rankText;
    Routine? _hideEmotion;

    /// <summary>The league frame and rank of the seated player; an unknown grade or division shows no frame (logged).</summary>
    public void UpdateLeagueInfo(GetLeagueInfosData.Info data)
    {
        int code = data.grade?.code ?? 0;
        if (code <= 0)
        {
            frame?.GameObject.SetActive(false);
            return;
        }
        // Grades run 10 to 70 in tens and divisions 1 to 3; anything else would pick another grade's frame.
        bool known = code is >= 10 and <= 70 && code % 10 == 0 && data.division is >= 1 and <= 3;
        if (!known)
        {
            Debug.LogWarning("League grade " + code + " division " + data.division + " has no frame");
            frame?.GameObject.SetActive(false);
            return;
        }
        if (frame != null)
        {
            frame.Sprite = SpriteResourceManager.Instance?.LeagueFrame(code, data.division);
            frame.GameObject.SetActive(true);
        }
        bool showRank = data.rank is >= 1 and <= 999;
        rankBG?.GameObject.SetActive(showRank);
        if (!showRank) return;
        if (rankBG != null) rankBG.Sprite = SpriteResourceManager.Instance?.LeagueRankBG(code);
        if (rankText != null) rankText.Value = data.rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows an emoticon at the seat for 4 s (a newer one restarts the time); an unknown id shows nothing (logged).</summary>
    public void PlayEmoticon(int ID)
    {
        if (!EmoticonDataManager.Instance.Datas.TryGetValue(ID, out var data) || string.IsNullOrEmpty(data.FileName))
        {
            Debug.LogWarning("Unknown emoticon " + ID);
            return;
        }
        bool isText = ID > 1000;
        var image = isText ? EmoticonText : Emoticon;
        if (image == null) return;
        image.GameObject.SetActive(false);
        var file = data.FileName;
        image.Sprite = GameResources.Store.Load<Sprite>(isText ? "Images/EmoticonText/" + file : "Images/Emoticon/" + file + "/" + file + " 1");
        image.GameObject.SetActive(true);
        image.Rect.LocalScale = new Vector2(0.4f);
        image.GameObject.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
        // The state the seat plays ("Text_Player" + seat for a text emoticon, the file name otherwise).
        EmoticonState = isText ? "Text_Player" + Seat : file;
        if (RoomScene.m_instance is { } room)
        {
            room.StopRoutine(_hideEmotion);
            _hideEmotion = room.CallDelayed(4, HideEmotion);
        }
    }

    /// <summary>The emoticon animation last played.</summary>
    public string EmoticonState { get; private set; } = "";

    public void HideEmotion()
    {
        Emoticon?.GameObject.SetActive(false);
        EmoticonText?.GameObject.SetActive(false);
    }

    /// <summary>The decoration button: opens the decoration shop for this seat.</summary>
    public void Decoration_Click(int seatIndex)
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowDecorationPopup(seatIndex);
    }
}
