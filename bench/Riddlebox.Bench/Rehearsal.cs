namespace Riddlebox.Bench;

/// <summary>A tap, or without one a switch of the screen.</summary>
/// <param name="Delay">Seconds since the cue before.</param>
/// <param name="Screens">How many screens have been entered so far.</param>
internal readonly record struct Cue(double Delay, int Screens, Vector2? Tap);

/// <summary>The taps of a windowless game, noted for the real one to follow.</summary>
internal sealed class Rehearsal
{
    public const string ScreenLine = "screen: ";

    private Game _game = null!;
    private double _lastCueAt;
    private int _screens;

    public Rehearsal(string scene, Action<Game> play)
    {
        using var game = new Game(new GameSetup(scene) { Prepare = starting => _game = starting, Step = Step });
        play(game);
    }

    public List<Cue> Cues { get; } = [];

    private void Step(Scene scene)
    {
        var lines = _game.Log.Count;
        scene.Step();
        if (scene.Pointer.WentDown)
            Note(scene.Pointer.Position);
        foreach (var _ in _game.Log.Skip(lines).Where(line => line.StartsWith(ScreenLine, StringComparison.Ordinal)))
        {
            _screens++;
            Note(tap: null);
        }

        void Note(Vector2? tap)
        {
            Cues.Add(new Cue(scene.Time - _lastCueAt, _screens, tap));
            _lastCueAt = scene.Time;
        }
    }
}
