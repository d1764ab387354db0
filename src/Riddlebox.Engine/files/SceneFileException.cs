namespace Riddlebox.Engine;

/// <summary>A mistake in a scene file, worded for the person who wrote it.</summary>
public sealed class SceneFileException(string message) : Exception(message);

/// <summary>A line of a scene file.</summary>
internal readonly record struct Place(string File, int Line)
{
    public SceneFileException Mistake(string problem) => new($"{File}:{Line}: {problem}");
}

/// <summary>An attribute's text, with its values filled in, and where it was written.</summary>
internal sealed record Written(string Text, Place Place)
{
    public SceneFileException Expected(string what) => Place.Mistake($"expected {what}, not \"{Text}\"");
}
