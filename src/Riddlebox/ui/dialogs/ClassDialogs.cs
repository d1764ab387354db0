namespace Riddlebox;

/// <summary>Announces a promotion or a demotion.</summary>
public sealed class ClassDialog : DialogBase
{
    /// <summary>For a demotion, then for a promotion.</summary>
    [Setting] private string[] _bgs = [];
    [Setting] private string[] _classImages = [];

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", Close);
    }

    public void SetImage(int bg, int classNumber)
    {
        Node.SetSprite("bg", _bgs.ElementAtOrDefault(bg));
        var medal = Node.Child<Image>("class");
        medal.Sprite = _classImages.ElementAtOrDefault(classNumber);
        medal.SetNativeSize();
        Node.SetText("class/name", EtokiManager.Instance.ClassNames.ElementAtOrDefault(classNumber));
    }
}

/// <summary>Explains the classes, and offers to reopen the cleared stages and start the points afresh for a video.</summary>
public sealed class ClassHelpDialog : DialogBase
{
    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_close", Close);
        SetPointerClick("btn_batu", Close);
        SetPointerClick("btn_reset", () =>
        {
            MaxAdManager.Instance.RewardCallback = Reset;
            MaxAdManager.Instance.ShowRewardedAd();
        });
    }

    /// <summary>The list is entered afresh to show its rows reopened.</summary>
    private void Reset()
    {
        Close();
        Layers.LeaveAtOnce(Mode.Etoki.StageList, first: () =>
        {
            var classes = EtokiManager.Instance;
            Game.ReopenClearedStages();
            classes.ClassPoint = classes.initPoint;
            classes.SetClass(animation: false);
        });
    }
}
