using System.Collections.Concurrent;
using System.Reflection;

namespace Riddlebox.Tests;

/// <summary>How a test's game differs from the shipped one.</summary>
public sealed record GameSetup(string Scene)
{
    private static readonly ConcurrentDictionary<(string, string?), SceneFile> Read = [];

    public static string Artifacts { get; } =
        typeof(GameSetup).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == "Artifacts").Value!;

    public static SceneCatalog Catalog { get; } = new(Path.Combine(Artifacts, "content"));

    /// <summary>Served in place of the scene's own document.</summary>
    public Document? Document { get; init; }

    /// <summary>Elements of a scene file, read after the scene's own.</summary>
    public string? Overrides { get; init; }

    public MemoryStorage Storage { get; init; } = new();

    public string? RemoteUrl { get; init; }

    /// <summary>How long the client waits for an answer's next byte, if not as long as in the game.</summary>
    public TimeSpan? StallLimit { get; init; }

    /// <summary>The house-ad server. Unless it is set, a game with a <see cref="Document"/> of its own has no house ad.</summary>
    public string? HouseAdUrl { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Error lines in the log don't fail the test. An exception always does.</summary>
    public bool AllowErrors { get; init; }

    /// <summary>Runs before the scene wakes, to set up the fakes.</summary>
    public Action<Game>? Prepare { get; init; }

    /// <summary>Takes each step. By default nothing is drawn.</summary>
    public Action<Scene> Step { get; init; } = scene => scene.Step();

    public ContentFolder Content => new(Catalog.FoldersOf(Scene));

    public SceneFile SceneFile => Read.GetOrAdd((Scene, Overrides), _ => ReadScene());

    private SceneFile ReadScene()
    {
        if (Overrides is null)
            return GameHost.ReadScene(Content);

        var folder = Directory.CreateTempSubdirectory("riddlebox-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "test.xml"), $"<Scene>{Overrides}</Scene>");
            return GameHost.ReadScene(new ContentFolder([folder.FullName, .. Catalog.FoldersOf(Scene)]), "test.xml");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
