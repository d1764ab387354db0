/*
 * Checks how text becomes lines on the screen: where a line may break, what counts as one letter,
 * how markup is read, how letters are shaped and ordered, and how a label shrinks, scrolls or
 * grows to hold them. The lower layers are called directly through `Break`, `TextOf` and
 * `ShapedText.Of`, while label tests build a small scene in the shared `_rig` and read the result
 * from the node's `Label`. Most label cases use full-width letters, as wide as the font size, so
 * expected sizes and lines follow from simple division. Two tests generate random input and check
 * rules instead of fixed results.
 */
using CsCheck;

namespace Riddlebox.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// `Break` counts each rune as one wide, so a line holds four. In あいうえ。お the fifth place would
    /// put 。 at the start of a line, so え moves down with it. 𠮷 takes one place though it is two
    /// chars, and two line breaks in a row leave an empty line, seen as `||`.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけ", "あいうえ|おかきく|け")]
    [InlineData("あいうえ。お", "あいう|え。お")]
    [InlineData("あいうえ。」お", "あいう|え。」お")]
    [InlineData("あいうちょっと", "あいう|ちょっと")]
    [InlineData("あいうケーキ", "あいう|ケーキ")]
    [InlineData("あいう「え」", "あいう|「え」")]
    [InlineData("あい100円", "あい|100円")]
    [InlineData("あいうえ\n\nお", "あいうえ||お")]
    [InlineData("ーーーーーー", "ーーーー|ーー")]
    [InlineData("あいう𠮷田", "あいう𠮷|田")]
    public void Lines_of_four_break_by_the_Japanese_rules(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', Break(text, 4)));

    /// <summary>
    /// With phrases on, a line may end early: 茶色い上着の紳士 would fill seven places up to 紳, but breaks
    /// after the sixth to keep 紳士 whole. A phrase longer than the line, as in the case of width 4,
    /// is cut wherever the line is full. The space after a word stays at the end of its line.
    /// </summary>
    [Theory]
    [InlineData("茶色い上着の紳士", 7, "茶色い上着の|紳士")]
    [InlineData("動画を再生すると答えを見ることができます。", 14, "動画を再生すると答えを|見ることができます。")]
    [InlineData("ケーキを食べた「ねこ」", 9, "ケーキを食べた|「ねこ」")]
    [InlineData("見ることができますか", 4, "見ること|ができま|すか")]
    [InlineData("Hello world again", 8, "Hello |world |again")]
    [InlineData("ご協力をお願いします", 7, "ご協力を|お願いします")]
    [InlineData("幸運のおとも：お気に入りのかさ", 8, "幸運のおとも：|お気に入りのかさ")]
    [InlineData("あたたかいお茶をどうぞ", 6, "あたたかい|お茶をどうぞ")]
    public void Lines_broken_by_phrases_end_where_a_phrase_does_unless_the_phrase_is_longer_than_a_line(string text, int width, string lines) =>
        Assert.Equal(lines, string.Join('|', Break(text, width, phrases: true)));

    /// <summary>
    /// A width of 280 at size 40 gives seven full-width letters to a line. The third case joins a
    /// short and a long paragraph and expects phrases in the first and full lines in the second, so
    /// the way of breaking is chosen for each paragraph, not for the whole text. In these raw
    /// strings `\n` is a backslash and an n, which the label turns into a line break.
    /// </summary>
    [Theory]
    [InlineData("""text="茶色い上着の紳士" """, "茶色い上着の|紳士")]
    [InlineData("""text="あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめも" """, "あいうえおかき|くけこさしすせ|そたちつてとな|にぬねのはひふ|へほまみむめも")]
    [InlineData("""text="茶色い上着の紳士\nあいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめも" """,
        "茶色い上着の|紳士|あいうえおかき|くけこさしすせ|そたちつてとな|にぬねのはひふ|へほまみむめも")]
    [InlineData("""text="lead&#9;trail" """, "lead trail")]
    [InlineData("""text="Cafe&#x301;は👨‍👩‍👧‍👦と🇯🇵と👍🏽のあいだ" """, "Cafe\u0301は👨‍👩‍👧‍👦と🇯🇵|と👍🏽のあいだ")]
    public void A_short_text_breaks_between_phrases_a_long_one_anywhere_and_no_line_between_the_characters_of_one_letter(
        string settings, string lines)
    {
        _rig.Start($"""<Label name="a" size="280 400" fontSize="40" lineHeight="1" {settings}/>""");

        Assert.Equal(lines, string.Join('|', _rig["a"].Get<Label>()!.Lines));
    }

    /// <summary>
    /// The seven letters are the family, the flag, the thumb with its skin tone, C, a, f and the
    /// accented e. `Shown` counts these and not chars, so a value of 1 brings out the whole family,
    /// and typing never shows half of a sequence.
    /// </summary>
    [Fact]
    public void A_letter_is_what_a_reader_takes_for_one_and_is_typed_whole()
    {
        _rig.Start("""<Label name="a" size="600 100" text="👨‍👩‍👧‍👦🇯🇵👍🏽Cafe&#x301;"/>""");
        var label = _rig["a"].Get<Label>()!;

        Assert.Equal(7, label.LetterCount);
        label.Shown = 1;
        Assert.Equal("👨‍👩‍👧‍👦", label.ShownText);
        label.Shown = 7;
        Assert.Equal("👨‍👩‍👧‍👦🇯🇵👍🏽Cafe\u0301", label.ShownText);
    }

    /// <summary>
    /// The last case puts a joiner between two ordinary letters: it must not merge them, so two
    /// clusters remain. Invisible characters still yield a glyph, the one in `Space`, and are left
    /// out of the count so that only visible pictures are compared.
    /// </summary>
    [Theory]
    [InlineData("👨‍👩‍👧‍👦", 1, 1)]
    [InlineData("🇯🇵", 1, 1)]
    [InlineData("👍🏽", 1, 1)]
    [InlineData("Cafe\u0301", 4, 4)]
    [InlineData("あ\u200Dい", 2, 2)]
    public void A_letter_with_its_marks_and_an_emoji_sequence_are_one_cluster_each_and_an_emoji_one_picture(string text, int clusters, int glyphs)
    {
        var shaped = ShapedText.Of(text, Weight.Medium);

        Assert.Equal(clusters, shaped.Clusters.Length);
        Assert.Equal(glyphs, shaped.Glyphs.Count(glyph => glyph.Id != Space));
    }

    [Fact]
    public void Arabic_letters_take_the_forms_that_join_them_and_a_decomposed_accent_the_letter_that_has_it()
    {
        // Glyph numbers tell forms apart. In the pair both letters are joined, so the first glyph
        // differs from that of the lone letter whichever end of the word the glyphs start from.
        ushort First(string text) => ShapedText.Of(text, Weight.Medium).Glyphs[0].Id;

        Assert.NotEqual(First("ب"), First("بب"));
        Assert.Equal(ShapedText.Of("Café", Weight.Medium).Glyphs, ShapedText.Of("Cafe\u0301", Weight.Medium).Glyphs);
    }

    /// <summary>
    /// `seen` lists the letters from left to right as they stand on the screen. A line that starts
    /// with Hebrew or Arabic runs right to left as a whole, so abc ends up at the left in the
    /// fourth case. Digits keep their own order inside such a run, and in the last case the full
    /// stop stays at the right end because the line starts with Latin letters.
    /// </summary>
    [Theory]
    [InlineData("abc שלום def", "abc םולש def")]
    [InlineData("日本語の中に مرحبا という言葉", "日本語の中に ابحرم という言葉")]
    [InlineData("مرحبا 123 بالعالم", "ملاعلاب 123 ابحرم")]
    [InlineData("שלום עולם abc", "abc םלוע םולש")]
    [InlineData("abc שלום 42 עולם.", "abc םלוע 42 םולש.")]
    public void A_run_of_right_to_left_script_reads_right_to_left_and_the_line_around_it_keeps_its_order(string text, string seen)
    {
        var shaped = ShapedText.Of(text, Weight.Medium);
        // No wrapping and a width of 10,000 keep the text on one line, so the order covers all
        // clusters at once.
        using var layout = new TextLayout(shaped, new TextStyle(40, Weight.Medium, Align.Left, 1, Wrap: false), 10_000, 1);

        Assert.Equal(seen, string.Concat(layout.VisualOrder(0..shaped.Clusters.Length).Select(i => shaped.TextOf(i..(i + 1)))));
    }

    /// <summary>
    /// The ten clusters are two kana, the emoji, a, b, the space and four Hebrew letters. The emoji
    /// alone has a colored font, and the text after it must return to an uncolored one. An odd
    /// level marks right to left, so just the last four have level 1.
    /// </summary>
    [Fact]
    public void A_run_is_shaped_for_each_stretch_of_one_font_and_direction()
    {
        var shaped = ShapedText.Of("あい🎉ab שלום", Weight.Medium);

        Assert.Equal([false, false, true, false, false, false, false, false, false, false], shaped.Clusters.Select(cluster => Fonts.IsColored(cluster.Face)));
        Assert.Equal(Fonts.FamilyFor(new System.Text.Rune('ש')), shaped.Clusters[^1].Face.FamilyName);
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1, 1, 1], shaped.Clusters.Select(cluster => (int)cluster.Level));
    }

    /// <summary>
    /// The letters to draw from are one char each and include no line break, so `Length` equals the
    /// number of places and the joined lines must equal the text, spaces included. Widths go down
    /// to 1, where 。 or 」 has to start a line: the width wins over the rules on line starts.
    /// </summary>
    [Fact]
    public void Breaking_never_loses_a_letter_or_overfills_a_line() =>
        Gen.Select(Gen.String[Gen.Char["あー。「」a1 "], 0, 40], Gen.Int[1, 8]).Sample((text, width) =>
            Break(text, width) is var lines && string.Concat(lines) == text && lines.All(line => line.Length <= width));

    /// <summary>
    /// Closing a tag brings back the value around it, not the default: e is red again after the
    /// black d. Color and size are kept apart, so d has size 40 from the outer tag and black from
    /// the inner one.
    /// </summary>
    [Fact]
    public void Tags_nest()
    {
        var letters = Markup.Parse("a<color=#ff0000>b<size=40>c<color=#000000>d</color></size>e</color>f");

        Assert.Equal([null, Color.Red, Color.Red, Color.Black, Color.Red, null], letters.Select(letter => letter.Color));
        Assert.Equal([null, null, 40, 40, null, null], letters.Select(letter => letter.Size));
    }

    /// <summary>
    /// Unknown tags, a closing tag with nothing open, a size of 99999 and an unfinished tag must
    /// come through letter by letter, since a player's text may hold such signs.
    /// </summary>
    [Theory]
    [InlineData("1<2>0")]
    [InlineData("a</color>")]
    [InlineData("<size=99999>a")]
    [InlineData("<color=#ff14")]
    public void What_is_no_tag_is_text(string text) => Assert.Equal(text, TextOf(Markup.Parse(text)));

    /// <summary>
    /// Indexing 𠮷 with 0 yields the first half of its surrogate pair, which is no character by
    /// itself. The variation selector and the joiner are invisible too but must stay, because emoji
    /// sequences depend on them.
    /// </summary>
    [Fact]
    public void Half_a_surrogate_pair_and_control_characters_are_left_out_and_a_tab_stands_as_a_space() =>
        Assert.Equal("あ♥\uFE0F\u200Dい う", TextOf(Markup.Parse("あ\r♥\uFE0F\u200Dい\tう\u0007" + "𠮷"[0])));

    /// <summary>
    /// The node is 200 by 100. Four lines at line height 1 need 100 / 4 = 25. Ten letters on one
    /// line would need 200 / 10 = 20, below the least size of 22, so the label stays at 22 and
    /// shows eight letters and the ellipsis, 9 * 22 = 198. A font size set below 22 is kept as it
    /// is, and letters tagged with size 40 shrink along with the rest.
    /// </summary>
    [Theory]
    [InlineData("""wrap="false" text="あいうえお" """, 40, 40, "あいうえお")]
    [InlineData("""text="あいうえおかきくけこ" """, 40, 40, "あいうえお|かきくけこ")]
    [InlineData("""text="あ\nい\nう\nえ" """, 23.7, 25.3, "あ|い|う|え")]
    [InlineData("""wrap="false" text="あいうえおかきくけこ" """, 22, 22, "あいうえおかきく…")]
    [InlineData("""wrap="false" text="あい\nうえおかきくけこさしす" """, 22, 22, "あい|うえおかきくけこ…")]
    [InlineData("""text="あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろわをん" """, 22, 22,
        "あいうえおかきくけ|こさしすせそたちつ|てとなにぬねのはひ|ふへほまみむめも…")]
    [InlineData("""fontSize="20" wrap="false" text="あいうえおかきくけこさ" """, 20, 20, "あいうえおかきくけ…")]
    [InlineData("""wrap="false" text="🎉あいうえおかきくけ" """, 22, 22, "🎉あいうえおか…")]
    [InlineData("""fontSize="22" wrap="false" text="&lt;size=40&gt;あいうえおかきくけこ" """, 22, 22, "あいうえおかきく…")]
    public void A_label_wraps_then_shrinks_as_far_as_the_smallest_size_and_then_ends_in_an_ellipsis(
        string settings, float least, float most, string lines)
    {
        // The size of 40 is added only where the case sets none, because an XML element can't have
        // the same attribute twice.
        _rig.Start($"""<Label name="a" size="200 100" lineHeight="1" {(settings.Contains("fontSize") ? "" : "fontSize='40'")} {settings}/>""");
        var label = _rig["a"].Get<Label>()!;

        Assert.InRange(label.FittedFontSize, least, most);
        Assert.Equal(lines, string.Join('|', label.Lines));
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// Nodes are at least 60 high and margins at most 12, which leaves 36 for one line of 22. The
    /// pieces mix scripts, emoji, breaks and unbalanced tags. The ink may pass the node's edge by
    /// one unit, which allows for rounding. The samples run on one thread because they all change
    /// the same label.
    /// </summary>
    [Fact]
    public void No_text_shrinks_below_the_smallest_size_or_draws_beyond_a_node_that_holds_one_line_of_it()
    {
        _rig.Start("""<Label name="a" lip="4"/>""");
        var label = _rig["a"].Get<Label>()!;
        string[] pieces = ["あ", "漢", "a", "1", " ", "\t", "\n", "、", "「", "ー", "🎉", "👨‍👩‍👧‍👦", "e\u0301", "ש", "ب", "𩸽", "<size=40>", "</size>", "<color=#ff0000>"];
        var texts = Gen.Select(Gen.Int[0, pieces.Length - 1].Select(piece => pieces[piece]).Array[0, 150], Gen.Float[60, 700], Gen.Float[60, 500]);
        Gen.Select(texts, Gen.Float[22, 60], Gen.Bool, Gen.Float[0, 9], Gen.Float[0, 12]).Sample((text, size, wrap, outline, margin) =>
        {
            (label.Text, label.FontSize, label.Wrap, label.Node.Size) = (string.Concat(text.Item1), size, wrap, new(text.Item2, text.Item3));
            (label.Outline, label.Margin) = (outline, new Vector4(margin));
            var ink = label.InkBounds;
            var fits = ink.IsEmpty || SkiaSharp.SKRect.Create(-1, -1, text.Item2 + 2, text.Item3 + 2).Contains(ink);
            return label.FittedFontSize >= 22 - 0.01f && !label.Overflows && fits;
        }, threads: 1);
    }

    /// <summary>
    /// Three letters fit, so the label lets the pointer through to the node below. Sixty letters
    /// don't fit even at 22; the label then takes the pointer and keeps the whole text instead of
    /// ending it in an ellipsis. The drag from 190 to 130 scrolls by 60, and setting `Shown` moves
    /// to the end without another step.
    /// </summary>
    [Fact]
    public void A_long_text_set_to_scroll_is_dragged_through_follows_its_typing_and_a_short_one_lets_taps_through()
    {
        _rig.Start("""
            <Target name="below"/>
            <Label name="a" box="0 100 200 100" fontSize="40" lineHeight="1" overflow="Scroll" text="あいう"/>
            """);
        var (label, pointer) = (_rig["a"].Get<Label>()!, _rig.Scene.Pointer);
        Assert.Equal("below", pointer.TargetAt(Rig.At(50, 150))?.Name);

        label.Text = new string('あ', 60);
        _rig.Step();
        Assert.Equal(("a", 22f), (pointer.TargetAt(Rig.At(50, 150))?.Name, label.FittedFontSize));
        Assert.Equal(new string('あ', 60), string.Concat(label.Lines));

        pointer.Press(Rig.At(50, 190));
        pointer.Move(Rig.At(50, 170));
        pointer.Move(Rig.At(50, 130));
        _rig.Step(2);
        Assert.Equal(60, label.ScrollOffset, 0.01);

        pointer.Release(Rig.At(50, 130));
        pointer.Wheel(Rig.At(50, 150), 5);
        _rig.Step(2);
        Assert.Equal(0, label.ScrollOffset);

        label.Shown = 60;
        Assert.Equal(label.ScrollRange, label.ScrollOffset);
        Assert.Equal("", _rig.Heard());
    }

    /// <summary>
    /// Glyph 0 is what a font gives for a character that it lacks, so any other number shows that
    /// the fallback font really has it. Rare kanji and other scripts must not land in the colored
    /// emoji font.
    /// </summary>
    [Theory]
    [InlineData("🎉", true)]
    [InlineData("😀", true)]
    [InlineData("𠮷", false)]
    [InlineData("𩸽", false)]
    [InlineData("ש", false)]
    [InlineData("ع", false)]
    public void A_character_that_the_font_lacks_comes_from_another_font_that_has_it(string character, bool emoji)
    {
        var rune = character.EnumerateRunes().Single();
        var cluster = Assert.Single(ShapedText.Of(character, Weight.Bold).Clusters);

        Assert.NotEqual(0, ShapedText.Of(character, Weight.Bold).Glyphs[cluster.Glyphs.Start].Id);
        Assert.Equal(Fonts.FamilyFor(rune, Weight.Bold), cluster.Face.FamilyName);
        Assert.Equal(emoji, Fonts.IsColored(cluster.Face));
    }

    /// <summary>
    /// The place is read with no step after `SetText`, so the layout has to be up to date at once.
    /// Sixty letters at 22 make seven lines of nine, 7 * 22 = 154 high, from 100 to 254. Centering
    /// moves a single line of 40 down by (100 - 40) / 2 = 30, but a label taller than its view
    /// starts at the top.
    /// </summary>
    [Theory]
    [InlineData("false", 60, 100, 254)]
    [InlineData("true", 60, 100, 254)]
    [InlineData("false", 5, 100, 140)]
    [InlineData("true", 5, 130, 170)]
    public void A_growing_label_is_in_its_place_in_a_view_from_the_moment_that_it_changes(string centered, int letters, int top, int bottom)
    {
        _rig.Start($"""
            <ScrollView name="view" box="0 100 200 100" content="a" centered="{centered}">
              <Label name="a" fontSize="40" lineHeight="1" grow="true"/>
            </ScrollView>
            """);

        _rig["view"].SetText("a", new string('あ', letters));

        Assert.Equal(new Rect(Rig.At(0, bottom), Rig.At(200, top)), _rig["view/a"].ScreenRect);
    }

    /// <summary>
    /// At 40, 21 letters need five lines and a height of 200. At 28, seven fit on a line and three
    /// lines take 84, so shrinking is enough. Sixty letters are still 154 high at 22, and only then
    /// does the view scroll.
    /// </summary>
    [Theory]
    [InlineData(5, 40, 40, false)]
    [InlineData(21, 22, 33, false)]
    [InlineData(60, 22, 22, true)]
    public void A_growing_label_shrinks_to_fit_its_view_before_it_scrolls(int letters, float least, float most, bool scrolls)
    {
        _rig.Start("""
            <ScrollView name="view" box="0 100 200 100" content="a">
              <Label name="a" fontSize="40" lineHeight="1" grow="true"/>
            </ScrollView>
            """);

        _rig["view"].SetText("a", new string('あ', letters));

        Assert.InRange(_rig["view/a"].Get<Label>()!.FittedFontSize, least, most);
        Assert.Equal(scrolls, _rig["view"].Get<ScrollView>()!.CanScroll);
    }

    /// <summary>
    /// The label must grow back to its set size and not keep the one it shrank to: at 40, 21
    /// letters take five lines, 200 high, which fits the new height of 300.
    /// </summary>
    [Fact]
    public void A_growing_label_fits_itself_again_when_its_view_changes_height()
    {
        _rig.Start("""
            <ScrollView name="view" box="0 100 200 100" content="a">
              <Label name="a" fontSize="40" lineHeight="1" grow="true"/>
            </ScrollView>
            """);
        _rig["view"].SetText("a", new string('あ', 21));

        _rig["view"].Size = new(200, 300);
        _rig.Step();

        Assert.Equal(40, _rig["view/a"].Get<Label>()!.FittedFontSize);
        Assert.Equal(200, _rig["view/a"].Size.Y, 0.01);
        Assert.False(_rig["view"].Get<ScrollView>()!.CanScroll);
    }

    /// <summary>The glyph that an invisible character, as a joiner, is shaped as.</summary>
    private static ushort Space => ShapedText.Of(" ", Weight.Medium).Glyphs[0].Id;

    /// <summary>
    /// Joins the runes of the parsed letters and drops their color and size, so a tag that was
    /// understood disappears and one that was not stays readable.
    /// </summary>
    private static string TextOf(IEnumerable<Letter> letters) => string.Concat(letters.Select(letter => letter.Rune));

    /// <summary>
    /// Gives each rune a width of 1, so `width` is a number of letters and no font is involved. The
    /// breaker returns ranges, which are cut out of the rune array; a line break belongs to no
    /// range and is therefore missing from the result.
    /// </summary>
    private static List<string> Break(string text, int width, bool phrases = false)
    {
        var firsts = text.EnumerateRunes().ToArray();
        return LineBreaker.Break(firsts, [.. firsts.Select(_ => 1f)], width, phrases).ConvertAll(line => string.Concat(firsts[line]));
    }
}
