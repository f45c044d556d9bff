using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Table;

public sealed partial class PlayerObject
{
    public Image? frame, rankBG, Emoticon, EmoticonText;
    /// <summary>The picture emoticon's clips (one per file name) and the text emoticon's ("Text_Player" + view seat).</summary>
    public Vorna.Engine.Animation.ClipPlayer? EmoticonAni, EmoticonTextAni;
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
            frame.Sprite = SpriteResourceManager.Instance.LeagueFrame(code, data.division);
            frame.GameObject.SetActive(true);
        }
        bool showRank = data.rank is >= 1 and <= 999;
        rankBG?.GameObject.SetActive(showRank);
        if (!showRank) return;
        if (rankBG != null) rankBG.Sprite = SpriteResourceManager.Instance.LeagueRankBG(code);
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
        var ani = isText ? EmoticonTextAni : EmoticonAni;
        if (image == null || ani == null) return;
        ani.Stop();
        image.GameObject.SetActive(false);
        var file = data.FileName;
        image.Sprite = GameResources.Store.Load<Sprite>(isText ? "Images/EmoticonText/" + file : "Images/Emoticon/" + file + "/" + file + " 1");
        if (image.Sprite != null) image.SetNativeSize();
        image.GameObject.SetActive(true);
        // The state the seat plays ("Text_Player" + seat for a text emoticon, the file name otherwise).
        EmoticonState = isText ? "Text_Player" + Seat : file;
        if (ani.HasClip(EmoticonState)) ani.Play(EmoticonState);
        else Debug.LogWarning("No emoticon clip " + EmoticonState);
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
        EmoticonAni?.Stop();
        EmoticonTextAni?.Stop();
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
