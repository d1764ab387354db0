namespace Riddlebox;

/// <summary>The detective's notebook, which the header opens: four lists, each with its page.</summary>
public sealed class ListLayer() : ModeLayer(Mode.Standard)
{
    /// <summary>In the order of <see cref="UIManager.DialogType"/>. Each names a button, and its page under "Pages".</summary>
    private static readonly string[] Lists = ["CaseList", "SiteList", "SuspectList", "SpecialList"];

    [Setting] private UIManager.DialogType _selectDialog;

    // For a layout to note each list's entries, and their locked and open looks; the screen doesn't read them.
    [Setting] private Node[] CaseList = [], CaseLockList = [], CaseOpenList = [];
    [Setting] private Node[] SiteList = [], SiteLockList = [], SiteOpenList = [];
    [Setting] private Node[] SuspectList = [], SuspectLockList = [], SuspectOpenList = [];
    [Setting] private Node[] SpecialList = [], SpecialLockList = [], SpecialOpenList = [];

    public override void Create()
    {
        base.Create();
        SetPointerClick(Lists[0], OnPointerCaseList);
        SetPointerClick(Lists[1], OnPointerSiteList);
        SetPointerClick(Lists[2], OnPointerSuspectList);
        SetPointerClick(Lists[3], OnPointerSpecialList);
    }

    public override void Initialize()
    {
        base.Initialize();
        UI.CallbackBtnBack = OnPointerBtnBack;
        UI.PageByFlicks(() => _selectDialog);
        Select(_selectDialog);
    }

    public void OnPointerBtnBack() => ClickOn(Mode.StageList);

    public void OnPointerCaseList() => Select(UIManager.DialogType.CaseBackground);

    public void OnPointerSiteList() => Select(UIManager.DialogType.SiteCondition);

    public void OnPointerSuspectList() => Select(UIManager.DialogType.Suspect);

    public void OnPointerSpecialList() => Select(UIManager.DialogType.Special);

    private void Select(UIManager.DialogType type)
    {
        _selectDialog = type;
        foreach (var (index, list) in Lists.Index())
        {
            Node.Show(list + "/chosen", index == (int)type);
            Node.Show("Pages/" + list, index == (int)type);
        }
    }
}
