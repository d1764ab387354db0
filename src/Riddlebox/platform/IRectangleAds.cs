namespace Riddlebox.Platform;

/// <summary>Where a medium rectangle lies. Both places are centred from side to side.</summary>
public enum AdPosition { Bottom, Center }

/// <summary>What the player did with a rectangle.</summary>
public enum AdInteraction { Opened, Closed, LeavingApplication }

/// <summary>The first banner-ad service, which hands out medium-rectangle views.</summary>
public interface IRectangleAds
{
    /// <summary>The service's published unit for tests.</summary>
    string TestUnit { get; }

    IRectangleView CreateView(string? adUnit, AdPosition position);
}

/// <summary>One medium rectangle. It is seen while it is shown and holds an ad.</summary>
public interface IRectangleView : IAd
{
    event Action<AdInteraction>? Interacted;

    void Load();

    void Show();

    void Hide();

    void Destroy();
}
