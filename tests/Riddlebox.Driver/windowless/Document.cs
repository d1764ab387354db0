using System.Text.Json;

namespace Riddlebox.Tests;

/// <summary>The bytes of a remote document.</summary>
public sealed record Document(byte[] Body)
{
    public static implicit operator Document(RemoteData data) => new(JsonSerializer.SerializeToUtf8Bytes(data));

    public static implicit operator Document(string text) => new(System.Text.Encoding.UTF8.GetBytes(text));
}

/// <summary>Documents for tests to start from. In all of them, no ad or review prompt ever comes unasked.</summary>
public static class Documents
{
    /// <summary>Where every tap section of <see cref="Of"/> has its answer: 100 by 60 pixels around this point.</summary>
    public static readonly Vector2 Answer = new(586, 560);

    public static RemoteData TwoStages => Of(3, 2);

    /// <summary>Stages of tap sections, with the ids in order.</summary>
    public static RemoteData Of(params int[] sectionCounts)
    {
        var turn = 0;
        return Quiet(new RemoteData
        {
            Data = [.. sectionCounts.Select((count, index) => new StageData
            {
                StageId = index + 1,
                StageName = $"事件{index + 1}",
                Section = [.. Enumerable.Range(1, count).Select(id => TapSection(id, ++turn))],
            })],
        });
    }

    /// <summary>A scene's own stages.</summary>
    public static RemoteData Shipped(string scene) =>
        Quiet(JsonSerializer.Deserialize<RemoteData>(new GameSetup(scene).Content.Read("remote.json"))!);

    public static RemoteData With(this RemoteData document, Action<RemoteData> change)
    {
        change(document);
        return document;
    }

    public static RemoteData WithLive(this RemoteData document, Action<Status> change) =>
        document.With(_ => change(document.StatusAndroid!));

    private static RemoteData Quiet(RemoteData document)
    {
        const int Never = 1_000_000;
        document.Status = new Status { ReviewCount = Never, ShareLink = "https://example.com/review" };
        document.StatusAndroid = new Status
        {
            ShareLink = "https://example.com/live",
            StageCount = 10,
            ReviewCount = Never,
            InterstitialCount = Never,
            TrapCount = Never,
            QaTrapCount = Never,
            RewardCount = Never,
            RectangleOn = 1,
            AdmobRatio1 = 100,
            TrapAdmobRatio1 = 100,
        };
        return document;
    }

    private static Section TapSection(int id, int turn) => new()
    {
        SectionID = id,
        TurnID = turn,
        Question = $"問題{turn}",
        Hint = $"ヒント{turn}",
        Answer = $"解説{turn}",
        ResultText = $"結果{turn}",
        AnswerX = (int)Answer.X,
        AnswerY = (int)Answer.Y,
        AnswerW = 100,
        AnswerH = 60,
    };
}
