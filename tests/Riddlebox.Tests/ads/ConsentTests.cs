/*
 * Checks how consent is asked for before ads are set up: the game's own dialog first, then the
 * system's question, and a later dialog that offers the choice again. Live settings decide the
 * delay, the text and whether the system is asked at all.
 */
namespace Riddlebox.Tests.Ads;

public class ConsentTests
{
    /// <summary>
    /// The first tap comes while the dialog is still appearing and must do nothing; the second
    /// answers, and the third must not end it twice. Agreeing calls back after the 2 s of
    /// `ATTTime`, declining at once.
    /// </summary>
    [Theory]
    [InlineData("btn_agree", true, 2)]
    [InlineData("btn_disagree", false, 0)]
    public void The_pre_dialog_takes_one_answer_once_it_has_appeared(string button, bool agreed, int delay)
    {
        using var game = AdGames.Start(live => live.ATTTime = 2);
        var (consent, ends) = (game.Get<ATTKavoManager>(), new List<double>());
        consent.Callback = () => ends.Add(game.Scene.Time);
        QZAttManager.I.ShowDialog(game["AdParts"], @"一行目\n二行目", consent.OnAttResult);
        Assert.Equal("一行目\n二行目", game.Text("AdParts/QZAttDialog/message"));

        var path = "AdParts/QZAttDialog/" + button;
        var answeredAt = game.Tap(path).Wait(3).Tap(path).Scene.Time;
        game.Tap(path).Wait(3);

        Assert.Equal(delay, Assert.Single(ends) - answeredAt, 0.05);
        Assert.Equal((agreed, agreed), (consent.GetAuthorizedDialogStatus(), consent.IsAuthorizedAtt));
        Assert.Empty(game["AdParts"].Children);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_flow_asks_the_system_only_for_a_version_in_review_and_always_sets_up_the_ads(int isReview, bool asked)
    {
        using var game = AdGames.Start(live => live.IsReview = isReview);
        // The version under review is set to the app's own, so `IsReview` alone decides between
        // the two cases.
        game.Get<RemoteDataManager>().GetStatus().Version = EditorSettingData.Load().APP_VERSION;
        game.Log.Clear();

        game.Get<ATTKavoManager>().CheckATT();
        Assert.Equal(asked, game.Get<ATTKavoManager>().GetAuthorizedAttStatus());
        Assert.Contains("### MAX === On Sdk Initialized Event", game.Wait(1).Log);
        Assert.Empty(game.Logged("MAX === Initialize"));
    }

    [Fact]
    public void The_retry_dialog_shows_the_live_text_and_hands_over_to_the_question()
    {
        using var game = AdGames.Start(live => live.ATTTextRetry = "あとで変えられます").SkipTo("PlayLayer").BeginQuestion();
        game.Get<UIManager>().ShowDialog("ATTRetryDialog");
        Assert.Equal("あとで変えられます", game.Text("bg/Text"));

        Assert.Null(game.Answer("ATTRetryDialog").Answer("QuestionDialog").Dialog);
    }
}
