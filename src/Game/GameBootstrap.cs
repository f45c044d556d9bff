using Vorna.Engine.Objects;

namespace Vorna.Game;

/// <summary>
/// Everything the client registers with a world before its first scene: painted sprites, sounds,
/// templates and scenes. The window app and the headless tests start the game through this one call.
/// </summary>
public static class GameBootstrap
{
    /// <summary>Texts the code draws that are not in the string tables (the font must hold their characters).</summary>
    public static IEnumerable<string> FixedTexts => LanguageControl.DisplayNames;

    /// <summary>Registers the game's resources and scenes with <paramref name="world"/> (main thread, once per world).</summary>
    public static void Register(World world)
    {
        GameSprites.TextMeasurer = world.TextMeasurer;
        GameSprites.Register(world.Resources);
        GameSounds.Register(world.Resources);
        FrameworkTemplates.Register(world.Resources);
        PeripheryTemplates.Register(world.Resources, world.Scenes, GameTheme.Instance);
        SoundManager.HookButtonClicks();
        RoomScene.Register(world);
        ConnectionScreens.Register(world);
    }
}
