namespace Riddlebox.Tests.Proof;

public class WayOnTests
{
    /// <summary>Long enough for the slowest way on: a judgement and the screen after it.</summary>
    private const double Settling = 2.5;

    /// <summary>
    /// On every screen, with the header and without, each control that leads somewhere is tapped alone, and then again with every
    /// other control tapped straight after it, for as long as the screen is there: the screens that follow must be the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void Once_a_control_has_taken_a_screens_way_on_no_other_control_leads_anywhere(string scene)
    {
        using var game = Game.Start(scene).Loaded();
        var layers = game.Get<LayerManager>().All;
        var ways = new HashSet<string>();

        // The header's back button does what the last screen that set it asked for; a list sets it the same way each time.
        var menu = layers.First(layer => layer is MenuLayer).Node.Name;
        foreach (var screen in layers.Where(layer => layer is not SplashLayer).Select(layer => layer.Node.Name))
        {
            foreach (var header in (bool[])[false, true])
            {
                var visit = new Visit(game, menu, screen, header);
                if (!visit.Reach())
                    continue;

                var controls = game.Controls().Select(control => (control.Path, control.ScreenRect.Center)).ToList();
                foreach (var (path, point) in controls)
                {
                    if (visit.TakeWay(path, point, []) is not [_, ..] alone)
                        continue;

                    var others = controls.Select(control => control.Center).Where(other => other != point).ToList();
                    if (visit.TakeWay(path, point, others) is not { } crowded)
                        continue;

                    Assert.True(alone.SequenceEqual(crowded),
                        $"On {screen}, after {path}: [{string.Join(", ", alone)}] alone, but [{string.Join(", ", crowded)}] with other taps");
                    ways.Add(path);
                }
            }
        }

        Assert.True(ways.Count >= layers.Count, $"only {ways.Count} ways on were tried on {layers.Count} screens");
    }

    private sealed record Visit(Game Game, string Menu, string Screen, bool Header)
    {
        /// <summary>Enters the screen by way of the list, every stage open, and closes what lies over it.</summary>
        public bool Reach()
        {
            var state = Game.State;
            for (var stage = 0; stage < state.Stages.Count; stage++)
                state.SetStatus(stage, StageStatus.Open);
            state.IsTutorialPlayed = false;

            Game.SkipTo(Menu).SkipTo(Screen);
            Game.Get<UIManager>().IsHeader = Header;
            var player = new Player(Game);
            for (var tries = 0; tries < 10 && Game.Screen == Screen && player.Dismiss(); tries++)
                Game.Wait(0.6);
            return Game.Wait(0.5).Screen == Screen;
        }

        /// <returns>The screens entered after the tap; null when the control could not be reached.</returns>
        public List<string>? TakeWay(string path, Vector2 point, List<Vector2> others)
        {
            if (!Reach() || Game.Scene.Pointer.TargetAt(point)?.Path != path)
                return null;

            var from = Game.Log.Count;
            var start = Game.Scene.Time;
            Game.TapAt(point);
            foreach (var other in others.TakeWhile(_ => Game.Screen == Screen))
                Game.TapAt(other);
            Game.Wait(Settling - (Game.Scene.Time - start));
            return [.. Game.Log.Skip(from).Where(line => line.StartsWith("screen: ", StringComparison.Ordinal))];
        }
    }
}
