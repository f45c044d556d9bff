using Vorna.Game.Framework;

namespace Vorna.Game.Events;

/// <summary>VIP grade names in the active language: the server names a grade by its English title.</summary>
public static class VipGradeNames
{
    /// <summary>The name of the grade titled <paramref name="title"/> (from the string table); a title the table lacks as the server wrote it.</summary>
    public static string Of(string? title) =>
        StringDataManager.GetString("VIP", "VIP_GRADE_" + (title ?? "").Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant()) ?? title ?? "";
}
