namespace Riddlebox.Tests.Core;

public partial class LiveDocumentTests
{
    /// <param name="Before">Where the resume pointer stands when the game is quit.</param>
    /// <param name="After">Where it stands once the game is started again with the later document.</param>
    private sealed record Resume(string Scene, RemoteData First, (int, int) Before, RemoteData Later, (int, int) After);

    private static readonly Dictionary<string, Resume> Resumes = new()
    {
        ["the question that the pointer stands on, and the one before it, taken out"] =
            new("quiz", Quiz(1, 2), (0, 3), Quiz(1, 2).With(document => document.Data![0].Section.RemoveRange(2, 2)), (0, 1)),
        ["a question after the pointer taken out"] =
            new("quiz", Quiz(1, 2), (0, 2), Quiz(1, 2).With(document => document.Data![0].Section.RemoveAt(3)), (0, 2)),
        ["a question added before the end"] =
            new("quiz", Quiz(1, 2), (0, 3), Quiz(1, 2).With(document => document.Data![0].Section.Insert(1, document.Data[0].Section[0])), (0, 3)),
        ["a diagnosis in progress moved to another place"] =
            new("shindan", Documents.Shipped("shindan"), (0, 2), Documents.Shipped("shindan").With(document => Array.Reverse(document.Data!)), (2, 2)),
    };

    public static TheoryData<string> ResumeNames => [.. Resumes.Keys];

    /// <summary>
    /// Whatever the document does to the stage in play, the resume pointer and the resume marks name questions that it has, and
    /// the pointer goes on moving as its questions are answered.
    /// </summary>
    [Theory]
    [MemberData(nameof(ResumeNames))]
    public void The_resume_point_names_a_question_of_its_stage_after_any_change(string name)
    {
        var resume = Resumes[name];
        using var before = Game.Start(resume.Scene, resume.First).Loaded();
        new Player(before).PlayUntil(() => (before.State.LastCompletedLevel, before.State.LastCompletedSection) == resume.Before);
        before.Scene.Quit();

        using var game = before.Restart(resume.Later).Loaded();

        var state = game.State;
        Assert.Equal(resume.After, (state.LastCompletedLevel, state.LastCompletedSection));
        for (var stage = 0; stage < state.Stages.Count; stage++)
        {
            var marked = Enumerable.Range(0, 8).Where(section => GameManager.GetPlayStageIdAndSectionId(stage, section));
            Assert.All(marked, section => Assert.True(section < state.QuestionCount(stage), $"stage {stage} keeps a mark for question {section}"));
        }

        new Player(game).PlayUntil(() => (state.LastCompletedLevel, state.LastCompletedSection) != resume.After);
        Assert.NotEqual(Locked, state.GetLevelSaveData(state.LastCompletedLevel).status);
    }
}
