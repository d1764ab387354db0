namespace Riddlebox;

/// <summary>A choice between two tools, made on the panel or with a tap on the picture.</summary>
public sealed class ItemToolPlayLayer() : ChoicePlayScreen(Mode.ItemTool)
{
    public void OnClickStageImage()
    {
        Sound.Play(Sounds.Tap);
        if (IsDecided)
            return;

        var tap = Scene.Pointer.Position;
        Node.Find("Marker")?.PlaceAtScreen(tap);
        Node.Show("Marker");
        Judge(PictureGeometry.Hits(Section, new PictureGeometry(Picture).ToPixel(tap)));
    }

    protected override void SetStageImage()
    {
        Picture.Sprite = Illust.Stage(Section.Illust);
        Node.SetSprite("ItemSelect/btn_A", SetAnswerImage(ChoiceA));
        Node.SetSprite("ItemSelect/btn_B", SetAnswerImage(ChoiceB));
        Node.Hide("Marker");
    }

    /// <summary>With neither choice right, a tap on the picture still can be.</summary>
    protected override (string Member, string Why)? Unanswerable(StageData stage, Section question) =>
        base.Unanswerable(stage, question) is { } noChoice &&
        PictureGeometry.Misses(question, PictureGeometry.PixelsOf(Illust.Stage(question.Illust), Picture.Node)) is { } miss
            ? (noChoice.Member, $"{noChoice.Why}, and its {miss.Member} {miss.Why}") : null;

    /// <summary>The review prompt comes over the question, never in its place.</summary>
    protected override void ShowQuestion()
    {
        Pose(inDialog: true);
        Review.TryPrompt(questionFollows: false);
    }
}
