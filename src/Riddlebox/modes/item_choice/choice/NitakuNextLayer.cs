namespace Riddlebox;

/// <summary>The two-choice explanation. It can replay its section, and may ask for a video before the next stage.</summary>
public sealed class NitakuNextLayer() : NextLayer(Mode.Nitaku)
{
    [Setting] private bool _useRewardLock;

    /// <summary>This visit has locked the stage that follows.</summary>
    private bool _checkRewardLock;

    /// <summary>It has none.</summary>
    protected override bool BindsShareButton => false;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_again", OnPointerClickBtnAgain);
    }

    public override void Initialize()
    {
        var resumeStage = Game.LastCompletedLevel;
        base.Initialize();

        // A replay doesn't move the resume pointer, and must not take back a stage that a video has opened.
        var reachedNewStage = Game.LastCompletedLevel > resumeStage;
        _checkRewardLock = _useRewardLock && reachedNewStage && RewardLock.TryLock(Game.LastCompletedLevel);
    }

    public void OnPointerClickBtnAgain()
    {
        Sound.PlayClick();
        if (IsDecided)
            return;

        Game.Select(Game.JustFinished.Stage, Game.JustFinished.Section);
        LeaveForPlay();
    }

    protected override void Continue()
    {
        if (_checkRewardLock)
            RewardLock.Offer(this, Stage + 1, opened: () => LeaveForPlay(), declined: () => Layers.LeaveFor(Mode.StageList));
        else
            base.Continue();
    }
}
