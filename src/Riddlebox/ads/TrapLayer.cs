namespace Riddlebox;

/// <summary>The screen behind a trap's rectangle. It stays until its close button is released.</summary>
public sealed class TrapLayer : LayerBase
{
    private const string CloseIcon = "btn_close/icon";

    public override void Create()
    {
        base.Create();
        SetPointerUp("btn_close", OnPointerUpBtnClose);
        var icon = Node.Child<Image>(CloseIcon);
        icon.Sprite = UI.GetDialog<ConfigDialog>()?.Node.Find<Image>(CloseIcon)?.Sprite ?? icon.Sprite;
        icon.SetNativeSize();
    }

    public void OnPointerUpBtnClose() => Ads.CloseTrap();
}

/// <summary>A notice about ads, for a scene to open.</summary>
public sealed class TrapDialog : DialogBase
{
    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", OnPointerClickBtnClose);
    }

    public void OnPointerClickBtnClose() => Close();
}
