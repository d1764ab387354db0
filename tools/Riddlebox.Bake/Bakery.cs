using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Riddlebox.Bake.Sound;

namespace Riddlebox.Bake;

/// <summary>Mirrors the content folder in the form that the game reads, making only what changed since the last run.</summary>
public sealed class Bakery(string content, string output)
{
    /// <summary>Holds people and props that drawings borrow; nothing in it is shipped by itself.</summary>
    private const string PartsFolder = "parts";

    private readonly string _ledger = Path.TrimEndingDirectorySeparator(output) + ".ledger";

    /// <returns>The number of files made.</returns>
    public int Run()
    {
        var before = File.Exists(_ledger) ? File.ReadLines(_ledger).ToHashSet() : [];
        var entries = new ConcurrentDictionary<string, string>();
        var made = 0;
        File.Delete(_ledger);
        try
        {
            Parallel.ForEach(Sources(), source =>
            {
                foreach (var product in ProductsOf(source))
                {
                    var path = Path.GetFullPath(Path.Combine(output, product.Name));
                    var entry = entries[path] = $"{Fingerprint(product.Source)} {product.Name}";
                    if (before.Contains(entry) && File.Exists(path))
                        continue;

                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllBytes(path, product.Make());
                    Interlocked.Increment(ref made);
                }
            });
        }
        catch (AggregateException e) when (e.InnerException is BakeException mistake)
        {
            throw mistake;
        }

        foreach (var stale in Directory.GetFiles(Path.GetFullPath(output), "*", SearchOption.AllDirectories).Except(entries.Keys))
            File.Delete(stale);
        File.WriteAllLines(_ledger, entries.Values.Order());
        return made;
    }

    private IEnumerable<string> Sources() => Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(content, file))
        .Where(name => !name.StartsWith(PartsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    private Product[] ProductsOf(string name)
    {
        var file = Path.Combine(content, name);
        var stem = Path.ChangeExtension(name, null);
        switch (Path.GetExtension(name))
        {
            case ".svg":
                var svg = SvgLinker.Link(content, file);
                var text = Encoding.UTF8.GetBytes(svg);
                return [new(stem + ".png", text, () => Drawing.Render(svg, 1)), new(stem + "@2x.png", text, () => Drawing.Render(svg, 2))];
            case ".notes":
                var notes = File.ReadAllText(file);
                return [new(stem + ".wav", Encoding.UTF8.GetBytes(notes), () => Synthesizer.Render(file, notes))];
            case ".md":
                return [];
            default:
                var bytes = File.ReadAllBytes(file);
                return [new(name, bytes, () => bytes)];
        }
    }

    /// <summary>Changes with the source and with this tool.</summary>
    private static string Fingerprint(byte[] source) =>
        Convert.ToHexString(SHA256.HashData([.. source, .. typeof(Bakery).Module.ModuleVersionId.ToByteArray()]));

    private sealed record Product(string Name, byte[] Source, Func<byte[]> Make);
}
