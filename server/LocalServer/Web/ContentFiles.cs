using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Vorna.LocalServer;

/// <summary>The content server: profile pictures "/content/{playerId}.jpg" from the data folder's "content" folder.</summary>
public static partial class ContentFiles
{
    public const string PathPrefix = "/content/";
    public const string FolderName = "content";

    [GeneratedRegex(@"^[0-9]{1,10}\.jpg$")]
    private static partial Regex PictureName();

    /// <summary>Serves one picture, or 404 for a name that is not a player's picture or a file that does not exist.</summary>
    public static async Task ServeAsync(HttpContext http, string? dataFolder, string name)
    {
        // Only bare "digits.jpg" names are served, so a request can never reach outside the folder.
        if (dataFolder == null || !PictureName().IsMatch(name) || !File.Exists(Path.Combine(dataFolder, FolderName, name)))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.ContentType = "image/jpeg";
        await http.Response.SendFileAsync(Path.Combine(dataFolder, FolderName, name));
    }
}
