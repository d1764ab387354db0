namespace Riddlebox;

/// <summary>Shows the word that the tiles spell. OK has it judged; closing takes its last character back.</summary>
public sealed class MojiSelectionDialog : DialogBase
{
    [Setting] private Label? _answerText;

    private static PlayLayer? Speller => Opener as PlayLayer;

    public override void Create()
    {
        base.Create();
        SetPointerClick("summary/btn_ok", () =>
        {
            CloseAndPlay();
            Speller?.Judge(Speller.MojiClearCheck(), UIManager.OverlaySeconds);
        });
        SetPointerClick("summary/btn_close", () =>
        {
            CloseAndPlay();
            Speller?.MojiCancel();
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        _answerText?.Text = Speller?.GetMojiAnswerString();
    }
}
