namespace Vorna.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vorna";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>A font file to use instead of the system's (setting "FontPath").</summary>
    public string? FontPath { get; init; }
    /// <summary>The size glyphs are rasterised at; smaller texts are scaled down with bilinear filtering.</summary>
    public int FontBaseSize { get; init; } = 48;
    public int TargetFps { get; init; } = 60;
}
