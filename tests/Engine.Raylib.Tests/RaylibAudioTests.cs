using Vorna.Engine.Audio;
using Vorna.Engine.Raylib;

namespace Vorna.Engine.Raylib.Tests;

public class RaylibAudioTests
{
    [Fact]
    public void Plays_or_stays_silent_without_failing()
    {
        // On a machine without a sound card the device does not open; every call must still be safe.
        using var audio = new RaylibAudio();
        var clip = SoundSynth.Render("beep", [new SoundPart(0, 0.05, Waveform.Sine, 660, 660)]);
        var system = new AudioSystem(audio);
        system.Play(AudioChannel.SFX, clip);
        system.Play(AudioChannel.SFX, clip, stopPrevious: false);
        system.PlayLoop(AudioChannel.BGM, clip);
        system.Volume = 0.3f;
        system.Mute(AudioChannel.BGM, true);
        system.Update();
        system.StopAll();
        Assert.False(system.IsPlaying(AudioChannel.SFX));
        if (!audio.IsAvailable) Assert.Equal(0, audio.Play(clip, 1));
    }
}
