using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The picture slot of one profile picture view: its own main picture, so setting one view's picture never changes another's.</summary>
public sealed class ProfileMaterial
{
    /// <summary>The picture the view shows; none until one is set.</summary>
    public Sprite? mainTexture;
}

/// <summary>Makes the picture slots of profile picture views. Main thread.</summary>
public static class MaterialMaker
{
    /// <summary>A new slot of its own, holding no picture yet.</summary>
    public static ProfileMaterial CreateProfileMaterial() => new();
}
