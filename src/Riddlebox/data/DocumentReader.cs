using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Riddlebox;

/// <summary>Reads a remote document, and accepts it only when every reader can rely on it.</summary>
public static class DocumentReader
{
    /// <summary>Each thread's share of the document at the least: a shorter one is read on the calling thread alone.</summary>
    private const int BytesPerThread = 64 << 10;

    private static readonly string[] StageMembers = [nameof(RemoteData.Data), nameof(RemoteData.Data_a)];

    /// <param name="problem">Why the document is refused.</param>
    public static bool TryRead(byte[] body, [NotNullWhen(true)] out RemoteData? document, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            var json = body.WithoutByteOrderMark();
            document = ReadInParts(json) ?? JsonSerializer.Deserialize(json.Span, GameJson.Default.RemoteData);
            problem = FindProblem(document);
        }
        catch (JsonException e)
        {
            document = null;
            problem = $"{e.Path} is not valid JSON of the right kind (line {e.LineNumber + 1})";
        }

        return problem is null;
    }

    /// <summary>Reads the stages side by side, and the rest of the document on its own: most of a long document is its stages.</summary>
    /// <returns>Null when the document is to be read whole, as one that is wrong anywhere is: that finds where.</returns>
    private static RemoteData? ReadInParts(ReadOnlyMemory<byte> json)
    {
        if (StageLists.Find(json.Span, StageMembers) is not { Count: > 0 } lists)
            return null;
        if (ReadStages(json, [.. lists.SelectMany(list => list.Items)]) is not { } stages || ReadRest(json.Span, lists) is not { } document)
            return null;

        var first = 0;
        foreach (var list in lists)
        {
            var read = stages[first..(first + list.Items.Count)];
            first += list.Items.Count;
            if (list.Member == nameof(RemoteData.Data))
                document.Data = read;
            else
                document.Data_a = read;
        }

        return document;
    }

    /// <summary>Reads each item as a stage, on as many threads as the document's length is worth.</summary>
    /// <returns>Null when one of them is wrong.</returns>
    private static StageData[]? ReadStages(ReadOnlyMemory<byte> json, Range[] items)
    {
        var stages = new StageData[items.Length];
        var (taken, unread, isWrong) = (0, items.Length, false);
        ExceptionDispatchInfo? unexpected = null;
        using var allRead = new ManualResetEventSlim(initialState: items.Length == 0);
        var threads = Math.Clamp(Math.Min(json.Length / BytesPerThread, items.Length), 1, Environment.ProcessorCount);
        for (var thread = 1; thread < threads; thread++)
            Task.Run(Read);
        Read();
        allRead.Wait();
        unexpected?.Throw();
        return isWrong ? null : stages;

        // Each thread takes the next stage until none is left. So one that is kept waiting holds up only the stage in its hands,
        // and one that starts late finds nothing to do, and is not waited for.
        void Read()
        {
            for (int i; (i = Interlocked.Increment(ref taken) - 1) < items.Length;)
            {
                var done = 1;
                try
                {
                    // A null stage is found later, as in a document read whole.
                    stages[i] = JsonSerializer.Deserialize(json.Span[items[i]], GameJson.Default.StageData)!;
                }
                catch (JsonException)
                {
                    // The document is read again whole, so the stages that nobody has taken yet are left.
                    isWrong = true;
                    done += Math.Max(0, items.Length - Interlocked.Exchange(ref taken, items.Length));
                }
                catch (Exception e)
                {
                    // A whole reading would meet it too, on the calling thread, where it is thrown again.
                    unexpected = ExceptionDispatchInfo.Capture(e);
                }
                finally
                {
                    if (Interlocked.Add(ref unread, -done) == 0)
                        allRead.Set();
                }
            }
        }
    }

    /// <summary>Reads the document with its lists of stages left empty.</summary>
    private static RemoteData? ReadRest(ReadOnlySpan<byte> json, List<StageLists.Found> lists)
    {
        var (rest, from) = (new ArrayBufferWriter<byte>(), 0);
        foreach (var list in lists)
        {
            rest.Write(json[from..list.Inside.Start]);
            from = list.Inside.End.Value;
        }

        rest.Write(json[from..]);
        try
        {
            return JsonSerializer.Deserialize(rest.WrittenSpan, GameJson.Default.RemoteData);
        }
        catch (JsonException)
        {
            return null;
        }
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
