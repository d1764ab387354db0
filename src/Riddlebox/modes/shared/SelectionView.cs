namespace Riddlebox;

/// <summary>Fills its label or image from the selection each time it is shown, where a layout wants more than its screen writes.</summary>
public sealed class SelectionView : GameComponent
{
    [Setting] private Subject _shows;

    /// <summary>`Picture` is the stage's picture, or else the section's; `QuestionPicture` the section's own, or else the stage's.</summary>
    public enum Subject { StageName, Question, Picture, QuestionPicture, Answer, AnswerPicture, Chosen, ChoiceA, ChoiceB, ChoiceC, ChoiceD }

    /// <summary>After any other screen, the stored choice belongs to an earlier question.</summary>
    private static bool FollowsChoice => Layers.GetLayer(Layers.PrevLayerName) is LetterChoiceScreen;

    protected override void OnEnable()
    {
        var screen = Node.GetAbove<ModeLayer>()!;
        var (stage, section) = (Game.SelectedStage, screen.Section);
        if (_shows is Subject.Picture or Subject.QuestionPicture or Subject.AnswerPicture)
        {
            Node.Get<Image>()?.Sprite = _shows switch
            {
                Subject.Picture => Illust.Stage(stage.Illust ?? section.Illust),
                Subject.QuestionPicture => Illust.Stage(section.Illust ?? stage.Illust),
                _ => Illust.Answer(section.AnswerImage),
            };
            return;
        }

        Node.Get<Label>()?.Text = _shows switch
        {
            // A diagnosis is named as its list names it.
            Subject.StageName => screen.Mode == Mode.Shindan ? stage.ShindanName ?? stage.StageName : stage.StageName ?? stage.ShindanName,
            Subject.Question => section.Question,
            Subject.Answer => section.Answer,
            Subject.Chosen => FollowsChoice ? ChoiceOf(section, Game.SelectedShindanNum - 1) : null,
            _ => ChoiceOf(section, _shows - Subject.ChoiceA),
        };
        Node.GetAbove<ScrollView>()?.ScrollToTop();
    }

    private static string? ChoiceOf(Section section, int index) => section.ShindanChoiceAnswer.ElementAtOrDefault(index)?.Answer;
}
