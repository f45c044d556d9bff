namespace Vorna.Game.Framework;

/// <summary>The client's version as the build stamps it (the "Version" property of Directory.Build.props), as "major.minor.patch".</summary>
public static class BuildVersion
{
    public static readonly string Text = typeof(BuildVersion).Assembly.GetName().Version is { } v
        ? v.ToString(3)
        : throw new InvalidOperationException("the client assembly carries no version; set <Version> in Directory.Build.props");
}
