namespace Riddlebox;

/// <summary>Something that lies over a play screen before its first question, and hands back to it when it is closed.</summary>
public abstract class StageOverlay : GameComponent
{
    public Action? Continuation { get; set; }

    public virtual void Close()
    {
        Node.Destroy();
        Continuation?.Invoke();
    }

    /// <summary>Closes by way of the start notice.</summary>
    public void ShowStartDialog()
    {
        Node.Destroy();
        if (UI.GetDialog<StartDialog>() is not { } notice)
        {
            Continuation?.Invoke();
            return;
        }

        notice.callback = Continuation;
        UI.ShowDialog(nameof(StartDialog));
    }

    protected override void Awake() => UI.AwaitDialog();
}

/// <summary>The title plate: the stage's number and name.</summary>
public class PlayTitleLayer : StageOverlay
{
    /// <summary>Stands before the number.</summary>
    [Setting] private string stageText = "";

    [Setting] protected bool _isStartImage;

    public void SetText(int stageId, string? text)
    {
        Node.SetText("StageText", stageText + StageData.Numbered(stageId));
        Node.SetText("Text", text);
    }

    public override void Close()
    {
        if (_isStartImage)
            ShowStartDialog();
        else
            base.Close();
    }
}

/// <summary>A whole picture before a stage.</summary>
public sealed class FrontispieceLayer : StageOverlay
{
    [Setting] private Image _picture = null!;
    [Setting] private string[] frontispieceSprite = [];

    public void SetImage(int num) => _picture.Sprite = frontispieceSprite.ElementAtOrDefault(num);
}
