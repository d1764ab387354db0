/*
 * Starts each scene that the catalog finds in the game's content folder, so a new one is covered
 * unasked, and expects a button, exit code 0 and no complaints.
 */
namespace Riddlebox.Desktop.Tests;

public class SceneStartTests : ExecutableTest
{
    public static TheoryData<string> Scenes => [.. new SceneCatalog(Path.Combine(GameFolder, "content")).Names];

    [LinuxTheory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_reaches_its_title_in_a_real_window(string scene)
    {
        var game = Start(scene);

        new RealWindow(Display, game).WaitForWayOn();

        Assert.Equal(0, game.End());
        Assert.Empty(game.Complaints);
    }
}
