namespace Riddlebox;

/// <summary>Where each screen's pictures are kept, for setting screens up while editing. It does nothing at run time.</summary>
public sealed class ResourceSetter : Component
{
    private const string SettingFolder = "Image/layer/setting/{0}";

    /// <summary>For each screen, a format that takes a picture's file name.</summary>
    public Dictionary<string, string> Folders { get; private set; } = [];

    public void ResetDefaultPath() => Folders = new()
    {
        ["title"] = "Image/layer/top/{0}",
        ["stage list"] = "Image/layer/stage/{0}",
        ["play"] = "Image/layer/play/{0}",
        ["miss"] = "Image/layer/result/miss/{0}",
        ["retry"] = "Image/layer/result/retry/{0}",
        ["clear"] = "Image/layer/result/clear/{0}",
        ["next"] = "Image/layer/result/next/{0}",
        ["trap"] = SettingFolder,
        ["question"] = SettingFolder,
        ["settings"] = SettingFolder,
        ["hint"] = SettingFolder,
        ["offline"] = SettingFolder,
        ["network"] = SettingFolder,
        ["review"] = "Image/layer/review/{0}",
        ["questionnaire"] = "Image/layer/qa/{0}",
    };

    public void Apply(string basepath) { }
}

// Components without behaviour, kept so that scenes can carry them.
public sealed class ResourcessManager : Component;

public sealed class NativeManager : Component;

public sealed class Item : Component;
