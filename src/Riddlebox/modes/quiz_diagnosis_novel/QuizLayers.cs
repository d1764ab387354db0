namespace Riddlebox;

/// <summary>The quiz's title screen, whose start button leads to the list.</summary>
public sealed class QuizTopLayer() : TopLayer(Mode.Quiz);

/// <summary>A list that can ask whether to continue a stage or to start it again.</summary>
public class QuizStageSelectLayer(Mode mode) : StageSelectLayer(mode)
{
    public QuizStageSelectLayer() : this(Mode.Quiz) { }

    /// <summary>The codes of a row's state. The records themselves hold a <see cref="Riddlebox.StageStatus"/>.</summary>
    public enum StageStatus { Open = 0, Lock = 1, Clear = 2, None = 3 }

    protected override void Choose(int resumeSection)
    {
        if (!UseRestartDialog || !Game.IsTutorialPlayed || UI.GetDialog<RestartDialog>() is not { } dialog)
        {
            base.Choose(resumeSection);
            return;
        }

        Log.Info("=== show Restart === ");
        dialog.continueCallback = ForThisVisit(() => StartAt(resumeSection));
        dialog.restartCallback = ForThisVisit(Restart);
        UI.ShowDialog(nameof(RestartDialog));
    }

    private void Restart()
    {
        GameManager.DeletePlayStageIdAndSectionId(Stage);
        Game.DeleteClearCount(Stage);
        Game.IsTutorialPlayed = false;
        StartAt(0);
    }
}

/// <summary>Follows a right choice.</summary>
public sealed class QuizClearLayer() : ClearLayer(Mode.Quiz);

/// <summary>Follows a wrong choice.</summary>
public sealed class QuizMissLayer() : MissLayer(Mode.Quiz);

/// <summary>Offers another try at a quiz question.</summary>
public class QuizRetryLayer(Mode mode) : RetryLayer(mode)
{
    public QuizRetryLayer() : this(Mode.Quiz) { }

    protected override void OnAnswerEarned()
    {
        Log.Info("### Skip LevelCompleted");
        base.OnAnswerEarned();
    }
}

/// <summary>Shows the right choice, and marks the section so that the list can resume after it.</summary>
public class QuizNextLayer(Mode mode) : NextLayer(mode)
{
    public QuizNextLayer() : this(Mode.Quiz) { }

    protected override void ShowAnswer(Section section) => Node.SetText("answer", section.RightChoice?.ChoiceName);

    protected override void BeforeAdvance() => GameManager.SetPlayStageIdAndSectionId(Stage, SectionIndex);
}

/// <summary>Turns a stage's first-try clears into a score, and shows the document's words for it.</summary>
public sealed class QuizScoreLayer() : ScoreLayer(Mode.Quiz)
{
    private const int PointsPerClear = 10;

    protected override void ShowScore(int firstTryClears)
    {
        base.ShowScore(firstTryClears);
        var score = firstTryClears * PointsPerClear;
        Node.SetText("bg/score", score.ToString());
        if (Remote.GetRemoteData().QuizResult.LastOrDefault(band => band.Threshold <= score) is { } reached)
            Node.SetText("bg/explane/Text", reached.Text);
    }
}
