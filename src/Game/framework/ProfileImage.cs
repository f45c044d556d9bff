using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// A profile picture view: <see cref="photo"/> draws the main picture of a slot of its own (made when the view
/// starts, or given by the screen), so each view keeps its picture. Main thread.
/// </summary>
public sealed class ProfileImage : Behaviour
{
    public Image photo = null!;

    ProfileMaterial? _material;

    /// <summary>The view's picture slot; made on first use when the screen gave none.</summary>
    public ProfileMaterial material
    {
        get => _material ??= MaterialMaker.CreateProfileMaterial();
        set
        {
            _material = value ?? throw new ArgumentNullException(nameof(value), "Give the view a slot made by MaterialMaker.CreateProfileMaterial()");
            if (_material.mainTexture != null) photo.Sprite = _material.mainTexture;
        }
    }

    protected override void Start() => _ = material;

    /// <summary>Makes <paramref name="texture"/> the slot's main picture and shows it.</summary>
    public void SetProfileImage(Sprite texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        material.mainTexture = texture;
        photo.Sprite = texture;
    }
}
