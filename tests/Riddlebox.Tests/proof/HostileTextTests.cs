using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Riddlebox.Tests.Proof;

/// <summary>Whatever the operators write into the live document, its texts stay readable on every screen.</summary>
public class HostileTextTests
{
    private const float SmallestText = 22;

    /// <summary>The texts that screens show, by the record that holds them and their name: short ones (names, titles, choices).</summary>
    private static readonly Dictionary<string, string[]> Short = new()
    {
        ["Data"] = ["StageName", "ShindanName", "ResultSubject", "Result1Title", "Result2Title", "Result3Title"],
        ["QuizChoice"] = ["ChoiceName"],
        ["ShindanChoiceAnswer"] = ["Answer"],
    };

    /// <summary>And long ones: questions, hints, explanations, stories and results.</summary>
    private static readonly Dictionary<string, string[]> Long = new()
    {
        ["Data"] = ["Result1Text", "Result2Text", "Result3Text"],
        ["Section"] = ["Question", "Hint", "Answer", "Answer1st", "Answer2nd", "Answer3rd", "Answer4th", "BadAnswer", "Cushion", "ResultText", "TopScript", "EndScript"],
        ["ShindanSection"] = ["Question"],
        ["QuizResult"] = ["Text"],
    };

    public static TheoryData<string> Scenes => PlaythroughTests.Scenes;

    /// <summary>With RIDDLEBOX_FRAMES set, it also leaves a picture of each thing that it saw in artifacts/frames, as "hostile-…".</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_a_hostile_document_keeps_to_its_box_at_a_readable_size_on_every_screen(string scene)
    {
        using var game = Game.Start(scene, Hostile(scene));
        var seen = new HashSet<string>();

        new Player(game) { BeforeMove = Look }.PlayToEnd();
        Look();

        void Look()
        {
            var sight = $"{game.State.SelectionName}-{game.Screen}-{game.Overlay?.Name ?? game.Dialog}".TrimEnd('-');
            if (!seen.Add(sight))
                return;

            if (Environment.GetEnvironmentVariable("RIDDLEBOX_FRAMES") is not null)
                game.SaveFrame($"hostile-{seen.Count:000}-{sight}");
            var faults = game.Scene.Root.All<Label>().Where(label => label.IsRunning)
                .SelectMany(label => Faults(label).Concat(Drawn(game, label)).Select(fault => $"{label.Node} {fault}: {label.ShownText}")).ToList();
            Assert.True(faults.Count == 0, $"On {sight}:\n{string.Join('\n', faults)}");
        }
    }

    private static IEnumerable<string> Faults(Label label)
    {
        if (label.FittedFontSize < Math.Min(label.FontSize, SmallestText) - 0.01f)
            yield return $"shrinks to {label.FittedFontSize:0.#}";
        if (label.Overflows)
            yield return "reaches beyond its box";

        var shaped = ShapedText.Of(label.Text, label.Weight);
        var letters = Enumerable.Range(0, shaped.Clusters.Length).Select(i => (Text: shaped.TextOf(i..(i + 1)), shaped.Clusters[i])).ToList();
        foreach (var (text, _) in letters.Where(letter => letter.Item2.First.Value == Fonts.Missing).DistinctBy(letter => letter.Text))
            yield return $"has no font for {text}";
        foreach (var picture in (string[])[Family, Flag])
        {
            if (shaped.TextOf(..).Contains(picture) && !letters.Any(letter => letter.Text == picture && letter.Item2.Glyphs.GetOffsetAndLength(shaped.Glyphs.Length).Length == 1))
                yield return $"draws {picture} as more than one picture";
        }
    }

    /// <summary>What is drawn: within the box, the ink of every glyph that shows, and a letter with its accent as the letter that has it.</summary>
    private static IEnumerable<string> Drawn(Game game, Label label)
    {
        var ink = label.InkBounds;
        if (!ink.IsEmpty && label.ScrollRange == 0 && !SkiaSharp.SKRect.Create(-1, -1, label.Node.Size.X + 2, label.Node.Size.Y + 2).Contains(ink))
            yield return $"draws beyond its box of {label.Node.Size}, over {ink}";

        var text = label.Text ?? "";
        var area = label.Node.ScreenRect.Intersect(new Rect(Vector2.Zero, Screen.Size));
        if (!text.Contains(Decomposed) || label.Shown is not null || area.Size.X < 1 || area.Size.Y < 1)
            yield break;

        var before = Renderer.Capture(game.Scene, area);
        label.Text = text.Replace(Decomposed, Composed);
        var composed = Renderer.Capture(game.Scene, area);
        label.Text = text;
        if (!before.AsSpan().SequenceEqual(composed))
            yield return $"draws {Decomposed} otherwise than {Composed}";
    }

    /// <summary>The scene's own document with every text that a screen shows replaced by one of the hostile texts.</summary>
    private static Document Hostile(string scene)
    {
        var document = JsonSerializer.SerializeToNode(Documents.Shipped(scene))!;
        foreach (var list in new[] { "Data", "Data_a", "QuizResult" })
            Replace(document[list], list);
        return document.ToJsonString();
    }

    private static void Replace(JsonNode? node, string record)
    {
        switch (node)
        {
            case JsonArray items:
                foreach (var item in items)
                    Replace(item, record);
                break;
            case JsonObject fields:
                foreach (var (name, value) in fields.ToList())
                {
                    if (value is JsonValue text && text.TryGetValue<string>(out var shown) && shown != "")
                        fields[name] = In(Short, record, name) ? Text(45) : In(Long, record, name) ? Text(300) : shown;
                    else
                        Replace(value, name);
                }

                break;
        }
    }

    private static bool In(Dictionary<string, string[]> texts, string record, string name) =>
        texts.TryGetValue(record, out var names) && names.Contains(name);

    /// <summary>A letter and an accent that the shaper puts together, and the letter that has the accent already.</summary>
    private const string Decomposed = "Cafe\u0301";
    private const string Composed = "Café";
    private const string Family = "👨‍👩‍👧‍👦";
    private const string Flag = "🇯🇵";

    /// <summary>
    /// Emoji (a family, a flag and a skin tone among them), rare kanji, an accent to be put on its letter, Arabic and Hebrew, a
    /// tab, a long Latin word, a tag and a line break, in so many characters.
    /// </summary>
    private static string Text(int length)
    {
        const string Seed = "🎉" + Decomposed + Family + "𠮷野さんの𩸽定食😀" + Flag + "👍🏽、<color=#E8553E>港</color>の夜に消えた「Supercalifragilistic」と"
            + "مرحبا\tשלום の謎と12345個の鍵をめぐる長い長い話。\n";
        var (text, count) = (new StringBuilder(), 0);
        for (var at = 0; count < length; at = (at + 1) % Seed.Length)
        {
            if (Seed[at] == '<')
            {
                var end = Seed.IndexOf('>', at);
                text.Append(Seed, at, end - at + 1);
                at = end;
                continue;
            }

            var rune = Rune.GetRuneAt(Seed, at);
            text.Append(rune.ToString());
            at += rune.Utf16SequenceLength - 1;
            count += rune.Value == '\n' ? 0 : 1;
        }

        return text.ToString();
    }
}
