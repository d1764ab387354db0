namespace Riddlebox.Desktop;

/// <summary>An ad that is drawn in the window. What the player sees is its child "view".</summary>
public abstract class Placeholder : Component, IAd
{
    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public bool IsVisible
    {
        get => Node.Child("view").Active;
        protected set => Node.Show("view", value);
    }

    protected bool HasAd { get; set; }

    protected AdSupply Supply => Node.GetAbove<AdSupply>() ?? throw new SceneFileException($"{Node.Path} needs an AdSupply");

    public void Load() => Supply.Request(this, OnLoaded, error => LoadFailed?.Invoke(error));

    protected virtual void OnLoaded()
    {
        HasAd = true;
        Loaded?.Invoke();
    }
}

/// <summary>An ad that shares the screen with the game. It is seen while it is shown and has loaded.</summary>
public abstract class InlinePlaceholder : Placeholder
{
    protected bool IsShown { get; private set; }

    public void Show() => (IsShown, IsVisible) = (true, HasAd);

    public void Hide() => IsShown = IsVisible = false;

    protected override void OnLoaded()
    {
        IsVisible = IsShown;
        base.OnLoaded();
    }
}
