namespace Riddlebox;

/// <summary>A screen one step from the title, to which its own back button and the header's both lead.</summary>
public abstract class MenuLayer(Mode mode) : ModeLayer(mode)
{
    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_back", () => ClickOn(Mode.Top));
        SetPointerClick("btn_setting", OnPointerBtnConfig);
    }

    public override void Initialize()
    {
        base.Initialize();
        UI.CallbackBtnBack = OnPointerBtnBack;
    }

    public void OnPointerBtnBack() => ClickOn(Mode.Top, header: false);
}
