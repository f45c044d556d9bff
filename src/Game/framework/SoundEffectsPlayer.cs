using Vorna.Engine.Audio;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Framework;

/// <summary>Plays its clip once on SFX when a UI event calls it; quick repeats overlap.</summary>
public sealed class SoundEffectsPlayer : Behaviour
{
    public SoundClip? sfx;

    public void playSFX() => SoundManager.Instance.Play(SoundManager.Channel.SFX, sfx, false, 1f);

    public void playSoundEffect() => playSFX();
}
