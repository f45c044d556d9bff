namespace Vorna.LocalServer;

public static partial class HandScorer
{
    // Nobody loses more than the coins they hold plus what they win in the same hand. A player who would
    // has every payment he owes scaled down by one factor; since that lowers what others receive, the check
    // repeats until it holds for all. Each pair's rows are then scaled to its new total, so row coins still
    // add up to what changes hands.
    static void CapToCoins(IReadOnlyList<HandPlayer> players, long[,,] rows)
    {
        int n = players.Count;
        var net = new long[n, n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                net[i, j] = rows[i, j, 0] + rows[i, j, 1] + rows[i, j, 2];
        var original = (long[,])net.Clone();

        for (bool changed = true; changed;)
        {
            changed = false;
            for (int p = 0; p < n; p++)
            {
                long paid = 0, received = 0;
                for (int j = 0; j < n; j++)
                {
                    if (net[p, j] < 0) paid -= net[p, j];
                    else received += net[p, j];
                }
                long available = Math.Max(0, players[p].Coins) + received;
                if (paid <= available) continue;
                // Scaled down by one factor; what rounding leaves over goes to the largest debts, so all he has is paid.
                long left = available;
                var debts = Enumerable.Range(0, n).Where(j => net[p, j] < 0).OrderBy(j => net[p, j]).ToList();
                var scaled = debts.ToDictionary(j => j, j => (long)((Int128)(-net[p, j]) * available / paid));
                left -= scaled.Values.Sum();
                foreach (var j in debts)
                {
                    long extra = Math.Min(left, -net[p, j] - scaled[j]);
                    scaled[j] += extra;
                    left -= extra;
                }
                foreach (var j in debts)
                {
                    net[p, j] = -scaled[j];
                    net[j, p] = scaled[j];
                }
                changed = true;
            }
        }

        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                if (net[i, j] != original[i, j]) ScaleRows(rows, i, j, original[i, j], net[i, j]);
    }

    static void ScaleRows(long[,,] rows, int i, int j, long from, long to)
    {
        long sum = 0;
        int largest = 0;
        for (int r = 0; r < 3; r++)
        {
            long a = rows[i, j, r];
            if (Math.Abs(a) > Math.Abs(rows[i, j, largest])) largest = r;
            rows[i, j, r] = (long)((Int128)a * to / from);
            sum += rows[i, j, r];
        }
        rows[i, j, largest] += to - sum;
    }
}
