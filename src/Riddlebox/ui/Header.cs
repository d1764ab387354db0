namespace Riddlebox;

/// <summary>The buttons across the top of most screens. The screens decide what "back" does.</summary>
public sealed class Header : DialogBase
{
    [Setting] private UIManager.DialogType _selectDialog;

    public Action? BackCallback { get; set; }

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_list", OnPointerClickBtnList);
        SetPointerClick("btn_back", OnPointerClickBtnBack);
        SetPointerClick("btn_special", OnPointerClickBtnSpecial);
        SetPointerClick("btn_config", OnPointerBtnConfig);
    }

    public void OnPointerClickBtnBack() => BackCallback?.Invoke();

    /// <summary>Counts towards the next interstitial, then opens the case list, even over a judged answer still to be shown.</summary>
    public void OnPointerClickBtnList() => Layers.LeaveFor("ListLayer", first: CountTowardsInterstitial, overJudgement: true);

    private static void CountTowardsInterstitial()
    {
        // The count isn't reset here but by the next counted screen; live settings are tuned to that.
        if (++Ads.InterstitialCount >= Remote.GetStatus().InterstitialCount)
            MaxAdManager.Instance.ShowInterstitial();
    }

    public void OnPointerBtnConfig() => UI.OpenOverScreen(nameof(ConfigDialog));

    public void OnPointerClickBtnSpecial() { }
}

/// <summary>Lets a screen's own copies of the header buttons do what the header's do, so that the screen is whole without it.</summary>
public sealed class HeaderLink : GameComponent
{
    public void Back() => UI.Header.OnPointerClickBtnBack();

    public void List() => UI.Header.OnPointerClickBtnList();

    public void Settings() => UI.Header.OnPointerBtnConfig();
}

/// <summary>Marks a screen that has no use for the header, however it was entered: <see cref="UIManager.IsHeader"/> keeps it out.</summary>
public sealed class WithoutHeader : GameComponent
{
    protected override void OnEnable()
    {
        UI.IsHeader = false;
        UI.Header.Node.Active = false;
    }

    protected override void OnDisable() => UI.Header.Node.Active = true;
}
