/*
 * Checks that a data folder keeps its files whole through interrupted writes, a full disk and bad
 * names. Each test works on "data" inside a temporary folder, held open by _folder from the
 * constructor to Dispose. A directory can be open only once at a time, so it must be disposed
 * before it is opened again.
 */
namespace Riddlebox.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The two differ in length and in each byte, so a half-written mixture equals neither.
    /// </summary>
    private static readonly byte[] Earlier = [1, 2, 3];
    private static readonly byte[] Later = [4, 5, 6, 7, 8];

    private readonly TempFolder _temp = new();
    private DataFolder _folder;

    public DataFolderTests() => _folder = new DataFolder(_temp["data"]);

    public static TheoryData<WriteStep> Steps => [.. Enum.GetValues<WriteStep>()];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_write_that_stops_after_any_step_leaves_a_whole_file_and_hinders_no_later_write(WriteStep last)
    {
        _folder.Write("save", Earlier);

        // First asks for no more steps once it has the wanted one, so the write stops there, much
        // as if the program had ended.
        _ = _folder.WriteInSteps("save", Later).First(step => step == last);
        _folder.Dispose();
        _folder = new DataFolder(_temp["data"]);

        // The rename is the moment when the new content takes effect; after any earlier step the
        // old file must still be read.
        Assert.Equal(last == WriteStep.Renamed ? Later : Earlier, _folder.Read("save"));
        _folder.Write("save", [9]);
        Assert.Equal([9], _folder.Read("save"));
        // The next complete write must also clear away what the stopped one left behind.
        Assert.Equal(["save"], Directory.GetFiles(_temp["data"], "save*").Select(Path.GetFileName));
    }

    [LinuxFact]
    public void A_full_disk_leaves_the_earlier_file()
    {
        _folder.Write("save", Earlier);
        // The link stands where the temporary file goes, and on Linux each write to /dev/full
        // fails for lack of space. The failure thus comes before the rename.
        File.CreateSymbolicLink(_temp["data/save.tmp"], "/dev/full");

        Assert.ThrowsAny<IOException>(() => _folder.Write("save", Later));
        Assert.Equal(Earlier, _folder.Read("save"));
    }

    /// <summary>
    /// The obstacle blocks either the temporary file or the final one. Opening a directory as a
    /// file can give UnauthorizedAccessException, which is not an IOException, so callers rely on
    /// Write to settle on one kind.
    /// </summary>
    [Theory]
    [InlineData("save.tmp")]
    [InlineData("save")]
    public void A_folder_in_the_way_is_an_IOException(string obstacle)
    {
        Directory.CreateDirectory(_temp["data/" + obstacle]);

        Assert.ThrowsAny<IOException>(() => _folder.Write("save", Later));
    }

    /// <summary>
    /// Backslashes and drive letters are refused on each system, even where they are ordinary
    /// characters in a name.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("res/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/outside")]
    [InlineData("C:outside")]
    [InlineData("a\0b")]
    [InlineData("")]
    public void No_name_leaves_the_folder(string name)
    {
        // Lies beside the data folder, just where "../outside" leads, so a name let through would
        // find a real file to read or change.
        File.WriteAllBytes(_temp["outside"], Earlier);

        Assert.Throws<IOException>(() => _folder.Write(name, Later));
        Assert.Throws<IOException>(() => _folder.Read(name));
        Assert.Throws<IOException>(() => _folder.KeepAside(name));
        Assert.Equal(Earlier, File.ReadAllBytes(_temp["outside"]));
    }

    [Fact]
    public void A_file_in_a_subfolder_is_absent_until_it_is_written()
    {
        // Null stands for an absent file, even when its subfolder is absent too; Write then makes
        // the subfolder.
        Assert.Null(_folder.Read("res/1.txt"));
        _folder.Write("res/1.txt", Later);
        Assert.Equal(Later, _folder.Read("res/1.txt"));
    }

    [Fact]
    public void What_is_kept_aside_is_never_overwritten()
    {
        _folder.Write("save", Earlier);
        var first = _folder.KeepAside("save");
        _folder.Write("save", Later);
        var second = _folder.KeepAside("save");

        // KeepAside returns the name under which the copy can be read, a new one each time, and
        // "save" itself stays readable.
        Assert.Equal([Earlier, Later, Later], new[] { first, second, "save" }.Select(_folder.Read));
    }

    /// <summary>
    /// The folder that the constructor opened is still open here, so opening it again must fail.
    /// </summary>
    [Fact]
    public void A_second_copy_is_refused() =>
        Assert.Contains("another copy", Assert.Throws<IOException>(() => new DataFolder(_temp["data"])).Message);

    public void Dispose()
    {
        _folder.Dispose();
        _temp.Dispose();
    }
}
