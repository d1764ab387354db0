/*
 * Shows the question as text and, if the scene asks for it, its picture in a second dialog.
 * Closing the text either opens the picture, whose own close button then starts play, or starts
 * play directly. Either way the reader screen is told at once.
 */
namespace Riddlebox;

/// <summary>The selected section's question. Play starts when it closes.</summary>
public class QuestionDialog : DialogBase
{
    /// <summary>The question's picture follows it.</summary>
    [Setting] private bool _isQuestionImage;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", OnPointerClickBtnClose);
    }

    public override void Initialize()
    {
        base.Initialize();
        Node.SetExplanation(Section.Question);
    }

    public virtual void OnPointerClickBtnClose()
    {
        if (_isQuestionImage)
        {
            Close();
            UI.ShowDialog(nameof(QuestionImageDialog));
        }
        else
        {
            CloseAndPlay();
        }

        // Told as the text closes, so with a picture this comes while the picture is opening, not
        // after it.
        Reader?.OnQuestionRead();
    }

    /// <summary>
    /// Without an opener an empty section stands in, so callers needn't test for null.
    /// </summary>
    protected virtual Section Section => Opener?.DialogSection ?? new();

    /// <summary>The screen whose timer and picture fade wait for this dialog.</summary>
    protected virtual PlayScreen? Reader => Opener;
}

/// <summary>The selected section's question picture.</summary>
public sealed class QuestionImageDialog : DialogBase
{
    [Setting] private string? _etokiCloseSplite;
    [Setting] private string? _mojiireCloseSprite;

    private Image _image = null!;
    private Image _closeImage = null!;

    public override void Create()
    {
        base.Create();
        _image = Node.Child<Image>("summary");
        _closeImage = Node.Child<Image>("btn_close/icon");
        SetPointerClick("btn_close", CloseAndPlay);
    }

    public override void Initialize()
    {
        // UIManager calls Initialize before Show, so the slide time set next already applies to
        // this showing.
        base.Initialize();
        (Game.isPlaying, UI.DialogDispTime) = (false, SlideSeconds);
        _image.Sprite = Illust.Question(Opener?.DialogSection.QuestionImage);
        _closeImage.Sprite = _etokiCloseSplite;
    }
}
