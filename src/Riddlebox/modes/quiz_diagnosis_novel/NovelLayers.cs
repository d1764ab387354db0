namespace Riddlebox;

/// <summary>Follows a right answer in the story, and always leads to the explanation.</summary>
public sealed class NovelClearLayer() : ClearLayer(Mode.Novel)
{
    public override void Create()
    {
        useParticle = NovelManager.Instance.useParticle;
        useCushionLayer = false;
        base.Create();
    }
}

/// <summary>Follows a wrong answer in the story.</summary>
public sealed class NovelMissLayer() : MissLayer(Mode.Novel)
{
    public override void Create()
    {
        _nextNextLayer = NovelManager.Instance.useMoveNextLayer;
        base.Create();
    }
}

/// <summary>Offers another try, on the screen that the section is played on.</summary>
public sealed class NovelRetryLayer() : QuizRetryLayer(Mode.Novel);

/// <summary>Shows the answer's picture or else the right choice, and leads on through the section's closing text.</summary>
public sealed class NovelNextLayer() : QuizNextLayer(Mode.Novel)
{
    public override void Create()
    {
        _useIllust = NovelManager.Instance.useIllustImage;
        _isScoreLayer = _isResultLayer = false;
        base.Create();
    }

    public void ShowEndNovel() => NovelEndDialog.Tell(this, () => LeaveForPlay(header: false));

    protected override void ShowAnswer(Section section)
    {
        var picture = _useIllust ? Illust.Answer(section.AnswerImage) : null;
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
