namespace Riddlebox;

/// <summary>Fills its node's label or image from the selected stage and section each time it is shown, for layouts that want more than their screen writes.</summary>
public sealed class SelectionView : GameComponent
{
    [Setting] private Subject _shows;

    public enum Subject { StageName, Question, Picture, Answer, AnswerPicture, ChoiceA, ChoiceB, ChoiceC, ChoiceD }

    protected override void OnEnable()
    {
        var (stage, section) = (Game.SelectedStage, Game.SelectedSection);
        if (_shows is Subject.Picture or Subject.AnswerPicture)
        {
            Node.Get<Image>()?.Sprite = _shows == Subject.Picture ? Illust.Stage(stage.Illust ?? section.Illust) : Illust.Answer(section.AnswerImage);
            return;
        }

        Node.Get<Label>()?.Text = _shows switch
        {
            Subject.StageName => stage.StageName ?? stage.ShindanName,
            Subject.Question => section.Question,
            Subject.Answer => section.Answer,
            _ => section.ShindanChoiceAnswer.ElementAtOrDefault(_shows - Subject.ChoiceA)?.Answer,
        };
        Node.GetAbove<ScrollView>()?.ScrollToTop();
    }
}
