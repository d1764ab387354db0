namespace Riddlebox.Tests.Proof;

/// <summary>What a player has achieved, as numbers that may only rise.</summary>
internal sealed class Progress(GameManager state)
{
    private readonly (int Explained, bool Cleared, int Hints)[] _stages = [.. state.Stages
        .Select((_, stage) => state.RecordOf(stage))
        .Select(record => (record.clearLevel, record.status == StageStatus.Clear, record.hints.Count('1')))];

    public (int Stage, int Section) ResumePointer { get; } = (state.LastCompletedLevel, state.LastCompletedSection);

    /// <param name="reopened">The player has asked for the cleared stages to be opened again.</param>
    public void AssertKeeps(Progress earlier, bool reopened = false)
    {
        foreach (var (now, before) in _stages.Zip(earlier._stages))
        {
            var kept = now.Explained >= before.Explained && now.Hints >= before.Hints && (now.Cleared || !before.Cleared || reopened);
            Assert.True(kept, $"A stage's progress went back from {before} to {now}");
        }
    }
}
