namespace Riddlebox;

/// <summary>What a play screen shows before a stage's first question: the effect on its picture, or overlays to close.</summary>
public sealed class StageOpening(PlayScreen screen, Image picture)
{
    private const float Zoomed = 2;
    private const float TurnSeconds = 0.5f;
    private const float AtOnce = 0.01f;

    private readonly List<StageOverlay> _overlays = [];

    /// <summary>The scene's word for a stage, which the number follows.</summary>
    private readonly string _stageWord = screen.Node.Find<Label>("StageText")?.Text ?? "";

    private static GameManager Game => GameManager.Instance;

    /// <summary>The effect starts from a picture at twice its size.</summary>
    public void Prepare(bool withEffect) => picture.Node.ScaleTo(withEffect ? Zoomed : 1, 0);

    /// <summary>Undoes whatever an earlier opening left, also one that was broken off.</summary>
    public void Reset()
    {
        foreach (var overlay in _overlays)
            overlay.Node.Destroy();
        _overlays.Clear();
        ShowHeading(false);
        screen.Node.Hide("Title");
        screen.Node.Find("StageText")?.ScaleTo(1, 0);
        screen.Node.SetText("StageText", $"{_stageWord} {StageData.Numbered(Game.SelectStageNumber + 1)}");
        Sharpen(0);
    }

    /// <summary>The stage's name over its enlarged, blurred picture, which then comes into focus.</summary>
    /// <param name="full">The name unfolds and stays a while; otherwise there is only the wait.</param>
    public void PlayEffect(bool full, Action done)
    {
        Prepare(withEffect: true);
        picture.EffectTo(1, 0);
        screen.Node.SetText("Title/txt_title", Game.SelectedStage.StageName);
        screen.StartRoutine(Effect(full, done));
    }

    /// <summary>Lays the title plate over the screen.</summary>
    /// <param name="done">Runs when the last overlay has been closed.</param>
    public void ShowPlate(Template plate, Action? done) =>
        Overlay<PlayTitleLayer>(plate, done).SetText(Game.SelectStageNumber + 1, Game.SelectedStage.StageName);

    /// <inheritdoc cref="ShowPlate"/>
    public void ShowFrontispiece(Template frontispiece, int index, Action done) =>
        Overlay<FrontispieceLayer>(frontispiece, done).SetImage(index);

    private T Overlay<T>(Template template, Action? done) where T : StageOverlay
    {
        var overlay = template.Instantiate<T>(screen.Scene.Root.Child("OverUI"));
        _overlays.Add(overlay);
        overlay.Continuation = screen.ForThisVisit(() =>
        {
            if (_overlays.Remove(overlay) && _overlays.Count == 0 && !screen.IsDecided)
                done?.Invoke();
        });
        return overlay;
    }

    private IEnumerable<Wait> Effect(bool full, Action done)
    {
        if (full)
        {
            yield return Wait.Seconds(0.3f);
            screen.Node.Show("Title");
            screen.Node.Find("Title")?.ScaleYTo(0, 0);
            screen.Node.Find("Title")?.ScaleYTo(1, TurnSeconds);
            yield return Wait.Seconds(TurnSeconds);
            ShowHeading(true);
            yield return Wait.Seconds(2);
            Fold(TurnSeconds);
            yield return Wait.Seconds(1);
        }
        else
        {
            UIManager.Instance.IsHeader = true;
            screen.Node.Show("Title");
            ShowHeading(true);
            Fold(AtOnce);
            yield return Wait.Seconds(2);
        }

        Sharpen(full ? TurnSeconds : AtOnce);
        UIManager.Instance.IsHeader = true;
        done();
    }

    private void ShowHeading(bool shown)
    {
        screen.Node.Show("StageText", shown);
        screen.Node.Show("Title/txt_title", shown);
    }

    private void Fold(float seconds)
    {
        screen.Node.Find("Title")?.ScaleYTo(0, seconds);
        screen.Node.Find("StageText")?.ScaleYTo(0, seconds);
    }

    private void Sharpen(float seconds)
    {
        picture.Node.ScaleTo(1, seconds);
        picture.EffectTo(0, seconds);
    }
}
