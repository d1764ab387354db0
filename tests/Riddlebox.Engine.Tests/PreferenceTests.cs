/*
 * Checks that preferences are saved at the end of a step, read back by a new scene, and kept when
 * a file can't be read or written. Each Rig runs on a MemoryStorage, which records its writes and
 * can be handed to a second Rig to stand for a restart.
 */
namespace Riddlebox.Engine.Tests;

public class PreferenceTests
{
    [Fact]
    public void A_frames_changes_are_written_once_at_its_end_and_survive_a_restart()
    {
        using var rig = new Rig();
        var preferences = rig.Scene.Preferences;
        preferences.SetInt("number", -7);
        preferences.SetString("text", "「\"\\\n」");
        preferences.SetInt("gone", 1);
        preferences.Delete("gone");
        Assert.Empty(rig.Storage.Writes);

        rig.Step();
        preferences.SetInt("number", -7);
        preferences.Delete("never set");
        // One save makes two writes, the file and its backup. Setting an equal value or deleting
        // an unknown key adds none.
        Assert.Equal([Preferences.FileName, Preferences.BackupFileName], rig.Step(5).Storage.Writes);

        using var restarted = new Rig(rig.Storage);
        var read = restarted.Scene.Preferences;
        Assert.Equal((-7, "「\"\\\n」", false), (read.GetInt("number"), read.GetString("text"), read.HasKey("gone")));
        // A key asked for as the other type reads as if it weren't there.
        Assert.Equal((0, null), (read.GetInt("text"), read.GetString("number")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"a":1,""")]
    [InlineData("[1]")]
    [InlineData("""{"a":1,"b":1.5}""")]
    [InlineData("""{"a":1,"b":null}""")]
    public void An_unreadable_file_is_kept_aside(string text)
    {
        using var rig = new Rig(new MemoryStorage { [Preferences.FileName] = text });

        // One bad value rejects the whole file, even where "a" itself is fine.
        Assert.False(rig.Scene.Preferences.HasKey("a"));
        Assert.Equal(text, rig.Storage["preferences.json.unreadable"]);
        Assert.Contains("preferences.json.unreadable", Assert.Single(rig.Warnings));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_made_up_for_at_the_quit()
    {
        using var rig = new Rig(new MemoryStorage { Refuses = _ => true });
        rig.Scene.Preferences.SetInt("a", 1);
        // Ten steps with refused writes leave a single error, as TakeError insists on exactly one.
        Assert.Contains("the disk is full", rig.Step(10).TakeError());

        rig.Storage.Refuses = null;
        rig.Scene.Quit();

        Assert.Equal("""{"a":1}""", rig.Storage[Preferences.FileName]);
    }
}
