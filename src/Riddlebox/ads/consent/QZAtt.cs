namespace Riddlebox;

/// <summary>The system's tracking authorisation. This platform has no such request, so tracking counts as authorised.</summary>
public static class QZAtt
{
    public enum kStatus { Unsupported = -1, NotDetermined, Restricted, Denied, Authorized }

    public static kStatus GetStatus() => kStatus.Authorized;

    public static void Request(Action<kStatus> callback) => callback(GetStatus());

    public static bool IsIOSVersionMoreThan_14_5() => false;

    public static kStatus CastStatus(int status) => (kStatus)status;
}

/// <summary>How a request for consent ended.</summary>
/// <param name="IsAuthorizedDialog">The player agreed in the pre-dialog, or none was shown.</param>
/// <param name="IsAuthorizedAtt">The system's request was granted.</param>
public readonly record struct QZAttResult(bool IsAuthorizedDialog, bool IsAuthorizedAtt);

/// <summary>The consent kit's preference keys.</summary>
public static class QZAttPlayerPrefKeys
{
    public const string NumberOfCalledRequest = "qzattnocr";
}

/// <summary>Counts the requests for consent across runs.</summary>
public static class QZAttPlayerPref
{
    public static int NumberOfCalledRequest() => Scene.Current.Preferences.GetInt(QZAttPlayerPrefKeys.NumberOfCalledRequest);

    public static int IncrementNumberOfCalledRequest() => Store(NumberOfCalledRequest() + 1);

    public static void ResetNumberOfCalledRequest() => Store(0);

    private static int Store(int count)
    {
        Scene.Current.Preferences.SetInt(QZAttPlayerPrefKeys.NumberOfCalledRequest, count);
        return count;
    }
}

/// <summary>The consent kit's settings asset.</summary>
public sealed class QZAttConfig
{
    public string UserTrackingUsageDescription { get; set; } = "";
}

/// <summary>Hands out the reason that the system's request would give for tracking.</summary>
public sealed class QZAttConfigReader : QZ.Singleton<QZAttConfigReader>
{
    public string UserTrackingUsageDescription { get; } =
        Assets.Load("QZAttConfig.json", GameJson.Default.QZAttConfig).UserTrackingUsageDescription;
}
