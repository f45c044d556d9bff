using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>One level of the Zodi bank: the balance it must reach before it can be bought out, the most it holds, and its price.</summary>
public sealed record ZodiLevel(long Minimum, long Maximum, long Price);

/// <summary>
/// The Zodi bank's rules. A tenth of the coins a player loses in a normal hand goes into the bank, up to the level's
/// maximum. Buying the balance out (once it reaches the level's minimum) pays it as coins and raises the bank one level;
/// a reset takes the bank one level down, keeping what the lower level can hold. A bank at the lowest level cannot be reset.
/// </summary>
public static class ZodiBank
{
    public const string GradeMark = "zodi-grade";
    /// <summary>The share of a normal hand's loss the bank collects, in per cent.</summary>
    public const int LossSharePercent = 10;

    public static readonly ZodiLevel[] Levels =
    [
        new(100_000, 1_000_000, 15_000),
        new(300_000, 3_000_000, 29_000),
        new(500_000, 5_000_000, 49_000),
        new(1_000_000, 10_000_000, 75_000),
    ];

    public static int Grade(PlayerStore store, int playerId) => (int)Math.Clamp(store.Marks.GetMark(playerId, GradeMark)?.Value ?? 0, 0, Levels.Length - 1);
    public static long Balance(PlayerStore store, int playerId) => store.Marks.GetMark(playerId, RewardStore.ZodiMark)?.Value ?? 0;
    public static ZodiLevel Level(int grade) => Levels[Math.Clamp(grade, 0, Levels.Length - 1)];
    public static int GradeAfterBuyOut(int grade) => Math.Min(grade + 1, Levels.Length - 1);

    /// <summary>Collects the bank's share of a loss (nothing for a win).</summary>
    public static void CollectLoss(PlayerStore store, int playerId, long coinDelta)
    {
        if (coinDelta >= 0) return;
        store.Rewards.AddToZodiBank(playerId, -coinDelta * LossSharePercent / 100, Level(Grade(store, playerId)).Maximum);
    }

    /// <summary>Takes the bank one level down; false (and nothing changes) at the lowest level.</summary>
    public static bool Reset(PlayerStore store, int playerId) => store.Rewards.LowerZodiBank(playerId, grade => grade > 0 ? Level(grade - 1).Maximum : null);

    /// <summary>The bank block of the store and of the lobby's event numbers.</summary>
    public static JsonObject Badge(PlayerStore store, int playerId)
    {
        var grade = Grade(store, playerId);
        var balance = Balance(store, playerId);
        var level = Level(grade);
        return new JsonObject
        {
            ["aevent"] = "N", ["canReset"] = grade > 0 ? "Y" : "N", ["isFull"] = balance >= level.Maximum ? "Y" : "N",
            ["max"] = level.Maximum, ["balance"] = balance,
        };
    }

    /// <summary>The bank's status ("GetZodiBankStatus" when <paramref name="full"/>, else the shorter reset reply with whole-number fields).</summary>
    public static JsonObject Status(PlayerStore store, int playerId, bool full)
    {
        var product = StoreCatalog.ByKey(StoreCatalog.ZodiKey)!;
        var grade = Grade(store, playerId);
        var level = Level(grade);
        var balance = Balance(store, playerId);
        var o = new JsonObject
        {
            ["PlayerID"] = playerId, ["ZodiGrade"] = grade,
            ["Minimum"] = full ? level.Minimum : (int)level.Minimum, ["Maximum"] = full ? level.Maximum : (int)level.Maximum,
            ["PriceCurrency"] = StoreCatalog.Currency,
        };
        if (full) o["Price"] = (double)level.Price; else o["Price"] = (int)level.Price;
        o["StoreCode"] = product.ProductCode;
        o["ZodiBalance"] = full ? balance : (int)Math.Min(balance, int.MaxValue);
        o["EventStatus"] = 0;
        o["EventBonusMultiplier"] = 1;
        o["EventTimeleft"] = 0;
        o["ProductKey"] = product.ProductKey;
        if (full)
        {
            var lower = Level(Math.Max(0, grade - 1));
            o["productName"] = product.Name;
            o["CanReset"] = grade > 0 ? 1 : 0;
            o["AfterBalance"] = (int)Math.Min(balance, lower.Maximum);
            o["AfterPrice"] = (int)lower.Price;
        }
        return o;
    }
}
