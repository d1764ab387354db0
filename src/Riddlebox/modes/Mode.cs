namespace Riddlebox;

/// <summary>A way of playing: the names of its screens, and the few facts in which the shared screens differ for it.</summary>
public sealed class Mode(string prefix)
{
    public static Mode Standard { get; } = new("") { HasSecondAttribution = true };

    public static Mode Etoki { get; } = new("Etoki") { HasSecondAttribution = true };

    public static Mode Moji { get; } =
        new("Moji") { Play = "MojiireLayer", Score = "ScoreLayer", Result = "ResultLayer", HasClassPoints = false };

    public static Mode Quiz { get; } = new("Quiz") { StartsAtList = true };

    public static Mode Shindan { get; } = new("Shindan") { StartsAtList = true, IsDiagnosis = true, Profile = "ShindanProfileLayer" };

    public static Mode Novel { get; } = new("Novel") { Play = "NovelEtokiLayer", TriggeredPlay = "NovelQuizLayer" };

    public static Mode Tool { get; } = new("Tool") { HasSecondAttribution = true };

    public static Mode ItemShinri { get; } = new("ItemShinri");

    public static Mode Item { get; } = new("Item") { Cushion = "CushionLayer", HasSecondAttribution = true };

    public static Mode Nitaku { get; } = new("Nitaku") { Score = "ScoreLayer", HasClassPoints = false };

    public static Mode ItemTool { get; } = new("ItemTool") { Top = "TopLayer", Score = "ScoreLayer", HasSecondAttribution = true };

    public string Top { get; private init; } = prefix + "TopLayer";

    public string StageList { get; } = prefix + "StageSelectLayer";

    public string PagedList { get; } = prefix + "StageSelectPageLayer";

    public string Clear { get; } = prefix + "ClearLayer";

    public string Miss { get; } = prefix + "MissLayer";

    public string Retry { get; } = prefix + "RetryLayer";

    public string Next { get; } = prefix + "NextLayer";

    public string Cushion { get; private init; } = prefix + "CushionLayer";

    public string Confirm { get; } = prefix + "ConfirmLayer";

    public string Score { get; private init; } = prefix + "ScoreLayer";

    public string Result { get; private init; } = prefix + "ResultLayer";

    public string Profile { get; private init; } = "ProfileLayer";

    public bool HasClassPoints { get; private init; } = true;

    /// <summary>Its explanation screen also reports to the second attribution service.</summary>
    public bool HasSecondAttribution { get; private init; }

    /// <summary>The title's start button leads to the list instead of into play.</summary>
    public bool StartsAtList { get; private init; }

    private bool IsDiagnosis { get; init; }

    private string Play { get; init; } = prefix + "PlayLayer";

    private string? TriggeredPlay { get; init; }

    /// <summary>The screen that a section is played on.</summary>
    public string PlayScreenFor(Section section) => (section.Trigger != 0 ? TriggeredPlay : null) ?? Play;

    public List<Section> QuestionsOf(StageData stage) => IsDiagnosis ? stage.ShindanSection : stage.Section;

    /// <summary>The member of a stage that holds its questions in this mode.</summary>
    public string QuestionsMember => IsDiagnosis ? nameof(StageData.ShindanSection) : nameof(StageData.Section);
}
