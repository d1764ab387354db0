/*
 * Shipped documents are spoilt in memory before a game loads them, and the tests then compare what
 * the game warns of, which stages it keeps and whether those can be played. The table of cases
 * feeds one theory by name; the other tests cover values that look spoilt but mean something in
 * their mode, saved progress across restarts, a document with no playable stage left, and an
 * overlong trap. Stage indexes count within the list they are used on, so after a stage is set
 * aside the later ones move down by one in the game's state, while warnings keep the document's
 * own indexes.
 */
using Riddlebox.Tests.Ads;
using static Riddlebox.StageStatus;

namespace Riddlebox.Tests.Core;

/// <summary>A document may hold a stage that no player could get past: it is set aside, and the others play.</summary>
public class UnplayableTests
{
    private const StageStatus Locked = StageStatus.Lock;

    /// <summary>A scene's own document with its second stage spoilt, and the warning that names what spoils it.</summary>
    private sealed record Spoilt(string Scene, Action<StageData> Spoil, string Warning);

    /// <summary>
    /// The key is the test's name, and Spoil gets the stage at index 1, which is why each warning's
    /// path begins with $.Data[1]. Some entries lean on the shipped data: taking away the third and
    /// fourth choice of a quiz spoils it because its CorrectId points at one of them. A rectangle
    /// with AnswerW = 1 already counts as having no area. The last entry has to break two things at
    /// once, since that mode accepts either a right choice or a tap on the picture.
    /// </summary>
    private static readonly Dictionary<string, Spoilt> Cases = new()
    {
        ["a stage without sections"] = new("standard", stage => stage.Section.Clear(), "$.Data[1].Section is empty"),
        ["a diagnosis without questions"] = new("shindan", stage => stage.ShindanSection.Clear(), "$.Data[1].ShindanSection is empty"),
        ["a diagnosis question without answers"] =
            new("shindan", stage => stage.ShindanSection[2].ShindanChoiceAnswer.Clear(), "$.Data[1].ShindanSection[2].ShindanChoiceAnswer has no answer"),
        ["a quiz whose right choice is past its choices"] =
            new("quiz", stage => stage.Section[3].QuizChoice.RemoveRange(2, 2), "$.Data[1].Section[3].CorrectId names no choice"),
        ["a quiz whose right choice is past the buttons"] = new("quiz", stage => stage.Section[0].CorrectId = 5, "$.Data[1].Section[0].CorrectId names no choice"),
        ["a quiz without choices"] = new("quiz", stage => stage.Section[1].QuizChoice.Clear(), "$.Data[1].Section[1].QuizChoice has no choice"),
        ["a story's quiz whose right choice is none"] = new("novel", stage => stage.Section[1].CorrectId = 0, "$.Data[1].Section[1].CorrectId names no choice"),
        ["a word with a letter that no tile offers"] = new("moji", stage => stage.Section[0].Correct += "☆", "$.Data[1].Section[0].Correct can't be spelt with the tiles"),
        ["a word longer than the slots"] = new("moji", stage => stage.Section[2].Correct = new('あ', 20), "$.Data[1].Section[2].Correct is longer than the slots"),
        ["a word of the picture riddles that takes a tile twice"] =
            new("etoki", stage => stage.Section[2].Correct = stage.Section[2].Correct + stage.Section[2].Correct, "$.Data[1].Section[2].Correct can't be spelt with the tiles"),
        ["a rectangle without width"] = new("standard", stage => stage.Section[1].AnswerW = 1, "$.Data[1].Section[1].AnswerW leaves the answer rectangle no area"),
        ["a rectangle left of the picture"] =
            new("standard", stage => stage.Section[0].AnswerX = -1000, "$.Data[1].Section[0].AnswerX puts the answer rectangle wholly outside the picture"),
        ["a rectangle below the picture"] =
            new("standard-compare", stage => stage.Section[0].AnswerY = 5000, "$.Data[1].Section[0].AnswerY puts the answer rectangle wholly outside the picture"),
        ["a tool put where no drop can go"] =
            new("tool", stage => stage.Section[1].AnswerH = -8, "$.Data[1].Section[1].AnswerH leaves the answer rectangle no area"),
        ["a tool that the tray doesn't hold"] = new("tool", stage => stage.Section[0].CorrectNumber = 9, "$.Data[1].Section[0].CorrectNumber names no item in the tray"),
        ["a tool whose slot shows no picture"] =
            new("tool", stage => stage.Section[0].ItemImage3rd = "", "$.Data[1].Section[0].CorrectNumber names no item in the tray"),
        ["an item that the tray doesn't hold"] = new("item", stage => stage.Section[1].CorrectNumber = 6, "$.Data[1].Section[1].CorrectNumber names no item in the tray"),
        ["a dilemma whose right choice is neither"] = new("nitaku", stage => stage.Section[0].CorrectNumber = 3, "$.Data[1].Section[0].CorrectNumber names neither choice"),
        ["a choice of tools with neither choice nor the picture right"] = new("itemtool", stage => (stage.Section[1].CorrectNumber, stage.Section[1].AnswerW) = (0, 0),
            "$.Data[1].Section[1].CorrectNumber names neither choice, and its AnswerW leaves the answer rectangle no area"),
    };

    /// <summary>
    /// The theory is given names instead of the cases themselves, because a case holds a delegate,
    /// which xUnit can't serialise to list it as a test of its own.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// The spoiling must come before the start, as the stages are judged while the document loads.
    /// The warnings are compared as a whole list, so a second warning about the same stage, or one
    /// about another stage, fails the test too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_stage_that_cant_be_played_is_set_aside_with_a_warning_and_the_rest_plays(string name)
    {
        var (scene, spoil, warning) = Cases[name];
        var document = Documents.Shipped(scene);
        spoil(document.Data![1]);
        using var game = Game.Start(scene, document).Loaded();

        Assert.Equal([$"{warning}: the stage is set aside"], game.Warnings);
        // The expected names come from the shipped document without index 1, so both the loss of a
        // sound stage and a change of order would show.
        Assert.Equal(Documents.Shipped(scene).Data!.Select(stage => stage.StageName).Where((_, index) => index != 1), game.State.Stages.Select(stage => stage.StageName));
        // No assertion follows: the check is that a player gets to the end of the stages that are
        // left.
        new Player(game).PlayToEnd();
    }

    /// <summary>
    /// A CorrectNumber of 0 names no item, yet here it must bring no warning. The first scene keeps
    /// its answer rectangle, unlike the itemtool entry in the table, which empties that as well.
    /// </summary>
    [Theory]
    [InlineData("itemtool", "a choice of tools that only the picture answers")]
    [InlineData("itemshinri", "an item diagnosis, which has no right item")]
    public void What_a_mode_gives_a_meaning_plays(string scene, string what)
    {
        var document = Documents.Shipped(scene).With(document => document.Data![1].Section[0].CorrectNumber = 0);
        using var game = Game.Start(scene, document).Loaded();

        Assert.True(game.Warnings.Count == 0, what);
        Assert.Equal(Documents.Shipped(scene).Data!.Length, game.State.Stages.Count);
    }

    /// <summary>
    /// Traced through: the first run clears stages 0 and 1. Without the document's second stage the
    /// list has four entries, and the shipped third stage, now at index 1, is open because the one
    /// before it is clear. Once the full document is back, all three are clear and the fourth is
    /// open, so progress belongs to the stage and not to its place in the list.
    /// </summary>
    [Fact]
    public void A_set_aside_stage_leaves_its_progress_waiting_and_the_next_stage_follows_the_one_before()
    {
        using var first = Game.Start("standard").Loaded().ClearStage(0).ClearStage(1);
        first.Scene.Quit();

        using var spoilt = first.Restart(Documents.Shipped("standard").With(document => document.Data![1].Section[2].AnswerW = 0)).Loaded();
        Assert.Equal([Clear, Open, Locked, Locked], spoilt.Statuses());
        // Index 1 is a place in the shortened list, so this clears the stage that is third in the
        // shipped document.
        spoilt.ClearStage(1);
        spoilt.Scene.Quit();

        using var mended = spoilt.Restart(Documents.Shipped("standard")).Loaded();
        // The second Clear was earned in the first run and had no row in the run between; it shows
        // that setting a stage aside doesn't wipe its progress.
        Assert.Equal([Clear, Clear, Clear, Open, Locked], mended.Statuses());
        Assert.Empty(mended.Warnings);
    }

    /// <summary>
    /// Each stage gets a right choice that doesn't exist, so none is left to play. AllowErrors goes
    /// with the error that the refusal logs.
    /// </summary>
    [Fact]
    public void A_document_without_a_stage_that_can_be_played_is_refused_as_one_that_has_not_come()
    {
        var document = Documents.Shipped("quiz").With(document =>
        {
            foreach (var stage in document.Data!)
                stage.Section[0].CorrectId = 9;
        });
        using var game = new Game(new GameSetup("quiz") { Document = document, AllowErrors = true });

        // The game can't be waited for with Loaded here, because LoadDone stays false; the dialog
        // is the sign that the refusal has been dealt with.
        game.WaitUntil(() => game.Dialog == "OffLineDialog");

        Assert.False(game.State.LoadDone);
        Assert.Contains("the document is refused: it has no stage that can be played", game.Errors);
        // Each stage is still reported by itself, beside the one error for the whole document.
        Assert.Equal(3, game.Warnings.Count);
    }

    /// <summary>
    /// The document asks for a lock of 1e9 seconds. The game warns and holds it to 5, so a wait
    /// half a second longer than the limit must be enough to free the buttons.
    /// </summary>
    [Fact]
    public void A_trap_that_would_lock_the_buttons_for_good_locks_them_for_some_seconds()
    {
        using var game = AdGames.Start(live =>
        {
            (live.TrapOn, live.TrapCount, live.TrapTime) = (1, 1, 1e9f);
            live.OnlyNetwork(0);
        });
        Assert.Equal(["$.StatusAndroid.TrapTime of 1E+09 s would lock the buttons for as long: it is held to 5 s"], game.Warnings);

        game.SkipTo("ClearLayer").Tap("btn_next").Wait(PlayableStages.MostTrapSeconds + 0.5);

        Assert.Equal("trap, Center", game.Seen);
        // The first tap on btn_next brought the trap; a second tap that leads on proves that the
        // button works again.
        Assert.Equal("NextLayer", game.CloseTrap().Tap("btn_next").WaitFor("NextLayer").Screen);
    }
}
