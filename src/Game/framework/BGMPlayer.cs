using Vorna.Engine.Audio;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// Loops its music clip on the BGM channel when its screen starts; music already looping the same clip
/// (coming back from a screen without music of its own) goes on where it was.
/// </summary>
public sealed class BGMPlayer : Behaviour
{
    public SoundClip? bgm;

    /// <summary>Gives a screen its music: a player of the named clip of the BGM folder on the screen's root.</summary>
    public static BGMPlayer Attach(GameObject screen, string clipName)
    {
        var player = screen.AddComponent<BGMPlayer>();
        player.bgm = screen.World.Audio.LoadClip(AudioChannel.BGM, clipName);
        return player;
    }

    protected override void Start() => playBGM();

    public void playBGM()
    {
        var sound = SoundManager.Instance;
        if (bgm != null && sound.IsPlaying(SoundManager.Channel.BGM) && World.Audio.CurrentClip(AudioChannel.BGM) == bgm) return;
        sound.PlayLoop(SoundManager.Channel.BGM, bgm);
    }

    public void stopBGM() => SoundManager.Instance.Stop(SoundManager.Channel.BGM);
}
