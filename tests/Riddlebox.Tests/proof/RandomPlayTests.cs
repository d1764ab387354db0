namespace Riddlebox.Tests.Proof;

public class RandomPlayTests
{
    private const int ActionsAnInstall = 1000;
    private const int ActionsARun = 250;

    /// <summary>How a trap reports that its express banner didn't load, which the monkey brings about on purpose.</summary>
    private const string NoExpressBanner = "mExpressBannerAd == nul";

    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void Random_play_logs_no_error_loses_no_progress_and_always_leaves_a_way_on(string scene) =>
        Effort.ForSeeds(Effort.Of(3000, 100_000) / ActionsAnInstall, seed =>
        {
            var (random, storage) = (new Random(seed), new MemoryStorage());
            Progress? progress = null;
            for (var run = 0; run < ActionsAnInstall / ActionsARun; run++)
            {
                using var game = new Game(new GameSetup(scene) { Storage = storage, Seed = random.Next(), AllowErrors = true });
                progress = Run(game, random, progress);

                // Otherwise it is killed.
                if (random.Next(2) == 0)
                    game.Scene.Quit();
            }
        });

    private static Progress Run(Game game, Random random, Progress? progress)
    {
        var monkey = new Monkey(game, random);
        game.Loaded();
        Check();
        for (var action = 0; action < ActionsARun; action++)
        {
            monkey.Act();
            Check();
        }

        monkey.Relent();
        var visits = game.Logged("screen: ").Count;
        var player = new Player(game) { BeforeMove = Check };
        player.PlayUntil(() => game.Layer is NextLayer or ResultLayer && game.Logged("screen: ").Count > visits);
        game.Wait(3);
        Check();
        ScreenAudit.CheckAtRest(game);
        return progress!;

        void Check()
        {
            Assert.All(game.Errors, line => Assert.Equal(NoExpressBanner, line));
            var now = new Progress(game.State);
            now.AssertKeeps(progress ?? now, reopened: game.Log.Contains("dialog: " + nameof(ClassHelpDialog)));
            progress = now;
        }
    }
}
