using System.Globalization;
using System.Text.Json;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>String-table texts of the social screens with their placeholders filled.</summary>
public static class SocialText
{
    /// <summary>The text of (category, key) with {0}.. filled; an unreadable pattern yields the bare text.</summary>
    public static string Format(string category, string key, params object[] args)
    {
        var pattern = StringDataManager.GetString(category, key) ?? "";
        try { return string.Format(CultureInfo.CurrentCulture, pattern, args); }
        catch (FormatException)
        {
            Debug.LogWarning($"{category}/{key} has an unusable placeholder");
            return pattern;
        }
    }

    /// <summary>The colour of the social screens' confirmation toasts.</summary>
    public static Vorna.Engine.Rendering.Color NoticeColor => GameTheme.Notice;

    /// <summary>True when a reply's "IsSucess" is true; anything unreadable counts as a failure.</summary>
    public static bool IsSuccess(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("IsSucess", out var v) && v.ValueKind == JsonValueKind.True;
        }
        catch (JsonException) { return false; }
    }

    /// <summary>A league frame from a grade and division, hidden for grade 0 or less.</summary>
    public static void ShowLeagueFrame(Vorna.Engine.UI.Image? frame, int grade, int division) =>
        SocialPictures.ShowLeagueFrame(frame, new FriendLeagueData { grade = new FriendLeagueData.Grade { code = grade }, division = division });
}
