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

    private const string CommonFolder = "common";

    private const string ScenesFolder = "scenes";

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
            case ".svg" when name.StartsWith(CommonFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) &&
                             SvgLinker.BorrowsFromScene(content, file):
                return CommonAndScenePictures(file, stem);
            case ".svg":
                return Pictures(stem, SvgLinker.Link(content, file, SceneOf(name)));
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

    /// <summary>
    /// A common drawing that borrows from a scene is made as it is and, for each scene whose own files make it differ and that has
    /// no copy of its own, into that scene's folder, where the game looks first.
    /// </summary>
    private Product[] CommonAndScenePictures(string file, string stem)
    {
        var common = SvgLinker.Link(content, file);
        var inCommon = Path.GetRelativePath(CommonFolder, stem);
        var made = Scenes().Select(scene => Path.Combine(ScenesFolder, scene, inCommon))
            .Where(inScene => !File.Exists(Path.Combine(content, inScene + ".svg")) && !File.Exists(Path.Combine(content, inScene + ".png")))
            .Select(inScene => (inScene, svg: SvgLinker.Link(content, file, SceneOf(inScene))))
            .Where(copy => copy.svg != common);
        return [.. Pictures(stem, common), .. made.SelectMany(copy => Pictures(copy.inScene, copy.svg))];
    }

    private static Product[] Pictures(string stem, string svg)
    {
        var text = Encoding.UTF8.GetBytes(svg);
        return [new(stem + ".png", text, () => Drawing.Render(svg, 1)), new(stem + "@2x.png", text, () => Drawing.Render(svg, 2))];
    }

    /// <returns>The scene whose folder holds the file, if any.</returns>
    private static string? SceneOf(string name) =>
        name.Split(Path.DirectorySeparatorChar) is [ScenesFolder, var scene, _, ..] ? scene : null;

    private IEnumerable<string> Scenes()
    {
        var folder = Path.Combine(content, ScenesFolder);
        return Directory.Exists(folder) ? Directory.EnumerateDirectories(folder).Select(Path.GetFileName).OfType<string>() : [];
    }

    /// <summary>Changes with the source and with this tool.</summary>
    private static string Fingerprint(byte[] source) =>
        Convert.ToHexString(SHA256.HashData([.. source, .. typeof(Bakery).Module.ModuleVersionId.ToByteArray()]));

    private sealed record Product(string Name, byte[] Source, Func<byte[]> Make);
}
