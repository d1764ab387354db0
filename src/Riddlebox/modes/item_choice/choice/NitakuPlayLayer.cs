namespace Riddlebox;

/// <summary>A dilemma between two pictures or two texts. The right choice may fade the picture away to show what came of it.</summary>
public sealed class NitakuPlayLayer() : ChoicePlayScreen(Mode.Nitaku)
{
    /// <summary>The picture fades out in the first half, and what came of it fades in in the second.</summary>
    private const float RevealSeconds = 2;

    private const float AfterImageSeconds = 1;

    [Setting] private AnswerType _answerType;
    [Setting] private AnswerDirecting _answerDirecting;

    /// <summary>Fills "play_header" with the stage's number and the question.</summary>
    [Setting] private bool _useStageText;
    [Setting] private bool _showQuestion = true;
    [Setting] private string? _progressOff, _progressOn, _progressClear;

    public enum AnswerType { IMAGE, TEXT }

    public enum AnswerDirecting { NONE, BOTTOM_FADEOUT }

    protected override bool Confirms => Switches.useComfirmView;

    private static NitakuManager Switches => NitakuManager.Instance;

    private bool Reveals => _answerDirecting == AnswerDirecting.BOTTOM_FADEOUT;

    protected override void Enter(Arrival arrival)
    {
        base.Enter(arrival);
        if (_useStageText)
        {
            Node.SetText("play_header/txt_stageID", $"STAGE {StageData.Numbered(Stage + 1)}");
            Node.SetText("play_header/txt_stageTitle", Section.Question);
        }

        if (Reveals)
            SetRevealed(false);
    }

    protected override void SetStageImage()
    {
        if (Switches.usePlayQuestionView)
            Node.SetText("QuestionBg/question", Section.Question);
        Picture.Sprite = Illust.Stage(Switches.useSectionIllustData ? Section.Illust : Game.SelectedStage.Illust);
        if (_answerType == AnswerType.TEXT)
        {
            Node.SetText("ItemSelect/btn_A/Text", Section.ItemImage1st);
            Node.SetText("ItemSelect/btn_B/Text", Section.ItemImage2nd);
        }
        else
        {
            Node.SetSprite("ItemSelect/btn_A/image", SetAnswerImage(ChoiceA));
            Node.SetSprite("ItemSelect/btn_B/image", SetAnswerImage(ChoiceB));
        }
    }

    protected override void ShowDots() => (Dots with { OffSprite = _progressOff, OnSprite = _progressOn, PassedSprite = _progressClear })
        .Show(Questions.Count, SectionIndex, Switches.isProgressCustomMode ? null : EvenDots);

    protected override void StartStage(Action showTitle)
    {
        if (!Switches.useTutorialDialog || GameManager.GetTutorialPlayed() || UI.GetDialog<TutorialDialog>() is not { } tutorial)
        {
            showTitle();
            return;
        }

        GameManager.SetTutorialPlayed();
        UI.ShowDialog(nameof(TutorialDialog));
        tutorial.callback = ForThisVisit(() =>
        {
            showTitle();
            Game.IsTutorialPlayed = true;
        });
    }

    protected override void ShowQuestion()
    {
        if (!Review.TryPrompt(questionFollows: false))
            Pose(inDialog: _showQuestion && !Switches.usePlayQuestionView);
    }

    protected override void ShowChosen(int choice)
    {
        if (_answerType == AnswerType.IMAGE)
            base.ShowChosen(choice);
    }

    protected override void CheckItem(bool right)
    {
        if (!right || !Reveals)
        {
            base.CheckItem(right);
            return;
        }

        Node.SetSprite("AfterImage", Illust.Result(Section.AnswerImage));
        SetRevealed(true);
        ShowOutcome(right, RevealSeconds + AfterImageSeconds);
    }

    /// <summary>
    /// The two pictures never show at once, nor one in part: a figure that stands in both, in another pose, would be cut in two
    /// or seen twice over.
    /// </summary>
    private void SetRevealed(bool revealed)
    {
        var afterImage = Node.Child<Image>("AfterImage");
        if (revealed)
        {
            Picture.FadeTo(0, RevealSeconds / 2).With(Ease.InOutSine)
                .Then(ForThisVisit(() => afterImage.FadeTo(1, RevealSeconds / 2).With(Ease.InOutSine)));
        }
        else
        {
            Picture.FadeTo(1, 0);
            afterImage.FadeTo(0, 0);
        }

        Node.Show("touchBlock", revealed);
        foreach (var path in (string[])["play_header/txt_stageTitle", "ItemSelect/btn_A", "ItemSelect/btn_B"])
            Node.Show(path, !revealed);
    }
}
