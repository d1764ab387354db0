namespace Riddlebox;

/// <summary>The item play screen without right or wrong: it captures the picture that the player has made.</summary>
public sealed class ItemShinriPlayLayer() : ItemPlayScreen(Mode.ItemShinri)
{
    private const int CaptureSide = 650;

    /// <summary>A capture still being made, which is written when the screen is left.</summary>
    private Lazy<byte[]>? _capture;

    /// <summary>The capture file is of this screen's latest visit.</summary>
    public bool HasCapture { get; private set; }

    protected override bool HasEffect => ItemShinriManager.Instance.useEffect;

    protected override bool HasTitle => ItemShinriManager.Instance.useTitle;

    protected override bool HasQuestionDialog => ItemShinriManager.Instance.useQuestion;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_howto", OnPointerBtnHowTo);
    }

    /// <summary>The item lies where the capture will show it.</summary>
    public override void SetConfirm(int itemNum)
    {
        base.SetConfirm(itemNum);
        ScreenShot.Prepare(Scene);
    }

    public override void CheckAnswer()
    {
        StartRoutine(CaptureCoroutine(CaptureSide, CaptureSide));
        After(OutcomeSeconds, ShowConfirmLayer);
    }

    public void ShowConfirmLayer() => Layers.SetLayer(Mode.Confirm);

    /// <summary>The mode has no clear screen: giving up leads straight to the answer.</summary>
    public override void ShowClearLayer() => Layers.SetLayer(Mode.Next);

    /// <summary>
    /// Captures the square at the end of the frame, and stores it when the screen is left: by then it has long been made
    /// beside the main thread. The screen's height sets its size, not the arguments.
    /// </summary>
    public IEnumerable<Wait> CaptureCoroutine(int width, int height)
    {
        yield return Wait.EndOfFrame;
        StoreCapture();
        _capture = ScreenShot.Take(Scene);
    }

    protected override void Enter(Arrival arrival)
    {
        HasCapture = false;
        base.Enter(arrival);
        if (Stage == 0 && Section.SectionID == 1)
            OnPointerBtnHowTo();
    }

    protected override bool OpensStage(Arrival arrival) => arrival.FromMenu;

    protected override void OnLeave()
    {
        StoreCapture();
        base.OnLeave();
    }

    private void StoreCapture()
    {
        if (_capture is { } capture)
            (_capture, HasCapture) = (null, ScreenShot.Store(Scene, capture));
    }
}
