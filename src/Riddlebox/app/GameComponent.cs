namespace Riddlebox;

/// <summary>A component of the game, with the managers that nearly all of them talk to.</summary>
public abstract class GameComponent : Component
{
    protected static GameManager Game => GameManager.Instance;

    protected static LayerManager Layers => LayerManager.Instance;

    protected static UIManager UI => UIManager.Instance;

    protected static SoundManager Sound => SoundManager.Instance;

    protected static AdvertisingManager Ads => AdvertisingManager.Instance;

    protected static RemoteDataManager Remote => RemoteDataManager.Instance;

    protected static PlatformServices Platform => Scene.Current.Services.Get<PlatformServices>();

    protected static Preferences Preferences => Scene.Current.Preferences;
}
