namespace Riddlebox.Engine;

/// <summary>A behaviour or a look, carried by a node.</summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;

    public Scene Scene => Node.Scene;

    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            if (Change(ref field, value))
                Scene.Lifecycle.Refresh(this);
        }
    } = true;

    /// <summary>Enabled, on a node that is active all the way up.</summary>
    public bool IsRunning { get; internal set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>Routines that began under an earlier number are over.</summary>
    internal int RoutineGeneration { get; private set; }

    protected Log Log => Scene.Log;

    /// <summary>Takes this component off its node, and ends its routines and delayed calls.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        Scene.Lifecycle.Refresh(this);
        Node.Remove(this);
        if (IsAwake)
            Guard.Run(Log, this, static c => c.OnDestroy());
    }

    /// <summary>A delayed call: it comes even when the node has been deactivated meanwhile.</summary>
    public void Invoke(Action action, float seconds) =>
        Scene.Scheduler.Run(new Routine(this, Routine.Delay(seconds, action), survivesDeactivation: true));

    /// <summary>Runs a routine up to its first wait at once. It stops when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Scene.Scheduler.Run(new Routine(this, steps, survivesDeactivation: false));

    /// <summary>A routine that waits and then runs an action.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delay(seconds, action));

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Once, when the node is first active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Once, before the first per-frame step.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Sets a field that shows on the screen.</summary>
    /// <returns>Whether the value is new.</returns>
    protected bool Change<T>(ref T field, T value) => Node.Change(ref field, value);
}
