namespace Riddlebox.Bench;

internal static class Statistics
{
    /// <summary>The least value that the given share of all values doesn't exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count * percent + 99) / 100 - 1];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);
}
