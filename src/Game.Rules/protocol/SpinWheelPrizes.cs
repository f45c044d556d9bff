using System.Text.Json;

namespace Vorna.Game.Protocol;

/// <summary>
/// What the daily wheel's slots pay, as both sides read it: the prize list "PrizeList01" (shipped with the
/// rules under "JSON Data/PreData/") gives each slot's <c>number</c> and its <c>value</c> in coins, 0 for a
/// blank slot. The client paints the wheel from that list and the local server pays from it, so the slot
/// the pointer stops on is the amount the player gets.
/// </summary>
public static class SpinWheelPrizes
{
    /// <summary>The prize list the wheel shows; the client's pre-data loads it first of the three.</summary>
    public const string WheelList = "PrizeList01";

    /// <summary>The list's file under a resource folder.</summary>
    public static string FileUnder(string resourceRoot) => Path.Combine(resourceRoot, "JSON Data", "PreData", WheelList + ".json");

    /// <summary>The coins of each slot, slot 0 first, from the list under <paramref name="resourceRoot"/>.</summary>
    public static long[] Load(string resourceRoot)
    {
        var file = FileUnder(resourceRoot);
        if (!File.Exists(file)) throw new InvalidDataException($"The wheel's prize list is missing: {file}");
        return Parse(File.ReadAllText(file));
    }

    /// <summary>
    /// The coins of each slot from a prize list's JSON text. The slots must be numbered 0 to n - 1 (in any
    /// order) and pay no negative amount; anything else is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static long[] Parse(string json)
    {
        var byNumber = new SortedDictionary<int, long>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                int number = row.GetProperty("number").GetInt32();
                long value = row.GetProperty("value").GetInt64();
                if (value < 0) throw new InvalidDataException($"Slot {number} of the wheel pays {value}");
                if (!byNumber.TryAdd(number, value)) throw new InvalidDataException($"Slot {number} of the wheel is listed twice");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException("The wheel's prize list is not a JSON array of prizes: " + e.Message, e);
        }
        if (byNumber.Count == 0 || byNumber.Keys.First() != 0 || byNumber.Keys.Last() != byNumber.Count - 1)
            throw new InvalidDataException("The wheel's slots must be numbered 0 to n - 1");
        return byNumber.Values.ToArray();
    }
}
