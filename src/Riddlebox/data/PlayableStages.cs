namespace Riddlebox;

/// <summary>A screen that judges answers against the document, and so can tell a stage on which it could never be answered right.</summary>
public interface IQuestionJudge
{
    /// <summary>What leaves a stage without a way on, on this screen.</summary>
    /// <returns>Its path inside the stage, such as ".Section[2].CorrectId", and why; null when the stage plays.</returns>
    (string Path, string Why)? FindUnplayable(StageData stage);
}

/// <summary>
/// Keeps from play what a document may hold and no player could get past: a stage that can't be played is set aside, as one that has
/// left the document, so that the others still play; and a live setting that would lock the player out is held to a bound.
/// </summary>
public static class PlayableStages
{
    /// <summary>The longest that the buttons may stay locked before a trap ad, in seconds.</summary>
    public const float MostTrapSeconds = 5;

    /// <summary>The most questions that the questionnaire may ask before it can be closed.</summary>
    public const long MostQuestionnaire = 20;

    /// <summary>Sets aside the stages that the judges can't play, and bounds the live settings, with a warning for each.</summary>
    /// <returns>Why the document is refused: it has no stage left to play. Null when it plays.</returns>
    public static string? Settle(RemoteData document, IReadOnlyCollection<IQuestionJudge> judges, Log log)
    {
        BoundSettings(document.StatusAndroid!, "$.StatusAndroid", log);
        var member = document.Data_a is null ? nameof(RemoteData.Data) : nameof(RemoteData.Data_a);
        var stages = (document.Data_a ?? document.Data)!;
        var playable = new List<StageData>(stages.Length);
        foreach (var (index, stage) in stages.Index())
        {
            if (judges.Select(judge => judge.FindUnplayable(stage)).FirstOrDefault(found => found is not null) is { } unplayable)
                log.Warning($"$.{member}[{index}]{unplayable.Path} {unplayable.Why}: the stage is set aside");
            else
                playable.Add(stage);
        }

        if (playable.Count == stages.Length)
            return null;
        if (playable.Count == 0)
            return "it has no stage that can be played";

        if (document.Data_a is null)
            document.Data = [.. playable];
        else
            document.Data_a = [.. playable];
        return null;
    }

    private static void BoundSettings(Status live, string path, Log log)
    {
        // The buttons are dead while a trap ad is coming.
        if (live.TrapTime > MostTrapSeconds)
        {
            log.Warning($"{path}.{nameof(Status.TrapTime)} of {live.TrapTime} s would lock the buttons for as long: it is held to {MostTrapSeconds} s");
            live.TrapTime = MostTrapSeconds;
        }

        // The questionnaire can only be closed once it is answered to its end.
        if (live.QuestionNum > MostQuestionnaire)
        {
            log.Warning($"{path}.{nameof(Status.QuestionNum)} of {live.QuestionNum} questions would hold the player in the questionnaire: it is held to {MostQuestionnaire}");
            live.QuestionNum = MostQuestionnaire;
        }
    }
}
