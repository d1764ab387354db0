namespace Riddlebox;

/// <summary>The title plate of a before/after stage: it leads to the "before" picture instead of the question.</summary>
public sealed class ComparisonPlayTitleLayer : PlayTitleLayer
{
    public override void Close()
    {
        var comparison = Layers.Current?.Node.Get<ComparisonPlayLayer>();
        if (_isStartImage || comparison is null || Illust.Stage(Game.SelectedStage.Illust) is null)
        {
            base.Close();
            return;
        }

        Node.Destroy();
        comparison.Introduce();
    }
}

/// <summary>An add-on of the play screen that shows the stage's "before" picture: once before the question, then on request.</summary>
public sealed class ComparisonPlayLayer : LayerBase
{
    private const float UnfoldSeconds = 0.5f;
    private const float HoldSeconds = 1;

    private PlayLayer _playLayer = null!;
    private Routine? _banner;

    public Node BeforeImage => Node.Child("BeforeImage");

    public Node TouchBefore => Node.Child("TouchBefore");

    public Node TouchPlayBefore => Node.Child("TouchPlayBefore");

    public Node BtnBefore => Node.Child("btn_before");

    public Node TapTextFlame => Node.Child("TapText_flame");

    public Node TapText => Node.Child("TapText");

    private Node Effect => Node.Child("Effect");

    public override void Create()
    {
        _playLayer = Node.Get<PlayLayer>()!;
        SetPointerUp("TouchBefore", OnTouchBefore);
        SetPointerUp("btn_before", () => LookBack("タップしたら戻ります。", TouchPlayBefore));
        SetPointerUp("TouchPlayBefore", () => Return(then: null));
    }

    /// <summary>Shows the "before" picture, with the screen's buttons out of the way until the player moves on.</summary>
    /// <remarks>The header's own buttons go too: after the first stage the switch into play has shown it.</remarks>
    public void Introduce()
    {
        _playLayer.Unblock();
        _playLayer.SetHeader(false);
        UI.IsHeader = false;
        LookBack("-タップしたら変化-", TouchBefore);
    }

    /// <summary>Unfolds a banner over the picture, and folds it again.</summary>
    public void PlayEffectText(string txt, Action? callback)
    {
        _banner?.Stop();
        Node.SetText("Effect/Text", txt);
        _banner = StartRoutine(Banner(callback));
    }

    protected override void Awake() => Create();

    protected override void OnEnable()
    {
        Effect.ScaleYTo(0, 0);
        BeforeImage.Get<Image>()!.Sprite = Illust.Stage(Game.SelectedStage.Illust);
        ShowBefore(tapArea: null);
    }

    private void OnTouchBefore()
    {
        if (_banner is { IsRunning: true })
            return;

        _playLayer.SetHeader(true);
        Game.isPlaying = false;
        Return(then: _playLayer.ForThisVisit(() => UI.ShowDialog(nameof(QuestionDialog))));

        // Another banner now would take the question with it.
        BtnBefore.TakesPointer = false;
    }

    private void LookBack(string prompt, Node tapArea)
    {
        PlayEffectText("BEFORE", null);
        TapText.Get<Label>()!.Text = prompt;
        ShowBefore(tapArea);
    }

    private void Return(Action? then)
    {
        PlayEffectText("AFTER", then);
        ShowBefore(tapArea: null);
    }

    /// <param name="tapArea">The area whose tap ends the look back; null shows the "after" picture.</param>
    private void ShowBefore(Node? tapArea)
    {
        BeforeImage.Active = TapTextFlame.Active = TapText.Active = tapArea is not null;
        (BtnBefore.Active, BtnBefore.TakesPointer) = (tapArea is null, true);
        (TouchBefore.Active, TouchPlayBefore.Active) = (tapArea == TouchBefore, tapArea == TouchPlayBefore);
    }

    private IEnumerable<Wait> Banner(Action? callback)
    {
        Effect.ScaleYTo(0, 0);
        Effect.ScaleYTo(1, UnfoldSeconds);
        yield return Wait.Seconds(UnfoldSeconds + HoldSeconds);
        Effect.ScaleYTo(0, UnfoldSeconds);
        yield return Wait.Seconds(UnfoldSeconds);
        BtnBefore.TakesPointer = true;
        callback?.Invoke();
    }
}
