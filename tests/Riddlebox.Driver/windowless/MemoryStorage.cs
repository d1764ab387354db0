using System.Text;

namespace Riddlebox.Tests;

/// <summary>A data folder in memory, which outlives the games that use it.</summary>
public sealed class MemoryStorage : IStorage
{
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>The names of the files written, in order.</summary>
    public List<string> Writes { get; } = [];

    /// <summary>Makes the writing of the files that it picks fail.</summary>
    public Predicate<string>? Refuses { get; set; }

    public string Folder => "memory";

    public string this[string name]
    {
        get => Encoding.UTF8.GetString(Files[name]);
        set => Files[name] = Encoding.UTF8.GetBytes(value);
    }

    public byte[]? Read(string name) => Files.GetValueOrDefault(name);

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (Refuses?.Invoke(name) == true)
            throw new IOException("the disk is full");
        Files[name] = bytes.ToArray();
        Writes.Add(name);
    }

    public string KeepAside(string name)
    {
        Files[name + ".unreadable"] = Files[name];
        return name + ".unreadable";
    }
}
