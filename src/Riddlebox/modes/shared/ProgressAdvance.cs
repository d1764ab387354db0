namespace Riddlebox;

/// <summary>Moves the progress past a finished section.</summary>
public static class ProgressAdvance
{
    /// <summary>
    /// Counts the selected section as explained and moves the selection to the next one; after a stage's last, it completes the stage.
    /// The resume pointer follows if it stood on the section, and is stored.
    /// </summary>
    /// <returns>Whether the stage was completed.</returns>
    public static bool Advance(this GameManager game, int sectionCount)
    {
        var (stage, section) = game.JustFinished = (game.SelectStageNumber, game.CurrentSection);
        if ((game.LastCompletedLevel, game.LastCompletedSection) == (stage, section))
            game.LastCompletedSection++;
        game.AddClearCount(stage, section);

        var completed = section + 1 >= sectionCount;
        game.CurrentSection = completed ? 0 : section + 1;
        if (completed)
            game.LevelCompleted(stage);
        game.SaveResumePointer();
        return completed;
    }
}
