namespace Riddlebox.Tests.QuizDiagnosisNovel;

/// <summary>The moves that the tests of these three modes share.</summary>
internal static class Moves
{
    /// <summary>The path of a list row's button.</summary>
    public static string Row(int name) => $"ScrollView/Viewport/Content/{name}/Button";

    public static Game Choose(this Game game, int number) =>
        game.WaitUntil(() => game[QuizChoices.PathOf(number)].Scale.X > 1).Wait(0.5).Tap(QuizChoices.PathOf(number));

    public static Game PlayTo(this Game game, string screen)
    {
        new Player(game).PlayUntil(() => game.Screen == screen);
        return game;
    }

    /// <summary>Overrides attributes of one node of the scene.</summary>
    public static string Set(string path, string attributes) => $"""<Override path="{path}" {attributes}/>""";
}
