/*
 * Takes a tap on choice A or B to its verdict. Choose records the choice and, where Confirms
 * holds, swaps the select panel for the confirm panel; yes then pulses its button before the
 * answer is checked, and no goes back to the choices. Without confirmation the check follows at
 * once. Taps are ignored, but for their sound, while _clicked marks a swap or once the outcome is
 * decided. CreatePanels must run before ResetPanels, which needs the button scale saved there.
 */
namespace Riddlebox;

// From a tap on a choice, through the confirm panel, to the judgement.
public abstract partial class ChoicePlayScreen
{
    protected const int ChoiceA = 1, ChoiceB = 2;

    private const int NoChoice = -1;
    private const float ChoiceSeconds = 0.25f;
    private const float CancelSeconds = 0.2f;
    private const float PanelGap = 0.01f;
    private const float BeatSeconds = 0.2f;
    private const float PulseRestSeconds = 0.1f;
    private const float ConfirmLingerSeconds = 0.05f;
    private const float VerdictSeconds = 0.26f;
    private const float PulseScale = 1.2f;

    private static readonly float[] Beats = [1.3f, 1.1f, 1.3f, 1.1f, PulseScale];

    [Setting] private Node _itemSelect = null!;
    [Setting] private Node _itemConfirm = null!;
    [Setting] private Node _btnYes = null!;

    private Vector2 _yesScale;
    private int _selectedItemNum = NoChoice;

    /// <summary>One panel is giving way to the other, and neither takes a tap.</summary>
    private bool _clicked;

    protected virtual bool Confirms => true;

    public void OnPointerBtnA() => Choose(ChoiceA);

    public void OnPointerBtnB() => Choose(ChoiceB);

    public void OnPointerBtnYes()
    {
        Sound.PlayClick();
        // _clicked is tested first so that a tap during a swap doesn't claim the outcome, since
        // only the routine started here leads on to the check.
        if (!_clicked && Decide())
            StartRoutine(RunBtnYesProcess());
    }

    public void OnPointerBtnNo()
    {
        Sound.Play(Sounds.Cancel);
        if (_clicked || IsDecided)
            return;

        _selectedItemNum = NoChoice;
        SwapPanels(CancelSeconds, HideItemConfirm, ShowItemSelect);
    }

    public void ShowItemSelect() => _itemSelect.Active = true;

    public void HideItemSelect() => _itemSelect.Active = false;

    public void ShowItemConfirm() => (_clicked, _itemConfirm.Active) = (false, true);

    /// <summary>
    /// Ends a swap too: after a cancel, taps count again from here, 0.01 seconds before the choices
    /// reappear.
    /// </summary>
    public void HideItemConfirm() => (_clicked, _itemConfirm.Active) = (false, false);

    /// <summary>The picture of a choice.</summary>
    protected string? SetAnswerImage(int choice) => Illust.Result(choice == ChoiceA ? Section.ItemImage1st : Section.ItemImage2nd);

    /// <summary>Puts the choice on the confirm panel.</summary>
    protected virtual void ShowChosen(int choice) => Node.SetSprite("ItemConfirm/ImageBg/SelectedImage", SetAnswerImage(choice));

    /// <summary>Leads to the clear or the miss screen. The visit's outcome has been claimed.</summary>
    protected virtual void CheckItem(bool right) => ShowOutcome(right, VerdictSeconds);

    private void CreatePanels()
    {
        _yesScale = _btnYes.Scale;
        SetPointerClick("ItemSelect/btn_A", OnPointerBtnA);
        SetPointerClick("ItemSelect/btn_B", OnPointerBtnB);
        SetPointerClick("ItemConfirm/btn_yes", OnPointerBtnYes);
        SetPointerClick("ItemConfirm/btn_no", OnPointerBtnNo);
    }

    private void ResetPanels()
    {
        _selectedItemNum = NoChoice;
        _btnYes.ScaleTo(_yesScale, 0);
        HideItemConfirm();
        ShowItemSelect();
    }

    private void Choose(int choice)
    {
        Sound.PlayClick();
        if (_clicked || IsDecided)
            return;

        _selectedItemNum = choice;
        ShowChosen(choice);
        DoItemClickedProcess();
    }

    private void DoItemClickedProcess()
    {
        if (Confirms)
            SwapPanels(ChoiceSeconds, HideItemSelect, ShowItemConfirm);
        else if (Decide())
            DoCheckItem();
    }

    /// <summary>
    /// One of the two actions must be a confirm-panel method, as only those clear _clicked. After a
    /// choice, the select panel goes at 0.25 seconds and the confirm panel comes at 0.26.
    /// </summary>
    private void SwapPanels(float delay, Action hide, Action show)
    {
        _clicked = true;
        After(delay, hide);
        After(delay + PanelGap, show);
    }

    /// <summary>
    /// The check comes about 0.01 + 5 × 0.2 + 0.1 = 1.11 seconds after the tap, and the panel goes
    /// 0.05 seconds later. The button stays at 1.2, the last beat, until ResetPanels restores its
    /// scale.
    /// </summary>
    private IEnumerable<Wait> RunBtnYesProcess()
    {
        yield return Wait.Seconds(PanelGap);
        _btnYes.ScaleTo(PulseScale, 0);
        foreach (var scale in Beats)
        {
            _btnYes.ScaleTo(scale, BeatSeconds);
            yield return Wait.Seconds(BeatSeconds);
        }

        yield return Wait.Seconds(PulseRestSeconds);
        After(ConfirmLingerSeconds, HideItemConfirm);
        DoCheckItem();
    }

    /// <summary>
    /// A CorrectNumber other than 1 or 2 makes both choices wrong.
    /// </summary>
    private void DoCheckItem() => CheckItem(right: _selectedItemNum == Section.CorrectNumber);
}
