namespace Riddlebox;

/// <summary>Turns the picture names of the document into sprites. An absent or empty name is no picture.</summary>
public static class Illust
{
    public static string? Stage(string? name) => In("stage", name);

    public static string? Answer(string? name) => In("answer", name);

    public static string? Result(string? name) => In("result", name);

    public static string? Item(string? name) => In("item", name);

    public static string? Hint(string? name) => In("hint", name);

    public static string? Question(string? name) => In("question_image", name);

    private static string? In(string folder, string? name) =>
        name?.Replace(".png", "") is { Length: > 0 } stem ? $"illust/{folder}/{stem}" : null;
}
