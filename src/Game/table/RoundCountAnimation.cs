using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The tournament's next-round banner: round number and bet, a sound and, 0.7 s later, a voice. Main thread.</summary>
public sealed class RoundCountAnimation : Behaviour
{
    public const float VoiceDelay = 0.7f;

    public Image bg = null!;
    public Sprite? bgResCN;
    public Text roundText = null!, betCoinText = null!;
    public bool isPlaying;

    protected override void Start()
    {
        if (StringDataManager.ActiveLanguages == Languages.CN && bgResCN != null) bg.Sprite = bgResCN;
    }

    /// <summary>Shows the banner; ignored while it is showing.</summary>
    public void PlayAnimation(int roundCount, long betCoin)
    {
        if (isPlaying) return;
        GameObject.SetActive(true);
        isPlaying = true;
        roundText.Value = RoundCaption(roundCount);
        betCoinText.Value = VornaUtilities.ConvertDisplayNumber(betCoin);
        RoomScene.PlaySound(SoundManager.Channel.SFX, "next_round_effect");
        World.Tweens.Sequence().AppendInterval(VoiceDelay).AppendCallback(PlayVoice);
    }

    /// <summary>The round with its word in the active language ("Round 2"; a text with a "{0}" place puts the number there).</summary>
    public static string RoundCaption(int roundCount)
    {
        var number = roundCount.ToString(CultureInfo.InvariantCulture);
        var word = StringDataManager.GetString("INROOM", "ROUND") ?? "";
        return word.Contains("{0}") ? string.Format(CultureInfo.InvariantCulture, word, number) : (word + " " + number).Trim();
    }

    public void PlayVoice() => RoomScene.PlaySound(SoundManager.Channel.VOICE, "next_round_voice");

    public void Hide()
    {
        isPlaying = false;
        GameObject.SetActive(false);
    }
}
