namespace Riddlebox.Tests.Core;

public class BackTests
{
    private const int MostMoves = 200;

    /// <summary>How long before its outcome is due the answer is left, when the tap doesn't come straight after the judgement.</summary>
    private const double JustBefore = 0.1;

    public static TheoryData<string, string, bool> Cases()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var scene in GameSetup.Catalog.Names)
        {
            foreach (var control in (string[])["btn_back", "Header/btn_back", "Header/btn_list"])
            {
                cases.Add(scene, control, false);
                cases.Add(scene, control, true);
            }
        }

        return cases;
    }

    /// <summary>
    /// Every play screen's back, its own and the header's, leads to the list whatever state the screen is in, and so does the
    /// header's list button: an answer whose outcome waits to be shown is dropped, and the list is the one screen that follows. The
    /// tap comes straight after the judgement, or just before the outcome would be shown, while what the answer brought is on show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Back_and_the_list_button_lead_away_from_an_answer_that_waits_for_its_outcome(string scene, string control, bool late)
    {
        var header = control.StartsWith("Header/", StringComparison.Ordinal);
        using var game = Game.Start(scene).Loaded();
        var judged = Judged(game, header);
        if (late)
            game.Wait(UntilOutcome(scene, header) - JustBefore);

        var node = game.Find(control);
        if (node is null || !game.CanTap(node))
        {
            Assert.False(control == "btn_back", $"{judged.Node.Name} has no back button to tap");
            Assert.False(control == "Header/btn_back" && judged.Node.Get<WithoutHeader>() is null, $"{judged.Node.Name} hides the header");
            return;
        }

        var cleared = game.State.GetAllStageClearCount();
        var from = game.Log.Count;
        game.Tap(node).Wait(5);

        var screens = game.Log.Skip(from).Where(line => line.StartsWith("screen: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["screen: " + game.Screen], screens);
        Assert.True(control == "Header/btn_list" ? game.Layer is ListLayer : game.Layer is StageListLayer, $"{judged.Node.Name} led to {game.Screen}");
        Assert.Equal(cleared, game.State.GetAllStageClearCount());
    }

    /// <summary>How long the outcome of the answer that <see cref="Judged"/> gives takes to be shown: the game plays the same each time.</summary>
    private static double UntilOutcome(string scene, bool header)
    {
        using var game = Game.Start(scene).Loaded();
        var judged = Judged(game, header);
        var start = game.Scene.Time;
        game.WaitUntil(() => game.Layer != judged);
        return game.Scene.Time - start;
    }

    /// <summary>Plays the first stage until a play screen has judged an answer whose outcome hasn't been shown yet.</summary>
    /// <param name="header">Shows the header over the play screen, where the screen has room for it.</param>
    private static PlayScreen Judged(Game game, bool header)
    {
        var player = new Player(game);
        var ui = game.Get<UIManager>();
        for (var moves = 0; moves < MostMoves; moves++)
        {
            if (header && game.Layer is PlayScreen && !ui.IsHeader)
            {
                ui.IsHeader = true;
                game.Wait(1);
            }

            player.MakeMove();
            if (game.Layer is PlayScreen { AwaitsItsOutcome: true } judged)
                return judged;

            game.Wait(0.3);
        }

        throw new Xunit.Sdk.XunitException($"No answer was judged; the game stands at {game.Screen} (dialog: {game.Dialog})");
    }
}
