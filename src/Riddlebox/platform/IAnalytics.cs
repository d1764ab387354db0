namespace Riddlebox.Platform;

/// <summary>Whether the machine has what the analytics service needs.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableUpdateRequired, UnavailableOther }

/// <summary>The analytics service. Its tasks never fault; the game polls them from a routine.</summary>
public interface IAnalytics
{
    /// <summary>The service's standard name for the opening of the application.</summary>
    string AppOpenEvent { get; }

    void EnableCollection();

    Task<DependencyStatus> CheckAndFixDependencies();

    Task FixDependencies();

    void LogEvent(string name);
}

/// <summary>The game-analytics service, which collects by itself.</summary>
public interface IGameAnalytics
{
    void Initialize();
}
