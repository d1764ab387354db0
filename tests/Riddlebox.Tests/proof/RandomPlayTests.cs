/*
 * Plays random actions through several starts of one install and checks after each action that
 * nothing was lost or broken. Each seed gets one storage that its starts share, and every second
 * seed also a document that changes between them. Run loads the game, lets the monkey act, then
 * restores ads and network and has a Player find the way to a further screen. The progress it
 * returns goes into the next start, so a loss across a restart shows up too.
 */
namespace Riddlebox.Tests.Proof;

public class RandomPlayTests
{
    /// <summary>
    /// At 250 actions a run, an install of 1000 is started four times on the same storage.
    /// </summary>
    private const int ActionsAnInstall = 1000;
    private const int ActionsARun = 250;

    /// <summary>How a trap reports that its express banner didn't load, which the monkey brings about on purpose.</summary>
    private const string NoExpressBanner = "mExpressBannerAd == nul";

    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void Random_play_logs_no_error_loses_no_progress_and_always_leaves_a_way_on_whatever_the_document_becomes(string scene) =>
        Effort.ForSeeds(Effort.Of(3000, 100_000) / ActionsAnInstall, seed =>
        {
            var (random, storage) = (new Random(seed), new MemoryStorage());

            // Half of the installs meet a live document whose operators change it between two starts.
            var reshaped = seed % 2 == 1 ? new ReshapedDocument(scene, random) : null;
            // Null only until the first check of the first run, which then compares the progress
            // with itself.
            Progress? progress = null;
            var inPlay = 0;
            for (var run = 0; run < ActionsAnInstall / ActionsARun; run++)
            {
                // Errors are allowed in the setup because Check judges them itself and lets one
                // known line pass.
                var setup = new GameSetup(scene) { Storage = storage, Seed = random.Next(), AllowErrors = true, Document = reshaped?.Next(inPlay) };
                using var game = new Game(setup);
                progress = Run(game, random, progress, reshaped);
                inPlay = game.State.LastCompletedLevel;

                // Otherwise it is killed.
                if (random.Next(2) == 0)
                    game.Scene.Quit();
            }
        });

    private static Progress Run(Game game, Random random, Progress? progress, ReshapedDocument? reshaped)
    {
        var monkey = new Monkey(game, random);
        game.Loaded();
        reshaped?.AssertSetAsideNamed(game.Warnings);
        Check();
        var (stage, section) = (game.State.LastCompletedLevel, game.State.LastCompletedSection);
        // Stricter than Check, which lets the pointer stand past the last stage: once loaded, the
        // game must be on a real one. Math.Max lets question 0 stand even in a stage without
        // questions.
        Assert.True(stage < game.State.Stages.Count && section < Math.Max(1, game.State.QuestionCount(stage)),
            $"The game resumes at question {section} of stage {stage}, which the document hasn't");
        for (var action = 0; action < ActionsARun; action++)
        {
            monkey.Act();
            Check();
        }

        monkey.Relent();
        // Counted before the player moves, so that a result screen already showing isn't taken for
        // a way on: a new screen must be logged as well.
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

            // Past the last stage, the pointer waits to go back to the first.
            var (stage, section) = (game.State.LastCompletedLevel, game.State.LastCompletedSection);
            Assert.True(stage == game.State.Stages.Count ? section == 0 : section < Math.Max(1, game.State.QuestionCount(stage)),
                $"The resume pointer names question {section} of stage {stage}, which the document hasn't");
            var now = new Progress(game.State);
            // AssertKeeps hands back the new record with the stages missing from this document
            // carried over, so they are compared again if they return. Once the dialog is in the
            // log, a stage may lose its cleared mark, but not its explained count or hints.
            progress = now.AssertKeeps(progress ?? now, reopened: game.Log.Contains("dialog: " + nameof(ClassHelpDialog)));
        }
    }
}
