namespace Riddlebox.Tests.Proof;

public class WayOnTests
{
    /// <summary>Long enough for the slowest way on: a judgement and the screen after it.</summary>
    private const double Settling = 2.5;

    /// <summary>Long enough for a dialog to slide in.</summary>
    private const double DialogSettling = 1;

    /// <summary>
    /// On every screen, with the header and without, each control that leads somewhere, and each control of a dialog that a control
    /// opens, is tapped alone, and then again with every other control tapped straight after it, for as long as the screen is there:
    /// the dialogs that open over the screen, and the screens that follow, must be the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void Once_a_control_has_taken_a_screens_way_on_no_other_control_leads_anywhere(string scene)
    {
        using var game = Game.Start(scene).Loaded();
        var layers = game.Get<LayerManager>().All;
        var withoutWay = new List<string>();

        // The header's back button does what the last screen that set it asked for; a list sets it the same way each time.
        var menu = layers.First(layer => layer is MenuLayer).Node.Name;
        foreach (var screen in layers.Where(layer => layer is not SplashLayer).Select(layer => layer.Node.Name))
        {
            var ways = 0;
            foreach (var header in (bool[])[false, true])
            {
                var visit = new Visit(game, menu, screen, header);
                if (!visit.Reach())
                    continue;

                foreach (var control in visit.Controls([]))
                {
                    ways += visit.Check([], control) ? 1 : 0;
                    foreach (var inDialog in visit.Controls([control]))
                        ways += visit.Check([control], inDialog) ? 1 : 0;
                }
            }

            if (ways == 0)
                withoutWay.Add(screen);
        }

        Assert.Empty(withoutWay);
    }

    private readonly record struct Control(string Path, Vector2 Point);

    private sealed record Visit(Game Game, string Menu, string Screen, bool Header)
    {
        /// <summary>The control last taken had the screen judge an answer, whose outcome was still to be shown.</summary>
        private bool _judged;

        /// <summary>Enters the screen by way of the list, every stage open, closes what lies over it, and waits for its opening.</summary>
        public bool Reach()
        {
            var state = Game.State;
            for (var stage = 0; stage < state.Stages.Count; stage++)
                state.SetStatus(stage, StageStatus.Open);
            state.IsTutorialPlayed = false;

            Game.SkipTo(Menu).SkipTo(Screen);
            Game.Get<UIManager>().IsHeader = Header;
            var player = new Player(Game);
            for (var tries = 0; tries < 15 && Game.Screen == Screen && (player.Dismiss() || Game.Dialog is not null || !IsOpen()); tries++)
                Game.Wait(0.6);
            return Game.Wait(0.5).Screen == Screen && Game.Dialog is null && IsOpen();
        }

        /// <summary>A control of the screen itself can be tapped: no opening and no dialog blocks it.</summary>
        private bool IsOpen() => Game.Controls().Any(control => control.Path.StartsWith($"Layers/{Screen}/", StringComparison.Ordinal));

        /// <returns>What can be tapped once the screen has been reached and the taps before have been made, if they leave it there.</returns>
        public List<Control> Controls(List<Control> before)
        {
            if (!Reach() || !TapAll(before))
                return [];

            // A control that opens nothing over the screen has no controls after it.
            if (before is [_, ..] && Game.Dialog is null)
                return [];

            return [.. Game.Controls().Select(control => new Control(control.Path, control.ScreenRect.Center))];
        }

        /// <summary>When the control, after the taps before it, leads somewhere, it must lead to the same with other taps after it.</summary>
        /// <returns>Whether it leads somewhere.</returns>
        public bool Check(List<Control> before, Control control)
        {
            if (TakeWay(before, control, []) is not { } alone || !alone.Any(IsSwitch))
                return false;

            var others = Controls(before).Select(other => other.Point).Where(other => other != control.Point).ToList();
            if (TakeWay(before, control, others) is not { } crowded)
                return false;

            var path = string.Join(" > ", before.Append(control).Select(tap => tap.Path));
            Assert.True(alone.SequenceEqual(crowded) || (_judged && LeadsToAList(crowded)),
                $"On {Screen}, after {path}: [{string.Join(", ", alone)}] alone, but [{string.Join(", ", crowded)}] with other taps");
            return true;
        }

        /// <returns>
        /// The dialogs opened over the screen after the tap, and the screens entered; null when the control could not be reached. The
        /// dialogs of the screens that follow depend on the counts that earlier visits left.
        /// </returns>
        private List<string>? TakeWay(List<Control> before, Control control, List<Vector2> others)
        {
            if (!Reach() || !TapAll(before) || Game.Scene.Pointer.TargetAt(control.Point)?.Path != control.Path)
                return null;

            var from = Game.Log.Count;
            var start = Game.Scene.Time;
            Game.TapAt(control.Point);
            _judged = Game.Layer.AwaitsItsOutcome;
            foreach (var other in others.TakeWhile(_ => Game.Screen == Screen))
                Game.TapAt(other);
            Game.Wait(Settling - (Game.Scene.Time - start));
            var lines = Game.Log.Skip(from).ToList();
            var left = lines.FindIndex(IsSwitch) is var at and >= 0 ? at : lines.Count;
            return [.. lines.Take(left).Where(line => line.StartsWith("dialog: ", StringComparison.Ordinal)), .. lines.Where(IsSwitch)];
        }

        /// <summary>
        /// Back and the list buttons lead away from a judged answer whose outcome is still to be shown, as
        /// <see cref="Core.BackTests"/> checks: then the list is the one screen that follows.
        /// </summary>
        private bool LeadsToAList(List<string> ways) =>
            ways is [var only] && IsSwitch(only)
            && Game.Get<LayerManager>().All.Single(layer => "screen: " + layer.Node.Name == only) is StageListLayer or ListLayer;

        private static bool IsSwitch(string line) => line.StartsWith("screen: ", StringComparison.Ordinal);

        /// <returns>False when a tap could not be made, or led away from the screen.</returns>
        private bool TapAll(List<Control> taps)
        {
            foreach (var tap in taps)
            {
                if (Game.Scene.Pointer.TargetAt(tap.Point)?.Path != tap.Path)
                    return false;

                Game.TapAt(tap.Point).Wait(DialogSettling);
            }

            return Game.Screen == Screen;
        }
    }
}
