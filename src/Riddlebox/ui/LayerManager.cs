namespace Riddlebox;

/// <summary>Registers the screens and switches between them by name. A request for an unknown one is logged and changes nothing.</summary>
public sealed class LayerManager : SingletonComponent<LayerManager>
{
    private readonly Dictionary<string, LayerBase> _layersDictionary = [];

    /// <summary>The first is the first screen.</summary>
    [Setting] private Node[] _layers = [];
    [Setting] private FadeLayer _fade = null!;

    public Node LayersParent { get; private set; } = null!;

    /// <summary>The name of the current screen.</summary>
    public string? LayerNanme { get; private set; }

    public string? PrevLayerName { get; private set; }

    public LayerBase? Current => Find(LayerNanme);

    public IReadOnlyCollection<LayerBase> All => _layersDictionary.Values;

    public void Initialize()
    {
        LayersParent = Scene.Root.Child("Layers");
        _fade.Create();
        foreach (var node in _layers)
        {
            var layer = Panel.NamedOn<LayerBase>(node);
            layer.Create();
            _layersDictionary.Add(node.Name, layer);
            node.Active = false;
        }

        SetLayer(_layers[0].Name);
    }

    /// <summary>Switches at once.</summary>
    public void SetLayer(string name)
    {
        if (Require(name) is not { } layer)
            return;

        PrevLayerName = LayerNanme;
        Enter(layer);
    }

    /// <summary>Switches behind the cover, in the next tween update.</summary>
    /// <param name="dispLayer">Whether the header is shown afterwards.</param>
    public void ChangeLayer(string name, bool dispLayer)
    {
        if (Require(name) is null)
            return;

        Current?.Leave();
        _fade.CrossFade(name, dispLayer);
    }

    /// <summary>
    /// The way on of a control on the current screen, or of the header over it. It claims the screen's visit, so that no other
    /// control leads anywhere after it, and switches behind the cover.
    /// </summary>
    /// <param name="first">What the way on settles once it has been claimed, before the switch, so that the next screen finds it done.</param>
    /// <param name="overJudgement">
    /// The way back or out to a list: a judged answer whose outcome is still to be shown yields to it, and its pending switch is
    /// dropped with the visit. A switch already asked for, or a way on claimed for later, stands against it.
    /// </param>
    /// <returns>False, having done nothing, when the visit has already taken its way on.</returns>
    public bool LeaveFor(string name, bool dispLayer = true, Action? first = null, bool overJudgement = false)
    {
        if (!Claim(name, overJudgement))
            return false;

        first?.Invoke();
        ChangeLayer(name, dispLayer);
        return true;
    }

    /// <summary>As <see cref="LeaveFor"/>, but switches at once, and leaves the header as it is.</summary>
    public bool LeaveAtOnce(string name, Action? first = null, bool overJudgement = false)
    {
        if (!Claim(name, overJudgement))
            return false;

        first?.Invoke();
        SetLayer(name);
        return true;
    }

    public void BackLayer()
    {
        if (Require(PrevLayerName) is { } layer)
            Enter(layer);
    }

    public void PreInitialize(string name) => Require(name)?.PreInitialize();

    public LayerBase? GetLayer(string? layerName)
    {
        if (layerName is not null && _layersDictionary.Count > 0)
            Log.Info(layerName);
        return Find(layerName);
    }

    public void SetCover(float param, float time) => _fade.SetCover(param, time);

    private LayerBase? Find(string? name) => name is null ? null : _layersDictionary.GetValueOrDefault(name);

    private LayerBase? Require(string? name)
    {
        var layer = Find(name);
        if (layer is null)
            Log.Error($"this scene has no screen \"{name}\"");
        return layer;
    }

    private bool Claim(string name, bool overJudgement) =>
        Require(name) is not null && (Current?.Decide() != false || overJudgement && Current.AwaitsItsOutcome);

    private void Enter(LayerBase layer)
    {
        Current?.Leave();
        Current?.Node.Active = false;
        UI.DropScreenDialogs();
        LayerNanme = layer.Node.Name;
        ParticleManager.Instance.StopAll();
        Log.Info("screen: " + LayerNanme);
        layer.Initialize();
    }
}
