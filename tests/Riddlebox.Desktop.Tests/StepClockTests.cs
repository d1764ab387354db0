/*
 * Drives StepClock with made-up times instead of real waiting, to check its rate and how it
 * recovers from a stall.
 */
namespace Riddlebox.Desktop.Tests;

public class StepClockTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(17)]
    [InlineData(50)]
    public void There_are_sixty_steps_a_second_however_often_the_loop_wakes(int milliseconds)
    {
        var clock = new StepClock();

        // The last wake comes just short of a minute: at 50 ms it is at 59.95 s, and 59.95 × 60 =
        // 3597, the lower bound.
        var steps = Enumerable.Range(0, 60_000 / milliseconds).Sum(turn => clock.TakeDue(TimeSpan.FromMilliseconds(turn * milliseconds)));

        Assert.InRange(steps, 3597, 3600);
    }

    [Fact]
    public void A_stall_is_caught_up_only_a_little_and_the_loop_sleeps_again()
    {
        var clock = new StepClock();
        var late = TimeSpan.FromHours(1);

        Assert.Equal(StepClock.MostStepsAtOnce, clock.TakeDue(late));
        Assert.Equal(0, clock.TakeDue(late));
        // The least wait allowed is one TimeSpan tick, so the loop can't spin on a wait of zero.
        Assert.InRange(clock.UntilNext(late).TotalSeconds, 1e-7, Scene.DeltaTime);
        Assert.Equal(1, clock.TakeDue(late + clock.UntilNext(late)));
    }
}
