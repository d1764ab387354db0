/*
 * Runs the bakery over a small temporary content folder and checks what lands in the output
 * folder. The constructor lays down a drawing that borrows a part, a sound, a document and a data
 * file, and the tests add to these or change them around their calls of Bake. xUnit makes a new
 * instance for each test, so no test sees another's files.
 */
using SkiaSharp;

namespace Riddlebox.Bake.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public BakeryTests()
    {
        DrawPart("red");
        _folder.Draw("room.svg", """<use href="/parts/kit.svg#box"/>""");
        _folder.Write("sound/ding.notes", "voice drop 0.2\nA4");
        _folder.Write("sound/README.md", "Not shipped.");
        _folder.Write("data.json", "{}");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ShipsPicturesAtTwoScalesSoundsAndDataButNoPartsOrDocs()
    {
        Bake();

        Assert.Equal(["data.json", "room.png", "room@2x.png", "sound/ding.wav"], Shipped());
        // The drawing is 30 by 10, so the double scale gives 60 by 20.
        Assert.Equal(new SKSizeI(60, 20), SKBitmap.DecodeBounds(Output("room@2x.png")).Size);
        Assert.Equal("{}", File.ReadAllText(Output("data.json")));
    }

    [Fact]
    public void CommonDrawingThatBorrowsFromTheSceneEvenThroughAnotherIsMadeAgainForEachSceneThatItWouldDifferIn()
    {
        // Each badge has its own colour, so a pixel tells which one was borrowed. The plain scene
        // has no badge.
        _folder.Draw("common/image/badge.svg", """<rect id="hat" width="10" height="10" fill="red"/>""");
        _folder.Draw("scenes/day/image/badge.svg", """<rect id="hat" width="10" height="10" fill="lime"/>""");
        _folder.Draw("scenes/night/image/badge.svg", """<rect id="hat" width="10" height="10" fill="blue"/>""");
        _folder.Draw("scenes/plain/image/room.svg", """<use href="/parts/kit.svg#box"/>""");
        _folder.Draw("common/image/mascot.svg", """<use href="/scenes/{scene}/image/badge.svg#hat"/>""");
        // Reaches the scene's badge only through the mascot, which is the indirect case.
        _folder.Draw("common/image/poster.svg", """<use href="mascot.svg"/>""");
        _folder.Draw("scenes/night/image/poster.svg", """<rect width="10" height="10" fill="yellow"/>""");

        Bake();

        // The copy that belongs to no scene borrows the common badge, hence red.
        Assert.Equal(SKColors.Red, ColourAt("common/image/poster.png"));
        Assert.Equal(SKColors.Lime, ColourAt("scenes/day/image/mascot.png"));
        Assert.Equal(SKColors.Blue, ColourAt("scenes/night/image/mascot@2x.png"));
        // Night has a poster of its own, which wins over the one that would be made again from the
        // common drawing.
        Assert.Equal(SKColors.Yellow, ColourAt("scenes/night/image/poster.png"));
        // Without a badge of its own, the plain scene would get the same mascot as the common one,
        // so no copy is made.
        Assert.DoesNotContain(Shipped(), name => name.StartsWith("scenes/plain/image/mascot", StringComparison.Ordinal));
    }

    [Fact]
    public void SceneDrawingBorrowsFromItsOwnScene()
    {
        _folder.Draw("common/image/badge.svg", """<rect id="hat" width="10" height="10" fill="red"/>""");
        _folder.Draw("scenes/day/image/badge.svg", """<rect id="hat" width="10" height="10" fill="lime"/>""");
        _folder.Draw("scenes/day/illust/cover.svg", """<use href="/scenes/{scene}/image/badge.svg#hat"/>""");

        Bake();

        Assert.Equal(SKColors.Lime, ColourAt("scenes/day/illust/cover.png"));
    }

    [Fact]
    public void RemakesOnlyWhatChangedOrWentMissing()
    {
        Bake();
        Assert.Equal(0, Bake());

        DrawPart("blue");
        // The part itself ships nothing, but the room uses it, so both of the room's pictures are
        // made again.
        Assert.Equal(2, Bake());
        Assert.Equal(SKColors.Blue, RoomColour());

        _folder.Write("sound/ding.notes", "voice drop 0.2\nB4");
        Assert.Equal(1, Bake());

        // A missing output is made again although its source is unchanged.
        File.Delete(Output("data.json"));
        Assert.Equal(1, Bake());
    }

    [Fact]
    public void RemovesWhatHasNoSourceAnyMore()
    {
        Bake();
        File.Delete(Path.Combine(_folder.Content, "room.svg"));
        Bake();

        Assert.Equal(["data.json", "sound/ding.wav"], Shipped());
    }

    [Fact]
    public void FailedBakeReportsTheMistakeAndLeavesNothingThatPassesForFresh()
    {
        Bake();
        DrawPart("blue");
        var broken = _folder.Write("sound/broken.notes", "voice drop 0.2\nH4");
        // H4 stands on the second line of the notes, hence the 2.
        Assert.StartsWith($"{broken}(2): error:", Assert.Throws<BakeException>(() => Bake()).Message);

        // Red is what the first bake saw. If the failed run had left a blue picture beside the
        // first bake's record, the room would now pass for fresh and stay blue.
        DrawPart("red");
        File.Delete(broken);
        Bake();

        Assert.Equal(SKColors.Red, RoomColour());
    }

    private int Bake() => new Bakery(_folder.Content, _folder.Output).Run();

    private void DrawPart(string colour) => _folder.Draw("parts/kit.svg", $"""<rect id="box" width="10" height="10" fill="{colour}"/>""");

    private string Output(string name) => Path.Combine(_folder.Output, name);

    private SKColor RoomColour() => ColourAt("room.png");

    private SKColor ColourAt(string picture)
    {
        // Pixel (5, 5) lies inside the 10 by 10 box at the top left, and at double scale too,
        // where the box covers 20 by 20.
        using var bitmap = SKBitmap.Decode(Output(picture));
        return bitmap.GetPixel(5, 5);
    }

    /// <summary>
    /// Gives paths relative to the output folder with forward slashes, so the expected names hold
    /// on Windows too.
    /// </summary>
    private IEnumerable<string> Shipped() => Directory.GetFiles(_folder.Output, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(_folder.Output, file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
