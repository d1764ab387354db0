namespace Riddlebox.Engine;

/// <summary>The shipped files, by name, from the first of several folders that has them. No name leads outside those folders.</summary>
public sealed class ContentFolder(params string[] folders)
{
    /// <returns>The file's path, or null when there is none.</returns>
    public string? Locate(string name)
    {
        if (!StaysInside(name))
            return null;

        return folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);
    }

    /// <returns>Null when the file is missing or can't be read.</returns>
    public byte[]? Read(string name) => Locate(name) is { } path ? ReadFile(path) : null;

    /// <returns>The copy of each folder that has the file, the first folder's first; a copy that can't be read is left out.</returns>
    public IEnumerable<byte[]> ReadEach(string name) => StaysInside(name)
        ? folders.Select(folder => Path.Combine(folder, name)).Where(File.Exists).Select(ReadFile).OfType<byte[]>()
        : [];

    /// <summary>Whether a name, with "/" between its steps, stays inside whichever folder it is looked up in.</summary>
    /// <remarks>Windows ignores the dots and spaces that end a folder's name, so ".. " climbs as well.</remarks>
    public static bool StaysInside(string name) =>
        name.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && name.Split('/').All(step => step.TrimEnd('.', ' ').Length > 0);

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
