using Vorna.Engine.Audio;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>Loops its music clip on the BGM channel when its screen starts.</summary>
public sealed class BGMPlayer : Behaviour
{
    public SoundClip? bgm;

    protected override void Start() => playBGM();

    public void playBGM() => SoundManager.Instance.PlayLoop(SoundManager.Channel.BGM, bgm);

    public void stopBGM() => SoundManager.Instance.Stop(SoundManager.Channel.BGM);
}
