/*
 * Gives each baking test a fresh directory and deletes it with everything in it on disposal. The
 * output folder is only a path here; nothing in this class creates it.
 */
namespace Riddlebox.Bake.Tests;

/// <summary>A temporary content folder with an output folder beside it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("riddlebox-bake-").FullName;

    public string Content => Path.Combine(_root, "content");

    public string Output => Path.Combine(_root, "output");

    /// <summary>
    /// Replaces a file that exists, so a test changes a source by writing its name again. Returns
    /// the full path.
    /// </summary>
    public string Write(string name, string text)
    {
        var file = Path.Combine(Content, name);
        // Names may contain subfolders, as in "sound/ding.notes".
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>Writes a drawing of 30 by 10 pixels.</summary>
    public string Draw(string name, string elements) =>
        Write(name, $"""<svg xmlns="http://www.w3.org/2000/svg" width="30" height="10" viewBox="0 0 30 10">{elements}</svg>""");

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
