namespace Riddlebox;

/// <summary>A question dialog that also types a piece of the story, and hands over to its opener when it closes.</summary>
public abstract class StoryDialog : QuestionDialog
{
    /// <summary>Where the story is typed.</summary>
    [Setting] private Label text = null!;

    /// <summary>Seconds a character.</summary>
    [Setting] private float novelSpeed;

    /// <summary>Runs when the story has been typed. Nothing waits for that: the dialog can be closed at any time.</summary>
    private readonly Action novelCallback = () => { };

    private TypedText _story = null!;

    /// <summary>Runs at the end of the close. Each opener sets its own.</summary>
    public Action? closeCallback { get; set; }

    protected abstract string? Script { get; }

    /// <summary>The story's own screens wait for <see cref="closeCallback"/> instead.</summary>
    protected override PlayScreen? Reader => Layers.GetLayer(nameof(PlayLayer)) as PlayScreen;

    public override void Create()
    {
        base.Create();
        _story = new TypedText(this, text);
    }

    public override void Initialize()
    {
        StopRoutines();
        _story.Clear();
        base.Initialize();
        After(SlideSeconds, StartNovel);
    }

    public void StartNovel() => _story.Start(Script, novelSpeed, novelCallback);

    public override void OnPointerClickBtnClose()
    {
        base.OnPointerClickBtnClose();
        closeCallback?.Invoke();
    }

    /// <summary>Shows a story dialog. In a scene without it, what follows comes at once.</summary>
    protected static void Tell<T>(LayerBase opener, Action then) where T : StoryDialog
    {
        if (UI.GetDialog<T>() is not { } dialog)
        {
            then();
            return;
        }

        dialog.closeCallback = opener.ForThisVisit(then);
        UI.SlideInDialog(typeof(T).Name);
    }
}

/// <summary>The opening text of a stage.</summary>
public sealed class NovelTopDialog : StoryDialog
{
    /// <summary>The selection is on a stage's first section, and its opening text isn't expressly empty.</summary>
    public static bool IsDue(PlayScreen screen) => Game.CurrentSection == 0 && screen.Section.TopScript != "";

    protected override string? Script => Section.TopScript;

    public static void Tell(PlayScreen opener, Action startQuestion) => Tell<NovelTopDialog>(opener, () =>
    {
        startQuestion();
        Game.IsTutorialPlayed = true;
    });
}

/// <summary>The closing text of the section just explained.</summary>
public sealed class NovelEndDialog : StoryDialog
{
    /// <summary>The section just explained. The selection has moved on by now, perhaps to the next stage.</summary>
    private static Section beforSectionData => Game.StageAt(Game.JustFinished.Stage).Section.AtOrFirst(Game.JustFinished.Section);

    protected override Section Section => beforSectionData;

    protected override string? Script => beforSectionData.EndScript;

    public static void Tell(LayerBase opener, Action playOn) => Tell<NovelEndDialog>(opener, playOn);
}
