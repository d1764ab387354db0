namespace Riddlebox;

/// <summary>The title screen. Its start button resumes at the resume pointer.</summary>
public class TopLayer(Mode mode) : ModeLayer(mode)
{
    private const float SlideshowDelay = 1.5f;

    [Setting] private string? _bgmOn;
    [Setting] private string? _bgmOff;
    [Setting] private IsOpening _isOpening;
    [Setting] private Template? OpeningLayer;

    private SoundSwitch _sound = null!;
    private OpeningLayer? _opening;

    public TopLayer() : this(Mode.Standard) { }

    /// <summary>The first launch's opening: a slideshow after the title appears, or a prologue after start is pressed.</summary>
    public enum IsOpening { None, Startup, Playtap }

    public bool IsBGM
    {
        set => _sound.Apply(value);
    }

    public override void Create()
    {
        base.Create();
        SetPointerUp("btn_start", OnPointerUpBtnStart);
        SetPointerUp("btn_i", OnPointerBtnI);
        SetPointerUp("btn_music", OnPointerBtnBGM);
        SetPointerUp("btn_review", OnPointerBtnReview);
        _sound = new SoundSwitch(Node.Child("btn_music"), _bgmOn, _bgmOff);
        IsBGM = GameManager.LoadSoundSetting();
    }

    public override void Initialize()
    {
        base.Initialize();
        Ads.ShowBanner();
        _sound.Refresh();
        if (_isOpening == IsOpening.Startup)
            StartRoutine(FirstSlideshow());
    }

    public virtual void OnPointerUpBtnStart()
    {
        if (!Game.LoadDone || !Decide())
            return;

        Sound.PlayClick();
        var withPrologue = _isOpening == IsOpening.Playtap && Game.IsFirstOpen && OpeningLayer is not null;
        PrepareAndEnter(SelectResumePoint(), withPrologue ? ShowOpening : null);
    }

    public void OnPointerBtnI() => Follow(EditorSettingData.Load().PRIVACY_POLICY);

    public void OnPointerBtnReview() => Follow(Remote.GetStatus().ShareLink);

    public void OnPointerBtnBGM() => _sound.Flip();

    public void OnPointerBtnList() => Open(Mode.StageList);

    public void OnPointerBtnProfile() => Open(Mode.Profile);

    public void OnPointerBtnShare() => ShareManager.Instance.Share(EditorSettingData.Load().SHARE_TEXT);

    /// <summary>The prologue leads on, as start does, and claims the visit; the slideshow returns to the title.</summary>
    public void OnPointerBtnOpening()
    {
        if (Game.LoadDone && !IsDecided && OpeningLayer is not null && (_isOpening != IsOpening.Playtap || Decide()))
            ShowOpening();
    }

    public void ShowOpening()
    {
        Game.IsFirstOpen = false;
        RemoveOpening();
        if (_isOpening == IsOpening.None)
            return;

        _opening = OpeningLayer?.Instantiate<OpeningLayer>(Node);
        // Start or the opening button has claimed the visit.
        _opening?.Play(_isOpening, () => Layers.SetLayer(SelectResumePoint()));
    }

    /// <summary>Switches at once, but not before the game has loaded, nor once start has been pressed.</summary>
    protected void Open(string layer)
    {
        if (!Game.LoadDone || IsDecided)
            return;

        Sound.PlayClick();
        Layers.LeaveAtOnce(layer);
    }

    protected override void OnLeave() => RemoveOpening();

    private static void Follow(string? link)
    {
        Sound.PlayClick();
        Platform.OpenLink(link);
    }

    /// <summary>It is shown only once, so it waits for the house ad, or whatever else would hide it.</summary>
    private IEnumerable<Wait> FirstSlideshow()
    {
        yield return Wait.Seconds(SlideshowDelay);
        while (Game.IsInterrupted)
            yield return Wait.NextFrame;
        if (Game.IsFirstOpen && !IsDecided)
            ShowOpening();
    }

    private void RemoveOpening() => _opening?.Node.Destroy();

    /// <returns>The screen that the game goes on with.</returns>
    private string SelectResumePoint()
    {
        Game.Select(Game.LastCompletedLevel, Game.LastCompletedSection);
        return Mode.StartsAtList || !CanPlay() ? Mode.StageList : ResumedScreen;
    }

    /// <summary>Where the cushion screen asks a stage's later questions, a later question is resumed there too.</summary>
    private string ResumedScreen =>
        SectionIndex > 0 && Layers.GetLayer(Mode.Cushion) is CushionLayer { NextQuestionScreen: { } screen }
            ? screen
            : PlayScreenName;
}
