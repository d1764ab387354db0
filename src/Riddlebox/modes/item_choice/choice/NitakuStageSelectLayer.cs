/*
 * Extends the shared stage list at two points: each row gains a completion icon after the base has
 * drawn it, and the counter is either the base's or one written here.
 */
namespace Riddlebox;

/// <summary>The two-choice list. It shows which stages have all their bad answers collected.</summary>
public sealed class NitakuStageSelectLayer() : StageSelectLayer(Mode.Nitaku)
{
    protected override string? HelpDialog => null;

    protected override void ShowRow(Node button, int index, StageStatus status)
    {
        base.ShowRow(button, index, status);
        // The record is looked up by the stage's StageId, not by its row index.
        button.Show("clear/complete_icon", GameManager.GetItemToolCompleteData(Game.Stages[index].StageId));
    }

    protected override void ShowCounter()
    {
        // Otherwise the single node "stage_text" takes both numbers, as in 3/20, the first
        // enlarged by its tags.
        if (IsDoubleObjectClearText)
            base.ShowCounter();
        else
            Node.SetText("stage_text", $"<color=#ff1493><size=40>{Game.GetAllClearCount()}</size></color>/{Game.GetAllStageCount()}");
    }
}
