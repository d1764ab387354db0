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
    private sealed class SavedProgress
    {
        private readonly GameManager _game;
        private readonly IReadOnlyList<StageData> _stages;
        private readonly List<SavedRecord> _records;

        /// <summary>For each stage, the index in <c>_records</c> of the record saved with its id, or null for a stage new to the save.</summary>
        private readonly int?[] _own;

        /// <summary>For each stage, the index of a record that an earlier build kept under the stage's index, which holds its play.</summary>
        private readonly int?[] _atPlace;

        private readonly bool[] _claimed;

        public SavedProgress(GameManager game, List<SavedRecord> records)
        {
            (_game, _stages, _records) = (game, game.Stages, records);
            _claimed = new bool[records.Count];

            // Earlier builds wrote a stage's play into the record under the stage's index, whichever id that record bore.
            var earlier = !KnowsIndexes;
            _atPlace = earlier ? ClaimAtPlace(anyId: true) : [];
            _own = ClaimById();
            if (!earlier)
                _atPlace = ClaimAtPlace(anyId: false);
        }

        public void Restore(int pointerWhenSaved)
        {
            _game.levelSaveDataList.Clear();
            for (var stage = 0; stage < _stages.Count; stage++)
                _game.levelSaveDataList.Add(Tracked(RecordFor(stage)));
            if (!_game.levelSaveDataList.Exists(record => record.IsReached))
                _game.levelSaveDataList[0].status = StageStatus.Open;

            _game.departed.Clear();
            _game.departed.AddRange(_records.Where((_, index) => !_claimed[index]).Select(entry => Tracked(entry.Record)));
            if (KnowsIndexes)
                FollowMovedStages(pointerWhenSaved);
            if (_game.LastCompletedLevel < 0 || _game.LastCompletedLevel >= _stages.Count)
                _game.ResetResumePointer();
        }

        /// <summary>
        /// Whether the records were saved under their stages' indexes, as this build saves them. Earlier builds saved them under
        /// their ids less one, which are the same indexes only where the ids run 1, 2, 3.
        /// </summary>
        private bool KnowsIndexes => _records.Where(entry => entry.Place != Departed).Select((entry, index) => entry.Place == index).All(same => same);

        /// <summary>Each stage takes the saved record with its id; stages that share an id take theirs in order.</summary>
        private int?[] ClaimById()
        {
            var byId = _records.Index().Where(entry => !_claimed[entry.Index]).ToLookup(entry => entry.Item.Record.stageId, entry => entry.Index);
            var taken = new Dictionary<int, int>();
            var own = new int?[_stages.Count];
            for (var stage = 0; stage < _stages.Count; stage++)
            {
                var id = _game.IdOf(_stages[stage]);
                var next = taken.GetValueOrDefault(id);
                taken[id] = next + 1;
                if (byId[id].Skip(next).Cast<int?>().FirstOrDefault() is { } index)
                    (own[stage], _claimed[index]) = (index, true);
            }

            return own;
        }

        /// <summary>
        /// Earlier builds saved their records under their ids less one, and wrote what was played of a stage into the record under
        /// the stage's index: one of another stage's id where the ids were out of order, or one without an id where no stage's id
        /// was the index plus one. That record holds the stage's play, as those builds showed it.
        /// </summary>
        /// <param name="anyId">Whatever id the record bears; otherwise only a record without one, unless a stage with the id 0 has taken it.</param>
        private int?[] ClaimAtPlace(bool anyId)
        {
            var atPlace = new int?[_stages.Count];
            foreach (var (index, entry) in _records.Index())
            {
                if (!_claimed[index] && (anyId || entry.Record.stageId == 0) && entry.Place >= 0 && entry.Place < _stages.Count
                    && atPlace[entry.Place] is null)
                {
                    (atPlace[entry.Place], _claimed[index]) = (index, true);
                }
            }

            return atPlace;
        }

        private LevelSaveData RecordFor(int stage)
        {
            var id = _game.IdOf(_stages[stage]);
            var previous = stage == 0 ? null : _game.levelSaveDataList[stage - 1];
            var opens = previous is null or { status: StageStatus.Clear };
            var own = _own[stage] is { } index ? _records[index].Record : null;
            if (_atPlace.ElementAtOrDefault(stage) is { } place)
                own = (own ?? _records[place].Record).FurthestWith(_records[place].Record, id);

            if (own is null)
                return new LevelSaveData { stageId = id, status = opens ? StageStatus.Open : StageStatus.Lock };
            if (own.status == StageStatus.None)
                own.status = opens ? StageStatus.Open : StageStatus.Lock;

            // A stage is opened by finishing the one before it. One that now follows another stage than when it was saved, or that
            // comes back, is open when the stage before it is cleared.
            if (opens && own.status is StageStatus.Lock or StageStatus.None && FollowsAnotherStage(stage))
                own.status = StageStatus.Open;
            return own;
        }

        private bool FollowsAnotherStage(int stage)
        {
            if (_own[stage] is not { } index || _records[index].Place == Departed)
                return true;

            var before = LiveRecordBefore(index);
            return stage == 0 ? before is not null : before != _own[stage - 1];
        }

        /// <returns>The index of the record that was saved for the stage before the one whose record is at <paramref name="index"/>.</returns>
        private int? LiveRecordBefore(int index)
        {
            for (var earlier = index - 1; earlier >= 0; earlier--)
            {
                if (_records[earlier].Place != Departed)
                    return earlier;
            }

            return null;
        }

        /// <summary>The resume pointer and the resume marks go where their stages have gone.</summary>
        private void FollowMovedStages(int pointerWhenSaved)
        {
            var indexNow = new Dictionary<int, int>();
            foreach (var (stage, own) in _own.Index())
            {
                if (own is { } index && _records[index].Place is var place and not Departed)
                    indexNow[place] = stage;
            }

            var before = _records.Count(entry => entry.Place != Departed);
            if (Enumerable.Range(0, before).All(place => indexNow.GetValueOrDefault(place, -1) == place))
                return;

            MoveResumeMarks(indexNow);
            var pointer = _game.LastCompletedLevel;
            if (pointer != pointerWhenSaved || pointer < 0 || pointer >= before)
                return;

            if (indexNow.TryGetValue(pointer, out var moved))
            {
                var section = _game.LastCompletedSection < _game.QuestionCount(moved) ? _game.LastCompletedSection : 0;
                (_game.LastCompletedLevel, _game.LastCompletedSection) = (moved, section);
            }
            else
            {
                // Its stage has left: the game goes on with the first stage that isn't cleared.
                var next = _game.levelSaveDataList.FindIndex(record => record.status != StageStatus.Clear);
                (_game.LastCompletedLevel, _game.LastCompletedSection) = (Math.Max(next, 0), 0);
            }

            _game.SaveResumePointer();
        }
    }
}
