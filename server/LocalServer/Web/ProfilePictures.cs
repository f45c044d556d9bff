using System.Text.Json.Nodes;
using Vorna.Engine.Rendering;

namespace Vorna.LocalServer;

/// <summary>
/// The picture upload ("ChangeProfilePicture" at "/Upload.php"): one file part of at most <see cref="MaxBytes"/>
/// holding a PNG or JPEG picture. The upload is decoded in full by the engine's picture codec (which refuses a
/// picture too large before taking its memory) and written again from its pixels as PNG, so nothing but pixels is
/// stored or served; what does not decode is refused. It is stored as "content/{playerId}.jpg" in the data folder
/// (the name is the server's, never the client's), written to a temporary file first and then renamed, and its
/// version counted so that the content server can tell clients a picture changed.
/// </summary>
public static class ProfilePictures
{
    public const int MaxBytes = 1024 * 1024;
    static readonly byte[] PngMagic = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static readonly byte[] JpegMagic = [0xFF, 0xD8, 0xFF];
    static readonly IPictureCodec Codec = new SkiaPictureCodec();

    /// <summary>The image type of stored bytes ("image/png" or "image/jpeg"), or null when they are neither.</summary>
    public static string? ImageType(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(PngMagic) && bytes.Length > 32 ? "image/png"
        : bytes.StartsWith(JpegMagic) && bytes.Length > 16 ? "image/jpeg"
        : null;

    public static JsonNode Change(ActionContext c)
    {
        var p = c.TokenPlayer();
        if (c.Files.Count != 1 || c.Files[0].Bytes.Length > MaxBytes
            || Codec.Decode("upload of player " + p.PlayerId, c.Files[0].Bytes, out _) is not { } picture)
            throw new ActionError(ErrorCodes.PictureInvalid, "one PNG or JPEG picture within the size cap is expected");
        if (c.Options.DataFolder is not { } folder) throw new InvalidOperationException("pictures are kept in the data folder; this server has none");
        var png = Codec.EncodePng(picture);
        var dir = Directory.CreateDirectory(Path.Combine(folder, ContentFiles.FolderName)).FullName;
        var name = ContentFiles.PictureFileName(p.PlayerId);
        var temporary = Path.Combine(dir, name + "." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllBytes(temporary, png);
        File.Move(temporary, Path.Combine(dir, name), overwrite: true);
        var version = c.Store.Profile.NextPictureVersion(p.PlayerId);
        return new JsonObject
        {
            ["Result"] = true, ["PictureVersion"] = version,
            ["PictureUrl"] = c.Self.BaseUrl + ContentFiles.PathPrefix + name + "?v=" + version,
        };
    }
}
