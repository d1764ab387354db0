namespace Riddlebox.Tests.Core;

/// <summary>Set-ups and moves that the tests of the application core share.</summary>
internal static class Steps
{
    public static GameSetup Usual => new("standard") { Document = Documents.TwoStages };

    /// <summary>The standard game with a download that never ends.</summary>
    public static GameSetup Waiting =>
        Usual with { Prepare = game => game.Http.Replies["remote.json"] = new TaskCompletionSource<HttpReply>().Task };

    public static Game AtTitle(GameSetup? setup = null) => new Game(setup ?? Usual).WaitFor("TopLayer");

    public static Game AtQuestion(GameSetup? setup = null, int stage = 0, int section = 0) =>
        new Game(setup ?? Usual).SkipTo("PlayLayer", stage, section).BeginQuestion();

    /// <summary>Shows a dialog as a screen would, and waits for it to slide in.</summary>
    public static Game Open(this Game game, string dialog)
    {
        game.Get<UIManager>().SlideInDialog(dialog);
        return game.Wait(0.5);
    }

    public static Game ClearStage(this Game game, int stage)
    {
        new Player(game).PlayUntil(() => game.State.GetLevelSaveData(stage).status == StageStatus.Clear);
        return game;
    }

    public static Game TakeHint(this Game game) => game.Tap("btn_hint").Answer("HintDialog", "cover/hint");

    public static IEnumerable<StageStatus> Statuses(this Game game) =>
        game.State.Stages.Select((_, stage) => game.State.GetLevelSaveData(stage).status);

    public static bool IsDimmed(this Game game) =>
        new[] { "OverFade", "Dialogs/DialogFade" }.Any(path => game.Scene.Root.Child<Graphic>(path) is { IsRunning: true, Alpha: > 0 });
}
