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
