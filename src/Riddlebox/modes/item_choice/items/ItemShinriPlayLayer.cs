namespace Riddlebox;

/// <summary>The item play screen without right or wrong: it captures the picture that the player has made.</summary>
public sealed class ItemShinriPlayLayer() : ItemPlayScreen(Mode.ItemShinri)
{
    private const int CaptureSide = 650;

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

    protected override void Enter(Arrival arrival)
    {
        base.Enter(arrival);
        if (Stage == 0 && Section.SectionID == 1)
            OnPointerBtnHowTo();
    }

    protected override bool OpensStage(Arrival arrival) => arrival.FromMenu;
}
