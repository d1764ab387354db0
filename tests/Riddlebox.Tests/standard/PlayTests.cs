/*
 * Checks the play screen from its opening to the judging of an answer, for pictures to tap and for
 * words spelt from tiles. Most tests start through Playing, which passes the opening and stops
 * where the question can be answered; those about the opening itself use SkipTo and close overlays
 * and dialogs by hand. Picture points count pixels from the top left corner, while screen points
 * have Y growing upwards, so taps at screen points convert between the two. Timed steps are
 * checked just before and just after the moment they are due.
 */
namespace Riddlebox.Tests.Standard;

public class PlayTests
{
    /// <summary>
    /// A point in picture pixels from the top left, at the centre of the answer rectangle.
    /// </summary>
    private static readonly Vector2 Answer = Documents.Answer;

    private static Game Playing(Document? document = null, string? overrides = null, int section = 0) =>
        Game.Start("standard", document ?? Documents.TwoStages, overrides).SkipTo("PlayLayer", 0, section).BeginQuestion();

    /// <summary>
    /// Builds a new document at each read, so a test can change its copy without touching
    /// another's.
    /// </summary>
    private static RemoteData WithWord => Documents.TwoStages.With(document =>
    {
        // W4 is not set, so the fourth tile is missing although the fifth exists. The test of the
        // tiles relies on that gap.
        var section = document.Data![0].Section[0];
        (section.Correct, section.W1, section.W2, section.W3, section.W5) = ("ねこ", "こ", "い", "ね", "ぬ");
    });

    [Theory]
    [InlineData(5, 102, 50, true)]
    [InlineData(5, 102.5f, 50, false)]
    [InlineData(5, 98, 45, true)]
    [InlineData(5, 100, 44.9f, false)]
    [InlineData(0, 100, 55, true)]
    [InlineData(-4, 100, 50, false)]
    public void The_rectangle_has_whole_halves_and_includes_its_edges(int width, float x, float y, bool hit)
    {
        // A width of 5 has a half of 2, so x reaches from 98 to 102 and 102.5 is outside. A height
        // of 10 reaches from 45 to 55. A width of 0 still hits at x = 100 exactly, while a
        // negative one hits nothing.
        var section = new Section { AnswerX = 100, AnswerY = 50, AnswerW = width, AnswerH = 10 };

        Assert.Equal(hit, PictureGeometry.Hits(section, new Vector2(x, y)));
    }

    /// <summary>The picture's top left corner is at (45, 1112) on the screen.</summary>
    [Theory]
    [InlineData(45 + 586 + 49, 1112 - 560 - 29, "ClearLayer")]
    [InlineData(45 + 586 + 52, 1112 - 560, "MissLayer")]
    [InlineData(45 + 586, 1112 - 800 + 560, "MissLayer")]
    public void A_tap_is_judged_in_picture_pixels_from_the_top_and_shown_after_a_moment(float x, float y, string outcome)
    {
        // The answer is 100 by 60 pixels around (586, 560). The offsets 49 and 29 stay inside its
        // halves of 50 and 30, and 52 falls outside. The third case is the same height measured
        // from the bottom of the 800 pixel picture, which must miss.
        using var game = Playing().TapAt(new Vector2(x, y));

        Assert.Equal(new Vector2(x, y), game["Marker"].ScreenRect.Center);
        // The result is due between 1.15 and 1.25 seconds after the tap.
        Assert.Equal("PlayLayer", game.Wait(1.15).Screen);
        Assert.Equal(outcome, game.Wait(0.1).Screen);
    }

    [Fact]
    public void A_picture_shown_at_another_size_is_still_judged_by_its_own_pixels()
    {
        using var game = Playing(
            Documents.TwoStages.With(document => document.Data![0].Illust = "rainy_alibi.png"),
            """<Override path="Layers/PlayLayer/StageImage" box="100 300 330 400"/>""");

        // The box shows the picture at half its size, so the answer's offsets are halved. The
        // screen is 1334 high with Y upwards and the box starts 300 from the top, so heights are
        // taken off 1334 - 300.
        game.TapAt(new Vector2(100 + Answer.X / 2, 1334 - 300 - Answer.Y / 2)).WaitFor("ClearLayer");
    }

    [Fact]
    public void The_first_tap_stands()
    {
        // The first tap is wrong on purpose. If the right one after it or the hint button still
        // worked, the outcome or the dialog would differ.
        using var game = Playing().TapPicture(10, 10).TapPicture(Answer.X, Answer.Y).Tap("btn_hint").Wait(3);

        Assert.Equal(["PlayLayer", "MissLayer"], game.Logged("screen: ").TakeLast(2));
        Assert.Null(game.Dialog);
    }

    [Fact]
    public void Leaving_drops_a_pending_opening()
    {
        using var game = Game.Start("standard", Documents.TwoStages, """<Override path="Layers/PlayLayer" isEffect="true"/>""");

        // Five seconds outlast the effect opening, which brings its question after less than 3.4,
        // so a question left pending would have appeared by then.
        game.SkipTo("StageSelectLayer").SkipTo("PlayLayer", section: 1).Tap("Header/btn_back").Wait(5);

        Assert.Equal(("StageSelectLayer", null), (game.Screen, game.Dialog));
    }

    [Fact]
    public void The_effect_opening_blocks_the_screen_until_the_picture_is_in_focus()
    {
        using var game = Game.Start("standard", Documents.TwoStages, """<Override path="Layers/PlayLayer" isEffect="true"/>""")
            .SkipTo("PlayLayer");
        var picture = game["StageImage"];

        game.Wait(1);
        Assert.Equal(("事件1", "CASE 01"), (game.Text("Title/txt_title"), game.Text("StageText")));
        // The picture starts at twice its size with the full effect and ends at scale 1 with none.
        Assert.Equal((2, 1), (picture.Scale.X, picture.Get<Image>()!.EffectAmount));
        Assert.False(game.CanTap(picture));
        // With the second waited above, this is 3.2 seconds in and still without a dialog; 0.2
        // later the question is there.
        Assert.Null(game.Wait(2.2).Dialog);
        Assert.Equal("QuestionDialog", game.Wait(0.2).Dialog);
        game.BeginQuestion();
        Assert.Equal((1, 0), (picture.Scale.X, picture.Get<Image>()!.EffectAmount));
    }

    [Fact]
    public void With_a_frontispiece_and_a_plate_the_question_starts_once_after_both()
    {
        using var game = Game.Start("standard-chain", Documents.TwoStages, """<Override path="Layers/PlayLayer" isTitle="true"/>""")
            .SkipTo("PlayLayer");

        Assert.Equal("CASE 01", game.Overlay!.Child<Label>("StageText").Text);
        game.Tap(game.Overlay).Wait(1);
        // Closing the first overlay must not start the question, because the frontispiece still
        // has to be tapped away.
        Assert.Equal(("FrontispieceLayer", null), (game.Overlay.Name, game.Dialog));
        game.Tap(game.Overlay).Wait(3);

        // Each dialog is logged once, although two overlays were closed on the way.
        Assert.Equal(["StartDialog", "QuestionDialog"], game.Logged("dialog: "));
    }

    [Fact]
    public void Tapping_through_the_start_notice_gives_no_answer_before_the_question()
    {
        using var game = Game.Start("standard-chain", Documents.TwoStages).SkipTo("PlayLayer");

        // The tap falls into the gap after the start notice has closed and before the question
        // opens. At (10, 10) it would lead to the miss screen if it were judged.
        game.Tap(game.Overlay!).WaitUntil(() => game.Dialog is null).TapPicture(10, 10).Wait(2);

        Assert.Equal(("PlayLayer", "QuestionDialog"), (game.Screen, game.Dialog));
    }

    [Fact]
    public void A_later_section_fades_in_over_the_one_before_when_its_question_has_been_read()
    {
        var document = Documents.Shipped("standard");
        var sections = document.Data![3].Section;
        // Index 1 is needed here, because the picture of index 0 is the one that lies behind while
        // the new one is still clear.
        using var game = Game.Start("standard", document).SkipTo("PlayLayer", stage: 3, section: 1);
        var picture = game["StageImage"].Get<Image>()!;

        game.Tap(game.Overlay!).Wait(3);
        Assert.Equal(Illust.Stage(sections[0].Illust), game.Sprite("BeforeStageImage"));
        Assert.Equal((Illust.Stage(sections[1].Illust), 0), (picture.Sprite, picture.Alpha));
        // The new picture becomes opaque once the question is answered, not when the opening ends.
        Assert.Equal(1, game.Answer("QuestionDialog").Wait(2).Layer.Node.Child<Image>("StageImage").Alpha);
    }

    [Fact]
    public void The_review_prompt_replaces_every_third_question_start_when_the_count_is_two()
    {
        using var game = Playing(Documents.Of(7).With(document => document.Status!.ReviewCount = 2));

        // Stops at the seventh section, so seven questions have been opened and the prompt has
        // come up before the third and the sixth.
        new Player(game).PlayUntil(() => game.State.CurrentSection == 6 && game.Layer is PlayLayer);

        string[] threeStarts = ["QuestionDialog", "QuestionDialog", "ReviewDialog", "QuestionDialog"];
        // ClassDialog is left out because it belongs to the player's points and not to the start
        // of a question.
        Assert.Equal([.. threeStarts, .. threeStarts, "QuestionDialog"], game.Logged("dialog: ").Where(name => name != "ClassDialog"));
    }

    [Fact]
    public void A_section_out_of_range_is_the_first_and_the_dots_follow_the_stage()
    {
        using var game = Playing(section: 9);

        Assert.Equal(0, game.State.CurrentSection);
        // Three sections give three dots, 140 apart and centred on 0. Dots beyond the stage's
        // length are inactive and so not listed.
        Assert.Equal([-140, 0, 140], game["Progress"].Children.Where(dot => dot.Active).Select(dot => dot.LocalPosition.X));
        Assert.Equal(("image/progress_on", "image/progress_off"), (game.Sprite("Progress/1"), game.Sprite("Progress/2")));
    }

    /// <summary>
    /// The second word has the same letters in the wrong order, so comparing letters without their
    /// order would let it pass.
    /// </summary>
    [Theory]
    [InlineData("ねこ", "ClearLayer")]
    [InlineData("こね", "MissLayer")]
    public void A_spelt_word_is_confirmed_and_must_match_exactly(string word, string outcome)
    {
        using var game = Playing(WithWord).Spell(word).Wait(0.5);

        Assert.Equal(word, game.Text("summary/answer/Text"));
        Assert.Equal(outcome, game.Tap("summary/btn_ok").Wait(0.35).Screen);
    }

    [Fact]
    public void Tiles_can_be_taken_back_and_fill_the_first_empty_slot()
    {
        using var game = Playing(WithWord);
        var play = (PlayLayer)game.Layer;
        Assert.False(game.Shows("Mojiire/SelectWord/Word_4"));

        // Tapping the used second tile again adds nothing, so the next letter fills the second and
        // last slot and opens the confirmation. Closing that takes back the last letter alone.
        game.Spell("い").Tap("Mojiire/SelectWord/Word_2").Spell("ぬ").Answer("MojiSelectionDialog", "summary/btn_close");
        Assert.Equal("い", play.GetMojiAnswerString());

        // Tapping the first slot gives its letter back. The next letter goes into that slot, and
        // its tile is the one left marked as used.
        game.Tap("Mojiire/AnswerWord/Word_1").Spell("ね");
        Assert.Equal(["ね"], play.GetMojiSelectList().Where(tile => tile.IsUsed).Select(tile => tile.GetWord()));
        Assert.Equal("ね", game.Text("Mojiire/AnswerWord/Word_1/Text"));
    }

    [Fact]
    public void After_a_word_section_the_explanation_shows_the_word_and_the_question_button_comes_back()
    {
        using var game = Playing(WithWord);
        Assert.False(game.Shows("btn_question"));

        new Player(game).PlayUntil(() => game.Screen == "NextLayer");
        Assert.Equal(("ねこ", true), (game.Text("mojiire_text"), game.Shows("mojiire_text")));
        // The next section has a picture to tap, so its question can be opened again, which the
        // word section did not offer.
        game.Tap("btn_next").BeginQuestion().Tap("btn_question");

        Assert.Equal("問題2", game.Text("explane/Text"));
    }

    [Fact]
    public void In_debug_mode_a_rectangle_lies_over_the_answer()
    {
        using var game = Playing(overrides: """<Override path="Managers/GameManager" isDebugMode="true"/>""");
        var rectangle = game["StageImage/AnswerLayer"];

        Assert.Equal((game.PicturePoint(Answer.X, Answer.Y), new Vector2(100, 60)), (rectangle.ScreenRect.Center, rectangle.Size));
        // The rectangle lies over the picture but must not swallow the tap, which still counts as
        // the right answer.
        game.Tap(rectangle).WaitFor("ClearLayer");
    }
}
