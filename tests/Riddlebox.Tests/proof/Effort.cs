namespace Riddlebox.Tests.Proof;

/// <summary>The seeded checks run briefly by default, and at length when RIDDLEBOX_LONG is set.</summary>
internal static class Effort
{
    public static int Of(int brief, int atLength) => Environment.GetEnvironmentVariable("RIDDLEBOX_LONG") is null ? brief : atLength;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Runs cases side by side, each with its own seed, and names the lowest seed that fails.</summary>
    public static void ForSeeds(int count, Action<int> run)
    {
        var failures = new Exception?[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
            failures[seed] = Record.Exception(() => run(seed)));
        if (Array.FindIndex(failures, failure => failure is not null) is >= 0 and var first)
            Assert.Fail($"{failures.Count(failure => failure is not null)} of {count} failed; seed {first}: {failures[first]}");
    }
}
