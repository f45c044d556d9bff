using System.Globalization;

namespace Vorna.Game;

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
}
