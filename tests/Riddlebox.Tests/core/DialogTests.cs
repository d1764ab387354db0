/*
 * Checks the dialogs of a running game: what they show, where their buttons lead, and when play
 * and callbacks begin. A test opens a dialog, taps its buttons and reads the screen and the state;
 * a callback is set beforehand on the dialog that UIManager gives out. The owl test compares
 * drawings instead: OwlsMeet walks over the area that two sprites share and asks Opaque about the
 * pixels of each.
 */
using SkiaSharp;
using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class DialogTests
{
    [Theory]
    [MemberData(nameof(PlaythroughTests.Scenes), MemberType = typeof(PlaythroughTests))]
    public void The_owl_that_peeks_over_the_question_and_the_confirm_dialog_stays_off_the_owl_of_the_screen_behind(string scene)
    {
        using var game = new Game(new GameSetup(scene)).Loaded();
        game.WaitUntil(() => game.Layer is ModeLayer, "the title");
        // The name of the retry screen depends on the scene's mode, so it is taken from the title.
        // A scene without that screen, or with no owl on it, has nothing to compare and passes.
        var retry = ((ModeLayer)game.Layer).Mode.Retry;
        if (game.Scene.Root.Find($"Layers/{retry}") is null)
            return;
        game.SkipTo(retry).Wait(1);
        if (game.Layer.Node.Find("owl") is not { } behind)
            return;

        game.Open("QuestionDialog");
        Assert.Equal(0, OwlsMeet(game, "Dialogs/QuestionDialog/owl", "Dialogs/QuestionDialog/bg", behind));
        game.Tap("Dialogs/QuestionDialog/btn_close").Wait(1).Tap("btn_answer").Wait(0.5);
        Assert.Equal(0, OwlsMeet(game, "Desktop/MessageBox/owl", "Desktop/MessageBox/card", behind));
    }

    [Fact]
    public void The_question_leads_to_its_picture_and_play_starts_when_that_has_slid_away()
    {
        // The question's picture needs both: an image named in the section and the dialog's
        // isQuestionImage switched on.
        using var game = AtQuestion(Usual with
        {
            Document = Documents.TwoStages.With(document => document.Data![0].Section[0].QuestionImage = "clue.png"),
            Overrides = """<Override path="Dialogs/QuestionDialog" isQuestionImage="true"/>""",
        });

        Assert.Equal("問題1", game.Tap("btn_question").Text("explane/Text"));
        game.Wait(0.5).Tap("btn_close").Wait(2);
        Assert.Equal(("illust/question_image/clue", true, false), (game.Sprite("summary"), game.IsDimmed(), game.State.isPlaying));

        // The first close only brought the picture; this one sends it away. Play is still held
        // after 0.4 seconds and runs after 0.5, so a tap during the slide can't count as play.
        Assert.False(game.Tap("btn_close").Wait(0.4).State.isPlaying);
        Assert.True(game.Wait(0.1).State.isPlaying);
    }

    [Theory]
    [InlineData("QuestionDialog", "ふだんの問い")]
    [InlineData("HintDialog", "ふだんのヒント")]
    public void Over_a_diagnosis_the_dialogs_show_the_stages_ordinary_section_rather_than_its_question(string dialog, string text)
    {
        var document = Documents.Of(2);
        // Both lists carry their texts at index 1, the section that is opened, so the text shown
        // tells which list the dialog read.
        document.Data![0].Section = [new(), new() { Question = "ふだんの問い", Hint = "ふだんのヒント" }];
        document.Data![0].ShindanSection =
        [
            new() { ShindanChoiceAnswer = [new() { Answer = "はい" }] },
            new() { Question = "診断の問い", Hint = "診断のヒント", ShindanChoiceAnswer = [new() { Answer = "はい" }] },
        ];
        using var game = new Game(new GameSetup("shindan") { Document = document }).SkipTo("ShindanPlayLayer", section: 1);

        Assert.Equal(text, game.Open(dialog).Text("explane/Text"));
    }

    [Fact]
    public void The_settings_open_their_links_and_after_the_last_stage_share_that_stage()
    {
        using var game = AtTitle();
        // Stages count from 0, so this completes the one shared as 事件2. No stage follows it, and
        // the share has to fall back on the last one instead of running past the end.
        game.State.LevelCompleted(1);

        game.Open("ConfigDialog").Tap("btn_review").Tap("btn_recruit").Tap("btn_PP").Tap("btn_share").Wait(1);

        var settings = EditorSettingData.Load();
        Assert.Equal(["https://example.com/live", settings.RECRUIT_URL!, settings.PRIVACY_POLICY!], game.Device.Links);
        Assert.Equal(string.Format(settings.SHARE_TEXT!, "事件2", 1) + " https://example.com/live", game.Device.Clipboard);
    }

    [Fact]
    public void Before_the_document_is_there_review_and_share_do_nothing()
    {
        using var game = new Game(Waiting);

        // Both buttons need an address that comes with the document. Answering the dialog at the
        // end shows that the idle taps haven't blocked it.
        game.Open("ConfigDialog").Tap("btn_review").Tap("btn_share").Wait(2).Answer("ConfigDialog");

        Assert.Empty(game.Device.Links);
        Assert.Null(game.Device.Clipboard);
    }

    [Fact]
    public void The_tutorials_callback_runs_once()
    {
        using var game = AtTitle();
        var runs = 0;
        game.Get<UIManager>().GetDialog<TutorialDialog>()!.callback = () => runs++;

        // The callback waits for the dialog to finish closing, so it hasn't run 0.2 seconds after
        // the tap. The second opening sets no callback, and the count must stay at 1: the dialog
        // may not keep the old one.
        game.Open("TutorialDialog").Tap("btn_close").Wait(0.2);
        Assert.Equal(0, runs);
        game.Wait(1).Open("TutorialDialog").Answer("TutorialDialog");

        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_start_notice_closes_by_itself_and_then_hands_over()
    {
        using var game = AtTitle();
        var runs = 0;
        game.Get<UIManager>().GetDialog<StartDialog>()!.callback = () => runs++;

        // The notice is still open at 0.9 seconds and gone at 1.0. Play is on by then, but the
        // callback comes a little later, within the next 0.3 seconds.
        Assert.Equal("StartDialog", game.Open("StartDialog").Wait(0.9).Dialog);
        Assert.Equal((null, true, 0), (game.Wait(0.1).Dialog, game.State.isPlaying, runs));
        game.Wait(0.3);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData("btn_continue", "continue")]
    [InlineData("btn_redo", "redo")]
    [InlineData("btn_close", "")]
    public void The_restart_dialog_runs_the_choice(string button, string choice)
    {
        using var game = AtTitle();
        // The choices are appended and not assigned, so a callback that ran twice would show up as
        // a doubled word.
        var (dialog, chosen) = (game.Get<UIManager>().GetDialog<RestartDialog>()!, "");
        (dialog.continueCallback, dialog.restartCallback) = (() => chosen += "continue", () => chosen += "redo");

        game.Open("RestartDialog").Answer("RestartDialog", button);

        Assert.Equal((choice, null, false), (chosen, game.Dialog, game.IsDimmed()));
    }

    [Theory]
    [InlineData("btn_review", true, "QuestionDialog")]
    [InlineData("btn_close", true, "QuestionDialog")]
    [InlineData("btn_review", false, null)]
    [InlineData("btn_close", false, null)]
    public void The_review_prompt_gives_way_to_the_question_or_to_play(string button, bool showQuestion, string? next)
    {
        using var game = AtQuestion();
        // Play is stopped first, so that finding it on afterwards proves that the prompt started
        // it.
        game.State.isPlaying = false;
        // The text holds a backslash and an n as two characters, which the dialog has to turn into
        // a line break.
        game.Get<UIManager>().GetDialog<ReviewDialog>()!.SetDefaultEvent("一行目\\n二行目", showQuestion);
        Assert.Equal("一行目\n二行目", game.Open("ReviewDialog").Text("bg/Text"));

        game.Answer("ReviewDialog", button);

        // Either button leads on in the same way: to the question, with the screen dimmed and play
        // held, or straight to play. Only btn_review opens the link and marks the review as done.
        Assert.Equal((next, showQuestion, !showQuestion), (game.Dialog, game.IsDimmed(), game.State.isPlaying));
        Assert.Equal(button == "btn_review", game.State.IsReviewDone);
        Assert.Equal(button == "btn_review" ? ["https://example.com/review"] : [], game.Device.Links);
    }

    /// <summary>So close that two drawings look as if one sat on the other.</summary>
    private static readonly Vector2[] Near = [Vector2.Zero, new(12, 0), new(-12, 0), new(0, 12), new(0, -12)];

    /// <returns>The points, two pixels apart, at which the dialog's owl is drawn near the other and the card doesn't cover them.</returns>
    private static int OwlsMeet(Game game, string owl, string card, Node behind)
    {
        var (front, cover) = (game.Find(owl)!, game.Find(card)!.ScreenRect);
        using var a = Picture(game, front);
        using var b = Picture(game, behind);
        var both = front.ScreenRect.Intersect(behind.ScreenRect);
        var met = 0;
        for (var y = both.Min.Y; y < both.Max.Y; y += 2)
        {
            for (var x = both.Min.X; x < both.Max.X; x += 2)
            {
                var point = new Vector2(x, y);
                if (!cover.Contains(point) && Opaque(a, front, point) && Near.Any(step => Opaque(b, behind, point + step)))
                    met++;
            }
        }

        return met;
    }

    /// <summary>
    /// The sprite's name has no extension, so it is added here. The bitmap belongs to the caller,
    /// which has to dispose it.
    /// </summary>
    private static SKBitmap Picture(Game game, Node node) =>
        SKBitmap.Decode(game.Scene.Content.Read(node.Get<Image>()!.Sprite + ".png"));

    /// <remarks>The screen's y grows upwards, a picture's downwards.</remarks>
    private static bool Opaque(SKBitmap picture, Node node, Vector2 point)
    {
        var rect = node.ScreenRect;
        var (across, down) = ((point.X - rect.Min.X) / rect.Size.X, (rect.Max.Y - point.Y) / rect.Size.Y);
        // Contains is asked first, so a point outside the node never reaches GetPixel. The share
        // of the width is scaled by the last index: halfway across a picture 101 pixels wide is
        // 0.5 * 100, column 50. An alpha above 128 counts as drawn, which leaves out faint edges.
        return rect.Contains(point) && picture.GetPixel((int)(across * (picture.Width - 1)), (int)(down * (picture.Height - 1))).Alpha > 128;
    }
}
