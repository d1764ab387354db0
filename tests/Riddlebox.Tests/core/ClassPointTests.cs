/*
 * Checks how a verdict moves the class points in EtokiManager, and how a new class is announced,
 * stored and shown on the meter. The tests set ClassPoint directly and then skip to the screen
 * where the effect is due.
 */
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class ClassPointTests
{
    private static GameSetup ThreeClasses => Usual with
    {
        Overrides = """
            <Override path="Managers/EtokiManager" classNames="下, 中, 上" classPoints="30, 60, 90" initPoint="60" maxPoint="180"/>
            """,
    };

    /// <summary>
    /// Each class point is the last one of its class: 30 is still 下, and 31 is 中, the class of the
    /// initial 60, so nothing is announced. The hand turns about a degree a point, from 90 down: 31
    /// points give 59, and 500 stops at -90, the place of the maximum 180.
    /// </summary>
    [Theory]
    [InlineData(31, "中", 59, null)]
    [InlineData(30, "下", 60, "image/class/down image/class/0 下")]
    [InlineData(61, "上", 28.8, "image/class/up image/class/2 上")]
    [InlineData(500, "上", -90, "image/class/up image/class/2 上")]
    public void A_new_class_is_announced_stored_and_shown_on_the_meter(int points, string name, float angle, string? announcement)
    {
        using var before = AtTitle(ThreeClasses);
        before.Get<EtokiManager>().ClassPoint = points;

        before.SkipTo("RetryLayer");
        Assert.Equal(announcement, before.Dialog == "ClassDialog" ? $"{before.Sprite("bg")} {before.Sprite("class")} {before.Text("class/name")}" : null);

        using var game = before.Restart().SkipTo("StageSelectLayer");
        Assert.Equal((name, null), (game.Text("mater/classname"), game.Dialog));
        Assert.Equal(angle, game["mater/hands"].Rotation, tolerance: 0.5);
    }

    [Theory]
    [InlineData(5, "ClearLayer", StageStatus.Open, 6)]
    [InlineData(5, "MissLayer", StageStatus.Open, 4)]
    [InlineData(0, "MissLayer", StageStatus.Open, 0)]
    [InlineData(5, "ClearLayer", StageStatus.Clear, 5)]
    public void Only_an_open_stage_moves_the_points_and_never_below_zero(int points, string verdict, StageStatus status, int after)
    {
        using var game = AtTitle();
        game.Get<EtokiManager>().ClassPoint = points;
        // The status is set before the verdict because it decides the outcome: a stage that is
        // already Clear leaves the 5 points alone, while an Open one adds or takes one.
        game.State.SetStatus(0, status);

        Assert.Equal(after, game.SkipTo(verdict).Get<EtokiManager>().ClassPoint);
    }
}
