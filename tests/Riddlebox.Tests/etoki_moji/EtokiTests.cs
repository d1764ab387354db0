/*
 * The picture riddles of the etoki scene are played from the stage list through opening, question
 * and verdict to the explanation or the retry screen, with checks on what each screen shows.
 * SkipTo brings a game to a screen, stage and section, and BeginQuestion takes it past the
 * opening, which has to be over before an answer counts. The player's class lives in EtokiManager
 * and carries over from one section to the next, so the tests about it play through sections
 * instead of skipping to one.
 */
namespace Riddlebox.Tests;

public class EtokiTests
{
    private const string Play = "EtokiPlayLayer";

    /// <summary>
    /// During the opening the picture is at twice its size with its effect at 1, and a tap on its
    /// centre must leave IsDecided false. Answering the question dialog brings the scale to 1 and
    /// the effect to 0.
    /// </summary>
    [Fact]
    public void The_opening_names_the_stage_over_its_blurred_picture_and_takes_no_answer()
    {
        using var game = Game.Start("etoki", Documents.TwoStages).SkipTo("EtokiStageSelectLayer");
        Assert.Equal("01", game.Text("ScrollView/Viewport/Content/0/Button/stage_text"));
        game.Tap("ScrollView/Viewport/Content/0/Button").WaitFor(Play).Wait(1);
        var picture = game["StageImage"].Get<Image>()!;

        game.TapAt(picture.Node.ScreenRect.Center);
        Assert.Equal((2, 1, false), (picture.Node.Scale.X, picture.EffectAmount, game.Layer.IsDecided));
        Assert.Equal(("CASE 01", "事件1", true), (game.Text("StageText"), game.Text("Title/txt_title"), game.Shows("Title/txt_title")));

        game.Answer("QuestionDialog");
        Assert.Equal((1, 0), (picture.Node.Scale.X, picture.EffectAmount));
        // Three dots are active, 130 apart and centred on 0.
        Assert.Equal([-130, 0, 130], game["Progress"].Children.Where(dot => dot.Active).Select(dot => dot.LocalPosition.X));
    }

    /// <summary>
    /// After four seconds the counter reads 19. It shows whole seconds rounded down from 20, so 19
    /// means that the clock has started and has run for a second at the most; the rest of the wait
    /// went on the opening.
    /// </summary>
    [Theory]
    [InlineData("""<Override path="Managers/EtokiManager" usePlayQuestionView="true"/>""")]
    [InlineData("""<Override path="Layers/EtokiPlayLayer" showQuestion="false"/>""")]
    public void Either_switch_starts_play_and_the_clock_without_the_question_dialog(string overrides)
    {
        using var game = Game.Start("etoki", Documents.TwoStages, overrides).SkipTo(Play).Wait(4);

        Assert.Equal((null, "19"), (game.Dialog, game.Text("TimeLineBox/Count")));
    }

    /// <summary>
    /// A ReviewCount of 0 makes the review prompt come up in the opening. It takes the place of the
    /// question dialog, so the clock must start when the prompt is answered, and the question is
    /// read from the text on btn_question.
    /// </summary>
    [Fact]
    public void No_question_dialog_follows_the_review_prompt_but_the_question_is_in_view()
    {
        using var game = Game.Start("etoki", Documents.TwoStages.With(document => document.Status!.ReviewCount = 0)).SkipTo(Play);

        game.Answer("ReviewDialog");

        Assert.Equal((null, "19", "問題1"), (game.Dialog, game.Text("TimeLineBox/Count"), game.Text("btn_question/Text")));
    }

    /// <summary>
    /// The switch of GameManager has no effect here, although it does show the rectangle in the
    /// moji scene.
    /// </summary>
    [Theory]
    [InlineData("""<Override path="Managers/EtokiManager" useDebugMode="true"/>""", true)]
    [InlineData("""<Override path="Managers/GameManager" isDebugMode="true"/>""", false)]
    public void Only_the_modes_own_debug_switch_shows_the_answer(string overrides, bool shown)
    {
        using var game = Game.Start("etoki", Documents.TwoStages, overrides).SkipTo(Play).BeginQuestion();

        Assert.Equal(shown, game.Shows("StageImage/AnswerLayer"));
    }

    /// <summary>
    /// The ten tiles hold the three letters of the word among others. The word is judged when the
    /// dialog that asks about it is accepted, not when its last letter is placed.
    /// </summary>
    [Fact]
    public void A_word_section_has_its_own_picture_and_ten_tiles_and_is_explained_with_its_word()
    {
        using var game = Game.Start("etoki", Documents.Shipped("etoki")).SkipTo(Play, stage: 1, section: 2).BeginQuestion();

        Assert.Equal("illust/question_image/forest_gap", game.Sprite("Mojiire/summary"));
        Assert.Equal("りたこぎつうきさねぬ", string.Concat(((PlayLayer)game.Layer).GetMojiSelectList().Select(tile => tile.GetWord())));
        Assert.True(game.Shows("Progress/3") && game.Shows("btn_question"));

        game.Spell("うさぎ").Answer("MojiSelectionDialog", "summary/btn_ok").WaitFor("EtokiClearLayer");
        game.Tap("btn_next").WaitFor("EtokiNextLayer");
        Assert.Equal(("うさぎ", "illust/answer/forest_gap"), (game.Text("mojiire_text"), game.Sprite("mojiire_text/picture")));
        Assert.True(game.Shows("mojiire_text"));
    }

    /// <summary>
    /// Two sections solved in a row raise the class. The tap at 10, 10 lies off the answer, and
    /// that one miss is enough to bring the class back to picture 0.
    /// </summary>
    [Fact]
    public void A_miss_just_after_a_promotion_demotes()
    {
        using var game = Game.Start("etoki", Documents.TwoStages);
        new Player(game).PlayUntil(() => game.Screen == Play && game.State.CurrentSection == 2);
        Assert.Equal("一人前の画家", game.Get<EtokiManager>().NowClass);

        game.BeginQuestion().TapPicture(10, 10).WaitFor("EtokiMissLayer").Tap("btn_next").WaitFor("EtokiRetryLayer");

        Assert.Equal(("image/class/down", "image/class/0"), (game.Sprite("bg"), game.Sprite("class")));
    }

    /// <summary>
    /// The whole climb brings up four class dialogs. The reset after the video takes back the class
    /// alone: the row at index 3 still shows its open_icon, so the stages stay open.
    /// </summary>
    [Fact]
    public void The_shipped_riddles_pass_through_every_class_and_the_help_dialogs_video_starts_the_climb_afresh()
    {
        using var game = Game.Start("etoki", Documents.Shipped("etoki"));
        new Player(game).PlayToEnd();
        Assert.Equal((4, "伝説の画伯"), (game.Logged("dialog: ClassDialog").Count, game.Text("mater/classname")));

        game.Tap("btn_help").Answer("ClassHelpDialog", "btn_reset").WatchVideo().Wait(1);

        Assert.Equal(("EtokiStageSelectLayer", null, "見習い画家"), (game.Screen, game.Dialog, game.Text("mater/classname")));
        Assert.True(game.Shows("ScrollView/Viewport/Content/3/Button/open_icon"));
    }

    /// <summary>
    /// Both modes name their screens alike, so the prefix picks the layers. The game has to skip to
    /// the retry screen a second time, because the first half leaves it for the list.
    /// </summary>
    [Theory]
    [InlineData("etoki", "Etoki")]
    [InlineData("moji", "Moji")]
    public void The_retry_screen_leads_silently_to_the_modes_list_and_for_a_video_to_its_clear_screen(string scene, string mode)
    {
        using var game = Game.Start(scene, Documents.TwoStages).SkipTo(mode + "RetryLayer");

        game.Tap("btn_list").WaitFor(mode + "StageSelectLayer");
        Assert.Equal(0, game.Audio.TimesPlayed("btn_click"));

        game.SkipTo(mode + "RetryLayer").Tap("btn_answer").Wait(0.5).Tap("Desktop/MessageBox/decide").WatchVideo().Wait(1);
        Assert.Equal(mode + "ClearLayer", game.Screen);
    }
}
