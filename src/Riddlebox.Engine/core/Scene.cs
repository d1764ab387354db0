using System.Collections.Concurrent;

namespace Riddlebox.Engine;

/// <summary>A tree of nodes and everything that runs on it. The host turns its clock one fixed step at a time.</summary>
public sealed class Scene : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float DeltaTime = 1f / StepsPerSecond;

    [ThreadStatic]
    private static Scene? t_current;

    private readonly ConcurrentQueue<Action> _inbox = new();
    /// <summary>
    /// The first time that nothing has been drawn for so many steps, what the game has made to keep, from its start, is moved
    /// together in the heap, once. A collection in the middle of play would otherwise move it, and the game would stand still for
    /// a frame or two at some later switch or motion.
    /// </summary>
    private const int StillStepsToSettle = 30;

    private bool _paused;
    private int _stillSteps;
    private bool _settled;

    public Scene(ContentFolder content, IStorage storage, Log log, Random random)
    {
        (Content, Storage, Log, Random) = (content, storage, log, random);
        Preferences = new Preferences(storage, log);
        Pictures = new Pictures(content, log, changed: () => NeedsDraw = true, post: Post);
        Lifecycle = new Lifecycle(log);
        Tweens = new Tweens(log);
        Contacts = new Contacts(log);
        Root = Node.CreateRoot(this);
        Pointer = new Pointer(Root, log);
        MakeCurrent();
    }

    /// <summary>Raised at the end of every step, before the preferences are written.</summary>
    public event Action? WritesDue;

    /// <summary>The scene that last ran on this thread.</summary>
    public static Scene Current => t_current ?? throw new InvalidOperationException("No scene runs on this thread.");

    public Node Root { get; }

    public ContentFolder Content { get; }

    public IStorage Storage { get; }

    public Preferences Preferences { get; }

    public Pictures Pictures { get; }

    public Pointer Pointer { get; }

    public Log Log { get; }

    public Random Random { get; }

    public Services Services { get; } = new();

    public IReadOnlyDictionary<string, Template> Templates { get; private set; } = new Dictionary<string, Template>();

    public long Steps { get; private set; }

    /// <summary>Seconds of play; they stand still while the scene isn't stepped.</summary>
    public double Time => (double)Steps / StepsPerSecond;

    /// <summary>Past this many changed nodes in a frame, the whole screen is drawn again.</summary>
    private const int MostDamaged = 32;

    private readonly List<Node> _damaged = [];

    /// <summary>Something visible has changed since the last frame was drawn. Set, it has the whole screen drawn again.</summary>
    public bool NeedsDraw
    {
        get => WhollyDamaged || _damaged.Count > 0;
        set
        {
            WhollyDamaged = value;
            _damaged.Clear();
            FirstChanged = value ? 0 : int.MaxValue;
        }
    }

    /// <summary>
    /// Of the root's children, in drawing order, the first beneath which something changed since the last frame;
    /// 0 when that isn't known. All drawn before it is as it was.
    /// </summary>
    internal int FirstChanged { get; private set; }

    /// <summary>Whether the next frame must be drawn whole, rather than only where <see cref="Damaged"/> nodes are and were.</summary>
    internal bool WhollyDamaged { get; private set; } = true;

    /// <summary>Nodes were switched on or off since the last frame was shown: a screen or a dialog may have come.</summary>
    internal bool Switched { get; set; } = true;

    /// <summary>The nodes that changed since the last frame.</summary>
    internal IReadOnlyList<Node> Damaged => _damaged;

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; } = new();

    internal Tweens Tweens { get; }

    internal Contacts Contacts { get; }

    public void MakeCurrent() => t_current = this;

    /// <summary>Has the whole screen drawn again, for a change beneath a node.</summary>
    internal void Redraw(Node node)
    {
        (WhollyDamaged, FirstChanged) = (true, Math.Min(FirstChanged, TopIndexOf(node)));
        _damaged.Clear();
    }

    /// <summary>Notes a node whose looks have changed, or whose place or size.</summary>
    internal void Damage(Node node)
    {
        FirstChanged = Math.Min(FirstChanged, TopIndexOf(node));
        if (WhollyDamaged)
            return;
        if (_damaged.Count == MostDamaged)
            WhollyDamaged = true;
        else if (!_damaged.Contains(node))
            _damaged.Add(node);
    }

    /// <summary>Where the root's child that holds a node stands among the root's children; 0 for the root itself.</summary>
    private int TopIndexOf(Node node)
    {
        var top = node;
        while (top.Parent is { } parent && parent != Root)
            top = parent;
        return top == Root ? 0 : Math.Max(0, Root.ChildList.IndexOf(top));
    }

    /// <summary>Builds the nodes of a scene file. They sleep until <see cref="Begin"/>.</summary>
    public void Load(SceneFile file)
    {
        MakeCurrent();
        Templates = file.Templates;
        file.Root.Fill(Root);
    }

    /// <summary>Wakes the scene's components, in scene order.</summary>
    public void Begin()
    {
        MakeCurrent();
        Root.Active = true;
    }

    /// <summary>Runs an action at the start of the next step. Any thread may call this.</summary>
    public void Post(Action action) => _inbox.Enqueue(action);

    /// <param name="draw">Draws the frame; called only when something has changed.</param>
    public void Step(Action? draw = null)
    {
        MakeCurrent();
        Steps++;
        for (var due = _inbox.Count; due > 0 && _inbox.TryDequeue(out var action); due--)
            Guard.Run(Log, action);
        Pointer.Step();
        Contacts.Step();
        Lifecycle.Step();
        Scheduler.Step();
        Tweens.Step();
        if (NeedsDraw)
        {
            draw?.Invoke();
            _stillSteps = 0;
        }
        else if (!_settled && ++_stillSteps == StillStepsToSettle)
        {
            _settled = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        Scheduler.EndFrame();
        WritePending(retry: false);
    }

    /// <summary>Tells every component that the application has gone to the background, or is back.</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused)
            return;

        _paused = paused;
        Pointer.Cancel();
        Broadcast(component => component.OnApplicationPause(paused));
    }

    /// <summary>Pauses, tells every component that the application ends, and writes what is pending.</summary>
    public void Quit()
    {
        SetPaused(true);
        Broadcast(component => component.OnApplicationQuit());
    }

    public void Dispose() => Pictures.Dispose();

    private void Broadcast(Action<Component> message)
    {
        MakeCurrent();
        foreach (var component in Root.All<Component>().Where(component => component.Node.IsLive).ToList())
            Guard.Run(Log, component, message);
        WritePending(retry: true);
    }

    private void WritePending(bool retry)
    {
        Guard.Run(Log, WritesDue);
        Preferences.WritePending(retry);
    }
}
