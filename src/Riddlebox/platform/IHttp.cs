namespace Riddlebox.Platform;

/// <summary>How a GET ended.</summary>
/// <param name="Status">0 when no whole answer came.</param>
/// <param name="Error">Says what went wrong, for a network error and for an error status alike; otherwise null.</param>
public sealed record HttpReply(int Status, byte[] Body, string? Error)
{
    public bool IsNetworkError => Status == 0;

    public static HttpReply Ok(byte[] body) => new(200, body, null);

    public static HttpReply NetworkError(string error) => new(0, [], error);
}

/// <summary>The web, and the bundled files that a relative address names.</summary>
public interface IHttp
{
    /// <summary>Starts a GET. The task never faults; the game polls it from a routine.</summary>
    Task<HttpReply> Get(string url, CancellationToken cancellation = default);
}
