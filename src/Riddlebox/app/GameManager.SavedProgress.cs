namespace Riddlebox;

// Reading the stage records back, into a document that may have changed since they were saved.
public sealed partial class GameManager
{
    /// <param name="Place">The index that the record was saved under.</param>
    private sealed record SavedRecord(int Place, LevelSaveData Record);

    /// <summary>
    /// Gives each stage of the document the saved record with its id; a stage without one is new. The records left over belong to
    /// stages that have left, and wait for them. Saves whose ids run 1, 2, 3 come back exactly as they were.
    /// </summary>
    private sealed class SavedProgress(GameManager game, List<SavedRecord> records)
    {
        private readonly IReadOnlyList<StageData> _stages = game.Stages;

        /// <summary>For each stage, the index in <c>records</c> of its own record, or -1 for a new stage.</summary>
        private readonly int[] _saved = new int[game.Stages.Count];

        public void Restore(int pointerWhenSaved)
        {
            var claimed = Claim();
            game.levelSaveDataList.Clear();
            for (var stage = 0; stage < _stages.Count; stage++)
                game.levelSaveDataList.Add(Store(RecordFor(stage)));
            if (!game.levelSaveDataList.Exists(record => record.IsReached))
                game.levelSaveDataList[0].status = StageStatus.Open;

            game.departed.Clear();
            game.departed.AddRange(records.Where((entry, index) => !claimed[index] && entry.Record.stageId != 0).Select(entry => Store(entry.Record)));
            if (KnowsIndexes)
                FollowMovedStages(pointerWhenSaved);
            if (game.LastCompletedLevel < 0 || game.LastCompletedLevel >= _stages.Count)
                game.ResetResumePointer();
        }

        /// <summary>
        /// Whether the records were saved under their stages' indexes, as this build saves them. Earlier builds saved them under
        /// their ids less one, which are the same indexes only where the ids run 1, 2, 3.
        /// </summary>
        private bool KnowsIndexes => records.Where(entry => entry.Place != Departed).Select((entry, index) => entry.Place == index).All(same => same);

        /// <returns>For each saved record, whether a stage has taken it.</returns>
        private bool[] Claim()
        {
            var claimed = new bool[records.Count];
            var byId = records.Index().Where(entry => entry.Item.Record.stageId != 0).ToLookup(entry => entry.Item.Record.stageId, entry => entry.Index);
            var taken = new Dictionary<int, int>();
            for (var stage = 0; stage < _stages.Count; stage++)
            {
                var id = game.IdOf(_stages[stage]);
                var next = taken.GetValueOrDefault(id);
                _saved[stage] = byId[id].Skip(next).DefaultIfEmpty(-1).First();
                taken[id] = next + 1;
                if (_saved[stage] >= 0)
                    claimed[_saved[stage]] = true;
            }

            return claimed;
        }

        private LevelSaveData RecordFor(int stage)
        {
            var id = game.IdOf(_stages[stage]);
            var own = _saved[stage] >= 0 ? records[_saved[stage]].Record : null;
            var previous = stage == 0 ? null : game.levelSaveDataList[stage - 1];
            var opens = previous is null or { status: StageStatus.Clear };

            // Earlier builds kept what was played of a stage whose id was not its index plus one in a record without an id, under
            // the stage's index: that is the stage's too.
            if (records.FirstOrDefault(entry => entry.Record.stageId == 0 && entry.Place == stage) is { } byIndex)
                own = (own ?? byIndex.Record).FurthestWith(byIndex.Record, id);

            if (own is null)
                return new LevelSaveData { stageId = id, status = opens ? StageStatus.Open : StageStatus.Lock };

            // A stage is opened by finishing the one before it. One that now follows another stage than when it was saved, or that
            // comes back, is open when the stage before it is cleared.
            if (opens && own.status is StageStatus.Lock or StageStatus.None && FollowsAnotherStage(stage))
                own.status = StageStatus.Open;
            return own;
        }

        private bool FollowsAnotherStage(int stage)
        {
            var index = _saved[stage];
            if (index < 0 || records[index].Place == Departed)
                return true;

            var before = records.Take(index).LastOrDefault(entry => entry.Place != Departed && entry.Record.stageId != 0);
            return stage == 0 ? before is not null : before?.Record.stageId != game.IdOf(_stages[stage - 1]);
        }

        /// <summary>The resume pointer and the resume marks go where their stages have gone.</summary>
        private void FollowMovedStages(int pointerWhenSaved)
        {
            var indexNow = new Dictionary<int, int>();
            foreach (var (index, saved) in _saved.Index())
            {
                if (saved >= 0 && records[saved].Place is var place and not Departed)
                    indexNow[place] = index;
            }

            var before = records.Count(entry => entry.Place != Departed);
            if (Enumerable.Range(0, before).All(place => indexNow.GetValueOrDefault(place, -1) == place))
                return;

            MoveResumeMarks(indexNow);
            var pointer = game.LastCompletedLevel;
            if (pointer != pointerWhenSaved || pointer < 0 || pointer >= before)
                return;

            if (indexNow.TryGetValue(pointer, out var stage))
            {
                var section = game.LastCompletedSection < _stages[stage].Section.Count ? game.LastCompletedSection : 0;
                (game.LastCompletedLevel, game.LastCompletedSection) = (stage, section);
            }
            else
            {
                // Its stage has left: the game goes on with the first stage that isn't cleared.
                var next = game.levelSaveDataList.FindIndex(record => record.status != StageStatus.Clear);
                (game.LastCompletedLevel, game.LastCompletedSection) = (Math.Max(next, 0), 0);
            }

            game.SaveResumePointer();
        }
    }
}
