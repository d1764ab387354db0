namespace Riddlebox;

/// <summary>Keeps every n-th stage locked, once it is reached, until the player has watched a video.</summary>
public static class RewardLock
{
    private static GameManager Game => GameManager.Instance;

    /// <summary>Locks a stage that has just been reached, if the live settings say so, and steps back to the one before it.</summary>
    public static bool TryLock(int stage)
    {
        var every = RemoteDataManager.Instance.GetStatus().RewardLock;
        if (every == 0 || stage % every != 0 || Game.GetLevelSaveData(stage).status != StageStatus.Open)
            return false;

        Game.SetStatus(stage, StageStatus.Lock);
        ResumeAt(stage - 1);
        return true;
    }

    /// <summary>Asks whether the player wants to open a stage for a video.</summary>
    /// <param name="opened">Runs after the video, with the stage selected.</param>
    public static void Offer(LayerBase screen, int stage, Action opened, Action declined)
    {
        var unlock = screen.ForThisVisit(() =>
        {
            Game.SetStatus(stage, StageStatus.Open);
            ResumeAt(stage);
            opened();
        });
        ModelManager.Instance.ShowNativeSelectDialog("", screen.ForThisVisit(() => RewardedVideo.Show(screen, unlock)), declined);
    }

    private static void ResumeAt(int stage)
    {
        (Game.LastCompletedLevel, Game.LastCompletedSection) = (stage, 0);
        Game.Select(stage, 0);
        Game.SaveResumePointer();
    }
}
