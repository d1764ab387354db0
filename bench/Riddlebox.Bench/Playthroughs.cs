namespace Riddlebox.Bench;

/// <summary>Plays every scene to its end at each size, and times the steps that draw.</summary>
internal static class Playthroughs
{
    /// <summary>A switch lasts for the first half second of the new screen, in which its pictures come in.</summary>
    private const int FramesOfSwitch = Scene.StepsPerSecond / 2;

    public static IEnumerable<Row> Measure(Clock clock)
    {
        foreach (var size in WindowSize.All)
        {
            var plays = GameSetup.Catalog.Names.Select(scene => (Scene: scene, Frames: Play(scene, size, clock))).ToList();
            var worst = plays.Select(play => (play.Scene, Time: play.Frames.Select(frame => frame.Milliseconds).Percentile(99)))
                .MaxBy(play => play.Time);
            var median = plays.SelectMany(play => play.Frames).Select(frame => frame.Milliseconds).Median();
            yield return new Row(
                $"step and draw at {size}, 99th percentile", worst.Time, size.FrameMilliseconds, "ms",
                $"{worst.Scene}, the worst of {plays.Count}; median {median:0.##} ms");

            var (scene, slowest) = plays.SelectMany(play => Switches(play.Frames).Select(frame => (play.Scene, Frame: frame)))
                .MaxBy(each => each.Frame.Milliseconds);
            yield return new Row($"slowest frame of a screen switch at {size}", slowest.Milliseconds, 33, "ms", $"{scene}, {slowest.Screen}");
        }
    }

    private static List<Frame> Play(string scene, WindowSize size, Clock clock)
    {
        using var drawn = new DrawnGame(new GameSetup(scene), size, clock);

        // The very first frame belongs to the start-up.
        return drawn.FramesOf(game => new Player(game).PlayToEnd());
    }

    private static IEnumerable<Frame> Switches(List<Frame> frames) =>
        frames.Where((frame, index) => frames[Math.Max(0, index - FramesOfSwitch)].Screen != frame.Screen);
}
