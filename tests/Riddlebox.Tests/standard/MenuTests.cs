/*
 * Drives the menus around play, from the title to the stage lists, by tapping through a whole game
 * that runs inside the test. A test starts its own game from a scene name and a document,
 * sometimes with markup that overrides a node's attributes, and moves on by SkipTo or by taps and
 * waits. It then reads the screen, texts, state or log. Progress is set up either by playing
 * through Player or by writing to the game's state before the tap under test.
 */
namespace Riddlebox.Tests.Standard;

public class MenuTests
{
    /// <summary>
    /// Stages count from 0 in paths but from 1 in selection names, so Row(1) leads to 2_1.
    /// </summary>
    private static string Row(int stage) => $"ScrollView/Viewport/Content/{stage}/Button";

    [Fact]
    public void The_first_start_types_the_prologue_and_later_ones_resume_at_once()
    {
        // Half a second leaves the prologue partly typed, so the text kept here is just its
        // beginning.
        using var game = Game.Start("standard", Documents.TwoStages).WaitFor("TopLayer").Tap("btn_start").Wait(0.5);
        var typed = game.Text("OpeningLayer/OpeningText")!;

        // The first tap completes the text and the second, below, leaves for the play screen.
        game.Tap("OpeningLayer");
        Assert.StartsWith(typed, game.Text("OpeningLayer/OpeningText"));
        // The lower bound matters because an empty text would pass the check for a common
        // beginning.
        Assert.InRange(typed.Length, 1, game.Text("OpeningLayer/OpeningText")!.Length - 50);
        Assert.Equal("PlayLayer", game.Tap("OpeningLayer").Screen);
        new Player(game).PlayUntil(() => game.Screen == "NextLayer");

        // 1_2 shows that the solved section outlived the restart, and 0.2 seconds leave no time
        // for a prologue.
        using var later = game.Restart().WaitFor("TopLayer").Tap("btn_start").Wait(0.2);
        Assert.Equal(("PlayLayer", "1_2"), (later.Screen, later.State.SelectionName));
    }

    [Fact]
    public void The_title_opens_its_links_and_its_other_screens_lead_back()
    {
        using var game = Game.Start("standard", Documents.TwoStages).WaitFor("TopLayer").Tap("btn_review").Tap("btn_i");
        Assert.Equal(["https://example.com/live", "https://example.com/riddlebox/privacy"], game.Device.Links);

        game.Tap("btn_profile").WaitFor("ProfileLayer").Tap("btn_back").WaitFor("TopLayer");
        game.Tap("btn_list").WaitFor("StageSelectLayer").Tap("btn_notebook").WaitFor("ListLayer").Tap("SuspectList");
        Assert.Equal(["SuspectList"], game["Pages"].Children.Where(page => page.Active).Select(page => page.Name));
        game.Tap("btn_back").WaitFor("StageSelectLayer").Tap("btn_back").WaitFor("TopLayer");
    }

    [Fact]
    public void The_list_shows_each_stages_state_and_starts_only_one_that_is_not_locked()
    {
        // Of(1, 2, 1) makes three stages with four sections in all, hence 1/4 below. Finishing the
        // single section of stage 0 clears it and opens stage 1, while stage 2 stays locked.
        using var game = Game.Start("standard", Documents.Of(1, 2, 1)).SkipTo("PlayLayer");
        new Player(game).PlayUntil(() => game.Screen == "NextLayer");
        game.Tap("btn_list").WaitFor("StageSelectLayer");

        string[] marks = ["clear", "open_icon", "lock"];
        // Single also fails when a row shows two of the marks or none.
        Assert.Equal(marks, Enumerable.Range(0, 3).Select(stage => marks.Single(mark => game.Shows($"{Row(stage)}/{mark}"))));
        Assert.Equal("1/4", game.Text("stage_text"));
        Assert.Equal("StageSelectLayer", game.Tap(Row(2)).Wait(1).Screen);

        // The two rows are tapped with no wait between them. The first must win, so 2_1 starts and
        // is logged once.
        game.Tap(Row(1)).Tap(Row(0)).Wait(1);
        Assert.Equal(("PlayLayer", "2_1"), (game.Screen, game.State.SelectionName));
        Assert.Equal(["2_1"], game.Logged("analytics: Play_"));
    }

    [Theory]
    [InlineData("TopLayer", "btn_start", "btn_list")]
    [InlineData("TopLayer", "btn_start", "btn_profile")]
    [InlineData("StageSelectLayer", "ScrollView/Viewport/Content/0/Button", "btn_back")]
    [InlineData("StageSelectLayer", "ScrollView/Viewport/Content/0/Button", "Header/btn_back")]
    public void Once_a_stage_is_starting_no_other_button_leads_elsewhere(string screen, string start, string other)
    {
        // IsFirstOpen would otherwise bring up the prologue instead of the stage.
        using var game = Game.Start("standard", Documents.TwoStages).SkipTo(screen);
        (game.State.IsFirstOpen, game.Get<UIManager>().IsHeader) = (false, true);

        game.Wait(0.5).Tap(start).Tap(other).Wait(2);

        // Exactly one entry may follow the first three, so a second switch fails even if it ends
        // on the play screen again.
        Assert.Equal(["PlayLayer"], game.Logged("screen: ").Skip(3));
    }

    [Fact]
    public void In_debug_mode_a_tap_opens_a_locked_stage()
    {
        using var game = Game.Start("standard", Documents.TwoStages, """<Override path="Managers/GameManager" isDebugMode="true"/>""");

        game.SkipTo("StageSelectLayer").Tap(Row(1)).Wait(1);

        Assert.True(game.Shows(Row(1) + "/open_icon"));
    }

    /// <summary>
    /// Of four sections, marking 0 and 1 continues at 2. Marking 0, 1 and 2 leaves just the last
    /// one, 3, and the stage begins again at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void A_stage_continues_at_its_first_unmarked_section_but_never_at_its_last(int marked, int start)
    {
        using var game = Game.Start("standard", Documents.Of(4), """<Override path="Layers/StageSelectLayer" startContinue="true"/>""");
        for (var section = 0; section < marked; section++)
            GameManager.SetPlayStageIdAndSectionId(0, section);

        game.SkipTo("StageSelectLayer").Tap(Row(0)).WaitFor("PlayLayer");

        Assert.Equal(start, game.State.CurrentSection);
    }

    [Fact]
    public void A_list_without_a_restart_dialog_starts_the_stage_as_if_it_asked_nothing()
    {
        using var game = Game.Start("standard", Documents.TwoStages, """<Override path="Layers/StageSelectLayer" useRestartDialog="true"/>""");
        // Set to true first, so that the false below proves that the start reset it.
        game.State.IsTutorialPlayed = true;

        game.SkipTo("StageSelectLayer").Tap(Row(0)).WaitFor("PlayLayer");

        Assert.Equal(("1_1", false), (game.State.SelectionName, game.State.IsTutorialPlayed));
    }

    [Theory]
    [InlineData(1, "museum_midnight")]
    [InlineData(2, "museum_two")]
    [InlineData(5, "museum_ten")]
    public void A_row_without_a_stage_picture_shows_that_of_the_selected_section_or_else_of_the_first(int section, string picture)
    {
        using var game = Game.Start("standard", Documents.Shipped("standard")).SkipTo("StageSelectLayer", section: section);

        Assert.Equal("illust/stage/" + picture, game.Sprite(Row(3) + "/Image"));
    }

    [Fact]
    public void The_page_buttons_reach_every_page()
    {
        using var game = Game.Start("standard-compare", Documents.Of(1, 1, 1, 1, 1)).SkipTo("StageSelectPageLayer");
        // Stage 4 is opened by hand while stage 3 stays locked. That is why the tap on stage 3
        // below stays on the list and the one on stage 4 starts 5_1.
        game.State.SetStatus(4, StageStatus.Open);
        Assert.False(game.Shows("btn_back_page"));

        // Two steps reach the last of the three pages, where the next button disappears. The waits
        // give each page time to turn before the next tap.
        game.Tap("btn_next_page").Wait(0.7).Tap("btn_next_page").Wait(0.7);
        Assert.False(game.Shows("btn_next_page"));
        game.Tap("btn_back_page").Wait(0.7);
        Assert.Equal("StageSelectPageLayer", game.Tap("StageItemPage/Content/Page1/3/Button").Wait(1).Screen);
        game.Tap("btn_next_page").Wait(0.7).Tap("StageItemPage/Content/Page2/4/Button").WaitFor("PlayLayer");

        Assert.Equal("5_1", game.State.SelectionName);
    }

    [Theory]
    [InlineData(0, "PlayLayer")]
    [InlineData(1, "ShindanSummaryPlayLayer")]
    public void The_title_resumes_a_later_question_of_the_chain_on_the_screen_that_its_cushion_leads_to(int section, string screen)
    {
        // LastCompletedSection is the number of sections done in the stage, which is also the
        // index of the next one: 1 resumes at index 1, named 1_2.
        using var game = Game.Start("standard-chain", Documents.Of(3)).SkipTo("TopLayer");
        (game.State.LastCompletedLevel, game.State.LastCompletedSection, game.State.IsFirstOpen) = (0, section, false);

        game.Tap("btn_start").WaitFor(screen);

        Assert.Equal($"1_{section + 1}", game.State.SelectionName);
    }
}
