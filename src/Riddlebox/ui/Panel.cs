using static Riddlebox.CustomClickEvent;

namespace Riddlebox;

/// <summary>What screens and dialogs have in common: they are created once, entered many times, and bind buttons by child path.</summary>
public abstract class Panel : GameComponent
{
    /// <summary>Once, at registration.</summary>
    public abstract void Create();

    /// <summary>Each time it is shown.</summary>
    public virtual void Initialize() => Node.Active = true;

    /// <summary>Binds a button, if the layout has it.</summary>
    public void SetPointerClick(string name, Action action)
    {
        if (Node.Find(name) is { } button)
            Bind(button, CallbackType.PointerClick, action);
        else
            OnMissingButton(name);
    }

    public void SetPointerDown(string name, Action action) => Bind(Node.Child(name), CallbackType.PointerDown, action);

    public void SetPointerUp(string name, Action action) => Bind(Node.Child(name), CallbackType.PointerUp, action);

    public void SetButtonOnClickEvent(string name, Action action) => Node.Child<Button>(name).OnClick += action;

    public void DeletePointerClick(string name) => Node.Find<CustomClickEvent>(name)?.DeleteCallback();

    /// <summary>The component that a registered object is named after.</summary>
    internal static T NamedOn<T>(Node node) where T : Panel =>
        node.All<T>().FirstOrDefault(panel => panel.Node == node && panel.GetType().Name == node.Name)
        ?? throw new SceneFileException($"{node.Path} must carry a {typeof(T).Name} of the same name");

    protected static void Bind(Node button, CallbackType type, Action action) =>
        button.GetOrAdd<CustomClickEvent>().RegisterCallback(type, action, Animation.Default);

    protected virtual void OnMissingButton(string name) { }
}
