/*
 * Supplies components that scene files in the tests can name and that record what the engine does
 * to them. A Witness finds the event list through the scene's services, where Rig registers it,
 * and its subclasses turn engine callbacks into notes. The expected strings in the tests are built
 * from these words, so changing one breaks them.
 */
namespace Riddlebox.Engine.Tests;

/// <summary>A component that notes what happens to it in the rig's events, as "node.what".</summary>
public abstract class Witness : Component
{
    /// <summary>Runs after each note.</summary>
    public Action<string>? Then { get; set; }

    protected void Note(object what)
    {
        // The note goes in before Then runs, so it is kept even if Then throws or destroys the
        // node. Then gets the bare word, "off" rather than "a.off".
        Scene.Services.Get<List<string>>().Add($"{Node.Name}.{what}");
        Then?.Invoke(what.ToString()!);
    }
}

public sealed class Life : Witness, IUpdatable
{
    public void Update() => Note("update");

    protected internal override void Awake() => Note("awake");

    protected internal override void Start() => Note("start");

    protected internal override void OnEnable() => Note("on");

    protected internal override void OnDisable() => Note("off");

    protected internal override void OnDestroy() => Note("end");

    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnApplicationQuit() => Note("quit");
}

public sealed class Target : Witness, IPointerHandler
{
    public void OnPointer(PointerEvent pointerEvent)
    {
        // Enter and Exit are left out, so tests needn't list them among presses and clicks.
        if (pointerEvent is not (PointerEvent.Enter or PointerEvent.Exit))
            Note(pointerEvent);
    }
}

public sealed class Feeler : Witness, IContactHandler
{
    public void OnContact(Contact contact, Node other) => Note($"{contact}({other.Name})");
}

/// <summary>Takes a setting of every kind.</summary>
public sealed class Knobs : Witness
{
    [Setting] public int Count { get; set; }
    [Setting] public string? Word { get; set; }
    [Setting] public Ease Ease { get; set; }
    [Setting] public int[] Numbers { get; set; } = [];
    [Setting] public Node[] Nodes { get; set; } = [];
    [Setting] public Label? Label { get; set; }
    [Setting] public Template? Row { get; set; }

    /// <summary>
    /// Called from a scene file by a handler such as onClick="Pick(3)", which notes "pick3"; a
    /// handler has to name a public method.
    /// </summary>
    public void Pick(int number) => Note($"pick{number}");
}

/// <summary>A component that no scene file can make.</summary>
public sealed class Needy(int need) : Component
{
    public int Need => need;
}
