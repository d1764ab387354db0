namespace Riddlebox;

/// <summary>The two-choice list. It shows which stages have all their bad answers collected, and which one waits for a video.</summary>
public sealed class NitakuStageSelectLayer() : StageSelectLayer(Mode.Nitaku)
{
    protected override void ShowRow(Node button, int index, StageStatus status)
    {
        base.ShowRow(button, index, status);
        button.Show("clear/complete_icon", GameManager.GetItemToolCompleteData(Game.Stages[index].StageId));
        button.Show("video", RewardLock.Holds(index));
    }

    protected override void ShowCounter()
    {
        if (_isDoubleObjectClearText)
            base.ShowCounter();
        else
            Node.SetText("stage_text", $"<color=#ff1493><size=40>{Game.GetAllClearCount()}</size></color>/{Game.GetAllStageCount()}");
    }

    protected override void OnLockedRow(int stage)
    {
        if (RewardLock.Holds(stage))
            RewardLock.Offer(this, stage, opened: () => FadeToPlay(), declined: null);
    }
}
