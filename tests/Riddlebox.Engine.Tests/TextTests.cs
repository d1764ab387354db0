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
    public void Half_a_surrogate_pair_and_invisible_marks_draw_nothing() =>
        Assert.Equal("あ♥い", TextOf(Markup.Parse("あ\r♥\uFE0F\u200Dい" + "𠮷"[0])));

    [Theory]
    [InlineData("""wrap="false" text="あいうえお" """, 40, 40)]
    [InlineData("""wrap="false" text="あいうえおかきくけこ" """, 19, 20.1)]
    [InlineData("""text="あいうえおかきくけこ" """, 40, 40)]
    [InlineData("""text="あ\nい\nう\nえ" """, 23.7, 25.3)]
    public void A_label_shrinks_only_as_far_as_it_must(string settings, float least, float most)
    {
        _rig.Start($"""<Label name="a" size="200 100" fontSize="40" lineHeight="1" {settings}/>""");

        Assert.InRange(_rig["a"].Get<Label>()!.FittedFontSize, least, most);
    }

    [Theory]
    [InlineData("false", 21, 100, 300)]
    [InlineData("true", 21, 100, 300)]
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

    private static string TextOf(IEnumerable<Letter> letters) => string.Concat(letters.Select(letter => letter.Rune));

    private static List<string> Break(string text, int width)
    {
        var letters = Markup.Parse(text);
        return LineBreaker.Break(letters, [.. letters.Select(_ => 1f)], width).ConvertAll(line => TextOf(letters[line]));
    }
}
