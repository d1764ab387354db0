namespace Riddlebox.Tests.Proof;

/// <summary>What a player has achieved, stage by stage, as numbers that may only rise.</summary>
internal sealed class Progress(GameManager state)
{
    /// <summary>Each stage's by its id, which stays with it wherever the document puts it.</summary>
    private readonly Dictionary<int, (int Explained, bool Cleared, int Hints)> _stages = state.Stages
        .Select((stage, index) => (Id: state.Stages[0].ShindanId > 0 ? stage.ShindanId : stage.StageId, Record: state.GetLevelSaveData(index)))
        .ToDictionary(stage => stage.Id, stage => (stage.Record.clearLevel, stage.Record.status == StageStatus.Clear, stage.Record.hints.Count('1')));

    public (int Stage, int Section) ResumePointer { get; } = (state.LastCompletedLevel, state.LastCompletedSection);

    /// <summary>Compares each stage with what it had achieved when last seen, also before it was taken out of the document.</summary>
    /// <param name="reopened">The player has asked for the cleared stages to be opened again.</param>
    /// <returns>What is known now of every stage seen so far.</returns>
    public Progress AssertKeeps(Progress earlier, bool reopened = false)
    {
        foreach (var (id, now) in _stages)
        {
            if (!earlier._stages.TryGetValue(id, out var before))
                continue;

            var kept = now.Explained >= before.Explained && now.Hints >= before.Hints && (now.Cleared || !before.Cleared || reopened);
            Assert.True(kept, $"The progress of stage {id} went back from {before} to {now}");
        }

        foreach (var (id, before) in earlier._stages.Where(stage => !_stages.ContainsKey(stage.Key)).ToList())
            _stages.Add(id, before);
        return this;
    }
}
