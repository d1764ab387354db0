namespace Riddlebox;

/// <summary>Where each screen's pictures are kept, for setting screens up while editing. It does nothing at run time.</summary>
public sealed class ResourceSetter : Component
{
    public Dictionary<string, string> Folders { get; } = [];

    public void ResetDefaultPath()
    {
        Set("top", "title");
        Set("stage", "stage list");
        Set("play", "play");
        foreach (var screen in (string[])["miss", "retry", "clear", "next"])
            Set("result/" + screen, screen);
        Set("setting", "trap", "question", "settings", "hint", "offline", "network");
        Set("review", "review");
        Set("qa", "questionnaire");
    }

    public void Apply(string basepath) { }

    private void Set(string folder, params string[] screens)
    {
        foreach (var screen in screens)
            Folders[screen] = $"Image/layer/{folder}/{{0}}";
    }
}

// Components without behaviour, kept so that scenes can carry them.
public sealed class ResourcessManager : Component;

public sealed class NativeManager : Component;

public sealed class Item : Component;
