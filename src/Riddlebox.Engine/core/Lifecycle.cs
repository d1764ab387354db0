/*
 * Takes components through Awake, OnEnable, Start and Update. Nodes and components call Refresh
 * when something is attached, switched or destroyed, and it wakes, enables or disables at once;
 * Start and Update wait for Step. Handlers run under Guard, so one that throws normally doesn't
 * stop the others.
 */
namespace Riddlebox.Engine;

/// <summary>A component with a per-frame step.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Wakes, starts and steps the components that are running.</summary>
internal sealed class Lifecycle(Log log)
{
    private readonly Queue<Component> _unstarted = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _thisStep = [];

    /// <summary>Brings a component in line with its node and its own switch.</summary>
    public void Refresh(Component component)
    {
        if (component.Node.IsLive && !component.IsAwake && !component.IsDestroyed)
        {
            // Set before the call, so that a Refresh from within Awake doesn't wake it again.
            // Enabled plays no part: a disabled component on a live node wakes too.
            component.IsAwake = true;
            Guard.Run(log, component, static c => c.Awake());
        }

        // Worked out after Awake, which may have disabled or destroyed the component.
        var running = component.Node.IsLive && component.Enabled && !component.IsDestroyed;
        if (running == component.IsRunning)
            return;

        component.IsRunning = running;
        if (running)
            Enable(component);
        else
            Disable(component);
    }

    public void Step()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            // Switching off and on before the first step queues a component twice; the second
            // entry is dropped here.
            if (!component.IsRunning || component.IsStarted)
                continue;

            component.IsStarted = true;
            Guard.Run(log, component, static c => c.Start());
        }

        // A step may switch other components on or off.
        _thisStep.AddRange(_updating);
        foreach (var component in _thisStep)
        {
            if (component.IsRunning && component.IsStarted)
                Guard.Run(log, component, static c => ((IUpdatable)c).Update());
        }

        _thisStep.Clear();
    }

    private void Enable(Component component)
    {
        // Both lists are filled before OnEnable, so that a handler that disables its own component
        // finds the entry to remove.
        if (!component.IsStarted)
            _unstarted.Enqueue(component);
        if (component is IUpdatable)
            _updating.Add(component);
        Guard.Run(log, component, static c => c.OnEnable());
    }

    private void Disable(Component component)
    {
        if (component is IUpdatable)
            _updating.Remove(component);
        Guard.Run(log, component, static c => c.OnDisable());
    }
}
