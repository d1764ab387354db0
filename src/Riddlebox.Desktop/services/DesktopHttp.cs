namespace Riddlebox.Desktop;

/// <summary>An http(s) address is a real GET. A relative one is served from the scene's content, with no socket.</summary>
public sealed class DesktopHttp(ContentFolder content) : IHttp
{
    public Task<HttpReply> Get(string url, CancellationToken cancellation = default)
    {
        if (!IsBundled(url))
            return Network.Get(url, cancellation);

        var body = content.Read(url.Split('?')[0]);
        return Task.FromResult(body is null ? new HttpReply(404, [], $"404: \"{url}\" is not among the game's files") : HttpReply.Ok(body));
    }

    public static bool IsBundled(string url) => !url.Contains("://", StringComparison.Ordinal);

    /// <summary>A class of its own, so that a game that stays off the network never loads the HTTP stack.</summary>
    private static class Network
    {
        private const int LargestBody = 64 << 20;

        private static readonly HttpClient Client =
            new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestBody };

        public static async Task<HttpReply> Get(string url, CancellationToken cancellation)
        {
            try
            {
                using var response = await Client.GetAsync(url, cancellation).ConfigureAwait(false);
                var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                return new HttpReply(status, body, response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException
                or InvalidOperationException or NotSupportedException or UriFormatException)
            {
                return HttpReply.NetworkError(e.Message);
            }
        }
    }
}
