/*
 * The word puzzles of the moji scene, and the tap sections mixed in with them, are played here.
 * Tapped tiles fill the slots; when the last slot is filled a dialog shows the word, and it is
 * judged on OK or loses its last letter on close. Puzzles supplies the document for nearly all of
 * the tests, with a short word that can be spelt rightly, wrongly or in part. The scene shares
 * EtokiManager and the play layer's word code with the picture riddles, so some tests check what
 * must not carry over, such as class points.
 */
namespace Riddlebox.Tests;

public class MojiTests
{
    private const string Play = "MojiireLayer";
    private const string Confirm = "MojiSelectionDialog";

    /// <summary>The first section asks for "AB" with the tiles A, B and C; the others are tapped.</summary>
    private static RemoteData Puzzles => Documents.TwoStages.With(document =>
    {
        var section = document.Data![0].Section[0];
        (section.Correct, section.W1, section.W2, section.W3) = ("AB", "A", "B", "C");
    });

    /// <summary>
    /// Traced through: C goes to the first slot and A to the second, which fills the word and opens
    /// the dialog with "CA". Closing it frees A again and leaves "C". Tapping the first slot then
    /// takes C back as well, so that "BC" can be spelt with the same tiles.
    /// </summary>
    [Fact]
    public void Tiles_fill_the_first_empty_slot_and_closing_the_dialog_takes_back_the_last()
    {
        using var game = Game.Start("moji", Puzzles).SkipTo(Play).BeginQuestion();
        var play = (PlayLayer)game.Layer;
        Assert.False(game.Shows("Mojiire/SelectWord/Word_4"));
        Assert.Equal("問題1", game.Text("question"));
        Assert.Equal([-126, -1, 124], game["Progress"].Children.Where(dot => dot.Active).Select(dot => dot.LocalPosition.X));

        // A tap reads the word of the tile, and of nothing else.
        var read = game.Logged("ここまで来はきてる").Count;
        game.Tap("Mojiire/SelectWord/Word_3");
        Assert.Equal(read + 1, game.Logged("ここまで来はきてる").Count);
        game.Spell("A");
        Assert.Equal("CA", game.Text("summary/answer/Text"));
        game.Answer(Confirm, "summary/btn_close");
        Assert.Equal("C", play.GetMojiAnswerString());
        // Only the tile in use, C, is dimmed to an alpha of 0x59; A has its full 255 again because
        // the dialog gave it back.
        Assert.Equal([255, 255, 0x59], play.GetMojiSelectList().Take(3).Select(tile => (int)tile.Node.Child<Label>("Text").Color.A));

        game.Tap("Mojiire/AnswerWord/Word_1").Spell("BC");
        Assert.Equal("BC", game.Text("summary/answer/Text"));
    }

    /// <summary>
    /// The word of eight letters takes A three times, B three times and C twice, which is just what
    /// the eight tiles hold. The long question must end in an ellipsis at its place on the screen
    /// and be whole in the dialog that a tap on it opens.
    /// </summary>
    [Fact]
    public void A_question_too_long_for_its_place_is_read_whole_in_the_question_dialog_and_a_long_word_keeps_its_slots_within_the_tray()
    {
        var question = string.Concat(Enumerable.Repeat("「だれ」が「なに」に乗っている？つなげて読むと、運動会で使うものになるよ。", 4));
        using var game = Game.Start("moji", Puzzles.With(document =>
        {
            var section = document.Data![0].Section[0];
            (section.Question, section.Correct) = (question, "ABCABCAB");

            // Each tile is used once, so the word needs a tile for each of its letters.
            (section.W4, section.W5, section.W6, section.W7, section.W8) = ("A", "B", "C", "A", "B");
        })).SkipTo(Play).BeginQuestion();
        Assert.EndsWith("…", game["question"].Get<Label>()!.Lines[^1]);
        var tray = game["Mojiire/tray"].ScreenRect;
        // The upper bound is the slot's own right edge, which its left edge can't pass, so what
        // this really tests is that no slot begins left of the tray. The next line tests the right
        // side.
        Assert.All(game["Mojiire/AnswerWord"].Children.Where(slot => slot.Active), slot => Assert.InRange(slot.ScreenRect.Min.X, tray.Min.X, slot.ScreenRect.Max.X));
        Assert.InRange(game["Mojiire/AnswerWord"].Children.Max(slot => slot.ScreenRect.Max.X), 0, tray.Max.X);

        game.Tap("question");

        Assert.Equal("QuestionDialog", game.Dialog);
        Assert.Equal(question, game.Text("explane/Text"));
    }

    /// <summary>
    /// Both stage ids are set to 1, so that clearing the first section could store either key. The
    /// right word stores CPE_CLEAR_1 alone, and the wrong one neither.
    /// </summary>
    [Theory]
    [InlineData("AB", "MojiClearLayer", "MojiNextLayer")]
    [InlineData("BA", "MojiMissLayer", "MojiRetryLayer")]
    public void A_word_is_judged_without_class_points_or_the_second_attribution(string word, string verdict, string following)
    {
        using var game = Game.Start("moji", Puzzles.WithLive(live => (live.TenjinStageId, live.AdjustStageId1st) = (1, 1)));
        // The points are read before the word is spelt, since the test compares them with those
        // after the verdict.
        var points = game.SkipTo(Play).BeginQuestion().Get<EtokiManager>().ClassPoint;

        game.Spell(word).Answer(Confirm, "summary/btn_ok");
        Assert.Equal(verdict, game.Screen);
        game.Wait(0.5).Tap("btn_next").WaitFor(following);

        Assert.Equal(points, game.Get<EtokiManager>().ClassPoint);
        Assert.Equal(word == "AB", game.Scene.Preferences.HasKey("CPE_CLEAR_1"));
        Assert.False(game.Scene.Preferences.HasKey("ADJUST_CLEAR_1"));
    }

    /// <summary>
    /// An answer 100 wide and centred on 586 ends at 636, so 635 is just inside and 638 just
    /// outside. The section gets a picture of its own, and the taps are given in that picture's
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(635, "MojiClearLayer")]
    [InlineData(638, "MojiMissLayer")]
    public void A_tap_section_shows_its_picture_and_is_judged_in_that_pictures_pixels(int x, string verdict)
    {
        var document = Puzzles;
        var section = document.Data![0].Section[1];
        (section.Illust, section.AnswerY) = ("bee_firewood.png", 40);
        using var game = Game.Start("moji", document).SkipTo(Play, section: 1).BeginQuestion();
        Assert.Equal(("illust/stage/bee_firewood", false), (game.Sprite("StageImage"), game.Shows("Mojiire")));

        // The second tap hits the answer. If it counted, the miss at 638 could turn into a clear;
        // the single log entry shows that it isn't read at all.
        game.TapPicture(x, 40).TapPicture(586, 40).Wait(1.3);

        Assert.Equal(verdict, game.Screen);
        Assert.Single(game.Logged("On Click Stage Image"));
    }

    /// <summary>
    /// Size and centre are compared with the answer in the document, and then the rectangle itself
    /// is tapped, so that what is drawn and what is judged can't drift apart unseen.
    /// </summary>
    [Fact]
    public void The_debug_rectangle_lies_on_the_answer()
    {
        using var game = Game.Start("moji", Puzzles, """<Override path="Managers/GameManager" isDebugMode="true"/>""");
        var rectangle = game.SkipTo(Play, section: 1).BeginQuestion()["StageImage/AnswerLayer"];

        Assert.Equal(new Vector2(100, 60), rectangle.Size);
        Assert.Equal(game.PicturePoint(Documents.Answer.X, Documents.Answer.Y), rectangle.ScreenRect.Center);
        Assert.Equal("MojiClearLayer", game.Tap(rectangle).Wait(1.3).Screen);
    }

    /// <summary>
    /// The overlay is still up when the dialog is checked, so the dialog comes before the title
    /// plate has gone. A question already in view needs no dialog, and the review prompt replaces
    /// the question dialog. The log at the end proves that no second dialog follows once the
    /// opening is over.
    /// </summary>
    [Theory]
    [InlineData(true, 9, null)]
    [InlineData(false, 9, "QuestionDialog")]
    [InlineData(false, 0, "ReviewDialog")]
    public void The_question_starts_once_and_does_not_wait_for_the_title_plate(bool inView, int reviewCount, string? dialog)
    {
        using var game = Game.Start("moji", Puzzles.With(document => document.Status!.ReviewCount = reviewCount), $"""
            <Override path="Managers/MojiManager" usePlayQuestionView="{(inView ? "true" : "false")}"/>
            <Override path="Layers/MojiireLayer" showQuestion="true"/>
            """).SkipTo(Play);
        Assert.NotNull(game.Overlay);
        Assert.Equal(dialog, game.Dialog);

        game.BeginQuestion();

        Assert.Equal(dialog is null ? [] : [dialog], game.Logged("dialog: "));
    }

    [Fact]
    public void The_effect_opening_keeps_the_tiles_blocked_until_it_ends()
    {
        using var game = Game.Start("moji", Puzzles, """<Override path="Layers/MojiireLayer" isEffect="true"/>""").SkipTo(Play);
        var tile = game["Mojiire/SelectWord/Word_1"];

        Assert.False(game.CanTap(tile));
        Assert.True(game.Wait(4).CanTap(tile));
    }

    /// <summary>
    /// Taking the picture out of the row's template is what turns its text into "Q." and the stage
    /// id; stageIdText and stageIdStringType, set here to something else, must not show in it. With
    /// the counter split over two headings, the total carries the slash.
    /// </summary>
    [Fact]
    public void A_list_without_pictures_numbers_its_rows_as_questions_and_a_split_counter_has_its_slash()
    {
        using var game = Game.Start("moji", Puzzles.With(document => document.Data![1].StageId = 12), """
            <Template name="RowOfFour"><StageRow name="Row"><Remove path="Button/Image"/></StageRow></Template>
            <Override path="Layers/MojiStageSelectLayer" isDoubleObjectClearText="true" stageIdText="No." stageIdStringType="D3">
              <Heading name="clear_text"/><Heading name="all_text"/>
            </Override>
            """).SkipTo("MojiStageSelectLayer");

        Assert.Equal(("Q.12", "/5"), (game.Text("ScrollView/Viewport/Content/1/Button/stage_text"), game.Text("all_text")));
    }

    /// <summary>
    /// Index 2 is the last section of its stage, so the score screen follows the explanation. The
    /// title on the overlay tells that play goes on with a new stage in this mode.
    /// </summary>
    [Fact]
    public void The_explanation_shows_the_answer_picture_and_the_lent_score_screen_leads_back_into_the_mode()
    {
        using var game = Game.Start("moji", Documents.Shipped("moji")).SkipTo("MojiNextLayer", section: 2);
        Assert.Equal(("illust/answer/rolling_letter", true), (game.Sprite("answerImage"), game.Shows("answerImage")));

        game.Tap("btn_next").WaitFor("ScoreLayer").Tap("btn_next").WaitFor(Play);

        Assert.Equal("文字のすがた", game.Overlay!.Child<Label>("Text").Text);
    }
}
