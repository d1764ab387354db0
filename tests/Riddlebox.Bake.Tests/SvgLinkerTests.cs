/*
 * Draws small SVG files that borrow from one another, and checks the linked result by its pixels
 * or by the message of the failure. Render writes the drawing as scene/room.svg, links it within
 * the content folder and decodes it at scale 1, so one unit is one pixel. The boxes are ten wide,
 * and x moves them by whole boxes, so pixels 5, 15 and 25 fall in the middle of each place.
 */
using SkiaSharp;

namespace Riddlebox.Bake.Tests;

public sealed class SvgLinkerTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The same box is reached from the content root, by a relative path, as a whole file and
    /// through a second file.
    /// </summary>
    [Theory]
    [InlineData("/parts/kit.svg#box")]
    [InlineData("../parts/kit.svg#box")]
    [InlineData("/parts/kit.svg")]
    [InlineData("/parts/relay.svg#borrowed")]
    public void BorrowedPartIsDrawnInTheBorrowersColour(string link)
    {
        // currentColor is taken from the element that borrows, so a red pixel shows that the
        // colour came through the link.
        _folder.Draw("parts/kit.svg", """<rect id="box" width="10" height="10" fill="currentColor"/>""");
        _folder.Draw("parts/relay.svg", """<use id="borrowed" href="kit.svg#box"/>""");

        using var picture = Render($"""<use href="{link}" x="10" color="red"/>""");

        // The box is moved by x="10", so its old place must be empty.
        Assert.Equal(0, picture.GetPixel(5, 5).Alpha);
        Assert.Equal(SKColors.Red, picture.GetPixel(15, 5));
    }

    [Fact]
    public void DrawingsWithTheSameIdsKeepTheirOwnShapesAndPaints()
    {
        // All three drawings use the ids "paint" and "box". If these ran together, the boxes would
        // share a shape or a paint. Both stops have the same colour, which makes the gradient flat
        // and lets a pixel be compared exactly.
        static string Box(string colour) => $"""
            <linearGradient id="paint"><stop stop-color="{colour}"/><stop offset="1" stop-color="{colour}"/></linearGradient>
            <rect id="box" width="10" height="10" fill="url(#paint)"/>
            """;
        _folder.Draw("parts/a.svg", Box("lime"));
        _folder.Draw("parts/b.svg", Box("blue"));

        using var picture = Render(Box("red") + """<use href="/parts/a.svg#box" x="10"/><use href="/parts/b.svg#box" x="20"/>""");

        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], Enumerable.Range(0, 3).Select(i => picture.GetPixel(10 * i + 5, 5)));
    }

    /// <summary>
    /// When the target can be read but lacks the id, the message names the drawing that holds the
    /// link. When the target is absent or not well-formed, it names the target.
    /// </summary>
    [Theory]
    [InlineData("#lost", "room.svg: error: no element has the id \"lost\"")]
    [InlineData("/parts/kit.svg#lost", "room.svg: error: /parts/kit.svg has no element with the id \"lost\"")]
    [InlineData("/parts/absent.svg", "absent.svg: error:")]
    [InlineData("/parts/torn.svg", "torn.svg: error:")]
    public void BrokenLinkNamesTheFileToMend(string link, string message)
    {
        _folder.Draw("parts/kit.svg", """<g id="box"/>""");
        _folder.Draw("parts/torn.svg", "<g>");

        Assert.Contains(message, Assert.Throws<BakeException>(() => Render($"""<use href="{link}"/>""")).Message);
    }

    private SKBitmap Render(string elements) =>
        SKBitmap.Decode(Drawing.Render(SvgLinker.Link(_folder.Content, _folder.Draw("scene/room.svg", elements)), scale: 1));
}
