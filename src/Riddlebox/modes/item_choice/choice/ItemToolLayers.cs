namespace Riddlebox;

/// <summary>The list of the two-tool mode: a cleared stage has one of two icons, and an open one has none.</summary>
public sealed class ItemToolStageSelectLayer() : StageSelectLayer(Mode.ItemTool)
{
    protected override string? HelpDialog => null;

    protected override void ShowRow(Node button, int index, StageStatus status)
    {
        base.ShowRow(button, index, status);
        var complete = GameManager.GetItemToolCompleteData(Game.Stages[index].StageId);
        button.Hide("open_icon");
        button.Show("clear/complete_icon", complete);
        button.Show("clear/chear_icon", !complete);
    }
}

// What follows an answer is as in the standard mode.
public sealed class ItemToolClearLayer() : ClearLayer(Mode.ItemTool);

public sealed class ItemToolMissLayer() : MissLayer(Mode.ItemTool);

public sealed class ItemToolRetryLayer() : RetryLayer(Mode.ItemTool);

public sealed class ItemToolNextLayer() : NextLayer(Mode.ItemTool);
