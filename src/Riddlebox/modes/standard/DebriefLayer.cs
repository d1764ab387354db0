namespace Riddlebox;

/// <summary>A screen that looks back on a section, with a share button and a list button.</summary>
public abstract class DebriefLayer(Mode mode) : ModeLayer(mode)
{
    /// <summary>Taken on entry, before the selection moves on. Null shares the default text.</summary>
    protected string? _shareText;

    public override void Create()
    {
        base.Create();
        if (BindsShareButton)
            SetPointerClick("btn_share", OnPointerClickBtnShare);
        SetPointerClick("btn_list", OnPointerClickBtnList);
    }

    public override void Initialize()
    {
        base.Initialize();
        _shareText = ShareManager.TextFor(Stage, SectionIndex);
    }

    /// <summary>The screen binds its share button, rather than leaving that to its scene.</summary>
    protected virtual bool BindsShareButton => true;

    public void OnPointerClickBtnShare()
    {
        Sound.PlayClick();
        ShareManager.Instance.Share(_shareText);
    }

    public virtual void OnPointerClickBtnList() => ClickOn(PreferredList);

    /// <summary>Stores the class points, and announces a new class.</summary>
    protected void UpdateClass()
    {
        if (Mode.HasClassPoints)
            EtokiManager.Instance.SetClass(animation: true);
    }

    /// <summary>Shows a picture in "answerImage". Without one, the layout shows its text alone.</summary>
    protected void ShowPicture(string? sprite)
    {
        Node.SetSprite("answerImage", sprite);
        Node.Show("answerImage", Scene.Pictures.SizeOf(sprite) is not null);
    }
}
