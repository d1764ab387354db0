namespace Riddlebox.Engine;

/// <summary>A file that is written twice, so that damage to it loses nothing. No failure stops the game: each is logged.</summary>
public sealed class BackedFile(IStorage storage, Log log, string name, string backupName)
{
    /// <returns>Whether both copies were written.</returns>
    public bool Write(ReadOnlySpan<byte> bytes) => storage.TryWrite(name, bytes, log) && storage.TryWrite(backupName, bytes, log);

    /// <summary>The backup stands in for a damaged file only: a missing one is a fresh install.</summary>
    /// <param name="parse">Gives null for bytes that it can't use.</param>
    public T? Read<T>(Func<byte[], T?> parse) where T : class =>
        ReadOrKeepAside(name, parse, out var exists) ?? (exists ? ReadOrKeepAside(backupName, parse, out _) : null);

    private T? ReadOrKeepAside<T>(string file, Func<byte[], T?> parse, out bool exists) where T : class
    {
        exists = true;
        try
        {
            var bytes = storage.Read(file);
            exists = bytes is not null;
            var value = bytes is null ? null : parse(bytes);
            if (exists && value is null)
                log.Warning($"{file} is unreadable; it is kept as {storage.KeepAside(file)}");
            return value;
        }
        catch (IOException e)
        {
            log.Warning($"{file} could not be read: {e.Message}");
            return null;
        }
    }
}
