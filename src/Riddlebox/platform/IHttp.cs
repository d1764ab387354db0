namespace Riddlebox.Platform;

/// <summary>How a GET ended.</summary>
/// <param name="Status">0 when no whole answer came.</param>
/// <param name="Error">Says what went wrong, for a network error and for an error status alike; otherwise null.</param>
/// <param name="IsGivenUp">The client ended it at a bound, its own or the caller's; <paramref name="Error"/> then names no address.</param>
public sealed record HttpReply(int Status, byte[] Body, string? Error, bool IsGivenUp = false)
{
    public bool IsNetworkError => Status == 0;

    public static HttpReply Ok(byte[] body) => new(200, body, null);

    public static HttpReply NetworkError(string error) => new(0, [], error);

    public static HttpReply GivenUp(string why) => new(0, [], why, IsGivenUp: true);
}

/// <summary>The web, and the bundled files that a relative address names.</summary>
public interface IHttp
{
    /// <summary>Starts a GET. The task never faults; the game polls it from a routine.</summary>
    /// <remarks>
    /// No GET goes on for ever: one whose answer or body stalls, or whose body is larger than any document, is given up by the
    /// client, and one whose <paramref name="cancellation"/> is cancelled is given up at once, its socket closed.
    /// </remarks>
    Task<HttpReply> Get(string url, CancellationToken cancellation = default);
}

/// <summary>A GET under way, which a routine polls and may give up.</summary>
public sealed class Download
{
    private readonly CancellationTokenSource _giveUp = new();
    private readonly Task<HttpReply> _reply;

    public Download(IHttp http, string url) => _reply = http.Get(url, _giveUp.Token);

    public bool IsDone => _reply.IsCompleted;

    /// <summary>How it ended, once it is done.</summary>
    public HttpReply Reply => _reply.Result;

    /// <summary>Ends it as a network error that says how far it had come.</summary>
    public void GiveUp() => _giveUp.Cancel();

    /// <summary>Waits until it is done, and gives it up once its time is up.</summary>
    public IEnumerable<Wait> Until(Func<bool> timeUp)
    {
        while (!IsDone)
        {
            if (timeUp())
                GiveUp();
            yield return Wait.NextFrame;
        }
    }
}
