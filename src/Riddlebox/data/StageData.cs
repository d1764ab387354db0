using System.Globalization;

namespace Riddlebox;

/// <summary>One stage of the document. An absent text is null and an absent list is empty.</summary>
public sealed class StageData
{
    /// <summary>A stage's number as every screen writes it, beside its word: "CASE 01", "STAGE 01".</summary>
    public static string Numbered(int number) => number.ToString("00", CultureInfo.InvariantCulture);

    public int StageId { get; set; }
    public string? StageName { get; set; }
    public string? Illust { get; set; }

    // The "after" picture of a before/after stage.
    public string? Illust2 { get; set; }

    // The story series.
    public int Group { get; set; }
    public List<Section> Section { get; set => field = value ?? []; } = [];

    // A diagnosis. Each score is the least that gives its result.
    public int ShindanId { get; set; }
    public string? ShindanName { get; set; }
    public string? ResultSubject { get; set; }
    public int Result1Score { get; set; }
    public string? Result1Title { get; set; }
    public string? Result1Text { get; set; }
    public string? Result1Image { get; set; }
    public int Result2Score { get; set; }
    public string? Result2Title { get; set; }
    public string? Result2Text { get; set; }
    public string? Result2Image { get; set; }
    public int Result3Score { get; set; }
    public string? Result3Title { get; set; }
    public string? Result3Text { get; set; }
    public string? Result3Image { get; set; }
    public List<Section> ShindanSection { get; set => field = value ?? []; } = [];
}
