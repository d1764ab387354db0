namespace Riddlebox;

/// <summary>The live settings: switches and cadences that the document can change without a new build. A switch is on at 1.</summary>
public sealed class Status
{
    // While the store reviews this version, every hint is free.
    public int IsReview { get; set; }
    public int ReviewMode { get; set; }
    public string? Version { get; set; }

    // Tracking consent.
    public int ATTShowAtStartUp { get; set; }
    public int ATTUseOriginalDialog { get; set; }
    public string? ATTTextFirst { get; set; }
    public string? ATTText { get; set; }
    public string? ATTTextRetry { get; set; }
    public int ATTFirstDisplayCount { get; set; }
    public int ATTCount { get; set; }
    public long ATTTime { get; set; }

    // The store page, for sharing and for reviews.
    public string? ShareLink { get; set; }
    public string? ShareMsg { get; set; }

    // The most questions that one diagnosis asks.
    public int StageCount { get; set; }

    // The fourth hint asks for a review instead of a video.
    public int HintReview { get; set; }

    // Cadences: counted screens between traps and interstitials, results between videos, questions between review prompts.
    public long TrapOn { get; set; }
    public long TrapCount { get; set; }
    public float TrapTime { get; set; }
    public long InterstitialCount { get; set; }
    public long RewardCount { get; set; }
    public long ReviewCount { get; set; }

    // The sections, by TurnID, whose clearing is reported to the attribution services.
    public long TenjinStageId { get; set; }
    public long AdjustStageId1st { get; set; }
    public string? AdjustEventToken1st { get; set; }
    public string? AdjustEventString1st { get; set; }
    public long AdjustStageId2nd { get; set; }
    public string? AdjustEventToken2nd { get; set; }
    public string? AdjustEventString2nd { get; set; }
    public long CpeStageId { get; set; }
    public long CpeSectionId { get; set; }

    // The questionnaire: answers between traps, and its length.
    public long QaTrapCount { get; set; }
    public long QuestionNum { get; set; }

    // Ad switches, and each network's share in a hundred of the bottom and the trap rectangles.
    public long MaxDebugModeOn { get; set; }
    public long RectangleOn { get; set; }
    public long AdmobTestAdOn { get; set; }
    public long AdmobRatio1 { get; set; }
    public long AdmobRatio2 { get; set; }
    public long AdmobRatio3 { get; set; }
    public long AdgRatio { get; set; }
    public long PangleRatio { get; set; }
    public long TrapAdmobRatio1 { get; set; }
    public long TrapAdmobRatio2 { get; set; }
    public long TrapAdmobRatio3 { get; set; }
    public long TrapPangleRatio { get; set; }
    public long TrapAdgRatio { get; set; }

    // Two-choice stages whose index is a multiple of this open only after a video.
    public long RewardLock { get; set; }
}
