using Vorna.Engine.Behaviours;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>The landing flash of a flying coin, with its clink at the volume given for each landing.</summary>
public sealed class CoinLandingEffect : Behaviour
{
    public float volume = 1f;

    /// <summary>Plays the clink at <paramref name="absoluteVolume"/> (already scaled by the volume setting), over the other coins' clinks.</summary>
    public void Land(float absoluteVolume)
    {
        volume = absoluteVolume;
        var sound = SoundManager.Instance;
        // The manager scales every call by the setting; this effect's volume already includes it.
        if (sound.volume <= 0) return;
        sound.Play(SoundManager.Channel.SFX3, World.Audio.LoadClip(Engine.Audio.AudioChannel.SFX3, GameSounds.CoinLanding), false, volume / sound.volume);
    }
}
