/*
 * Checks delayed calls, routines, tweens, sequences and shakes against an exact count of steps, at
 * 60 steps to the second. One node with a `Knobs` component serves as the owner of all timed work.
 * Tests start that work, move the clock with `_rig.Step`, and read the order of events from notes:
 * `Note` makes a callback that records a name, and `Heard` returns the names recorded since it was
 * last read.
 */
namespace Riddlebox.Engine.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly Rig _rig = new Rig().Start("""<Knobs name="a"/>""");

    private Node Node => _rig["a"];

    private Component Owner => Node.Get<Knobs>()!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A time is rounded up to whole steps, and even 0 waits for the next one: 0.1 s ends in step
    /// 6, 0.001 s in step 1. Work that ends in the same step is heard as call, routine, tween, and
    /// none of it repeats in the 100 steps after.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.001f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(1.2f, 72)]
    public void Delays_and_tweens_end_in_the_first_step_that_reaches_their_time(float seconds, int steps)
    {
        Owner.Invoke(_rig.Note("call"), seconds);
        Owner.After(seconds, _rig.Note("routine"));
        Node.RotateTo(90, seconds).Then(_rig.Note("tween"));

        Assert.Equal("", _rig.Step(steps - 1).Heard());
        Assert.Equal("call routine tween", _rig.Step().Heard());
        Assert.Equal("", _rig.Step(100).Heard());
        Assert.Equal(90, Node.Rotation);
    }

    /// <summary>
    /// Switching off just the component stops nothing. Deactivating the node drops its routine even
    /// though it is active again before the next step, while the call, the sequence and the tween
    /// go on. The tween is heard last because it takes 0.2 s.
    /// </summary>
    [Theory]
    [InlineData("disable", "call routine sequence tween")]
    [InlineData("deactivate", "call sequence tween")]
    [InlineData("destroy", "")]
    public void Deactivating_ends_routines_for_good_and_destroying_ends_everything(string fate, string heard)
    {
        var node = Node;
        Owner.Invoke(_rig.Note("call"), 0.1f);
        Owner.After(0.1f, _rig.Note("routine"));
        node.Sequence().Wait(0.1f).Call(_rig.Note("sequence"));
        node.RotateTo(90, 0.2f).Then(_rig.Note("tween"));

        Owner.Enabled = fate != "disable";
        node.Active = fate != "deactivate";
        node.Active = true;
        (fate == "destroy" ? node : null)?.Destroy();

        Assert.Equal(heard, _rig.Step(30).Heard());
    }

    /// <summary>
    /// A wait of 0.07 s is 4.2 steps. Rounding each one up would take 100 * 5 = 500 steps, so what
    /// a step overshoots has to count toward the next wait, giving 7 s or 420 steps.
    /// </summary>
    [Fact]
    public void A_run_of_short_waits_does_not_drift()
    {
        var routine = Owner.StartRoutine(Enumerable.Repeat(Wait.Seconds(0.07f), 100));

        _rig.Step(7 * 60 - 1);
        Assert.True(routine.IsRunning);
        _rig.Step();
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The reverse of carrying time over: the two frames spent before the timed wait must not count
    /// toward it, so the routine needs 2 + 60 steps.
    /// </summary>
    [Fact]
    public void A_wait_that_follows_untimed_ones_is_not_cut_short()
    {
        var routine = Owner.StartRoutine([Wait.NextFrame, Wait.NextFrame, Wait.Seconds(1)]);

        _rig.Step(2 + 59);
        Assert.True(routine.IsRunning);
        _rig.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        Owner.After(0, () => throw new InvalidOperationException("broken"));
        Owner.After(0, _rig.Note("other"));

        Assert.Equal("other", _rig.Step(5).Heard());
        Assert.Contains("broken", _rig.TakeError());
    }

    [Fact]
    public void A_tween_that_throws_is_reported_once_and_what_follows_it_still_runs()
    {
        Node.TweenValue(0, 1, 0.1f, _ => throw new InvalidOperationException("broken")).Then(_rig.Note("then"));

        Assert.Equal("then", _rig.Step(30).Heard());
        Assert.Contains("broken", _rig.TakeError());
    }

    /// <summary>
    /// After half the time the default easing has reached 75, as 1 - 0.5² gives. The new tween runs
    /// from there to -25 in 12 steps, so six steps lead to 25. The replaced tween no longer turns
    /// the node, but its sequel still comes in step 60, and the scaling is untouched.
    /// </summary>
    [Fact]
    public void A_new_tween_takes_the_property_from_where_it_is_and_the_old_ones_sequel_keeps_its_time()
    {
        Node.RotateTo(100, 1).Then(_rig.Note("old"));
        Node.ScaleTo(2, 1);
        _rig.Step(30);
        Assert.Equal(75, Node.Rotation, 0.01);

        Node.RotateTo(-25, 0.2f).With(Ease.Linear);
        _rig.Step(6);
        Assert.Equal(25, Node.Rotation, 0.01);

        Assert.Equal("", _rig.Step(23).Heard());
        Assert.Equal("old", _rig.Step().Heard());
        Assert.Equal((-25, new Vector2(2)), (Node.Rotation, Node.Scale));
    }

    /// <summary>
    /// A pass takes 60 steps, so step 75 is a quarter into the second pass: 25 when restarting, 75
    /// on the way back. Two yoyo passes end at 0. Step 615 is a quarter into the eleventh pass,
    /// which runs forward again.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 75, 25)]
    [InlineData(LoopType.Restart, 2, 500, 100)]
    [InlineData(LoopType.Yoyo, 2, 75, 75)]
    [InlineData(LoopType.Yoyo, 2, 500, 0)]
    [InlineData(LoopType.Yoyo, Tween.Endless, 615, 25)]
    public void Loops(LoopType type, int passes, int steps, float value)
    {
        Node.RotateTo(100, 1).With(Ease.Linear).Loop(passes, type);

        Assert.Equal(value, _rig.Step(steps)["a"].Rotation, 0.01);
    }

    /// <summary>
    /// Calls up to the first wait run together in one step. The wait of 0.1 s then takes six more,
    /// and the kill comes during the second wait, so 4 is never heard.
    /// </summary>
    [Fact]
    public void A_sequence_starts_in_the_next_update_and_a_kill_drops_the_rest()
    {
        var sequence = Node.Sequence().Call(_rig.Note("1")).Call(_rig.Note("2"))
            .Wait(0.1f).Call(_rig.Note("3")).Wait(1).Call(_rig.Note("4"));

        Assert.Equal("", _rig.Heard());
        Assert.Equal("1 2", _rig.Step().Heard());
        Assert.Equal("", _rig.Step(5).Heard());
        Assert.Equal("3", _rig.Step().Heard());
        sequence.Kill();
        Assert.Equal("", _rig.Step(100).Heard());
    }

    [Fact]
    public void Every_easing_leads_from_0_to_1_without_a_jump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0), 1e-5);
        Assert.Equal(1, ease.At(1), 1e-5);
        Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.01));
    });

    /// <summary>
    /// The second shake starts while the first has the node displaced. If it took that place for
    /// its home, the node would end up beside its old position; the comparison allows no tolerance.
    /// </summary>
    [Fact]
    public void Overlapping_shakes_move_the_node_and_leave_it_where_it_was()
    {
        var home = Node.LocalPosition;

        Node.Shake(0.5f, strength: 10, vibrato: 10, randomness: 90);
        Assert.NotEqual(home, _rig.Step(6)["a"].LocalPosition);
        Node.Shake(0.5f, strength: 10, vibrato: 10, randomness: 90);

        Assert.Equal(home, _rig.Step(30)["a"].LocalPosition);
    }
}
