namespace Riddlebox.Engine;

/// <summary>One object a type, for a scene: what the host hands in, and the game's singletons.</summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _byType = [];

    public T? Find<T>() where T : class => (T?)_byType.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public T Set<T>(T service) where T : class
    {
        _byType[typeof(T)] = service;
        return service;
    }
}
