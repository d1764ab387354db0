/*
 * Checks the marks in Japanese text with regular expressions. Faults strips the markup from a text
 * and yields a short name for each kind of fault, in a fixed order. One test pins those names on
 * small samples, the other runs the same rules over what ShippedTexts reads from the content
 * folder. A new rule in Faults therefore applies to both, and needs a sample of its own.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Riddlebox.Tests.Proof;

/// <summary>
/// Japanese text takes its own marks: no ASCII dot, hyphen, "!" or "?" beside it, no ASCII space inside it, an ellipsis in pairs,
/// and in a text whose sentences end in "。" every paragraph ends in a mark. A line "label：value" closes a paragraph without one.
/// </summary>
public partial class PunctuationTests
{
    /// <summary>
    /// One character of Japanese text. The last block holds the full-width "！", "？" and "：", so an
    /// ASCII space straight after "！" counts as lying between Japanese when a kana follows.
    /// </summary>
    private const string Japanese = @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\p{IsCJKSymbolsandPunctuation}\p{IsHalfwidthandFullwidthForms}]";
    private const string Ends = "。！？」』）…♪";

    /// <summary>
    /// The expected string is the faults joined by ", ", so an empty one means that the text
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("ざんねん……", "")]
    [InlineData("ざんねん…", "a single …")]
    [InlineData("ざんねん...", "ASCII dots")]
    [InlineData("おしまい.", "ASCII dots")]
    [InlineData("-タップしたら変化-", "ASCII - beside Japanese")]
    [InlineData("ヒントを見ますか?", "ASCII ? beside Japanese")]
    [InlineData("宝探しに出発！ でも、お弁当は？", "an ASCII space between Japanese")]
    [InlineData("宝探しに出発！　でも、お弁当は？", "")]
    [InlineData("A〜Dのだれ？ 0.7倍、1850年代。雨 + 田 = 雷！", "")]
    [InlineData("見なれた品にも、意外な使い道が。\n形や材料に注目してみよう", "a paragraph without its closing mark")]
    [InlineData("一つめ。\n\n二つめ\n\n三つめ。", "a paragraph without its closing mark")]
    [InlineData("ステージの失敗エンドを全部見て\nクリアすると、王冠がもらえるよ", "")]
    [InlineData("<color=#1B756B>男の部屋</color>\n雨音のひびく一室。\n\n手がかりは、<size=28>現場に</size>残っている。", "")]
    [InlineData("見落とした手がかりも拾えるはず。\n<color=#B03A5B>名相棒：安楽いすふくろう探偵</color>", "")]
    [InlineData("ok.png, https://example.com/r, 0.9.0", "")]
    public void A_text_is_faulted_for_each_kind_of_mark_out_of_place(string text, string fault) =>
        Assert.Equal(fault, string.Join(", ", Faults(text)));

    [Fact]
    public void Every_shipped_text_is_punctuated_as_Japanese()
    {
        var faulted =
            from text in ShippedTexts()
            let faults = Faults(text.Value)
            where faults.Any()
            select $"{text.Where}: {string.Join(", ", faults)}: {text.Value}";

        // The query is lazy and runs here; the list lets one failure show the faulted texts
        // together.
        Assert.Empty(faulted.ToList());
    }

    private static IEnumerable<string> Faults(string text)
    {
        // Tags go first, for their ASCII signs would be judged as text, and a closing tag would
        // hide the mark before it at a paragraph's end.
        var plain = Markup().Replace(text, "");
        if (!Regex.IsMatch(plain, Japanese))
            yield break;

        // A single dot is a fault only when it touches Japanese: "0.7倍" passes, as its dot stands
        // between digits, while "おしまい." fails.
        if (plain.Contains("..", StringComparison.Ordinal) || Regex.IsMatch(plain, $@"{Japanese}\.|\.{Japanese}"))
            yield return "ASCII dots";
        foreach (var sign in "-!?")
        {
            // Unescaped, "?" would be read as a quantifier instead of a sign to look for.
            var mark = Regex.Escape(sign.ToString());
            if (Regex.IsMatch(plain, $"{Japanese} *{mark}|{mark} *{Japanese}"))
                yield return $"ASCII {sign} beside Japanese";
        }

        if (Regex.IsMatch(plain, $"{Japanese} {Japanese}"))
            yield return "an ASCII space between Japanese";
        // Runs are measured whole: "……" has length 2 and passes, while one or three in a row are
        // odd and fail.
        if (Ellipses().Matches(plain).Any(run => run.Length % 2 == 1))
            yield return "a single …";
        // Without any "。" the text counts as a label or caption and its paragraphs may end freely.
        // Only a blank line parts paragraphs; a single line break doesn't.
        if (plain.Contains('。') && plain.Split("\n\n").Select(paragraph => paragraph.TrimEnd()).Any(Unclosed))
            yield return "a paragraph without its closing mark";
    }

    /// <summary>
    /// The length is tested first, since an empty paragraph has no last character. The "：" excuses
    /// a paragraph only from its last line, as in "名相棒：安楽いすふくろう探偵".
    /// </summary>
    private static bool Unclosed(string paragraph) =>
        paragraph.Length > 0 && !Ends.Contains(paragraph[^1]) && !paragraph.Split('\n')[^1].Contains('：');

    /// <summary>Every text of the documents, the scene files and the drawings' lettering, with where it stands.</summary>
    private static IEnumerable<(string Where, string Value)> ShippedTexts()
    {
        var content = Path.GetFullPath(Path.Combine(GameSetup.Artifacts, "../content"));
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var where = Path.GetRelativePath(content, file);
            // The scene files write a line break as a backslash and an n, which must become a real
            // one before paragraphs can be told apart. Files of other kinds give no texts.
            var texts = Path.GetExtension(file) switch
            {
                ".json" => JsonNode.Parse(File.ReadAllText(file))!.Descendants().OfType<JsonValue>()
                    .Where(value => value.GetValueKind() == System.Text.Json.JsonValueKind.String).Select(value => value.ToString()),
                ".xml" => XDocument.Load(file).Descendants().SelectMany(element => element.Attributes().Select(attribute => attribute.Value)
                    .Concat(element.Nodes().OfType<XText>().Select(text => text.Value))).Select(text => text.Replace("\\n", "\n")),
                ".svg" => XDocument.Load(file).Descendants().Where(element => element.Name.LocalName == "text").Select(element => element.Value),
                _ => [],
            };
            foreach (var text in texts)
                yield return (where, text);
        }
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex("…+")]
    private static partial Regex Ellipses();
}
