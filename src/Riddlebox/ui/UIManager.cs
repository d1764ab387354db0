namespace Riddlebox;

/// <summary>Shows and hides the dialogs, with their dimming, and the header. Asking for an unknown one only logs an error.</summary>
public sealed class UIManager : SingletonComponent<UIManager>
{
    /// <summary>How long <see cref="OverFade"/> takes to come and go.</summary>
    public const float OverlaySeconds = 0.3f;

    private const float DialogFadeSeconds = 0.5f;
    private const float Dimmed = 0.95f;
    private const float HiddenY = -2000;
    private const float HeaderShownY = 609;
    private const float HeaderHiddenY = 725;

    private readonly Dictionary<string, DialogBase> _dialogsDictionary = [];

    /// <summary>The shown dialogs, the topmost last.</summary>
    private readonly List<DialogBase> _open = [];

    private DialogBase? _pinned;

    [Setting] private Node[] _dialogs = [];
    [Setting] private Header _header = null!;
    [Setting] private Graphic _dialogFade = null!;

    public enum DialogType { CaseBackground, SiteCondition, Suspect, Special }

    /// <summary>The second dimming. It is often left switched on, clear, over a live screen, and never takes the pointer.</summary>
    [Setting] public Graphic OverFade { get; set; } = null!;

    [Setting] public float HeaderDispTime { get; set; }

    /// <summary>The slide time of whichever dialog moves next.</summary>
    [Setting] public float DialogDispTime { get; set; }

    /// <summary>While set, no <see cref="CustomClickEvent"/> reacts.</summary>
    public bool ButtonLock { get; set; }

    public int NowPage { get; set; } = 1;

    public int MaxPage { get; set; } = 4;

    public Header Header => _header;

    public bool IsDialogOpen => _open.Count > 0;

    public DialogBase? TopDialog => _open.LastOrDefault();

    /// <summary>Slides the header in or out. A screen that has no use for it (<see cref="WithoutHeader"/>) keeps it out.</summary>
    public bool IsHeader
    {
        get;
        set
        {
            field = _header.Node.TakesPointer = value && LayerManager.Instance.Current?.Node.Get<WithoutHeader>() is null;
            _header.Node.MoveYTo(field ? HeaderShownY : HeaderHiddenY, HeaderDispTime);
        }
    }

    public Action? CallbackBtnBack
    {
        set => _header.BackCallback = value;
    }

    /// <summary>Holds play, and readies the slide and the dimming for the dialog that is to come.</summary>
    public void AwaitDialog()
    {
        GameManager.Instance.isPlaying = false;
        DialogDispTime = DialogBase.SlideSeconds;
        OverFade.Enabled = true;
    }

    public void Initialize()
    {
        (IsHeader, ButtonLock) = (false, false);
        foreach (var node in _dialogs.Where(node => node != _dialogFade.Node))
        {
            var dialog = Panel.NamedOn<DialogBase>(node);
            _dialogsDictionary.Add(node.Name, dialog);
            node.GetOrAdd<Blocker>().Everywhere = true;
            node.MoveYTo(HiddenY, 0);
            dialog.Create();
            node.Active = false;
        }

        OverFade.Enabled = false;
        _header.Create();
    }

    public DialogBase? GetDialog(string dialogname)
    {
        var dialog = _dialogsDictionary.GetValueOrDefault(dialogname);
        if (dialog is null)
            Log.Error($"this scene has no dialog \"{dialogname}\"");
        return dialog;
    }

    public T? GetDialog<T>() where T : DialogBase => (T?)GetDialog(typeof(T).Name);

    public void ShowDialog(string name) => Show(name, dim: true);

    /// <summary>Shows a dialog with the usual slide, whatever the last one had.</summary>
    /// <summary>Opens a dialog that a control of the screen, or of the header over it, asks for: not once the screen has taken its way on.</summary>
    /// <param name="slides">Whether it slides in, rather than taking the slide time of the dialog before.</param>
    public void OpenOverScreen(string name, bool slides = true)
    {
        if (LayerManager.Instance.Current?.IsDecided == true)
            return;
        if (slides)
            SlideInDialog(name);
        else
            ShowDialog(name);
    }

    public void SlideInDialog(string name)
    {
        DialogDispTime = DialogBase.SlideSeconds;
        ShowDialog(name);
    }

    public void ShowNoAniDialog(string name) => Show(name, dim: false);

    /// <param name="isFadeOut">Takes the dimming away too, unless another dialog is still shown.</param>
    public void HideDialog(string name, bool isFadeOut)
    {
        if (_dialogsDictionary.GetValueOrDefault(name) is { } dialog && Release(dialog, isFadeOut))
            dialog.Node.MoveYTo(HiddenY, DialogDispTime);
    }

    /// <summary>Leaves a shown dialog up as a mere picture until the next switch: it no longer dims, blocks or holds play.</summary>
    public void Pin(DialogBase dialog)
    {
        if (Release(dialog, isFadeOut: true))
            _pinned = dialog;
    }

    /// <summary>Takes away the dialogs that belong to the screen being left, without their hand-overs.</summary>
    public void DropScreenDialogs()
    {
        foreach (var dialog in _open.FindAll(dialog => !dialog.OutlastsScreen))
        {
            dialog.StopRoutines();
            HideDialog(dialog.Node.Name, isFadeOut: true);
        }

        _pinned?.Node.MoveYTo(HiddenY, 0);
        _pinned = null;
    }

    /// <summary>Switches <see cref="OverFade"/> off, unless a dialog needs it.</summary>
    public void SwitchOverlayOff() => OverFade.Enabled &= IsDialogOpen;

    public void FlickDialog(DialogType type, ModelManager.FlickDirection direction, int num) { }

    /// <summary>Lets flicks page through a kind of dialog until the next screen switch.</summary>
    public void PageByFlicks(Func<DialogType> type)
    {
        ModelManager.Instance.AddGestureCallback(ModelManager.FlickDirection.Right, FlickRightCallback);
        ModelManager.Instance.AddGestureCallback(ModelManager.FlickDirection.Left, FlickLeftCallback);

        void FlickRightCallback()
        {
            if (NowPage != 1)
                FlickDialog(type(), ModelManager.FlickDirection.Right, --NowPage);
        }

        void FlickLeftCallback()
        {
            if (NowPage != MaxPage)
                FlickDialog(type(), ModelManager.FlickDirection.Left, ++NowPage);
        }
    }

    private void Show(string name, bool dim)
    {
        if (GetDialog(name) is not { } dialog)
            return;

        _open.Remove(dialog);
        if (_pinned == dialog)
            _pinned = null;
        OverFade.Enabled = _dialogFade.Enabled = _dialogFade.Node.Active = true;
        if (dim)
        {
            OverFade.FadeTo(Dimmed, OverlaySeconds);
            _dialogFade.Alpha = 0;
            _dialogFade.FadeTo(Dimmed, DialogFadeSeconds);

            // One of the two dimmings also lies over the dialogs that are already shown.
            _dialogFade.Node.BringToFront();
        }
        else if (!IsDialogOpen)
        {
            OverFade.FadeTo(0, 0.01f);
            _dialogFade.FadeTo(0, 0.01f);
        }

        _open.Add(dialog);
        dialog.Node.TakesPointer = true;
        dialog.Node.BringToFront();
        Log.Info("dialog: " + name);
        dialog.Initialize();
        dialog.Show();
    }

    /// <summary>Gives the pointer and the light back to what lies beneath a dialog.</summary>
    /// <returns>False when the dialog isn't shown.</returns>
    private bool Release(DialogBase dialog, bool isFadeOut)
    {
        var wasOnTop = dialog == TopDialog;
        if (!_open.Remove(dialog))
            return false;

        dialog.Node.TakesPointer = false;
        if (wasOnTop && TopDialog is { } beneath)
        {
            beneath.Node.BringToFront();
            dialog.Node.BringToFront();
        }
        else if (isFadeOut && !IsDialogOpen)
        {
            OverFade.FadeTo(0, OverlaySeconds).Then(SwitchOverlayOff);
            _dialogFade.FadeTo(0, DialogFadeSeconds).Then(() => _dialogFade.Node.Active = IsDialogOpen);
        }

        return true;
    }
}
