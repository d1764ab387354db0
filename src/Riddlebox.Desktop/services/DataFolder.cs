using Microsoft.Win32.SafeHandles;

namespace Riddlebox.Desktop;

/// <summary>How far the writing of a file has come. The earlier file is untouched until the last.</summary>
public enum WriteStep { Created, Written, Flushed, Renamed }

/// <summary>A folder on disk that one running copy of the game has to itself.</summary>
public sealed class DataFolder : IStorage, IDisposable
{
    private const string LockName = ".lock";
    private const string DraftSuffix = ".tmp";

    // The system lets go of it when the process ends, however it ends.
    private readonly SafeFileHandle _lock;

    /// <exception cref="IOException">The folder can't be written, or another copy holds it.</exception>
    public DataFolder(string path)
    {
        Folder = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Folder);
            var probe = PathOf(Path.GetRandomFileName());
            File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose).Dispose();
            _lock = File.OpenHandle(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = e.HResult == SharingViolation ? "is in use by another copy of the game" : $"can't be written: {e.Message}";
            throw new IOException($"the data folder {Folder} {problem}", e);
        }
    }

    /// <summary>The system's per-user place for the scenes' folders.</summary>
    public static string DefaultParent => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Riddlebox");

    public string Folder { get; }

    /// <summary>ERROR_SHARING_VIOLATION, or the system's EWOULDBLOCK.</summary>
    private static int SharingViolation => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public byte[]? Read(string name) => Attempt(() => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null);

    public void Write(string name, ReadOnlySpan<byte> bytes) => Attempt(WriteInSteps(name, bytes.ToArray()).Last);

    /// <summary>Writes beside the file and renames over it, one step for each item that is taken.</summary>
    public IEnumerable<WriteStep> WriteInSteps(string name, byte[] bytes)
    {
        var path = PathOf(name);
        var draft = path + DraftSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var file = File.OpenHandle(draft, FileMode.Create, FileAccess.Write))
        {
            yield return WriteStep.Created;
            RandomAccess.Write(file, bytes, fileOffset: 0);
            yield return WriteStep.Written;
            RandomAccess.FlushToDisk(file);
            yield return WriteStep.Flushed;
        }

        File.Move(draft, path, overwrite: true);
        yield return WriteStep.Renamed;
    }

    public string KeepAside(string name)
    {
        var bytes = Read(name) ?? throw new FileNotFoundException($"there is no file {name}");
        var aside = name + ".unreadable";
        for (var copy = 2; Path.Exists(PathOf(aside)); copy++)
            aside = $"{name}.unreadable-{copy}";
        Write(aside, bytes);
        return aside;
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>.NET reports a refused access, and a file over the size limit, as something other than an I/O failure.</summary>
    private static T Attempt<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            throw new IOException(e.Message, e);
        }
    }

    private string PathOf(string name) =>
        ContentFolder.StaysInside(name) ? Path.Combine(Folder, name) : throw new IOException($"\"{name}\" is not inside the data folder");
}
