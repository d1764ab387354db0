/*
 * Pins down when a scene calls its components: on waking, starting, updating, pausing, quitting
 * and being destroyed. The Life probes add notes to the rig's event list, and Heard returns that
 * list as one string and empties it, so an assertion covers only what happened since the last
 * Heard. Rig.Start already takes the first step, so tests that look at later steps call Heard once
 * beforehand to drop its notes.
 */
namespace Riddlebox.Engine.Tests;

public sealed class LifetimeTests : IDisposable
{
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void All_wake_before_any_starts_and_all_start_before_any_steps_in_scene_order()
    {
        // The child b comes between a and c because a node's children follow it before its next
        // sibling does. The inactive node adds no note.
        _rig.Start("""<Life name="a"><Life name="b"/></Life><Life name="asleep" active="false"/><Life name="c"/>""");

        Assert.Equal("a.awake a.on b.awake b.on c.awake c.on a.start b.start c.start a.update b.update c.update", _rig.Heard());
    }

    [Fact]
    public void A_component_follows_its_ancestors_and_wakes_and_starts_only_once()
    {
        var parent = _rig.Start("""<Node name="parent" active="false"><Life name="a"/></Node>""")["parent"];

        parent.Active = true;
        Assert.Equal("a.awake a.on a.start a.update", _rig.Step().Heard());
        parent.Active = false;
        Assert.Equal("a.off", _rig.Step().Heard());
        parent.Active = true;
        Assert.Equal("a.on a.update", _rig.Step().Heard());
        parent.Destroy();
        Assert.Equal("a.off a.end", _rig.Step().Heard());
        Assert.Empty(_rig.Scene.Root.Children);
    }

    [Fact]
    public void What_a_step_switches_off_is_skipped_and_what_it_switches_on_waits_for_its_start()
    {
        _rig.Start("""<Life name="a"/><Life name="b"/><Life name="c" active="false"/>""").Heard();
        // Runs after a's own note, in the middle of the update pass: b, whose turn hasn't come, is
        // skipped, while c wakes at once but updates only after its start in the next step.
        _rig["a"].Get<Life>()!.Then = _ => (_rig["b"].Active, _rig["c"].Active) = (false, true);

        Assert.Equal("a.update b.off c.awake c.on", _rig.Step().Heard());
        Assert.Equal("c.start a.update c.update", _rig.Step().Heard());
    }

    [Theory]
    [InlineData("off")]
    [InlineData("end")]
    public void A_child_may_destroy_its_parent_while_it_is_being_destroyed(string moment)
    {
        var parent = _rig.Start("""<Node name="parent"><Life name="a"/></Node>""")["parent"];
        _rig.Heard();
        // Destroys the parent from inside the child's own destruction. Each note must still come
        // once, and the parent must be gone afterwards.
        parent.Child<Life>("a").Then = what => (what == moment ? parent : null)?.Destroy();

        parent.Child("a").Destroy();

        Assert.Equal("a.off a.end", _rig.Heard());
        Assert.Empty(_rig.Scene.Root.Children);
    }

    [Fact]
    public void A_step_runs_its_phases_in_order()
    {
        _rig.Start("""<Target name="a"><Life/><Feeler/><BoxCollider/></Target><BoxCollider name="b"/>""").Heard();
        var (scene, life) = (_rig.Scene, _rig["a"].Get<Life>()!);
        // The callbacks are set up in an order unlike that of the phases, so the expected order
        // can't come from the order of these calls.
        scene.WritesDue += _rig.Note("write");
        life.StartRoutine(AtEndOfFrame());
        life.Node.Sequence().Call(_rig.Note("tween"));
        life.Invoke(_rig.Note("call"), 0);
        scene.Pointer.Press(Rig.At(5, 5));
        scene.Post(_rig.Note("event"));

        scene.Step(draw: _rig.Note("draw"));

        Assert.Equal("event a.Down a.Stay(b) a.update call tween draw end write", _rig.Heard());

        IEnumerable<Wait> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            _rig.Events.Add("end");
        }
    }

    [Fact]
    public void An_exception_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        _rig.Start("""<Life name="a"/><Life name="b"/>""").Heard();
        _rig["a"].Get<Life>()!.Then = _ => throw new InvalidOperationException("broken");

        // The note is added before Then throws, so it is b.update that shows the frame went on.
        Assert.Equal("a.update b.update", _rig.Step().Heard());
        Assert.Matches("broken\\s+at ", _rig.TakeError());
    }

    [Fact]
    public void A_pause_is_told_once_and_comes_before_the_quit()
    {
        var scene = _rig.Start("""<Life name="a"/><Life name="asleep" active="false"/>""").Scene;
        _rig.Heard();

        scene.SetPaused(true);
        scene.SetPaused(true);
        scene.SetPaused(false);
        scene.Quit();

        // The second pause comes from Quit itself, as the scene had been resumed before it.
        Assert.Equal("a.pause a.resume a.pause a.quit", _rig.Heard());
    }
}
