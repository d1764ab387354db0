namespace Riddlebox;

/// <summary>A manager of which a scene has one. <see cref="Instance"/> resolves in the scene that runs on this thread.</summary>
public abstract class SingletonComponent<T> : GameComponent where T : SingletonComponent<T>
{
    /// <summary>Null, with an error in the log, only in a scene that lacks the manager.</summary>
    public static T Instance => SceneSingleton.Resolve<T>()!;

    /// <summary>Registers this object, or removes it when another came first.</summary>
    public bool CheckInstance()
    {
        if ((SceneSingleton.Registered<T>() ?? Scene.Services.Set((T)this)) == this)
            return true;

        Destroy();
        return false;
    }

    protected override void Awake() => CheckInstance();
}

/// <summary>The look-up behind the scene singletons.</summary>
internal static class SceneSingleton
{
    public static T? Registered<T>() where T : Component => Scene.Current.Services.Find<T>() is { IsDestroyed: false } known ? known : null;

    public static T? Resolve<T>() where T : Component
    {
        var scene = Scene.Current;
        if (Registered<T>() is { } known)
            return known;
        if (scene.Root.All<T>().FirstOrDefault() is { } found)
            return scene.Services.Set(found);

        scene.Log.Error($"{typeof(T).Name} is needed, but no object of the scene carries it");
        return null;
    }
}
