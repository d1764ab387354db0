namespace Riddlebox;

/// <summary>A play screen on which one item of a tray is chosen, and then confirmed or taken back.</summary>
public abstract class ItemPlayScreen(Mode mode) : PlayScreen(mode)
{
    /// <summary>From <see cref="CheckAnswer"/> to the next screen.</summary>
    protected const float OutcomeSeconds = 1;

    private const float CheckSeconds = 0.1f;
    private const int LargeZoom = 1;

    private static readonly DotSpacing Spacing = new(63, 125);

    /// <summary>The tray's slots, and their pictures in the same order.</summary>
    [Setting] private Node[] _items = [];
    [Setting] protected Image[] _itemImage = [];
    [Setting] private Vector2 _zoomOnScale = new(2);
    [Setting] private Vector2 _zoomOffScale = Vector2.One;
    [Setting] private Template? _casePrefab;

    /// <summary>The current section's dot, and any other.</summary>
    [Setting] private string[] _progressImage = ["image/progress_on", "image/progress_off"];

    /// <summary>Its effect, if it carries one, plays on a confirmation.</summary>
    [Setting] private Node? _btnYes;

    /// <summary>How far a dropped item keeps from the picture's edges, so that it lies clear of what frames the picture.</summary>
    [Setting] private float _dropMargin = 4;

    /// <summary>Null while no item is chosen.</summary>
    protected int? _selectedItemNum;

    /// <summary>The picture that the items are dropped on.</summary>
    protected Image _picture = null!;

    /// <summary>The item where it was dropped.</summary>
    private Image _answerImageObj = null!;

    /// <summary>Where the item was let go, in the picture's pixels.</summary>
    private Vector2 _dropPoint;

    private StageOpening _opening = null!;

    protected abstract bool HasEffect { get; }

    protected abstract bool HasTitle { get; }

    /// <summary>The question comes in its dialog; otherwise it stands on the screen.</summary>
    protected abstract bool HasQuestionDialog { get; }

    protected override string BackTarget => PreferredList;

    public override void Create()
    {
        base.Create();
        Game.IsNext = true;
        _picture = Node.Child<Image>("StageImage");
        _answerImageObj = Node.Child<Image>("AnswerImage");
        _opening = new StageOpening(this, _picture);
        SetPointerClick("btn_yes", OnPointerClickBtnYes);
        SetPointerClick("btn_no", OnPointerClickBtnNo);
        SetPointerClick("btn_giveup", OnPOinterClickBtnGiveUp);
    }

    /// <summary>These screens have no effect to play, so their entry takes the picture back to its size.</summary>
    public override void PreInitialize() => _opening.Prepare(HasEffect);

    /// <summary>Lays an item on the picture, and chooses it. Let go near an edge, it is laid a little further in, wholly inside.</summary>
    public void Drop(int itemNum, string? sprite, Vector2 screenPoint)
    {
        _dropPoint = new PictureGeometry(_picture).ToPixel(screenPoint);
        _answerImageObj.Sprite = sprite;
        _answerImageObj.Node.PlaceAtScreen(screenPoint);
        _answerImageObj.Node.PlaceAtScreen(Inside(_picture.Node.ScreenRect.Inflate(-_dropMargin), _answerImageObj.Node.ScreenRect));
        _answerImageObj.Node.Active = true;
        SetConfirm(itemNum);
    }

    public virtual void SetConfirm(int itemNum)
    {
        _btnYes?.Get<ShownEffect>()?.Enabled = false;
        Game.SelectedItemNumber = itemNum;
        SetChoice(itemNum);
    }

    /// <summary>Follows a confirmation, which has claimed the visit's outcome.</summary>
    public abstract void CheckAnswer();

    /// <summary>Where the dropped item counts, in the picture's pixels: where it was let go, wherever its picture lies.</summary>
    public Vector2 GetStageImagePosition() => _dropPoint;

    /// <summary>The section's item for a slot, counted from 0.</summary>
    public string? SetItemImage(int num) => ItemOf(Section, num);

    /// <summary>The stage's opening. The question doesn't wait for it, but starts beneath the plate.</summary>
    public void ShowTitle()
    {
        if (!HasEffect && HasTitle && _casePrefab is not null)
            _opening.ShowPlate(_casePrefab, PlayUnlessAsked);
    }

    /// <summary>Starts the question. A review prompt that is due lies over it.</summary>
    public void ShowQuestion()
    {
        Log.Info("=== show Question === ");
        if (HasQuestionDialog)
            Pose(inDialog: true);
        Review.TryPrompt(questionFollows: false);
    }

    public void OnPointerClickBtnYes()
    {
        Sound.PlayClick();
        if (_selectedItemNum is null || !TakesAnswers || !Decide())
            return;

        Game.isPlaying = false;
        _btnYes?.Get<ShownEffect>()?.Enabled = true;
        After(CheckSeconds, CheckAnswer);
    }

    public void OnPointerClickBtnNo()
    {
        Sound.PlayClick();
        if (IsDecided)
            return;

        Game.isPlaying = true;
        ClearChoice();
    }

    public void OnPOinterClickBtnGiveUp()
    {
        if (!IsDecided)
            RewardedVideo.OfferAnswer(this, () => Judge(right: true, delay: 0));
    }

    protected override void Enter(Arrival arrival)
    {
        _opening.Reset();
        SetStageImage();
        ClearChoice();
        (Dots with { OnSprite = _progressImage[0], OffSprite = _progressImage[1] }).Show(Questions.Count, SectionIndex, Spacing);
        Node.SetText("clear_text", OverallProgress);
        Node.Find<Graphic>("Cover")?.Enabled = false;
        Game.isPlaying = true;
        if (!HasQuestionDialog)
            Node.SetText("question_text", Section.Question);
        if (OpensStage(arrival))
            ShowTitle();
        ShowQuestion();
        Sound.Play(Sounds.SceneSwitch);
    }

    /// <summary>Whether this entry has the stage's opening.</summary>
    protected abstract bool OpensStage(Arrival arrival);

    protected override void OnLeave() => _opening.Reset();

    /// <summary>The plate has held play. A dialog beneath it lets play go on by itself, when it closes.</summary>
    private static void PlayUnlessAsked()
    {
        Game.isPlaying = !UI.IsDialogOpen;
        UI.SwitchOverlayOff();
    }

    private void SetStageImage()
    {
        _picture.Sprite = Illust.Stage(Section.Illust);
        _picture.Node.Active = true;
        _answerImageObj.Node.Scale = Section.ItemZoom == LargeZoom ? _zoomOnScale : _zoomOffScale;
        FillTray();
    }

    /// <summary>The numbers of the items that the tray offers for a section: those of its slots that show a picture.</summary>
    protected IEnumerable<int> ItemsOffered(Section section) => TrayOf(section)
        .Where(slot => slot.Shown && slot.Picture is not null && slot.Slot < _items.Length && NumberOf(_items[slot.Slot]) is not null)
        .Select(slot => NumberOf(_items[slot.Slot])!.Value);

    /// <summary>The item number that a slot stands for.</summary>
    protected virtual int? NumberOf(Node slot) => slot.Get<DraggedItem>()?.ItemNumber;

    private static string? ItemOf(Section section, int slot) => Illust.Item(slot switch
    {
        0 => section.ItemImage1st,
        1 => section.ItemImage2nd,
        2 => section.ItemImage3rd,
        3 => section.ItemImage4th,
        _ => section.ItemImage5th,
    });

    /// <summary>A section without a second item has a single one, which takes the last slot.</summary>
    private IEnumerable<(int Slot, bool Shown, string? Picture)> TrayOf(Section section)
    {
        var single = string.IsNullOrEmpty(section.ItemImage2nd);
        return _itemImage.Select((_, slot) => (slot, !single || slot == _itemImage.Length - 1, ItemOf(section, single ? 0 : slot)));
    }

    private void FillTray()
    {
        foreach (var (slot, shown, picture) in TrayOf(Section))
        {
            _items[slot].Active = shown;
            _itemImage[slot].Sprite = picture;
        }
    }

    /// <summary>The middle that moves a rectangle the least way into an area; one too large for the area lies in its middle.</summary>
    private static Vector2 Inside(Rect area, Rect item)
    {
        var (low, high) = (area.Min + item.Size / 2, area.Max - item.Size / 2);
        return new Vector2(Between(item.Center.X, low.X, high.X), Between(item.Center.Y, low.Y, high.Y));

        static float Between(float value, float low, float high) => low <= high ? Math.Clamp(value, low, high) : (low + high) / 2;
    }

    private void ClearChoice()
    {
        _answerImageObj.Node.Active = false;
        SetChoice(null);
    }

    private void SetChoice(int? itemNum)
    {
        _selectedItemNum = itemNum;
        var chosen = itemNum is not null;
        Node.Show("ItemSelect", !chosen);
        Node.Show("frame_answer", chosen);
        Node.Show("btn_yes", chosen);
        Node.Show("btn_no", chosen);
    }
}
