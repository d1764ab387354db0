using System.Globalization;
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

    /// <summary>
    /// A name, title or choice that ends in "…" is read whole on some screen; of the choices on one screen that do, the one taken
    /// is. A long text that ends in it has a way of its own to be read, as a question has its dialog. With RIDDLEBOX_FRAMES set,
    /// it also leaves a picture of each thing that it saw in artifacts/frames, as "hostile-…".
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_a_hostile_document_keeps_to_its_box_at_a_readable_size_on_every_screen(string scene)
    {
        var names = new HashSet<string>();
        using var game = Game.Start(scene, Hostile(scene, names));
        var seen = new HashSet<string>();
        var (cut, whole) = (new List<(string Text, string Where, string? Choices)>(), new HashSet<string>());

        new Player(game) { BeforeMove = () => Look() }.PlayToEnd();
        Look();

        // A list that shows one series of stages at a time shows each in the end, chosen from the contents.
        for (var series = 2; TryTap(game.Layer.Node.Find("btn_series")) && TryTap(game.Find($"ScrollView/Viewport/Content/{series}/Button")); series++)
            Look($"series {series}");

        // The diagnosis's profile, from the title screen, lists the results that the play came to.
        if (TryTap(game.Layer.Node.Find("btn_back")) && TryTap(game.Layer.Node.Find("btn_profile")))
            Look();
        var unread = cut.Where(text => text.Choices is null && !whole.Contains(text.Text))
            .Concat(cut.Where(text => text.Choices is not null).GroupBy(text => text.Choices)
                .Where(choices => !choices.Any(text => whole.Contains(text.Text))).Select(choices => choices.First()))
            .Select(text => $"{text.Where} ends in … and is read whole nowhere: {text.Text}").Distinct().ToList();
        Assert.True(unread.Count == 0, string.Join('\n', unread));

        bool TryTap(Node? node)
        {
            if (node is null || !game.CanTap(node))
                return false;

            game.Tap(node);
            game.Wait(0.6);
            return true;
        }

        void Look(string? more = null)
        {
            var sight = $"{game.State.SelectionName}-{game.Screen}-{game.Overlay?.Name ?? game.Dialog}-{more}".TrimEnd('-');
            if (!seen.Add(sight))
                return;

            if (Environment.GetEnvironmentVariable("RIDDLEBOX_FRAMES") is not null)
                game.SaveFrame($"hostile-{seen.Count:000}-{sight}");
            var faults = game.Scene.Root.All<Label>().Where(label => label.IsRunning)
                .SelectMany(label => Faults(label).Concat(Drawn(game, label)).Select(fault => $"{label.Node} {fault}: {label.ShownText}")).ToList();
            Assert.True(faults.Count == 0, $"On {sight}:\n{string.Join('\n', faults)}");

            foreach (var label in game.Scene.Root.All<Label>().Where(label => label.IsRunning && !string.IsNullOrEmpty(label.Text)))
            {
                var text = ShapedText.Of(label.Text, label.Weight).TextOf(..);
                if (label.Lines is [.., var last] && last.EndsWith('…') && !text.EndsWith('…'))
                {
                    if (names.Contains(text))
                        cut.Add((text, $"{sight} {label.Node}", IsChoice(label) ? sight : null));
                }
                else if (label.Shown is null || label.Shown >= label.LetterCount)
                {
                    whole.Add(text);
                }
            }
        }
    }

    /// <summary>A label on a button, which leads on when it is tapped rather than showing more of itself.</summary>
    private static bool IsChoice(Label label) => label.Node.GetAbove<CustomClickEvent>() is not null || label.Node.GetAbove<Button>() is not null;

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

    /// <summary>The scene's own document with every text that a screen shows replaced by one of the hostile texts, each numbered.</summary>
    /// <param name="names">Takes the short texts, as they are drawn.</param>
    private static Document Hostile(string scene, HashSet<string> names)
    {
        var document = JsonSerializer.SerializeToNode(Documents.Shipped(scene))!;
        var serial = 0;
        foreach (var list in new[] { "Data", "Data_a", "QuizResult" })
            Replace(document[list], list, names, ref serial);
        return document.ToJsonString();
    }

    private static void Replace(JsonNode? node, string record, HashSet<string> names, ref int serial)
    {
        switch (node)
        {
            case JsonArray items:
                foreach (var item in items)
                    Replace(item, record, names, ref serial);
                break;
            case JsonObject fields:
                foreach (var (name, value) in fields.ToList())
                {
                    if (value is JsonValue text && text.TryGetValue<string>(out var shown) && shown != "")
                    {
                        var hostile = In(Short, record, name) ? Text(45, ++serial) : In(Long, record, name) ? Text(300, ++serial) : shown;
                        if (In(Short, record, name))
                            names.Add(ShapedText.Of(hostile, Weight.Medium).TextOf(..));
                        fields[name] = hostile;
                    }
                    else
                    {
                        Replace(value, name, names, ref serial);
                    }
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
    /// tab, a long Latin word, a tag and a line break, in so many characters, after a number that tells it from the others.
    /// </summary>
    private static string Text(int length, int serial)
    {
        const string Seed = "🎉" + Decomposed + Family + "𠮷野さんの𩸽定食😀" + Flag + "👍🏽、<color=#E8553E>港</color>の夜に消えた「Supercalifragilistic」と"
            + "مرحبا\tשלום の謎と12345個の鍵をめぐる長い長い話。\n";
        var number = serial.ToString(CultureInfo.InvariantCulture);
        var (text, count) = (new StringBuilder(number), number.Length);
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
