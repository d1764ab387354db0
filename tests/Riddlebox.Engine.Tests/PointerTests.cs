/*
 * Drives the scene's Pointer and reads the probes' notes to check hit testing, taps, drags, the
 * wheel and contacts between colliders. Press, Move, Release and Wheel only queue input; the
 * following steps deliver it, so a tap needs two steps before its click is heard. Points go
 * through At, which measures from the top left as scene files do, while ScreenRect has y upwards:
 * its Min is the bottom left corner and its Max the top right.
 */
using static Riddlebox.Engine.Tests.Rig;

namespace Riddlebox.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The rows are 200 high with gaps of 10, so the content is 620 high in a view of 300, and the
    /// offset runs from 0 to 620 - 300 = 320. At offset 0, row 2 begins at 100 + 210 = 310, so a
    /// press at y 350 meets it.
    /// </summary>
    private const string List = """
        <ScrollView name="view" box="0 100 400 300" content="rows">
          <Column name="rows" spacing="10">
            <Target name="1" size="400 200"/><Target name="2" size="400 200"/><Target name="3" size="400 200"/>
          </Column>
        </ScrollView>
        """;

    private readonly Rig _rig = new();

    private Pointer Pointer => _rig.Scene.Pointer;

    private ScrollView View => _rig["view"].Get<ScrollView>()!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Scale and rotation work around the centre: the box "60 40 100 20" at scale 2 spans 10 to 210
    /// and so covers x 50. In the last case the child's right edge lies 310 left of its parent's,
    /// at 410 - 310 = 100, so it would cover the point; but its parent, at 400, lies outside the
    /// Clip, and what is below that parent isn't reached.
    /// </summary>
    [Theory]
    [InlineData("""<Target name="top" box="0 0 100 100"/>""", "top")]
    [InlineData("""<Target name="top"><Target name="child"/></Target>""", "child")]
    [InlineData("""<Target name="top" box="60 0 100 100"/>""", "below")]
    [InlineData("""<Target name="top" active="false"/>""", "below")]
    [InlineData("""<Target name="top" enabled="false"/>""", "below")]
    [InlineData("""<Node name="top" scale="1 0"><Target name="child"/></Node>""", "below")]
    [InlineData("""<Shape name="top"/>""", "below")]
    [InlineData("""<Target name="top" box="60 40 100 20" scale="2"/>""", "top")]
    [InlineData("""<Target name="top" box="0 80 100 20" rotation="90"/>""", "top")]
    [InlineData("""<Node name="top" box="0 0 10 10"><Target name="child" box="0 0 100 100"/></Node>""", "child")]
    [InlineData("""<Clip name="top" box="0 0 10 10"><Target name="child" box="0 0 100 100"/></Clip>""", "below")]
    [InlineData("""<Blocker name="top" box="0 3000 10 10" everywhere="true"/>""", "top")]
    [InlineData("""<Clip name="top" box="0 0 300 300"><Node name="n" box="0 0 10 10"><Target name="child" box="0 0 100 100"/></Node></Clip>""", "child")]
    [InlineData("""<Clip name="top" box="0 0 300 300"><Node name="n" box="400 0 10 10"><Target name="child" box="-310 0 100 100"/></Node></Clip>""", "below")]
    public void The_topmost_target_under_the_pointer_gets_it(string above, string reached)
    {
        // What comes later in the file lies on top, so "below" gets the point only if the other
        // elements let it through.
        _rig.Start("""<Target name="below"/>""" + above);

        Assert.Equal(reached, Pointer.TargetAt(At(50, 50))?.Name);
        // A point off the screen has no target, not even the Blocker that is set to be everywhere.
        Assert.Null(Pointer.TargetAt(At(-1, 50)));
    }

    [Fact]
    public void Quick_taps_are_all_kept_but_a_press_and_a_release_never_share_a_step()
    {
        _rig.Start("""<Target name="a"/>""");
        for (var i = 0; i < 2; i++)
        {
            Pointer.Press(At(5, 5));
            Pointer.Release(At(5, 5));
        }

        // Four queued inputs take four steps, and the fifth step finds nothing left.
        Assert.Equal(["a.Down", "a.Up a.Click", "a.Down", "a.Up a.Click", ""], Enumerable.Range(0, 5).Select(_ => _rig.Step().Heard()));
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_is_lost_is_no_click()
    {
        // The target b fills the screen behind a, so the release at 200 falls on b, which must
        // hear nothing of a press that began on a.
        _rig.Start("""<Target name="b"/><Target name="a" box="0 0 100 100"/>""");

        Pointer.Press(At(50, 50));
        Pointer.Release(At(200, 50));
        Assert.Equal("a.Down a.Up", _rig.Step(2).Heard());

        Pointer.Press(At(50, 50));
        // The pause cancels the press, so the release that follows finds nothing to end.
        _rig.Step().Scene.SetPaused(true);
        Pointer.Release(At(50, 50));
        Assert.Equal("a.Down a.Cancel", _rig.Step().Heard());
    }

    [Fact]
    public void A_button_that_its_own_press_hides_is_let_go_and_comes_back_at_its_size()
    {
        var button = _rig.Start("""<Button name="a"/>""")["a"].Get<Button>()!;
        (button.OnDown, button.OnUp, button.OnClick) = (() => button.Node.Active = false, _rig.Note("up"), _rig.Note("click"));

        Pointer.Press(At(5, 5));
        Pointer.Release(At(5, 5));

        // OnUp still comes although the node is hidden by then, so what began on the press can be
        // ended; the click doesn't.
        Assert.Equal("up", _rig.Step(20).Heard());
        Assert.Equal(Vector2.One, button.Node.Scale);
    }

    [Fact]
    public void A_tap_with_a_wobble_clicks_a_row()
    {
        _rig.Start(List);

        Pointer.Press(At(50, 350));
        // The finger slips by 8 units, which still counts as a tap and leaves the list where it
        // was.
        Pointer.Release(At(50, 342));

        Assert.Equal("2.Down 2.Up 2.Click", _rig.Step(2).Heard());
        Assert.Equal(0, View.Offset);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(30, false)]
    public void A_drag_scrolls_and_cancels_the_click_and_only_a_flick_runs_on(int stepsHeldStill, bool runsOn)
    {
        _rig.Start(List);
        Pointer.Press(At(50, 350));
        _rig.Step();
        for (var y = 330; y >= 250; y -= 20)
        {
            Pointer.Move(At(50, y));
            _rig.Step();
        }

        // Five moves of 20 give exactly 100, so the distance covered before the drag was
        // recognised isn't lost.
        Assert.Equal(100, View.Offset);
        _rig.Step(stepsHeldStill);
        Pointer.Release(At(50, 250));

        Assert.Equal("2.Down 2.Cancel", _rig.Step(200).Heard());
        // Without a hold the list runs on from 100 past 150; after 30 still steps the speed is
        // gone.
        Assert.Equal(runsOn, View.Offset > 150);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_content_also_when_that_shrinks()
    {
        _rig.Start(List);

        Pointer.Wheel(At(50, 200), notches: -50);
        _rig.Step();
        Assert.Equal(At(0, 400), _rig["view/rows/3"].ScreenRect.Min);

        _rig["view/rows/3"].Active = false;
        _rig.Step();
        // Without row 3 the content is 410 high, so the offset falls from 320 to 410 - 300 = 110
        // and row 2 ends at the view's lower edge.
        Assert.Equal(At(0, 400), _rig["view/rows/2"].ScreenRect.Min);

        Pointer.Wheel(At(50, 200), notches: 50);
        _rig.Step();
        Assert.Equal(At(400, 100), _rig["view/rows/1"].ScreenRect.Max);

        View.Reveal(_rig["view/rows/2"]);
        Assert.Equal(110, View.Offset);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_contact_begins_stays_and_ends_once_however_the_other_goes(string how)
    {
        _rig.Start("""<Feeler name="a" box="0 0 100 100"><BoxCollider/></Feeler><BoxCollider name="b" box="100 0 100 100"/>""");
        var other = _rig["b"];
        // The boxes share an edge at x 100, and touching alone is no contact; one unit of overlap
        // is.
        Assert.Equal("", _rig.Heard());

        other.LocalPosition -= Vector2.UnitX;
        Assert.Equal("a.Begin(b) a.Stay(b)", _rig.Step(2).Heard());

        // Only one of these three statements changes anything in each case; the other two leave
        // the node as it is.
        other.LocalPosition += how == "move" ? Vector2.UnitX : Vector2.Zero;
        other.Active = how != "deactivate";
        (how == "destroy" ? other : null)?.Destroy();
        Assert.Equal("a.End(b)", _rig.Step(3).Heard());
    }
}
