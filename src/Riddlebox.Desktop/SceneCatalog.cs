namespace Riddlebox.Desktop;

/// <summary>The games in a content folder: each is a folder under "scenes" with a "scene.xml".</summary>
public sealed class SceneCatalog(string contentRoot)
{
    public const string SceneFileName = "scene.xml";

    private string Scenes => Path.Combine(contentRoot, "scenes");

    public IReadOnlyList<string> Names => !Directory.Exists(Scenes) ? [] :
    [
        .. Directory.GetDirectories(Scenes)
            .Where(folder => File.Exists(Path.Combine(folder, SceneFileName)))
            .Select(folder => Path.GetFileName(folder))
            // By their characters: the names are plain, and setting up a culture's order takes longer than all the rest.
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Where a scene's files are looked up: its own folder first.</summary>
    public string[] FoldersOf(string scene) => [Path.Combine(Scenes, scene), Path.Combine(contentRoot, "common")];
}
