/*
 * Checks the managers and input handling that the screens share, by driving a running game and
 * reading back its screen, dialogs, nodes and logged errors. A test starts from the title, a
 * question or a skipped-to screen, and adds nodes through Overrides where it needs a spare manager
 * or button. Time matters throughout: some effects are due within the call, others only after Step
 * or Wait, so moving a check across one of these changes what it proves.
 */
using static Riddlebox.CustomClickEvent;
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

/// <summary>Singletons, screen switches, the dialog stack and buttons.</summary>
public class FrameworkTests
{
    [Fact]
    public void A_second_manager_removes_itself_and_a_missing_one_is_logged()
    {
        using var game = new Game(Usual with { Overrides = """<SoundManager name="Copy"/>""", AllowErrors = true });
        // Only the component goes; its node is still found by name.
        Assert.Null(game["Copy"].Get<SoundManager>());
        Assert.Equal("Managers/SoundManager", game.Get<SoundManager>().Node.Path);
        // The copy must not have registered for saving before it went, or its section would be
        // listed twice.
        Assert.Equal(["sound_manager", "game_manager"], game.Get<SaveManager>().Saveables.Select(section => section.SaveId));

        game.Get<ShareManager>().Destroy();
        Assert.Null(game.Get<ShareManager>());
        Assert.Contains("ShareManager", Assert.Single(game.Errors));

        // A manager is found even on an inactive node that has never woken. When it wakes later it
        // must recognise itself as the current one and not remove itself as a second.
        var successor = game.Scene.Root.AddChild("Asleep", active: false).Add<ShareManager>();
        Assert.Same(successor, game.Get<ShareManager>());
        successor.Node.Active = true;
        Assert.False(successor.IsDestroyed);
    }

    [Fact]
    public void Two_games_on_one_thread_keep_their_own_managers()
    {
        using var first = AtTitle();
        using var second = AtTitle();

        first.Tap("btn_list").WaitFor("StageSelectLayer");

        // Managers kept per thread or process would let the first game's tap move the second.
        Assert.Equal("TopLayer", second.Wait(1).Screen);
    }

    [Fact]
    public void An_unknown_screen_or_dialog_is_an_error_that_changes_nothing()
    {
        using var game = AtQuestion(Usual with { AllowErrors = true });
        // The frame is taken before the calls, to be compared after a second in which a wrongly
        // started switch or fade would show.
        var (layers, ui, before) = (game.Get<LayerManager>(), game.Get<UIManager>(), game.Frame());

        layers.SetLayer("Nowhere");
        layers.ChangeLayer("Nowhere", dispLayer: false);
        layers.PreInitialize("Nowhere");
        ui.ShowDialog("Nowhere");
        ui.ShowNoAniDialog("Nowhere");
        ui.HideDialog("Nowhere", isFadeOut: true);

        // Six calls give five lines with the name, so not every one of them reports it.
        Assert.Equal(5, game.Errors.Count(line => line.Contains("Nowhere")));
        Assert.Equal(before, game.Wait(1).Frame());
        // A correct answer still leads on, so no lock or blocking layer was left behind either.
        game.TapPicture(Documents.Answer.X, Documents.Answer.Y).WaitFor("ClearLayer");
    }

    [Fact]
    public void A_screen_without_the_header_keeps_it_out_however_it_is_entered()
    {
        using var game = new Game(Usual).SkipTo("ProfileLayer");
        var ui = game.Get<UIManager>();

        game.Get<LayerManager>().ChangeLayer("TopLayer", dispLayer: true);
        game.Wait(0.5);
        Assert.False(ui.IsHeader);
        // The setter is ignored on this screen: the property reads false straight after being set
        // to true.
        ui.IsHeader = true;
        Assert.False(ui.IsHeader || game.Shows("Header"));

        game.SkipTo("ProfileLayer");
        // On a screen that has the header the same assignment takes effect, so the refusal belongs
        // to the screen and doesn't stick.
        ui.IsHeader = true;
        Assert.True(game.Wait(0.5).Shows("Header"));
    }

    /// <summary>
    /// The height of the header a quarter of a second after the switch: 609 when it is wanted, 725
    /// when it is not.
    /// </summary>
    [Theory]
    [InlineData(true, 609)]
    [InlineData(false, 725)]
    public void A_covered_switch_happens_after_the_call_and_then_slides_the_header(bool header, float y)
    {
        using var game = new Game(Usual).SkipTo("ProfileLayer");
        var layers = game.Get<LayerManager>();

        layers.ChangeLayer("RetryLayer", header);
        // The call only requests the switch; the next step makes it. Until then the old screen is
        // still current but takes no taps, so a second tap can't start another switch.
        Assert.Equal("ProfileLayer", game.Screen);
        Assert.False(game.CanTap(game["btn_back"]));

        game.Step();
        Assert.Equal(("RetryLayer", "ProfileLayer"), (game.Screen, layers.PrevLayerName));
        Assert.Equal(y, game.Wait(0.25)["Header"].LocalPosition.Y);

        // Going back works within the call, without a step, and must leave exactly one layer
        // active.
        layers.BackLayer();
        Assert.Equal(["ProfileLayer"], layers.All.Where(layer => layer.Node.Active).Select(layer => layer.Node.Name));
    }

    [Fact]
    public void Only_the_topmost_dialog_takes_taps_and_the_dimming_stays_until_the_last_is_gone()
    {
        using var game = AtTitle().Open("TutorialDialog");
        // Looked up now, because ConfigDialog is opened next and btn_close is meant to be the
        // button of the lower dialog.
        var (start, lowerButton) = (game["btn_start"], game["btn_close"]);

        game.Open("ConfigDialog");
        Assert.Equal((false, false), (game.CanTap(start), game.CanTap(lowerButton)));

        game.Answer("ConfigDialog");
        // Closing the upper dialog gives taps back to the one beneath it, not yet to the screen.
        Assert.Equal((false, true, true), (game.CanTap(start), game.CanTap(lowerButton), game.IsDimmed()));

        game.Answer("TutorialDialog");
        Assert.Equal((true, false), (game.CanTap(start), game.IsDimmed()));
    }

    [Fact]
    public void A_dialog_that_opens_again_while_it_fades_out_keeps_its_dimming()
    {
        using var game = AtTitle().Open("ConfigDialog");

        // Reopens 0.2 seconds into the fade-out and then waits a second, long enough for the end
        // of the old fade to switch the dimming off if it were still pending.
        game.Tap("btn_close").Wait(0.2).Open("ConfigDialog").Wait(1);

        Assert.All(["OverFade", "Dialogs/DialogFade"], path => Assert.True(game[path].Get<Graphic>() is { IsRunning: true, Alpha: 0.95f }));
        Assert.Equal(0, game["Dialogs/ConfigDialog"].LocalPosition.Y);
    }

    [Fact]
    public void A_button_gives_way_while_pressed_and_the_lock_holds_it_without_leaving_it_shrunk()
    {
        using var game = AtTitle();
        var (button, ui) = (game["btn_list"], game.Get<UIManager>());

        game.Scene.Pointer.Press(button.ScreenRect.Center);
        Assert.Equal(new Vector2(0.9f), game.Wait(0.1)["btn_list"].Scale);

        // The lock comes while the button is held down. The release must then restore its size
        // without acting, and a new press under the lock must not shrink it.
        ui.ButtonLock = true;
        game.Scene.Pointer.Release(button.ScreenRect.Center);
        game.Wait(0.1).Scene.Pointer.Press(button.ScreenRect.Center);
        Assert.Equal(("TopLayer", Vector2.One), (game.Wait(0.1).Screen, button.Scale));

        ui.ButtonLock = false;
        // Drops the press made under the lock, so that the tap below begins with a clean pointer.
        game.Scene.Pointer.Cancel();
        game.Tap(button).WaitFor("StageSelectLayer");
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void The_first_action_of_an_event_stays_until_it_is_deleted()
    {
        using var game = AtTitle(Usual with { Overrides = """<CustomClickEvent name="Probe"/>""", AllowErrors = true });
        var (button, heard) = (game["Probe"].Get<CustomClickEvent>()!, new List<string>());
        button.RegisterCallback(CallbackType.PointerDown, () => heard.Add("first"), Animation.None);
        // Refused with one error because the event already has an action. Its animation is refused
        // as well, which is why the scale stays at 1 during the press below.
        button.RegisterCallback(CallbackType.PointerDown, () => heard.Add("second"), Animation.Shrink);

        game.Scene.Pointer.Press(Vector2.One);
        Assert.Equal(Vector2.One, game.Wait(0.1)["Probe"].Scale);
        game.Scene.Pointer.Cancel();
        // After the deletion a tap is heard by nobody, so the list still holds the single entry
        // from the press.
        button.DeleteCallback();
        game.Tap("Probe");

        Assert.Equal(["first"], heard);
        Assert.Single(game.Errors);
    }

    /// <summary>
    /// A flick needs more than 30 units: 31 counts, 30 gives null. The larger axis names the
    /// direction, with y growing upwards, and 40 by 40 has no larger axis and is a touch. The last
    /// case starts too high, at 1151, for its 99 units to count.
    /// </summary>
    [Theory]
    [InlineData(600, 31, 5, "right")]
    [InlineData(600, -31, 5, "left")]
    [InlineData(600, 5, 31, "up")]
    [InlineData(600, 40, -40, "touch")]
    [InlineData(600, 30, 5, null)]
    [InlineData(1151, 99, 0, "")]
    public void Flicks(float startY, float dx, float dy, string? direction) =>
        Assert.Equal(direction, ModelManager.Classify(new Vector2(300, startY), new Vector2(300 + dx, startY + dy)));

    [Theory]
    [InlineData("decide", "yes")]
    [InlineData("cancel", "no")]
    public void The_message_box_blocks_the_game_and_reports_its_answer(string button, string answer)
    {
        using var game = AtTitle();
        var heard = new List<string>();
        // The text passed in is ignored; the box shows its own fixed question.
        game.Get<ModelManager>().ShowNativeSelectDialog("unused", () => heard.Add("yes"), () => heard.Add("no"));
        Assert.Equal("動画を再生すると次のステージを開放できます。動画をみますか?", game.Text("Desktop/MessageBox/message"));
        Assert.False(game.CanTap(game["btn_start"]));

        game.Tap("Desktop/MessageBox/" + button);

        // Exactly one of the two callbacks runs, and only once.
        Assert.Equal([answer], heard);
        Assert.True(game.CanTap(game["btn_start"]));
    }
}
