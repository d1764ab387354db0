/*
 * Checks what moves with game time: the timer, frame animations, the pulse and blink of a label,
 * and confetti. With lays extra elements over the title screen, and the tests then advance the
 * clock with Wait, in seconds, and read the nodes' state. The confetti tests start at ClearLayer
 * instead, which raises confetti by itself.
 */
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class EffectTests
{
    [Theory]
    [InlineData("switch")]
    [InlineData("dialog")]
    [InlineData("message box")]
    public void The_timer_stands_still_while_it_is_held_and_runs_out_once(string hold)
    {
        using var game = With("""<Timer name="a" gameTime="10"><Slider name="timer"/></Timer>""");
        var (timer, timeUps) = (game["a"].Get<Timer>()!, 0);
        timer.Create();
        timer.Initialize();
        (timer.IsCount, timer.TimeUpCallback) = (true, () => timeUps++);
        // Uses 4 of the 10 seconds, the value the slider must still show after a minute on hold.
        game.Wait(4);

        if (hold == "dialog")
            game.Open("ConfigDialog");
        else if (hold == "message box")
            game.Get<ModelManager>().ShowNativeSubmitDialog("");
        else
            timer.IsCount = false;
        Assert.Equal(4, game.Wait(60)["a/timer"].Get<Slider>()!.Value);

        // All three holds are lifted whichever was set, so lifting one that isn't in force has to
        // be harmless.
        game.Get<UIManager>().HideDialog("ConfigDialog", isFadeOut: true);
        game["Desktop/MessageBox"].Get<MessageBox>()!.Cancel();
        timer.IsCount = true;
        // 4 + 6 seconds reach the limit, but the callback has not come yet.
        game.Wait(6);
        Assert.Equal(0, timeUps);
        // Twenty seconds would leave room for another full run of 10, so a count of 1 shows that
        // the timer doesn't start over.
        game.Wait(20);
        Assert.Equal(1, timeUps);
    }

    /// <summary>
    /// Each frame lasts 0.1 seconds, in the first three cases as 0.4 seconds over four frames.
    /// Seven samples go past the end: a plain loop starts over, a count of 1 rests on the last
    /// frame, and Yoyo turns back, showing 3 twice. ParaparaAnimation loops even when loop is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData("""<SpriteAnimation motionTime="0.4" answerCircleList="0, 1, 2, 3"/>""", "0123012")]
    [InlineData("""<SpriteAnimation motionTime="0.4" motionCount="1" answerCircleList="0, 1, 2, 3"/>""", "0123333")]
    [InlineData("""<SpriteAnimation motionTime="0.4" loopType="Yoyo" answerCircleList="0, 1, 2, 3"/>""", "0123321")]
    [InlineData("""<ParaparaAnimation spriteImage="." animationFrameSeconds="0.1" loop="true" spriteTextures="0, 1, 2"/>""", "0120120")]
    [InlineData("""<ParaparaAnimation spriteImage="." animationFrameSeconds="0.1" spriteTextures="0, 1, 2"/>""", "0120120")]
    public void Frames_follow_each_other_from_the_first_on_each_showing(string effect, string frames)
    {
        using var game = With($"""<Image name="a" active="false">{effect}</Image>""");

        // The second showing must begin at the first frame again, although the first one was
        // broken off elsewhere.
        for (var showing = 0; showing < 2; showing++)
        {
            game["a"].Active = true;
            // Moves the samples to 0.07, 0.17, 0.27 and so on, away from the frame changes at
            // whole tenths, where rounding could decide the result.
            game.Wait(0.07);
            Assert.Equal(frames, string.Concat(frames.Select((_, i) => game.Wait(i == 0 ? 0 : 0.1).Sprite("a"))));
            game["a"].Active = false;
        }
    }

    [Fact]
    public void A_pulse_and_a_blink_stop_where_they_are_and_start_afresh()
    {
        using var game = With("""
            <Label name="a" active="false">
              <TextEffect/><IconAnimation addScale="1" motionTime="0.8" easeType="Linear" loopType="Yoyo"/>
            </Label>
            """);
        var label = game["a"].Get<Label>()!;

        label.Node.Active = true;
        // The pulse takes 0.8 seconds each way, so at 1.2 it is halfway back: 1 + 0.5 = 1.5.
        game.Wait(1.2)["a"].Active = false;
        // Time passing while the label is hidden must change nothing.
        game.Wait(0.3);
        Assert.Equal(0.5, label.Alpha, tolerance: 0.001);
        Assert.Equal(1.5, label.Node.Scale.X, tolerance: 0.001);

        // The reset comes with the activation itself; no step of the game lies between this and
        // the check.
        label.Node.Active = true;
        Assert.Equal((1, Vector2.One), (label.Alpha, label.Node.Scale));
    }

    [Fact]
    public void Confetti_is_cleared_away_and_the_screen_comes_to_rest()
    {
        using var game = new Game(Usual with { AllowErrors = true }).SkipTo("ClearLayer");
        var particles = game.Get<ParticleManager>();
        // This name yields an error and no particles: the one child found below is the confetti
        // that the screen raised.
        particles.PlayParticle("fireworks", Vector3.Zero, 1);
        Assert.Single(game.Errors);
        Assert.Single(particles.Node.Children);

        game.Wait(5).Draw();

        Assert.Empty(particles.Node.Children);
        // A finished effect must stop asking for redraws too, not just lose its nodes.
        Assert.False(game.Wait(1).Scene.NeedsDraw);
    }

    [Fact]
    public void Confetti_ends_with_the_screen_that_raised_it()
    {
        using var game = new Game(Usual).SkipTo("ClearLayer");
        var effects = game.Get<ParticleManager>().Node;
        Assert.Single(effects.Children);

        // Leaves at once, well before the 5 seconds the previous test allows for the confetti to
        // end by itself.
        game.Tap("btn_next").WaitUntil(() => game.Screen == "NextLayer");

        Assert.Empty(effects.Children);
    }

    private static Game With(string elements) => AtTitle(Usual with { Overrides = elements });
}
