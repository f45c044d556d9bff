using Vorna.Game.Framework;
namespace Vorna.Game.Account;

/// <summary>Text look-ups of the account screens that never hand a view null.</summary>
internal static class AccountTexts
{
    /// <summary>The text of (category, key) in the active language, or the empty text when it is missing.</summary>
    public static string GetString(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    /// <summary>Entry <paramref name="index"/> of a server message list; the first entry when the list is shorter, empty when it is empty.</summary>
    public static string Entry(IReadOnlyList<string>? messages, int index)
    {
        if (messages == null || messages.Count == 0) return "";
        if (index < 0 || index >= messages.Count)
        {
            Debug.LogWarning($"server message list has no entry {index}; showing the first");
            index = 0;
        }
        return messages[index] ?? "";
    }
}
