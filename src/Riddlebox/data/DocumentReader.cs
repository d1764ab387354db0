using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Riddlebox;

/// <summary>Reads a remote document, and accepts it only when every reader can rely on it.</summary>
public static class DocumentReader
{
    /// <param name="problem">Why the document is refused.</param>
    public static bool TryRead(byte[] body, [NotNullWhen(true)] out RemoteData? document, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            document = JsonSerializer.Deserialize(body.WithoutByteOrderMark().Span, GameJson.Default.RemoteData);
            problem = FindProblem(document);
        }
        catch (JsonException e)
        {
            document = null;
            problem = $"{e.Path} is not valid JSON of the right kind (line {e.LineNumber + 1})";
        }

        return problem is null;
    }

    private static string? FindProblem(RemoteData? document)
    {
        if (document?.Status is null)
            return "it has no \"Status\"";
        if (document.StatusAndroid is null)
            return "it has no \"StatusAndroid\"";
        if ((document.Data_a ?? document.Data) is not { Length: > 0 } stages)
            return "it has no stage";

        var hole = FindNull(document.Data_a is null ? "$.Data" : "$.Data_a", stages, FindNull)
            ?? FindNull("$.QuizResult", document.QuizResult);
        return hole is null ? null : $"{hole} is null";
    }

    private static string? FindNull(StageData stage) =>
        FindNull(".Section", stage.Section, FindNull) ?? FindNull(".ShindanSection", stage.ShindanSection, FindNull);

    private static string? FindNull(Section section) =>
        FindNull(".QuizChoice", section.QuizChoice) ?? FindNull(".ShindanChoiceAnswer", section.ShindanChoiceAnswer);

    /// <returns>The path of the first null among the items, or inside one of them.</returns>
    private static string? FindNull<T>(string name, IReadOnlyList<T> items, Func<T, string?>? inside = null)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if ((items[i] is null ? "" : inside?.Invoke(items[i])) is { } rest)
                return $"{name}[{i}]{rest}";
        }

        return null;
    }
}
