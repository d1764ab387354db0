using CsCheck;

namespace Riddlebox.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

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

    [Fact]
    public void Breaking_never_loses_a_letter_or_overfills_a_line() =>
        Gen.Select(Gen.String[Gen.Char["あー。「」a1 "], 0, 40], Gen.Int[1, 8]).Sample((text, width) =>
            Break(text, width) is var lines && string.Concat(lines) == text && lines.All(line => line.Length <= width));

    [Fact]
    public void Tags_nest()
    {
        var letters = Markup.Parse("a<color=#ff0000>b<size=40>c<color=#000000>d</color></size>e</color>f");

        Assert.Equal([null, Color.Red, Color.Red, Color.Black, Color.Red, null], letters.Select(letter => letter.Color));
        Assert.Equal([null, null, 40, 40, null, null], letters.Select(letter => letter.Size));
    }

    [Theory]
    [InlineData("1<2>0")]
    [InlineData("a</color>")]
    [InlineData("<size=99999>a")]
    [InlineData("<color=#ff14")]
    public void What_is_no_tag_is_text(string text) => Assert.Equal(text, TextOf(Markup.Parse(text)));

    [Fact]
    public void Half_a_surrogate_pair_and_control_characters_are_left_out_and_a_tab_stands_as_a_space() =>
        Assert.Equal("あ♥\uFE0F\u200Dい う", TextOf(Markup.Parse("あ\r♥\uFE0F\u200Dい\tう\u0007" + "𠮷"[0])));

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
    public void A_label_wraps_then_shrinks_as_far_as_the_smallest_size_and_then_ends_in_an_ellipsis(
        string settings, float least, float most, string lines)
    {
        _rig.Start($"""<Label name="a" size="200 100" lineHeight="1" {(settings.Contains("fontSize") ? "" : "fontSize='40'")} {settings}/>""");
        var label = _rig["a"].Get<Label>()!;

        Assert.InRange(label.FittedFontSize, least, most);
        Assert.Equal(lines, string.Join('|', label.Lines));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void No_text_shrinks_below_the_smallest_size_or_reaches_beyond_a_node_that_holds_one_line_of_it()
    {
        _rig.Start("""<Label name="a"/>""");
        var label = _rig["a"].Get<Label>()!;
        string[] pieces = ["あ", "漢", "a", "1", " ", "\n", "、", "「", "ー", "🎉", "𩸽", "<size=40>", "</size>", "<color=#ff0000>"];
        var texts = Gen.Select(Gen.Int[0, pieces.Length - 1].Select(piece => pieces[piece]).Array[0, 150], Gen.Float[60, 700], Gen.Float[60, 500]);
        Gen.Select(texts, Gen.Float[22, 60], Gen.Bool).Sample((text, size, wrap) =>
        {
            (label.Text, label.FontSize, label.Wrap, label.Node.Size) = (string.Concat(text.Item1), size, wrap, new(text.Item2, text.Item3));
            return label.FittedFontSize >= 22 - 0.01f && !label.Overflows;
        }, threads: 1);
    }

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

    private static string TextOf(IEnumerable<Letter> letters) => string.Concat(letters.Select(letter => letter.Rune));

    private static List<string> Break(string text, int width, bool phrases = false)
    {
        var firsts = text.EnumerateRunes().ToArray();
        return LineBreaker.Break(firsts, [.. firsts.Select(_ => 1f)], width, phrases).ConvertAll(line => string.Concat(firsts[line]));
    }
}
