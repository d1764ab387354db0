/*
 * Checks the shipped content against the running game: the files that the documents and scenes
 * name, the characters that the font must cover, and the look of the screens met in play. The last
 * test plays each scene to its end and then lets a monkey loose on the same game, auditing each
 * screen once it has settled.
 */
using System.Text.Json.Nodes;

namespace Riddlebox.Tests.Proof;

public class ShippedContentTests
{
    private static readonly string[] PictureFolders = ["stage", "answer", "result", "item", "hint", "question_image"];

    public static TheoryData<string> Scenes => PlaythroughTests.Scenes;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_and_sound_that_the_scene_or_its_document_names_exists(string scene)
    {
        using var game = Game.Start(scene).Loaded();
        var (content, root) = (game.Scene.Content, game.Scene.Root);
        var named = JsonNode.Parse(content.Read("remote.json"))!.Descendants().OfType<JsonValue>()
            .Select(value => value.ToString()).Where(text => text.EndsWith(".png", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so without this a document naming no picture would
        // go unnoticed.
        Assert.NotEmpty(named);
        // A name doesn't tell its folder, so being found in one of them is enough.
        Assert.All(named, name => Assert.Contains(PictureFolders, folder => content.Locate($"illust/{folder}/{name}") is not null));
        Assert.All(root.All<Image>().Where(image => !string.IsNullOrEmpty(image.Sprite)), image => Assert.NotNull(image.NativeSize));
        Assert.All(root.All<SoundManager.SoundInfo>(), sound => Assert.NotNull(content.Locate(sound.audioClip + ".wav")));
    }

    [Fact]
    public void The_font_has_every_character_of_the_texts_and_drawings()
    {
        // ASCII characters are left out, and a character is reported once for each file that has
        // it.
        var lacking =
            from file in Directory.EnumerateFiles(Path.Combine(GameSetup.Artifacts, "../content"), "*", SearchOption.AllDirectories)
            where Path.GetExtension(file) is ".xml" or ".json" or ".svg"
            from rune in File.ReadAllText(file).EnumerateRunes().Distinct()
            where !rune.IsAscii && !Fonts.Covers(rune)
            select $"{rune} in {file}";

        Assert.Empty(lacking.ToList());
    }

    /// <summary>Random play reaches the screens that a perfect player never sees.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_screen_is_legible_its_buttons_work_and_no_ad_lies_over_them(string scene)
    {
        using var game = Game.Start(scene);
        // The fixed seed gives the monkey the same draws each time.
        var monkey = new Monkey(game, new Random(1));

        new Player(game) { BeforeMove = Look }.PlayToEnd();
        for (var action = 0; action < Effort.Of(400, 4000); action++)
        {
            monkey.Act();
            Look();
        }

        // Read once at the end, so a warning from any part of the play fails the test.
        Assert.Empty(game.Warnings);

        // The loop compares the old description with the new one before replacing it. It starts
        // from an empty text, which no description equals, so at least one wait of 1.1 seconds
        // comes before the audit.
        void Look()
        {
            // Until nothing has come or gone for a second.
            for (var seen = ""; seen != (seen = $"{game.Screen} {game.Dialog} {game.Trap}");)
                game.Wait(1.1);
            ScreenAudit.CheckAtRest(game);
            foreach (var image in game.Scene.Root.All<Image>().Where(image => image.IsRunning))
                _ = image.NativeSize;
        }
    }
}
