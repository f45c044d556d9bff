namespace Vorna.Bench;

/// <summary>Percentiles of a list of timings, and the line a goal is printed on.</summary>
public static class Stats
{
    /// <summary>The q-quantile (0..1) of <paramref name="values"/>, nearest rank; sorts the list.</summary>
    public static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        values.Sort();
        return values[Math.Clamp((int)Math.Ceiling(q * values.Count) - 1, 0, values.Count - 1)];
    }

    /// <summary>"name: figure (goal ..., met)" so that each figure stands beside its goal.</summary>
    public static string Goal(string name, string figure, string goal, bool met) =>
        $"{name}: {figure}   [goal {goal}: {(met ? "met" : "NOT MET")}]";
}
