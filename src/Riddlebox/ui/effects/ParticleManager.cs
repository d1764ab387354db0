/*
 * Keeps particle effects alive from their start to their removal. Initialize copies the listed
 * templates from the scene into a cache by short name, and must run before PlayParticle can find a
 * name; Emit takes a template directly. Both ways end in one list of emitters, from which
 * UpdateTask removes the finished effects and StopAll all of them.
 */
namespace Riddlebox;

/// <summary>Plays particle effects from templates, over the screens, until they are over or their screen is left.</summary>
public sealed class ParticleManager : SingletonComponent<ParticleManager>
{
    public const string ASSET_PATH = "Prefab/Particle/";

    /// <summary>Effects are placed in world units, from the middle of the screen.</summary>
    private const float PixelsPerUnit = 100;

    private readonly Dictionary<string, Template> _particleCaches = [];
    private readonly List<ParticleEmitter> _checkParticleList = [];

    [Setting] private string[] _useParticles = [];

    /// <summary>The effect of the clear and score screens, a moment after such a screen appears.</summary>
    public static void Celebrate(LayerBase screen, float scale) =>
        screen.After(0.1f, () => Instance.PlayParticle("clear", new Vector3(0, 2, 10), scale));

    public void Initialize()
    {
        foreach (var name in _useParticles)
        {
            // A listed name without a template is passed over here and shows up only as a logged
            // error when it is played.
            if (Scene.Templates.TryGetValue(ASSET_PATH + name, out var template))
                _particleCaches[name] = template;
        }
    }

    public void UpdateTask() => Remove(static effect => !effect.IsPlaying);

    public void StopAll() => Remove(static _ => true);

    /// <summary>
    /// For a name that is not in the cache Play gives null, and the assignment is skipped.
    /// </summary>
    public void PlayParticle(string name, Vector3 position, float Scale) => Play(name, position)?.Node.Scale = new Vector2(Scale);

    public void PlayParticle(string name, Vector3 position, Color color)
    {
        if (Play(name, position) is { } effect)
            (effect.Color, effect.Palette) = (color, []);
    }

    internal ParticleEmitter Emit(Template template, Vector3 position)
    {
        var effect = template.Instantiate<ParticleEmitter>(Node);
        // Z is dropped: (0, 2, 10) becomes (0, 200).
        effect.Node.LocalPosition = position.AsVector2() * PixelsPerUnit;
        effect.Play();
        _checkParticleList.Add(effect);
        return effect;
    }

    private ParticleEmitter? Play(string name, Vector3 position)
    {
        if (_particleCaches.TryGetValue(name, out var template))
            return Emit(template, position);

        Log.Error($"the particle effect \"{name}\" was not preloaded");
        return null;
    }

    private void Remove(Predicate<ParticleEmitter> matches)
    {
        // Runs backwards because RemoveAt moves the later items down; a forward loop would skip
        // the one after each removal.
        for (var i = _checkParticleList.Count - 1; i >= 0; i--)
        {
            if (!matches(_checkParticleList[i]))
                continue;

            _checkParticleList[i].Node.Destroy();
            _checkParticleList.RemoveAt(i);
        }
    }
}
