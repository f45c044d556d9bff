using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Vorna.LocalServer;

/// <summary>
/// The content server: profile pictures "/content/{playerId}.jpg" from the data folder's "content" folder, with
/// the type their bytes show and the picture's version as entity tag, never cached without asking again.
/// </summary>
public static partial class ContentFiles
{
    public const string PathPrefix = "/content/";
    public const string FolderName = "content";

    [GeneratedRegex(@"^([0-9]{1,10})\.jpg$")]
    private static partial Regex PictureName();

    /// <summary>The file name of a player's picture.</summary>
    public static string PictureFileName(int playerId) => playerId.ToString(CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>Serves one picture, or 404 for a name that is not a player's picture or a file that does not exist.</summary>
    public static async Task ServeAsync(HttpContext http, string? dataFolder, PlayerStore store, string name)
    {
        // Only bare "digits.jpg" names are served, so a request can never reach outside the folder.
        var match = PictureName().Match(name);
        var path = dataFolder == null || !match.Success ? null : Path.Combine(dataFolder, FolderName, name);
        byte[]? bytes = null;
        try { if (path != null && File.Exists(path)) bytes = await File.ReadAllBytesAsync(path, http.RequestAborted); }
        catch (IOException) { bytes = null; }
        if (bytes == null || ProfilePictures.ImageType(bytes) is not { } type)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var version = int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? store.Marks.GetMark(id, ProfileStore.PictureVersionMark)?.Value ?? 0 : 0;
        http.Response.ContentType = type;
        http.Response.Headers.ETag = "\"" + version.ToString(CultureInfo.InvariantCulture) + "\"";
        http.Response.Headers.CacheControl = "no-cache";
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted);
    }
}
