/*
 * Plays each scene of the catalog from start to end with a simulated player, then restarts the
 * game to check that the cleared stages were saved. `Look` runs through the player's `BeforeMove`
 * hook and draws each new combination of selection, screen and overlay or dialog once, so drawing
 * is tested too.
 */
namespace Riddlebox.Tests;

public class PlaythroughTests
{
    public static TheoryData<string> Scenes => [.. GameSetup.Catalog.Names];

    /// <summary>With RIDDLEBOX_FRAMES set, it also leaves a picture of each thing that it saw in artifacts/frames.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_newcomer_can_play_the_shipped_scene_to_its_end_by_pointer_alone(string scene)
    {
        using var game = Game.Start(scene);
        var seen = new HashSet<string>();

        // The hook runs before a move, so the state after the last one needs a `Look` of its own.
        new Player(game) { BeforeMove = Look }.PlayToEnd();
        Look();

        Assert.Empty(game.Warnings);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("対象のUIが見つかりません", StringComparison.Ordinal));
        using var restarted = game.Restart();
        Assert.Equal(game.State.Stages.Count, restarted.Loaded().State.GetAllStageClearCount());

        void Look()
        {
            var sight = $"{game.State.SelectionName}-{game.Screen}-{game.Overlay?.Name ?? game.Dialog}".TrimEnd('-');
            if (!seen.Add(sight))
                return;

            if (Environment.GetEnvironmentVariable("RIDDLEBOX_FRAMES") is null)
                game.Draw();
            else
                game.SaveFrame($"{seen.Count:000}-{sight}");
        }
    }
}
