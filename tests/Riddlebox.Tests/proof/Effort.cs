namespace Riddlebox.Tests.Proof;

/// <summary>The seeded checks run briefly by default, and at length when RIDDLEBOX_LONG is set.</summary>
internal static class Effort
{
    public static int Of(int brief, int atLength) => Environment.GetEnvironmentVariable("RIDDLEBOX_LONG") is null ? brief : atLength;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Runs cases side by side, each with its own seed, and names a seed for each kind of failure.</summary>
    public static void ForSeeds(int count, Action<int> run)
    {
        var failures = new Exception?[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
            failures[seed] = Record.Exception(() => run(seed)));
        var failed = failures.Index().Where(outcome => outcome.Item is not null).ToList();
        var kinds = failed.DistinctBy(failure => failure.Item!.Message).Take(5).Select(failure => $"seed {failure.Index}: {failure.Item}");
        Assert.True(failed.Count == 0, $"{failed.Count} of {count} failed.\n{string.Join('\n', kinds)}");
    }
}
