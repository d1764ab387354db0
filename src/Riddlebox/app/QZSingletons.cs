namespace Riddlebox.QZ;

/// <summary>The in-house kit's scene manager, which reports a second copy of itself.</summary>
public abstract class SingletonComponent<T> : GameComponent where T : SingletonComponent<T>
{
    /// <summary>Null, with an error in the log, only in a scene that lacks the manager.</summary>
    public static T I => SceneSingleton.Resolve<T>()!;

    protected override void Awake()
    {
        if (I == this)
            return;

        Log.Error($"{typeof(T).Name} is already on \"{I.Node.Name}\"; this copy is removed");
        Destroy();
    }
}

/// <summary>The in-house kit's plain singleton: one a scene, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T I => Scene.Current.Services.Find<T>() ?? Scene.Current.Services.Set(new T());
}
