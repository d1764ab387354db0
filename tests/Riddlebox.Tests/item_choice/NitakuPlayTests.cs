using static Riddlebox.Tests.ChoiceGame;

namespace Riddlebox.Tests;

public class NitakuPlayTests
{
    private const string Play = "NitakuPlayLayer";

    [Theory]
    [InlineData(true, "NONE", Right, 1.37, "NitakuClearLayer")]
    [InlineData(true, "BOTTOM_FADEOUT", Right, 4.11, "NitakuClearLayer")]
    [InlineData(true, "BOTTOM_FADEOUT", Wrong, 1.37, "NitakuMissLayer")]
    [InlineData(false, "NONE", Right, 0.26, "NitakuClearLayer")]
    [InlineData(false, "NONE", Wrong, 0.26, "NitakuMissLayer")]
    public void A_choice_is_judged_on_time(bool confirms, string directing, string choice, double seconds, string outcome)
    {
        using var game = Nitaku(switches: $"useComfirmView='{(confirms ? "true" : "false")}'", play: $"answerDirecting='{directing}'");
        game.SkipTo(Play).BeginQuestion();

        _ = confirms ? game.Choose(choice) : game.Tap(choice);

        Assert.Equal(Play, game.Wait(seconds - 0.1).Screen);
        Assert.Equal(outcome, game.Wait(0.2).Screen);
    }

    [Fact]
    public void The_first_choice_stands_until_it_is_taken_back_and_a_yes_stands_for_good()
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion();

        game.Tap(Right).Tap(Wrong).Wait(0.3);
        Assert.Equal("illust/result/lunch_blue", game.Sprite("ItemConfirm/ImageBg/SelectedImage"));

        game.Tap(No).Tap(Yes).Wait(0.3).Choose(Wrong).Tap(No).Tap(Yes).Wait(6);
        Assert.Equal([Play, "NitakuMissLayer"], game.Logged("screen: ").TakeLast(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_drops_the_choice_even_once_it_is_confirmed(bool confirmed)
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion().Tap(Right).Wait(0.3);
        var yesScale = game[Yes].Scale;
        if (confirmed)
            game.Tap(Yes).Wait(0.2);

        Assert.Equal("NitakuStageSelectLayer", game.Tap("btn_back").Wait(6).Screen);
        Assert.DoesNotContain("NitakuClearLayer", game.Logged("screen: "));

        game.Tap(game.Row(0)).WaitFor(Play).BeginQuestion();
        Assert.False(game.Shows("ItemConfirm"));
        Assert.Equal(yesScale, game[Yes].Scale);
        game.Choose(Wrong).WaitFor("NitakuMissLayer");
    }

    [Fact]
    public void The_wipe_uncovers_the_after_image_and_the_next_entry_undoes_it()
    {
        using var game = Nitaku().SkipTo(Play).BeginQuestion().Choose(Right).Wait(3.3);
        var picture = game["StageImage"].Get<Image>()!;
        Assert.Equal((0, "illust/result/lunch_good", true), (picture.FillAmount, game.Sprite("AfterImage"), game.Shows("touchBlock")));

        game.WaitFor("NitakuClearLayer").Tap("btn_next").WaitFor("NitakuNextLayer").Tap("btn_next").WaitFor(Play);

        Assert.Equal((1, "問題2"), (picture.FillAmount, game.Text("QuestionBg/question")));
        Assert.True(game.CanTap(game[Right]) && game.CanTap(game[Wrong]));
    }

    [Theory]
    [InlineData(0, false, false, true, "QuestionDialog")]
    [InlineData(0, false, true, true, "QuestionDialog")]
    [InlineData(0, true, false, false, "QuestionDialog")]
    [InlineData(1, false, true, false, "QuestionDialog")]
    [InlineData(1, false, false, false, null)]
    public void An_entry_starts_the_stage_or_the_question_or_nothing(int section, bool retry, bool next, bool plate, string? dialog)
    {
        using var game = Nitaku(switches: "usePlayQuestionView='false'").SkipTo("NitakuMissLayer");
        (game.State.IsRetry, game.State.IsNext) = (retry, next);

        game.SkipTo(Play, 0, section);
        Assert.Equal((plate, dialog), (game.Overlay is not null, game.Dialog));

        game.BeginQuestion();
        Assert.Equal(dialog is null ? 0 : 1, game.Logged("dialog: ").Count);
    }

    [Fact]
    public void The_effect_title_ends_in_the_question_unless_the_answer_came_first()
    {
        using var game = Nitaku(switches: "usePlayQuestionView='false'", play: "isEffect='true'").SkipTo(Play);
        Assert.Null(game.Wait(3).Dialog);
        Assert.Equal("QuestionDialog", game.Wait(0.5).Dialog);

        game.Answer("QuestionDialog").SkipTo(Play).Choose(Right).WaitFor("NitakuClearLayer");
        Assert.Single(game.Logged("dialog: "));
    }

    [Fact]
    public void The_how_to_comes_once_an_install_and_play_goes_on_after_the_plate()
    {
        using var game = Game.Start("nitaku", Stages(2)).SkipTo(Play);
        Assert.Null(game.Overlay);
        game.Answer("TutorialDialog");
        Assert.NotNull(game.Overlay);

        using var restarted = game.Restart().SkipTo(Play);
        Assert.Null(restarted.Dialog);
        Assert.Equal("HintDialog", restarted.Tap(restarted.Overlay!).Tap("btn_hint").Dialog);
    }

    [Fact]
    public void The_review_prompt_takes_the_place_of_the_question()
    {
        using var game = Nitaku(Stages(2).With(document => document.Status!.ReviewCount = 1), "usePlayQuestionView='false'");

        game.SkipTo(Play).Solve().Tap("btn_next").Answer("ReviewDialog");

        Assert.Equal(["QuestionDialog", "ReviewDialog"], game.Logged("dialog: "));
        Assert.True(game.State.isPlaying);
    }

    [Fact]
    public void A_scene_can_have_text_choices_one_picture_a_stage_and_its_own_dots()
    {
        var document = Stages(3).With(document => document.Data![0].Illust = "cave.png");
        using var game = Nitaku(document, "useSectionIllustData='false' isProgressCustomMode='true'",
            "progressClear='image/star_on'", $"""<Override path="Layers/{Play}"><TextChoices/></Override>""");
        game.SkipTo(Play, 0, 1).BeginQuestion();

        Assert.Equal(("lunch_blue.png", "illust/stage/cave"), (game.Text(Right + "/Text"), game.Sprite("StageImage")));
        Assert.Equal("image/owl_think", game.Tap(Right).Wait(0.3).Sprite("ItemConfirm/ImageBg/SelectedImage"));
        var dots = game["Progress"].Children.Where(dot => dot.Active).ToList();
        Assert.Equal(["image/star_on", "image/progress_on", "image/progress_off"], dots.Select(dot => dot.Get<Image>()!.Sprite));
        Assert.All(dots, dot => Assert.Equal(0, dot.LocalPosition.X));
    }

    [Fact]
    public void A_section_beyond_the_stage_is_its_first()
    {
        using var game = Nitaku().SkipTo(Play, stage: 1, section: 2);

        Assert.Equal(("STAGE 02", "問題3"), (game.Text("play_header/txt_stageID"), game.Text("QuestionBg/question")));
    }
}
