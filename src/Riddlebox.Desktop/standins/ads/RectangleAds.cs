/*
 * Supplies medium rectangles through three interfaces, each view being a copy of one template
 * under this node. Create makes and places the copy; loading it then asks the AdSupply above, and
 * the answer comes back through the view's Loaded or LoadFailed event. A view that is shown before
 * its ad has arrived stays invisible until it does.
 */
namespace Riddlebox.Desktop;

/// <summary>The three services that supply medium rectangles, all with the same placeholder.</summary>
public sealed class RectangleAds : Component, IRectangleAds, IExpressAds
{
    [Setting] private Template _rectangle = null!;

    public string TestUnit => "placeholder-test-unit";

    public IRectangleView CreateView(string? adUnit, AdPosition position) => Create(position);

    public IAdPlugin NewPlugin() => new Plugin(this);

    /// <summary>
    /// Both handlers are attached before the view loads, so that no answer is missed. A failed view
    /// is gone before the caller hears of it; a loaded one is the caller's to destroy.
    /// </summary>
    public void Load(ExpressSlot slot, Action<IReadOnlyList<IExpressBanner>> loaded, Action<string> failed)
    {
        var view = Create(AdPosition.Center);
        view.Loaded += () => loaded([view]);
        view.LoadFailed += message =>
        {
            view.Remove();
            failed(message);
        };
        view.Load();
    }

    private RectangleAd Create(AdPosition position)
    {
        var view = _rectangle.Instantiate<RectangleAd>(Node);
        view.Place(position);
        return view;
    }

    private sealed class Plugin(RectangleAds service) : IAdPlugin
    {
        private RectangleAd? _view;
        /// <summary>
        /// Holds back Load alone: Start, Show and Hide work regardless, and Resume doesn't make up
        /// for a skipped load.
        /// </summary>
        private bool _paused;

        public void Start(PluginSettings settings)
        {
            _view?.Remove();
            _view = service.Create(settings.Position);
            _view.Loaded += () => settings.Report(PluginReport.Received, "received");
            _view.LoadFailed += message => settings.Report(PluginReport.Failed, message);
            _view.Load();
            if (!settings.StartsHidden)
                Show();
        }

        public void Load()
        {
            if (!_paused)
                _view?.Load();
        }

        public void Show() => _view?.Show();

        public void Hide() => _view?.Hide();

        public void Pause() => _paused = true;

        public void Resume() => _paused = false;

        public void ChangeLocation(AdPosition position) => _view?.Place(position);
    }
}

/// <summary>One medium rectangle. It leads nowhere, so a tap on it does nothing.</summary>
public sealed class RectangleAd : InlinePlaceholder, IRectangleView, IExpressBanner
{
    public event Action<AdInteraction>? Interacted { add { } remove { } }

    public AdPosition Position { get; private set; }

    void IExpressBanner.Show(TimeSpan slideInterval, Action<ExpressEvent> interacted, Action<Dislike, string?> disliked)
    {
        Show();
        interacted(ExpressEvent.ViewRenderSucc);
        interacted(ExpressEvent.Show);
    }

    void IExpressBanner.Destroy() => Remove();

    void IRectangleView.Destroy() => Remove();

    internal void Remove() => Node.Destroy();

    internal void Place(AdPosition position)
    {
        Position = position;
        // Any position but Center means the bottom. With pivots in the middle, a view 250 high on
        // a screen 1000 high goes to (250 - 1000) / 2 = -375, which puts its lower edge at -500.
        Node.LocalPosition = new Vector2(0, position == AdPosition.Center ? 0 : (Node.Size.Y - Screen.Height) / 2);
    }
}
