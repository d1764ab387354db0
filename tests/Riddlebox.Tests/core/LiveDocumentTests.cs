/*
 * Checks that what a player has achieved follows each stage by its id when the stage list changes
 * between two launches. A case starts a game with one document, plays it, quits, and restarts it
 * from the same storage with each later document in turn; the statuses are compared by position
 * only after the last start, and play then goes on to show that nothing is stuck. The pointer and
 * the marks, which are kept by stage index, get tests of their own. The builders at the end make
 * small documents whose ids, names and number forms a case can choose.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using static Riddlebox.StageStatus;
using static Riddlebox.Tests.QuizDiagnosisNovel.Moves;

namespace Riddlebox.Tests.Core;

/// <summary>The live document changes over the game's life; what the player has achieved holds, and a way on is always left.</summary>
public partial class LiveDocumentTests
{
    private const StageStatus Locked = StageStatus.Lock;

    /// <param name="Later">The documents that the game is started with afterwards, one after the other.</param>
    /// <param name="Score">What the quiz's score screen says once the first stage is played to its end after the last start.</param>
    private sealed record Shape(string Scene, Document First, Func<Game, Game> Play, Document[] Later, StageStatus[] Statuses, string? Score = null);

    /// <summary>
    /// The key is the name under which a case is reported. Statuses stand in the order of the last
    /// document, not of the first. For example, with ids 1, 2, 3 and stage 0 cleared, stage 2 is
    /// the open one; once it is taken out, the record of id 3 stands right behind a cleared stage
    /// and must be opened, which gives Clear, Open. A new stage at the front is open as well, so
    /// two stages can be open at once.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["ids from 101"] = new("standard", Stages(101, 102, 103), Clearing(0), [Stages(101, 102, 103)], [Clear, Open, Locked]),
        ["a gap where a stage was taken out"] = new("standard", Stages(1, 3, 4), Clearing(0, 1), [Stages(1, 3, 4)], [Clear, Clear, Open]),
        ["ids out of order"] = new("standard", Stages(3, 1, 2), Clearing(0), [Stages(3, 1, 2)], [Clear, Open, Locked]),
        ["a diagnosis whose ids run backwards"] = new("standard", Diagnoses(2, 1), Clearing(), [Diagnoses(2, 1)], [Open, Locked]),
        ["a quiz whose ids start at 101, on a fresh start"] = new("quiz", Quiz(101, 102, 103), Clearing(), [Quiz(101, 102, 103)], [Open, Locked, Locked]),
        ["every stage played, one taken out, new ones added"] =
            new("standard", Stages(1, 2, 3), Clearing(0, 1, 2), [Stages(1, 3), Stages(1, 3, 4, 5)], [Clear, Clear, Open, Locked]),
        ["the open stage taken out"] = new("quiz", Quiz(1, 2, 3), Clearing(0), [Quiz(1, 3)], [Clear, Open]),
        ["a stage taken out and put back"] = new("standard", Stages(1, 2, 3), Clearing(0, 1), [Stages(1, 3), Stages(1, 2, 3)], [Clear, Clear, Open]),
        ["a new stage put before a stage with the id 0"] = new("standard", Stages(0, 5), Clearing(0), [Stages(7, 0, 5)], [Open, Clear, Open]),
        ["the first of two stages that share an id taken out"] = new("standard", Stages(4, 4, 2), Clearing(0), [Stages(4, 2)], [Clear, Open]),
        ["stages put in another order"] = new("standard", Stages(1, 2, 3), Clearing(0), [Stages(2, 1, 3)], [Open, Clear, Open]),
        ["whole numbers written with fractions and exponents"] =
            new("standard", Fractions(Stages(1, 2)), Clearing(0), [Fractions(Stages(1, 2))], [Clear, Open]),
        ["a quiz stage quit after a right first answer"] = new("quiz", Quiz(1, 2), Answer(right: true), [Quiz(1, 2)], [Open, Locked], "40"),
        ["a quiz stage quit after a wrong first answer"] = new("quiz", Quiz(1, 2), Answer(right: false), [Quiz(1, 2)], [Open, Locked], "30"),
    };

    /// <summary>
    /// Only the key goes through the test runner, and the test looks the shape up by it, because a
    /// shape holds a delegate and whole documents that make no readable test name.
    /// </summary>
    public static TheoryData<string> Names => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Progress_holds_and_a_way_on_is_left_whatever_the_document_becomes(string name)
    {
        var shape = Shapes[name];
        // Play gets a game whose document is loaded, since it reaches stages by their index in
        // that document.
        var game = shape.Play(Game.Start(shape.Scene, shape.First).Loaded());
        foreach (var document in shape.Later)
        {
            // Quitting writes the save that the restarted game reads, so it has to come before
            // Restart.
            game.Scene.Quit();
            // Holds the old game while the variable moves on to the new one; it is disposed at the
            // end of the turn, after Restart has used it.
            using var earlier = game;
            game = game.Restart(document).Loaded();
        }

        // The loop disposes just the games that were replaced, so the last one is released here.
        using var last = game;
        Assert.Equal(shape.Statuses, last.Statuses());
        // With a score, the first stage is played to its end: four questions give 40 if the answer
        // from before the quit was right, and 30 if it was wrong, so the first try must have
        // outlived the restart. Without one, reaching the next explanation proves that a stage can
        // still be played.
        if (shape.Score is { } score)
            Assert.Equal(score, last.PlayTo("QuizScoreLayer").Text("bg/score"));
        else
            new Player(last).PlayUntil(() => last.Layer is NextLayer);
    }

    [Fact]
    public void The_resume_pointer_and_marks_follow_their_stage_to_its_new_place()
    {
        using var before = Game.Start("quiz", Quiz(1, 2, 3)).Loaded();
        // Stops at stage index 1, question index 1, so that question 0 of that stage has been
        // answered and carries a mark.
        new Player(before).PlayUntil(() => (before.State.LastCompletedLevel, before.State.LastCompletedSection) == (1, 1));
        Assert.Equal((1, 1, true), (before.State.LastCompletedLevel, before.State.LastCompletedSection, GameManager.GetPlayStageIdAndSectionId(1, 0)));
        before.Scene.Quit();

        using var game = before.Restart(Quiz(5, 2, 3)).Loaded();

        // Id 5 has taken the place of id 1, so the clear record of id 1 doesn't count for it and
        // the first stage is merely open. Id 2 keeps index 1, and the pointer and the mark stay
        // with it.
        Assert.Equal([Open, Open, Locked], game.Statuses());
        Assert.Equal((1, 1), (game.State.LastCompletedLevel, game.State.LastCompletedSection));
        Assert.True(GameManager.GetPlayStageIdAndSectionId(1, 0));

        game.Scene.Quit();
        using var shrunk = game.Restart(Quiz(2, 3)).Loaded();
        Assert.Equal([Open, Locked], shrunk.Statuses());
        // Id 2 has moved from index 1 to index 0. The pointer goes from (1, 1) to (0, 1) and the
        // mark from (1, 0) to (0, 0); a mark left at the old index would count for id 3, which now
        // stands there.
        Assert.Equal((0, 1, true), (shrunk.State.LastCompletedLevel, shrunk.State.LastCompletedSection, GameManager.GetPlayStageIdAndSectionId(0, 0)));
        Assert.False(GameManager.GetPlayStageIdAndSectionId(1, 0));
    }

    /// <summary>
    /// Here 0 is a real id, although a save can also hold a record with stage_id 0 that belongs to
    /// no id. The stage with id 1 stands at index 1, so id and index agree and nothing may be
    /// shifted by one.
    /// </summary>
    [Fact]
    public void A_document_numbered_from_0_resumes_where_it_was_left()
    {
        using var before = Game.Start("quiz", Quiz(0, 1, 2)).Loaded();
        new Player(before).PlayUntil(() => (before.State.LastCompletedLevel, before.State.LastCompletedSection) == (1, 1));
        before.Scene.Quit();

        using var game = before.Restart(Quiz(0, 1, 2)).Loaded();

        Assert.Equal((1, 1, true), (game.State.LastCompletedLevel, game.State.LastCompletedSection, GameManager.GetPlayStageIdAndSectionId(1, 0)));
    }

    /// <summary>
    /// Takes indexes into the document, not ids: Clearing(0, 1) on ids 1, 3, 4 clears 1 and 3.
    /// Without arguments the game is handed back as it was loaded.
    /// </summary>
    private static Func<Game, Game> Clearing(params int[] stages) => game =>
    {
        foreach (var stage in stages)
            game.ClearStage(stage);
        return game;
    };

    /// <summary>Answers the first question of the first quiz stage: after a right answer, the stage goes on from the next question.</summary>
    private static Func<Game, Game> Answer(bool right) => game =>
        right
            ? game.SkipTo("QuizPlayLayer").Answer("TutorialDialog").Choose(2).WaitFor("QuizClearLayer").Tap("btn_next").WaitFor("QuizNextLayer")
            : game.SkipTo("QuizPlayLayer").Answer("TutorialDialog").Choose(1).WaitFor("QuizMissLayer");

    /// <summary>Stages of one tap section each, with these ids.</summary>
    private static RemoteData Stages(params int[] ids) => WithIds(Documents.Of([.. ids.Select(_ => 1)]), ids);

    /// <summary>Stages of four quiz questions, whose second choice is right.</summary>
    private static RemoteData Quiz(params int[] ids) => WithIds(Documents.Of([.. ids.Select(_ => 4)]), ids).With(document =>
    {
        foreach (var section in document.Data!.SelectMany(stage => stage.Section))
        {
            // The choices are numbered from 1, so 2 is the second of the four; Answer relies on
            // this when it picks 2 as right and 1 as wrong.
            section.CorrectId = 2;
            section.QuizChoice = [.. "甲乙丙丁".Select((name, index) => new QuizChoice { ChoiceID = index + 1, ChoiceName = $"{name}" })];
        }
    });

    /// <summary>
    /// Sets the diagnosis id and leaves StageId at 1 and 2, so Diagnoses(2, 1) has the two kinds of
    /// id running in opposite directions. It makes two stages whatever it is given, and Zip ignores
    /// further ids.
    /// </summary>
    private static RemoteData Diagnoses(params int[] ids) => Stages(1, 2).With(document =>
    {
        foreach (var (stage, id) in document.Data!.Zip(ids))
            stage.ShindanId = id;
    });

    /// <summary>The stages keep their content by id, wherever they stand.</summary>
    private static RemoteData WithIds(RemoteData document, int[] ids) => document.With(_ =>
    {
        foreach (var (stage, id) in document.Data!.Zip(ids))
            (stage.StageId, stage.StageName) = (id, $"事件{id}");
    });

    /// <summary>Every whole number written as 330.0 or as 33e1, by turns.</summary>
    private static Document Fractions(RemoteData document)
    {
        // Counts the numbers across the whole text, so that both forms turn up in one document:
        // the first number 1 becomes 1.0, a following 2 becomes 0.2e1. The value stays the same.
        // The result stays text, as reading it back into objects would lose the forms.
        var turn = 0;
        return WholeNumber().Replace(JsonSerializer.Serialize(document), number =>
            turn++ % 2 == 0 ? number.Value + ".0" : $"{decimal.Parse(number.Value) / 10}e1");
    }

    /// <summary>
    /// Matches digits only between JSON punctuation, so a quoted number or the parts of 3.5 are
    /// left alone. It counts on the serializer's compact output: a space after the colon would
    /// prevent a match.
    /// </summary>
    [GeneratedRegex(@"(?<=[:\[,])-?\d+(?=[,}\]])")]
    private static partial Regex WholeNumber();
}
