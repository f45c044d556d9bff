using Vorna.Engine.UI;

namespace Vorna.Game.Account;

/// <summary>
/// The rule of the account forms' text fields: the form keeps an accepted copy of each field, so that
/// a field the on-screen keyboard clears in one step gets its last text back when the edit ends, while
/// deleting character by character still empties it.
/// </summary>
internal static class GuardedText
{
    /// <summary>A change of the field's text: accepted unless it empties a copy of 2 or more characters before the edit ended.</summary>
    public static void Change(string newText, ref string copy, ref bool inputEnd)
    {
        if (newText.Length == 0 && copy.Length >= 2 && !inputEnd) return;
        copy = newText;
        inputEnd = false;
    }

    /// <summary>The end of an edit: the flag is set and the field shows the copy again.</summary>
    public static void End(InputField field, string copy, ref bool inputEnd)
    {
        inputEnd = true;
        field.SetTextWithoutNotify(copy);
    }
}
