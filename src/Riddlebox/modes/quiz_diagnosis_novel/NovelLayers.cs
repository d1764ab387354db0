namespace Riddlebox;

/// <summary>Follows a right answer in the story, and always leads to the explanation.</summary>
public sealed class NovelClearLayer() : ClearLayer(Mode.Novel)
{
    protected override string Following => Mode.Next;

    protected override bool UsesParticle => NovelManager.Instance.useParticle;
}

/// <summary>Follows a wrong answer in the story.</summary>
public sealed class NovelMissLayer() : MissLayer(Mode.Novel)
{
    protected override bool LeadsToExplanation => NovelManager.Instance.useMoveNextLayer;
}

/// <summary>Offers another try, on the screen that the section is played on.</summary>
public sealed class NovelRetryLayer() : QuizRetryLayer(Mode.Novel);

/// <summary>Shows the answer's picture or else the right choice, and leads on through the section's closing text.</summary>
public sealed class NovelNextLayer() : QuizNextLayer(Mode.Novel)
{
    /// <summary>The story has no score or result screen.</summary>
    protected override string? AfterStage => null;

    protected override bool UsesIllust => NovelManager.Instance.useIllustImage;

    public void ShowEndNovel() => NovelEndDialog.Tell(this, () => LeaveForPlay(header: false));

    protected override void ShowAnswer(Section section)
    {
        var picture = UsesIllust ? Illust.Answer(section.AnswerImage) : null;
        var right = section.QuizChoice.Find(choice => choice.ChoiceID == section.CorrectId);
        ShowPicture(picture);
        Node.Show("quizTitle", picture is null && right is not null);
        Node.SetText("quizTitle", right?.ChoiceName);
    }

    protected override void Continue()
    {
        Log.Info("LevelCompleted");
        if (Game.IsPastLastStage)
        {
            Log.Info("check");
            PlayOn();
            return;
        }

        FlagNext();
        ShowEndNovel();
    }
}
