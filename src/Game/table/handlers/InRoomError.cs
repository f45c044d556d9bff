namespace Vorna.Game.Table;

/// <summary>In-room error answers carry "ErrorMessage", a list of texts of which the table shows the first.</summary>
internal static class InRoomError
{
    /// <summary>The first text of an in-room error list, or the empty text.</summary>
    public static string FirstText(string[]? texts) => texts is { Length: > 0 } ? texts[0] ?? "" : "";
}
