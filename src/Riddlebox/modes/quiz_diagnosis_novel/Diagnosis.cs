namespace Riddlebox;

/// <summary>One of the three results of a diagnosis, which are numbered from 1.</summary>
public sealed record Diagnosis(string? Title, string? Text, string? Image)
{
    /// <summary>The number of the result that a sum of points gives.</summary>
    public static int NumberFor(StageData stage, long score) => score >= stage.Result1Score ? 1 : score >= stage.Result2Score ? 2 : 3;

    /// <returns>Null for any other number than 1 to 3.</returns>
    public static Diagnosis? Of(StageData stage, int number) => number switch
    {
        1 => new(stage.Result1Title, stage.Result1Text, stage.Result1Image),
        2 => new(stage.Result2Title, stage.Result2Text, stage.Result2Image),
        3 => new(stage.Result3Title, stage.Result3Text, stage.Result3Image),
        _ => null,
    };
}
