using static Riddlebox.Tests.Core.Steps;

namespace Riddlebox.Tests.Core;

public class DownloadTests
{
    internal const string Target = "/riddles.json";

    /// <summary>
    /// The same document serves as the good reply throughout; a game that has read it has two
    /// stages, 事件1 and 事件2.
    /// </summary>
    private static readonly byte[] Good = ((Document)Documents.TwoStages).Body;

    /// <summary>
    /// The second case puts the UTF-8 byte order mark in front of the JSON, which has to be skipped
    /// before parsing.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    public void A_served_document_starts_the_game(byte[] byteOrderMark)
    {
        using var server = new LoopbackServer();
        server.Pages[Target] = new Page([.. byteOrderMark, .. Good]);
        using var game = From(server);
        game.Http.Settle();

        Assert.Equal(["事件1", "事件2"], game.WaitFor("TopLayer").State.Stages.Select(stage => stage.StageName));
        // Comparing the whole list also proves that one start makes one request.
        Assert.Equal(["GET " + Target], server.Requests);
        Assert.Equal([$"http://{server.Host}{Target}"], game.Logged("Download url="));
        Assert.Contains("### データ取得 成功", game.Log);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The first case sends a complete HTML page under a 404 status. The second promises the good
    /// document with status 200 but holds back 100 bytes, so neither the status nor the first part
    /// of a body is enough to accept it.
    /// </summary>
    [Theory]
    [InlineData("404 Not Found", 0)]
    [InlineData("200 OK", 100)]
    public void An_error_page_or_a_cut_off_body_leads_to_the_offline_dialog_whose_retry_works(string status, int missingBytes)
    {
        using var server = new LoopbackServer();
        server.Pages[Target] = new Page(missingBytes > 0 ? Good : "<html>Not here</html>"u8.ToArray(), status, missingBytes);
        using var game = From(server);
        game.Http.Settle();
        // The first attempt has already settled with the bad page, so this one is seen only by the
        // retry.
        server.Pages[Target] = new Page(Good);

        game.Answer("OffLineDialog");
        // Answering the dialog starts the download again from the splash screen, with nothing
        // loaded yet.
        Assert.Equal(("SplashLayer", false), (game.Screen, game.State.LoadDone));
        // Errors[1] is the line with the reason. It names the status for the error page, and must
        // not do so for the cut-off body, whose status was 200.
        Assert.Equal(missingBytes == 0, game.Errors[1].Contains("404 Not Found"));

        game.Http.Settle();
        Assert.Null(game.WaitFor("TopLayer").Dialog);
    }

    [Fact]
    public void A_refused_connection_is_logged()
    {
        using var server = new LoopbackServer(listening: false);
        using var game = From(server);
        game.Http.Settle();

        game.WaitUntil(() => game.Dialog == "OffLineDialog");

        // The list pattern demands exactly three lines: a separator, a reason and the closing
        // message. The reason only has to be nonempty, so that the test doesn't depend on how the
        // platform words a refused connection.
        Assert.True(game.Errors is ["===================", { Length: > 0 }, "S3 Download Failure"]);
        Assert.Contains("### データ取得 失敗", game.Log);
    }

    /// <summary>Every attempt ends, by the time of its dialog at the latest, and leaves no more open than one attempt.</summary>
    [Theory]
    [InlineData(Stall.Silent, null, "the document did not come: no answer")]
    [InlineData(Stall.AfterHead, null, "the document did not come: the body stalled after 0 bytes")]
    [InlineData(Stall.Endless, null, "the document did not come: the body is larger than 48 MiB")]
    [InlineData(Stall.None, "500 Internal Server Error", "the document's server answered 500 Internal Server Error")]
    public void A_download_that_does_not_come_is_given_up_with_a_warning_and_retries_leave_nothing_open(
        Stall stall, string? status, string warning)
    {
        // Three retries make four failing attempts; the fifth, after the loop, gets the good
        // document.
        const int Retries = 3;

        using var server = new LoopbackServer();
        server.Pages[Target] = status is null ? Page.Stalling(stall) : new Page("<html>Oops</html>"u8.ToArray(), status);
        // Long enough for a loaded machine to make the connection and send the head, so that it is the body that stalls.
        using var game = From(server, stall == Stall.AfterHead ? TimeSpan.FromSeconds(3) : null);
        for (var attempt = 1; attempt <= Retries + 1; attempt++)
        {
            // A server that never answers is given up by the game, at its dialog; the client ends the others by itself, once the
            // attempt's request has gone out.
            if (stall != Stall.Silent)
            {
                game.WaitUntil(() => game.Http.Requests.Count(url => url.EndsWith(Target, StringComparison.Ordinal)) >= attempt);
                game.Http.Settle();
            }
            // Counting the dialogs in the log tells this attempt's dialog from an earlier one of
            // the same name.
            game.WaitUntil(() => OfflineDialogs(game) == attempt);
            game.Http.Settle();
            game.Step();
            // The logs add up over the attempts, so equality with the attempt number means one
            // warning and one failure for each.
            Assert.Equal(attempt, game.Warnings.Count(line => line == warning));
            Assert.Equal(attempt, game.Errors.Count(line => line == "S3 Download Failure"));

            // A connection that was still being made when its request was given up may wait in the client's pool for the next.
            Assert.True(SpinWait.SpinUntil(() => server.Open <= 1, TimeSpan.FromSeconds(5)), $"{server.Open} connections open");
            // Beyond the body that the client takes in, the sockets' buffers hold some, more on a loaded machine.
            Assert.InRange(server.Sent, 0, attempt * (DesktopHttp.LargestBody + (64L << 20)));
            // The fourth dialog is left open, so that the page can be replaced before the answer
            // that starts the last download.
            if (attempt <= Retries)
                game.Answer("OffLineDialog");
        }

        server.Pages[Target] = new Page(Good);
        game.Answer("OffLineDialog");
        game.Http.Settle();
        Assert.Equal(2, game.WaitFor("TopLayer").State.Stages.Count);
    }

    [Fact]
    public async Task The_client_gives_up_by_itself_on_a_server_that_never_answers()
    {
        using var server = new LoopbackServer();
        server.Pages[Target] = Page.Stalling(Stall.Silent);

        // There is no game here and so no dialog to end the request: only the limit of 0.2 seconds
        // can. Status 0 stands for a reply that never had a status line.
        var reply = await new DesktopHttp(new ContentFolder([]), TimeSpan.FromSeconds(0.2)).Get($"http://{server.Host}{Target}");

        Assert.Equal((0, "no answer", true), (reply.Status, reply.Error, reply.IsGivenUp));
    }

    [Fact]
    public void The_offline_dialog_comes_after_ten_seconds_and_again_after_each_retry()
    {
        using var game = new Game(Waiting);

        // The two waits bracket the limit: nothing at 9.9 seconds, the dialog by 10.1.
        Assert.Null(game.Wait(9.9).Dialog);
        Assert.Equal("OffLineDialog", game.Wait(0.2).Dialog);
        // The dialog stays undimmed, and the 20 seconds it is left open must not start a request;
        // the count at the end would show it.
        Assert.False(game.Wait(20).IsDimmed());

        // After the tap the bracket lies a second later, between 10.9 and 11.1 seconds.
        Assert.Null(game.Tap("btn_close").Wait(10.9).Dialog);
        Assert.Equal("OffLineDialog", game.Wait(0.2).Dialog);
        // One request comes from the start and one from the retry.
        Assert.Equal(2, game.Http.Requests.Count(url => url == "remote.json"));
    }

    [Theory]
    [InlineData("""{"StatusAndroid":{},"Data":[{}]}""", "it has no \"Status\"")]
    [InlineData("""{"Status":{},"Data":[{}]}""", "it has no \"StatusAndroid\"")]
    [InlineData("""{"Status":{},"StatusAndroid":{}}""", "it has no stage")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{}],"Data_a":[]}""", "it has no stage")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{"Section":[{},{"AnswerX":"1"}]}]}""", "$.Data[0].Section[1].AnswerX")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{"Section":[{"QuizChoice":[null]}]}]}""", "$.Data[0].Section[0].QuizChoice[0]")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{"Section":[{"AnswerY":330.5}]}]}""", "$.Data[0].Section[0].AnswerY")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{"StageId":3e9}]}""", "$.Data[0].StageId")]
    [InlineData("""{"Status":{},"StatusAndroid":{"TrapCount":1e19},"Data":[{}]}""", "$.StatusAndroid.TrapCount")]
    [InlineData("""{"Status":{},"StatusAndroid":{},"Data":[{"StageName":"\ud800"}]}""", "$.Data[0].StageName")]
    [InlineData("null", "it has no \"Status\"")]
    [InlineData("", "not valid JSON")]
    public void A_document_that_readers_could_not_rely_on_has_not_arrived_and_the_log_says_why(string document, string reason)
    {
        // AllowErrors is needed because the rejected document is logged as errors, which the test
        // then reads.
        using var game = new Game(Usual with { Document = document, AllowErrors = true });

        game.WaitUntil(() => game.Dialog == "OffLineDialog");

        Assert.Contains(reason, game.Errors[1]);
    }

    [Fact]
    public void Data_a_comes_first_and_what_is_absent_is_zero_null_or_empty()
    {
        // Stage 9 in Data must vanish, since Data_a replaces that list instead of adding to it.
        // The unknown member is ignored, an explicit null list becomes empty like an absent one,
        // and the empty Illust stays distinct from the absent StageName, which is null.
        using var game = Game.Start("standard", """
            {"Status":{},"StatusAndroid":{"Unknown":[1]},"Data":[{"StageId":9}],
             "Data_a":[{"StageId":1,"Illust":"","ShindanSection":null,"Section":[{"AnswerW":8,"AnswerH":8}]}]}
            """);

        var stage = Assert.Single(game.State.Stages);
        Assert.Equal((1, "", null, 0), (stage.StageId, stage.Illust, stage.StageName, stage.Section[0].AnswerX));
        Assert.Empty(stage.ShindanSection);
        Assert.Empty(stage.Section[0].QuizChoice);
    }

    [Theory]
    [InlineData("true", new[] { 1, 2, 3, 4 })]
    [InlineData("false", new[] { 1, 2, 3, 77 })]
    public void The_CPE_mode_numbers_the_turns_afresh(string useCPEMode, int[] turns)
    {
        // Three sections in the first stage and one in the second; only the last gets the odd
        // number 77. With the mode on, counting runs on across stages and makes it 4; with it off,
        // 77 survives.
        var document = Documents.Of(3, 1).With(document => document.Data![1].Section[0].TurnID = 77);
        using var game = Game.Start("standard", document, $"""<Override path="Managers/GameManager" useCPEMode="{useCPEMode}"/>""");

        Assert.Equal(turns, game.State.Stages.SelectMany(stage => stage.Section).Select(section => section.TurnID));
    }

    [Fact]
    public void The_splash_screen_stays_two_seconds_after_loading()
    {
        using var game = new Game(Usual);

        // The switch must fall between 1.9 and 2.1 seconds. The log then shows that no other
        // screen came between the two.
        Assert.Equal("SplashLayer", game.Wait(1.9).Screen);
        Assert.Equal(["SplashLayer", "TopLayer"], game.Wait(0.2).Logged("screen: "));
    }

    [Fact]
    public void Without_a_network_every_switch_brings_the_network_dialog_back_until_there_is_one()
    {
        using var game = AtTitle();
        game.Device.IsReachable = false;
        // Losing the network is noticed at a switch of screens, not while a screen just stays
        // open.
        Assert.Null(game.Wait(5).Dialog);

        // The switch itself still happens. Answering the dialog while the network is gone only
        // brings it up again, which the next line sees.
        game.Tap("btn_list").Answer("NetworkDialog");
        Assert.Equal(("StageSelectLayer", "NetworkDialog", false), (game.Screen, game.Dialog, game.IsDimmed()));

        game.Device.IsReachable = true;
        Assert.Null(game.Answer("NetworkDialog").Dialog);
        // A working button shows that the closed dialog no longer blocks the screen.
        game.Tap("btn_back").WaitFor("TopLayer");
    }

    /// <summary>
    /// Counts the openings logged since the game began, so a caller can wait for the nth one;
    /// game.Dialog alone can't tell a repeated dialog from the first.
    /// </summary>
    internal static int OfflineDialogs(Game game) => game.Logged("dialog: ").Count(dialog => dialog == "OffLineDialog");

    /// <summary>
    /// Errors are allowed because failed downloads log them; a test that expects none has to check
    /// game.Errors itself. The caller disposes the game, and the server must be alive for as long
    /// as the game may retry.
    /// </summary>
    internal static Game From(LoopbackServer server, TimeSpan? stallLimit = null) =>
        new(Usual with { RemoteUrl = $"http://{server.Host}{Target}", StallLimit = stallLimit, AllowErrors = true });
}

/// <summary>Tests that measure the whole process, and so run while no other test does.</summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;

[Collection(nameof(Alone))]
public class DownloadMemoryTests
{
    [Fact]
    public void Retries_against_an_endless_body_take_no_more_memory_than_the_first_attempt()
    {
        using var server = new LoopbackServer();
        server.Pages[DownloadTests.Target] = Page.Stalling(Stall.Endless);
        using var game = DownloadTests.From(server);
        game.Http.Settle();
        game.WaitUntil(() => DownloadTests.OfflineDialogs(game) == 1);
        // Taken after the first attempt, so that what is loaded or allocated once, such as code
        // and buffers, is part of the baseline.
        var first = Environment.WorkingSet;
        for (var attempt = 2; attempt <= 6; attempt++)
        {
            game.Answer("OffLineDialog").Http.Settle();
            game.WaitUntil(() => DownloadTests.OfflineDialogs(game) == attempt);
        }

        // Five retries together may add 16 MiB. A single body kept up to the client's limit of 48
        // MiB would be over that. There is no lower bound, as the working set may also shrink.
        Assert.InRange(Environment.WorkingSet - first, long.MinValue, 16 << 20);
    }
}
