using Vorna.Engine.Rendering;

namespace Vorna.Game.Net;

/// <summary>What the server manager needs of the Facebook account side after a Facebook registration. Main thread.</summary>
public interface IFacebookAccountPictures
{
    /// <summary>Loads the signed-in Facebook player's own picture into <paramref name="loaded"/> and logs the registration event.</summary>
    void AccountRegistered(Action<string, Sprite?> loaded);

    /// <summary>Loads the picture at <paramref name="url"/> again into <paramref name="loaded"/>.</summary>
    void LoadPicture(string url, Action<string, Sprite?> loaded);
}
