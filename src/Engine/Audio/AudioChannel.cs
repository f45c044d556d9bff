namespace Vorna.Engine.Audio;

/// <summary>The sound channels; the member's name is also the folder of its clips ("Sounds/SFX/btn").</summary>
public enum AudioChannel { BGM = 0, SFX = 1, SFX2 = 2, SFX3 = 3, VOICE = 4 }
