/*
 * Plays the mode in which an item is dropped on the picture and confirmed, then judged by its
 * number and, if switched on, by the place where it was let go. Asked goes straight to the
 * question of the second section, whose right item and area the Stages property sets to known
 * values; Start can take another document or other settings for the play screen. The verdict comes
 * a little over a second after yes, and the tests use that gap to tap other buttons or leave. The
 * rest covers plates, dialogs, the cushion and explanation screens, and giving up.
 */
namespace Riddlebox.Tests;

public class ToolTests
{
    private const string Play = "ToolPlayLayer";

    /// <summary>The shipped stages, with item 3 right in the second section, within 5 by 60 pixels around (300, 400).</summary>
    private static RemoteData Stages => Documents.Shipped("tool").With(data =>
    {
        var section = data.Data![0].Section[1];
        (section.CorrectNumber, section.AnswerX, section.AnswerY, section.AnswerW, section.AnswerH) = (3, 300, 400, 5, 60);
    });

    private static Game Start(string settings = "", RemoteData? document = null) =>
        Game.Start("tool", document ?? Stages, $"""<Override path="Layers/{Play}" {settings}/>""");

    private static Game Asked(string settings = "") => Start(settings).SkipTo(Play, section: 1).BeginQuestion();

    /// <summary>
    /// With the area 5 by 60 around (300, 400), x 302 is 2 off and hits while 302.5 misses, so half
    /// of 5 works out as 2. A y of 430 is exactly 30 off and still hits. Without the place check
    /// only the number matters.
    /// </summary>
    [Theory]
    [InlineData("true", 3, 302, 430, "ToolClearLayer")]
    [InlineData("true", 3, 302.5f, 400, "ToolMissLayer")]
    [InlineData("true", 3, 300, 260, "ToolMissLayer")]
    [InlineData("true", 4, 300, 400, "ToolMissLayer")]
    [InlineData("false", 3, 10, 10, "ToolClearLayer")]
    public void A_confirmed_item_is_judged_by_its_number_and_its_place(string byPlace, int item, float x, float y, string verdict)
    {
        using var game = Asked($"useAnswerLocation='{byPlace}'");

        game.DropItem(item, x, y).Tap("btn_yes");

        Assert.Equal(Play, game.Wait(1).Screen);
        // The verdict must come between 1 and 1.15 seconds after the confirmation.
        Assert.Equal(verdict, game.Wait(0.15).Screen);
    }

    [Fact]
    public void An_item_let_go_at_the_edge_is_judged_where_it_was_let_go_though_it_lies_further_in()
    {
        // The area keeps its 5 by 60, so letting go at (5, 5) is 1 off in x and 25 off in y, both
        // within reach.
        var document = Stages.With(data => (data.Data![0].Section[1].AnswerX, data.Data[0].Section[1].AnswerY) = (4, 30));
        using var game = Start("useAnswerLocation='true'", document).SkipTo(Play, section: 1).BeginQuestion();

        game.DropItem(3, 5, 5);
        // Makes sure that the picture really was pushed inwards; otherwise the case would not tell
        // the two places apart.
        Assert.NotEqual(game.PicturePoint(5, 5), game["AnswerImage"].ScreenRect.Center);

        Assert.Equal("ToolClearLayer", game.Tap("btn_yes").Wait(1.15).Screen);
    }

    [Fact]
    public void A_confirmation_stands_whatever_is_tapped_after_it()
    {
        using var game = Asked();

        // Each tap after the first yes could do harm: no would bring the items back, giving up
        // would open its box, and another yes could judge twice.
        game.DropItem(3, 300, 400).Tap("btn_yes").Tap("btn_no").Tap("btn_giveup").Tap("btn_yes");

        Assert.Equal((false, false), (game.Shows("ItemSelect"), game.Shows("Desktop/MessageBox")));
        Assert.Equal("ToolClearLayer", game.Wait(3).Screen);
        // A verdict given twice might still end on the same screen, but the sound would have
        // played twice.
        Assert.Equal(1, game.Audio.TimesPlayed(Sounds.Clear));
    }

    [Fact]
    public void Once_an_item_is_confirmed_back_still_leads_to_the_list_and_a_later_visit_starts_without_the_choice()
    {
        using var game = Asked();

        game.DropItem(3, 300, 400).Tap("btn_yes").Tap("btn_back");
        // The wait comes first in the pair, so the log is read two seconds later, past the time at
        // which the verdict would have come.
        Assert.Equal(("ToolStageSelectLayer", false), (game.Wait(2).Screen, game.Logged("screen: ").Contains("ToolClearLayer")));

        game.SkipTo(Play, section: 1).BeginQuestion();
        Assert.Equal((true, false, false), (game.Shows("ItemSelect"), game.Shows("AnswerImage"), game.Shows("btn_yes")));
        // Forces the button into view with no item chosen. A choice left over from the visit
        // before would now be confirmed and lead away from the play screen.
        game["btn_yes"].Active = true;
        game["ItemSelect"].Active = false;
        Assert.Equal(Play, game.Tap("btn_yes").Wait(2).Screen);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, true)]
    public void A_first_section_has_its_plate_and_every_entry_asks_once(int section, bool plate)
    {
        // Section 7 is beyond the stage and is played as its first, so it gets the plate as
        // section 0 does.
        using var game = Start().SkipTo(Play, section: section);

        Assert.Equal(plate, game.Overlay is not null);
        game.BeginQuestion();
        Assert.Equal(["QuestionDialog"], game.Logged("dialog: "));
    }

    [Fact]
    public void With_the_effect_there_is_no_plate_and_the_prepared_picture_is_back_in_its_frame()
    {
        using var game = Start("isEffect='true'").Loaded();
        var layers = game.Get<LayerManager>();
        var picture = layers.GetLayer(Play)!.Node.Child("StageImage");

        // Preparing the layer enlarges the picture to twice its size for the effect; the entry has
        // to bring it back to 1.
        layers.PreInitialize(Play);
        Assert.Equal(new Vector2(2), picture.Scale);

        game.SkipTo(Play);
        Assert.Equal((Vector2.One, null, "QuestionDialog"), (picture.Scale, game.Overlay, game.Dialog));
    }

    [Fact]
    public void Without_a_question_dialog_play_goes_on_when_the_plate_closes()
    {
        using var game = Game.Start("tool", Stages, $"""
            <Override path="Layers/{Play}" isQuestion="false"><Body name="question_text"/></Override>
            """).SkipTo(Play);

        // With no question dialog to answer, closing the plate is what lets play begin; the drop
        // below works only after that.
        game.Tap(game.Overlay!);

        Assert.Equal(game.Section.Question, game.Text("question_text"));
        game.DropItem(5, 170, 355).Tap("btn_yes").WaitFor("ToolClearLayer");
    }

    [Fact]
    public void The_review_prompt_lies_over_the_question_instead_of_replacing_it()
    {
        using var game = Start(document: Stages.With(data => data.Status!.ReviewCount = 1)).SkipTo(Play, section: 1).BeginQuestion();

        game.DropItem(1, 10, 10).Tap("btn_yes").WaitFor("ToolMissLayer").Tap("btn_next").WaitFor("ToolRetryLayer").Tap("btn_retry");
        // The review prompt is on top and is answered first, after which the question beneath it
        // can be answered.
        game.Answer("ReviewDialog").Answer("QuestionDialog");

        // The second question is logged before the prompt, so it was opened first and then
        // covered.
        Assert.Equal(["QuestionDialog", "QuestionDialog", "ReviewDialog"], game.Logged("dialog: "));
        Assert.True(game.State.isPlaying);
    }

    [Fact]
    public void The_cushion_tells_each_answer_and_only_the_last_section_reaches_the_explanation()
    {
        using var game = Start().SkipTo("ToolClearLayer");
        // Kept from the start because the selection has moved on to stage 2 by the end, when
        // SelectedStage would give other sections.
        var sections = game.State.SelectedStage.Section;

        game.Tap("btn_next").WaitFor("ToolCushionLayer");
        Assert.Equal((sections[0].Answer, "illust/item/shady_flower_solved"), (game.Text("explane/Text"), game.Sprite("itemImage")));

        game.Tap("btn_next").WaitFor(Play);
        // The first section is solved, yet the count stays 0; it becomes 2 at once when the whole
        // stage is done.
        Assert.Equal(("1_2", 0), (game.State.SelectionName, game.State.GetAllClearCount()));

        new Player(game).PlayUntil(() => game.Screen == "ToolNextLayer");
        Assert.Equal((sections[1].ResultText, "illust/result/tea_with_grandma"), (game.Text("explane/Text"), game.Sprite("answerImage")));
        Assert.Equal(("2_1", 2), (game.State.SelectionName, game.State.GetAllClearCount()));
    }

    [Fact]
    public void Without_the_result_switch_the_explanation_takes_the_answer_picture_from_the_results()
    {
        using var game = Game.Start("tool", Stages, """<Override path="Layers/ToolNextLayer" useResultImage="false"/>""");

        game.SkipTo("ToolNextLayer");

        Assert.Equal(Stages.Data![0].Section[0].Answer, game.Text("explane/Text"));
        // The same picture name is taken from illust/item on the cushion; here it has to come from
        // illust/result.
        Assert.Equal("illust/result/shady_flower_solved", game.Sprite("answerImage"));
    }

    [Fact]
    public void Giving_up_clears_the_section_only_for_a_whole_video()
    {
        using var game = Asked();

        game.Tap("btn_giveup").Tap("Desktop/MessageBox/decide").AbandonVideo();
        // Breaking off the video neither clears the section nor blocks the button, so giving up
        // can be tried again.
        Assert.Equal(Play, game.Wait(2).Screen);

        game.Tap("btn_giveup").Tap("Desktop/MessageBox/decide").WatchVideo().WaitFor("ToolClearLayer");
    }
}
