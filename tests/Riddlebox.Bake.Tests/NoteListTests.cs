/*
 * Checks the note-list format from text to sound: the times and pitches that ScoreReader finds,
 * the WAV bytes that Synthesizer renders, and the messages for faulty lists.
 */
using Riddlebox.Bake.Sound;

namespace Riddlebox.Bake.Tests;

public sealed class NoteListTests
{
    [Fact]
    public void StepsBecomeSwungNotesAndShortVoicesRepeatInALoop()
    {
        // Two steps make a beat, here one second, and swing 0.75 splits it into 0.75 and 0.25. A4
        // is held over three steps, 0.75 + 0.25 + 0.75 = 1.75, and the chord gets the last 0.25.
        // The bass has one beat against two, so its A2 at 0.75 comes again at 1.75.
        var score = ScoreReader.Read("tune", """
            tempo 60 # one beat a second
            swing 0.75
            loop
            voice keys 0.1
            A4 - | - C#5+Bb3 |
            voice bass 0.1
            . A2 |
            """);

        Assert.Equal(2, score.Seconds);
        Assert.Equal(
            [(440, 0, 1.75), (554.4, 1.75, 0.25), (233.1, 1.75, 0.25), (110, 0.75, 0.25), (110, 1.75, 0.25)],
            score.Notes.Select(note => (Math.Round(note.Hertz, 1), note.Start, note.Held)));
    }

    [Fact]
    public void NoteSoundsAtItsPitchInACanonicalWavFile()
    {
        // At tempo 30 a beat lasts two seconds and a step one, so A4 fills just the first second.
        var wav = Synthesizer.Render("tune", "tempo 30\nloop\nvoice keys 0.2\nA4 .");

        byte[] header =
        [
            .. "RIFF"u8, 0x34, 0xB1, 2, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0,
            .. "data"u8, 0x10, 0xB1, 2, 0,
        ];
        Assert.Equal(header, wav[..44]);
        var second = Samples.Of(wav)[..Wave.Rate];
        // A4 is 440 Hz, and each cycle falls through zero once. Counting the falls in one second
        // therefore gives the pitch, with one either way for the ends.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( >= 0, < 0)), 439, 441);
    }

    [Fact]
    public void LoopSoundsLikeTheSecondTimeThrough()
    {
        const string Voice = "tempo 20\nroom 0.5\nvoice bell 0.3\n";
        var loop = Samples.Of(Synthesizer.Render("tune", "loop\n" + Voice + "C5 E5"));
        // Written out twice, the second pass carries the sound still ringing from the first, which
        // a seamless loop must also have at its start.
        var twice = Samples.Of(Synthesizer.Render("tune", Voice + "C5 E5 C5 E5"));

        // Skipping one loop's length leaves the second pass, and Zip stops where the loop ends, so
        // the final ringing is not compared. The tolerance is about three steps of a 16-bit
        // sample.
        Assert.InRange(loop.Zip(twice.Skip(loop.Length), (a, b) => Math.Abs(a - b)).Max(), 0, 0.0001);
    }

    /// <summary>
    /// A mistake in one place carries its line number, and "\r\n" counts as a single break.
    /// Mistakes of the whole piece, such as having no notes, carry only the name.
    /// </summary>
    [Theory]
    [InlineData("A4", "tune(1): error: expected a setting or a voice")]
    [InlineData("\ntempo fast", "tune(2): error: \"fast\" is not a number")]
    [InlineData("tempo 0", "tune(1): error: \"0\" is not a number from 20")]
    [InlineData("voice keys", "tune(1): error: \"voice\" has the wrong number")]
    [InlineData("voice kazoo 0.1", "tune(1): error: \"kazoo\" is not one of the instruments")]
    [InlineData("voice keys 0.1\r\nA4\r\nC4+H4", "tune(3): error: \"H4\" is not a note")]
    [InlineData("voice keys 0.1\nA4 . -", "tune(2): error: \"-\" has no note to hold")]
    [InlineData("voice keys 0.1\nA4 . |\nA4 |", "tune(3): error: this bar has 1 steps")]
    [InlineData("loop\nvoice keys 0.1\nA4 . .\nvoice bass 0.1\nA2 .", "tune(4): error: this voice's 2 steps do not divide")]
    [InlineData("voice keys 0.1\n. .", "tune: error: there are no notes")]
    [InlineData("voice keys 1\n. . C4+E4+G4", "tune: error: the sound clips at 0.5")]
    public void MistakeIsReportedWhereItIs(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<BakeException>(() => Synthesizer.Render("tune", text)).Message);
}
