namespace Riddlebox.Platform;

/// <summary>Notifications that the system shows while the game is away.</summary>
public interface INotifications
{
    void Initialize();

    void Schedule(int seconds, string title, string? message);

    void CancelAll();
}
