using System.Globalization;

namespace Riddlebox;

// The flags that live in the preference store.
public sealed partial class GameManager
{
    private const string FirstOpenKey = "FIRST_OPEN_FLAG";
    private const string SoundKey = "SOUND_SETTING";
    private const string LastStageKey = "LAST_PLAYED_STAGE";
    private const string LastSectionKey = "LAST_PLAYED_SECTION";
    private const string TutorialKey = "tutorial_played";
    private const string ResumePrefix = "play_";

    /// <summary>The player's one switch for music and effects.</summary>
    public bool IsBGM { get; set; } = true;

    /// <summary>Sets the resume mark of a section, by stage and section index.</summary>
    public static void SetPlayStageIdAndSectionId(int stageId, int sectionId) => Preferences.SetInt(ResumeKey(stageId, sectionId), 1);

    public static bool GetPlayStageIdAndSectionId(int stageId, int sectionId) => Preferences.GetInt(ResumeKey(stageId, sectionId)) == 1;

    /// <summary>Deletes a stage's resume marks, but for the last section's, which nothing reads.</summary>
    public static void DeletePlayStageIdAndSectionId(int stageId)
    {
        for (var section = 0; section < Instance.QuestionCount(stageId) - 1; section++)
            Preferences.Delete(ResumeKey(stageId, section));
    }

    /// <summary>Moves the resume marks of stages that now stand at other indexes, and drops those of stages that have left.</summary>
    /// <param name="indexNow">For each index that a stage stood at, where it stands now.</param>
    private static void MoveResumeMarks(IReadOnlyDictionary<int, int> indexNow)
    {
        var marks = Preferences.Keys.Select(key => (Key: key, Place: ResumePlace(key))).Where(mark => mark.Place is not null).ToList();
        foreach (var mark in marks)
            Preferences.Delete(mark.Key);
        foreach (var (key, (stage, section)) in marks.Select(mark => (mark.Key, mark.Place!.Value)))
        {
            if (indexNow.TryGetValue(stage, out var now))
                Preferences.SetInt(ResumeKey(now, section), 1);
        }
    }

    /// <summary>Drops the resume marks that name a question that no stage of the document has.</summary>
    private void DropMarksOfMissingQuestions()
    {
        foreach (var key in Preferences.Keys)
        {
            if (ResumePlace(key) is var (stage, section) && (stage >= Stages.Count || section >= QuestionCount(stage)))
                Preferences.Delete(key);
        }
    }

    /// <summary>Sets the bad-answer mark, by the document's ids.</summary>
    public static void SetItemToolBadClearData(int stageId, int sectionId) => Preferences.SetInt(BadAnswerKey(stageId, sectionId), 1);

    public static bool GetItemToolBadClearData(int stageId, int sectionId) => Preferences.GetInt(BadAnswerKey(stageId, sectionId)) != 0;

    /// <summary>Sets the complete mark, by the document's id.</summary>
    public static void SetItemToolCompleteData(int stageId) => Preferences.SetInt(CompleteKey(stageId), 1);

    public static bool GetItemToolCompleteData(int stageId) => Preferences.GetInt(CompleteKey(stageId)) != 0;

    public static void SetTutorialPlayed() => Preferences.SetInt(TutorialKey, 1);

    public static bool GetTutorialPlayed() => Preferences.GetInt(TutorialKey) == 1;

    public static void SetClearedGroupId(int groupId) => Preferences.SetInt(GroupKey(groupId), 1);

    public static bool GetClearedGroupId(int groupId) => Preferences.GetInt(GroupKey(groupId)) == 1;

    public static bool LoadSoundSetting() => Instance.IsBGM = Preferences.GetInt(SoundKey) != 0;

    public static void SetSoundSetting() => Preferences.SetInt(SoundKey, Instance.IsBGM ? 1 : 0);

    private static string ResumeKey(int stage, int section) => $"{ResumePrefix}{stage}_{section}";

    /// <returns>The stage and section of a resume mark's key; null for another key.</returns>
    private static (int Stage, int Section)? ResumePlace(string key) =>
        key.StartsWith(ResumePrefix, StringComparison.Ordinal) && key[ResumePrefix.Length..].Split('_') is [var stage, var section]
        && int.TryParse(stage, NumberStyles.None, CultureInfo.InvariantCulture, out var s)
        && int.TryParse(section, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? (s, n)
            : null;

    private static string BadAnswerKey(int stageId, int sectionId) => $"bad_clear_{stageId}_{sectionId}";

    private static string CompleteKey(int stageId) => $"bad_complete_{stageId}";

    private static string GroupKey(int group) => $"cleared_{group}";
}
