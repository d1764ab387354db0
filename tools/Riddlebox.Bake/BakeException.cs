namespace Riddlebox.Bake;

/// <summary>A mistake in a source file, worded so that the build shows it as an error of that file.</summary>
public sealed class BakeException(string file, string problem) : Exception($"{file}: error: {problem}")
{
    public BakeException(string file, int line, string problem)
        : this($"{file}({line})", problem)
    {
    }
}
