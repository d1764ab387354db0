/*
 * Builds an oversized document out of the shipped stages and times a windowless game that reads
 * it, opens its stage list and scrolls through it. The document is built once, while each window
 * size gets a game of its own. Scrolling is reported for every size, reading and opening only for
 * the usual one.
 */
namespace Riddlebox.Bench;

/// <summary>A document of 1,000 stages of 10 sections: the standard scene's own, over and over.</summary>
internal static class LargeDocument
{
    private const string SceneName = "standard", List = "StageSelectLayer";
    private const int Stages = 1000, Sections = 10;
    private const int Flings = 40;

    public static IEnumerable<Row> Measure(Clock clock)
    {
        Document document = Documents.Shipped(SceneName).With(data => data.Data = Repeat(data.Data!));
        var (read, opened) = (0.0, 0.0);
        var scrolling = new List<Row>();
        foreach (var size in WindowSize.All)
        {
            var started = clock.Milliseconds;
            // The callback resets the start while the game is being constructed, so creating the
            // drawing surface before it isn't counted as loading.
            using var drawn = new DrawnGame(new GameSetup(SceneName) { Document = document, Prepare = _ => started = clock.Milliseconds }, size, clock);
            drawn.Game.Loaded();
            var loading = clock.Milliseconds - started;

            // With every stage open, each row shows its picture.
            drawn.Game.WaitFor("TopLayer");
            for (var stage = 0; stage < Stages; stage++)
                drawn.Game.State.SetStatus(stage, StageStatus.Open);
            drawn.Game.Wait(1);
            var opening = drawn.FramesOf(game => game.Tap("btn_list").WaitFor(List)).Max(frame => frame.Milliseconds);
            if (size == WindowSize.Usual)
                (read, opened) = (loading, opening);

            var times = drawn.FramesOf(Fling).Select(frame => frame.Milliseconds);
            scrolling.Add(new Row($"its list scrolls at {size}, 99th percentile", times.Percentile(99), size.FrameMilliseconds, "ms"));
        }

        return
        [
            new Row("1,000 stages of 10 sections are read", read, 300, "ms", $"{document.Body.Length / 1e6:0.#} MB, with the scene's start"),
            new Row("its list opens, slowest frame", opened, 100, "ms"),
            .. scrolling,
        ];
    }

    /// <summary>
    /// Drags the same way forty times, 600 units each; frames drawn in the 0.3 seconds after a drag
    /// count as well.
    /// </summary>
    private static void Fling(Game game)
    {
        var middle = Screen.Size / 2;
        for (var i = 0; i < Flings; i++)
            game.Drag(middle with { Y = 300 }, middle with { Y = 900 }).Wait(0.3);
    }

    /// <summary>
    /// Stages cycle through the shipped names and pictures, with a number added to tell them apart.
    /// Sections come from one pool of all the shipped ones, which mustn't be empty: with 25 in it,
    /// the stage at index 20 takes 20 to 24 and then 0 to 4.
    /// </summary>
    private static StageData[] Repeat(StageData[] shipped)
    {
        var sections = shipped.SelectMany(stage => stage.Section).ToList();
        return
        [
            .. Enumerable.Range(0, Stages).Select(index => new StageData
            {
                StageId = index + 1,
                StageName = $"{shipped[index % shipped.Length].StageName} {index + 1}",
                Illust = shipped[index % shipped.Length].Illust,
                Section = [.. Enumerable.Range(index, Sections).Select(turn => sections[turn % sections.Count])],
            }),
        ];
    }
}
