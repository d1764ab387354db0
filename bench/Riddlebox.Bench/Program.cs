/*
 * Measures the chosen parts, prints their figures as one table and turns a missed one into the
 * exit code. Start-up runs alone, then two parts go on in the background while the list and the
 * playthroughs are timed here. The table keeps an order of its own, whatever finished first.
 */
using System.CommandLine;
using Riddlebox.Bench;

var chosen = new Argument<Part[]>("PART") { Description = "What to measure", DefaultValueFactory = _ => Enum.GetValues<Part>() };
var cpuTime = new Option<bool>("--cpu-time") { Description = "Time frames by their thread's CPU time, for a machine that is busy" };
var command = new RootCommand("Measures the game. The exit code is 1 when a figure misses its reach.") { chosen, cpuTime };
command.SetAction(parsed =>
{
    var rows = Measure(parsed.GetRequiredValue(chosen), parsed.GetValue(cpuTime) ? Clock.Thread : Clock.Wall);
    Console.Write(Row.Table(rows));
    return rows.TrueForAll(row => row.IsMet) ? 0 : 1;
});
return command.Parse(args).Invoke();

static List<Row> Measure(Part[] parts, Clock clock)
{
    var start = Take(Part.Start, StartUp.Measure);

    // These play in real time and mostly sleep, so they go on beside the rest.
    var idle = Task.Run(() => Take(Part.Idle, Idling.Measure));
    var peak = Task.Run(() => Take(Part.Peak, Memory.MeasurePeak));

    var list = Take(Part.List, () => LargeDocument.Measure(clock));
    var frames = Take(Part.Frames, () => Playthroughs.Measure(clock));
    // Growth reads heap totals of the whole process, so the windowless games that the idle part
    // plays in it must be finished first.
    idle.Wait();
    var growth = Take(Part.Growth, Memory.MeasureGrowth);
    return [.. start, .. idle.Result, .. frames, .. peak.Result, .. growth, .. list];

    List<Row> Take(Part part, Func<IEnumerable<Row>> measure)
    {
        if (!parts.Contains(part))
            return [];

        Console.Error.WriteLine($"Measuring: {part}");
        // Some measures are lazy iterators; spreading them here makes them run now, in their turn
        // and on this thread.
        return [.. measure()];
    }
}

internal enum Part { Start, Idle, Frames, Peak, Growth, List }
