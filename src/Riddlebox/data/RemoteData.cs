namespace Riddlebox;

/// <summary>The remote document: every stage, and the live settings.</summary>
public sealed class RemoteData
{
    // The stages: Data_a when it is there, else Data.
    public StageData[]? Data { get; set; }
    public StageData[]? Data_a { get; set; }

    // StatusAndroid is live; of Status only the review settings and the share link of the hint and review dialogs are read.
    public Status? Status { get; set; }
    public Status? StatusAndroid { get; set; }
    public List<Trap> Trap { get; set => field = value ?? []; } = [];
    public List<Trap> TrapAndroid { get; set => field = value ?? []; } = [];
    public List<QuizResult> QuizResult { get; set => field = value ?? []; } = [];
}

/// <summary>Timing of a trap ad, which documents may still carry.</summary>
public sealed class Trap
{
    public double Avarage { get; set; }
    public double Appear { get; set; }
}

/// <summary>A band of the quiz score, from its threshold up.</summary>
public sealed class QuizResult
{
    public int ID { get; set; }
    public string? Text { get; set; }
    public int Threshold { get; set; }
}
