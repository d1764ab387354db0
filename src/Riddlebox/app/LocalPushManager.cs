namespace Riddlebox;

/// <summary>Schedules two come-back notifications when the game goes away, and cancels them when it is back.</summary>
public sealed class LocalPushManager : GameComponent
{
    public const int DELAY_TIME3 = 3 * 24 * 60 * 60;
    public const int DELAY_TIME7 = 7 * 24 * 60 * 60;

    private const string Title = "Come Back!!";

    protected override void Awake() => Platform.Notifications.Initialize();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Platform.Notifications.CancelAll();
            return;
        }

        var settings = EditorSettingData.Load();
        Platform.Notifications.Schedule(DELAY_TIME3, Title, settings.PUSH_TEXT_48H);
        Platform.Notifications.Schedule(DELAY_TIME7, Title, settings.PUSH_TEXT_168H);
    }
}
