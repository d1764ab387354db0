using System.Text;

namespace Riddlebox;

/// <summary>
/// Finds the items of the document's lists of stages by its brackets, commas and quotes alone, so that they can be read side by side.
/// It checks nothing else: each item, and the rest of the document with the lists emptied, are still read as JSON.
/// </summary>
internal static class StageLists
{
    /// <summary>Deeper than any real document. Past it the document is read whole, where the reader's own limit applies.</summary>
    private const int Deepest = 16;

    /// <summary>A list of stages: the member that holds it, what lies between its brackets, and each of its items.</summary>
    public sealed record Found(string Member, Range Inside, List<Range> Items);

    /// <param name="members">The members of the document that hold lists of stages.</param>
    /// <returns>Null when the document can't be cut with certainty: it is then read whole.</returns>
    public static List<Found>? Find(ReadOnlySpan<byte> json, params string[] members)
    {
        var found = new List<Found>();
        var depth = 0;
        string? member = null, listed = null;
        var (open, start, items) = (0, 0, new List<Range>());
        for (var at = 0; at < json.Length; at++)
        {
            var mark = json[at];
            if (mark is not ((byte)'"' or (byte)'[' or (byte)']' or (byte)'{' or (byte)'}' or (byte)','))
                continue;

            var named = member;
            member = null;
            switch (mark)
            {
                case (byte)'"':
                    var end = ClosingQuote(json, at + 1);
                    if (end < 0)
                        return null;
                    if (depth == 1)
                    {
                        // A text at the top names a member. One with an escape in it may still spell a list's member; and of a member
                        // named twice only the last counts, so no list may come before another member of its name.
                        if (json[(at + 1)..end].Contains((byte)'\\'))
                            return null;
                        member = Encoding.UTF8.GetString(json[(at + 1)..end]);
                        if (found.Exists(list => list.Member == member))
                            return null;
                    }

                    at = end;
                    break;
                case (byte)'{' or (byte)'[':
                    if (++depth > Deepest)
                        return null;
                    if (mark == '[' && depth == 2 && named is not null && members.Contains(named))
                        (listed, open, start, items) = (named, at + 1, at + 1, []);
                    break;
                case (byte)',':
                    if (listed is not null && depth == 2)
                    {
                        items.Add(start..at);
                        start = at + 1;
                    }

                    break;
                default:
                    if (listed is not null && depth == 2)
                    {
                        if (items.Count > 0 || json[start..at].IndexOfAnyExcept(" \t\r\n"u8) >= 0)
                            items.Add(start..at);
                        found.Add(new Found(listed, open..at, items));
                        listed = null;
                    }

                    if (--depth < 0)
                        return null;
                    break;
            }
        }

        return depth == 0 && listed is null ? found : null;
    }

    /// <returns>Where the text that begins at a position ends, or -1.</returns>
    private static int ClosingQuote(ReadOnlySpan<byte> json, int from)
    {
        for (var at = from; json[at..].IndexOf((byte)'"') is var next and >= 0; at++)
        {
            at += next;
            var escapes = 0;
            while (json[at - escapes - 1] == '\\')
                escapes++;
            if (escapes % 2 == 0)
                return at;
        }

        return -1;
    }
}
