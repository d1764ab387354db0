namespace Riddlebox;

/// <summary>Reports the clearing of the sections that the live settings name, each at most once an install.</summary>
public static class Attribution
{
    private static Status Live => RemoteDataManager.Instance.GetStatus();

    /// <summary>The explanation screens' rule, which looks only at the low 32 bits of the first service's id.</summary>
    public static void ReportExplained(int turnId, bool secondService)
    {
        if (unchecked((int)Live.TenjinStageId) == turnId)
            SendOnce(turnId);
        if (!secondService || (Live.AdjustStageId1st != turnId && Live.AdjustStageId2nd != turnId) || !Claim($"ADJUST_CLEAR_{turnId}"))
            return;

        if (Live.AdjustStageId1st == turnId)
            AdjustManager.Instance.SendTrackEvent1st();
        else
            AdjustManager.Instance.SendTrackEvent2nd();
    }

    /// <summary>The cushion and result screens' rule, which compares the whole id.</summary>
    /// <returns>Whether the event went out now.</returns>
    public static bool ReportReached(int turnId) => Live.TenjinStageId == turnId && SendOnce(turnId);

    private static bool SendOnce(int turnId)
    {
        var first = Claim($"CPE_CLEAR_{turnId}");
        if (first)
            QZTenjin.I.SendEvent(turnId.ToString());
        return first;
    }

    private static bool Claim(string key)
    {
        var preferences = Scene.Current.Preferences;
        if (preferences.GetInt(key) != 0)
            return false;

        preferences.SetInt(key, 1);
        return true;
    }
}
