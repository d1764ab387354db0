namespace Riddlebox.Engine;

/// <summary>The application's data folder, as whole files by name. Every failure is an <see cref="IOException"/>.</summary>
public interface IStorage
{
    /// <summary>Where the folder is, for messages.</summary>
    string Folder { get; }

    /// <returns>Null when there is no such file.</returns>
    byte[]? Read(string name);

    /// <summary>Replaces a file; when it fails or is cut off, the earlier file is still whole.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Copies an unreadable file to a name that nothing overwrites.</summary>
    /// <returns>That name.</returns>
    string KeepAside(string name);
}

/// <summary>Writing for files whose failure must not stop the game.</summary>
public static class StorageExtensions
{
    /// <returns>Whether the file was written; a failure is logged.</returns>
    public static bool TryWrite(this IStorage storage, string name, ReadOnlySpan<byte> bytes, Log log)
    {
        try
        {
            storage.Write(name, bytes);
            return true;
        }
        catch (IOException e)
        {
            log.Error($"{name} could not be written: {e.Message}");
            return false;
        }
    }
}
