namespace Riddlebox.Bake;

/// <summary>A mistake in a source file, worded so that the build shows it as an error of that file.</summary>
public sealed class BakeException(string file, string problem) : Exception($"{file}: error: {problem}");
