namespace Riddlebox;

/// <summary>A screen one step from the title, to which its own back button leads, and most often the header's too.</summary>
public abstract class MenuLayer(Mode mode) : ModeLayer(mode)
{
    /// <summary>The code binds the screen's settings button; otherwise the scene binds it, or the screen has none.</summary>
    protected virtual bool BindsSettings => true;

    /// <summary>The header's back button leads to the title as well.</summary>
    protected virtual bool SetsHeaderBack => true;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_back", () => ClickOn(Mode.Top));
        if (BindsSettings)
            SetPointerClick("btn_setting", OnPointerBtnConfig);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (SetsHeaderBack)
            UI.CallbackBtnBack = OnPointerBtnBack;
    }

    public void OnPointerBtnBack() => ClickOn(Mode.Top, header: false);
}
