using System.Buffers;

namespace Riddlebox.Desktop;

/// <summary>An http(s) address is a real GET. A relative one is served from the scene's content, with no socket.</summary>
/// <param name="stallLimit">How long an answer may keep back its next byte; <see cref="StallLimit"/> unless given.</param>
public sealed class DesktopHttp(ContentFolder content, TimeSpan? stallLimit = null) : IHttp
{
    /// <summary>Well above any document: 1,000 stages of 10 sections make some 20 MB.</summary>
    public const int LargestBody = 48 << 20;

    /// <summary>The longest that the game waits for any answer, the house ad's.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(1);

    public Task<HttpReply> Get(string url, CancellationToken cancellation = default)
    {
        if (!IsBundled(url))
            return Network.Get(url, stallLimit ?? StallLimit, cancellation);

        var body = content.Read(url.Split('?')[0]);
        return Task.FromResult(body is null ? new HttpReply(404, [], $"404: \"{url}\" is not among the game's files") : HttpReply.Ok(body));
    }

    public static bool IsBundled(string url) => !url.Contains("://", StringComparison.Ordinal);

    /// <summary>A class of its own, so that a game that stays off the network never loads the HTTP stack.</summary>
    private static class Network
    {
        // A connection that was being made when its request was given up is made all the same and waits in the pool for the
        // next request, so making one has a bound too.
        private static readonly HttpClient Client =
            new(new SocketsHttpHandler { ConnectTimeout = StallLimit }) { Timeout = Timeout.InfiniteTimeSpan };

        private static HttpReply TooLarge => HttpReply.GivenUp($"the body is larger than {LargestBody >> 20} MiB");

        public static async Task<HttpReply> Get(string url, TimeSpan stallLimit, CancellationToken cancellation)
        {
            using var bound = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            bound.CancelAfter(stallLimit);
            Pieces? body = null;
            try
            {
                // Disposed before its body is whole, the answer closes its connection rather than leave it in the pool.
                using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, bound.Token).ConfigureAwait(false);
                bound.CancelAfter(stallLimit);
                body = new Pieces();
                var length = response.Content.Headers.ContentLength;
                if (length > LargestBody)
                    return TooLarge;

                var stream = await response.Content.ReadAsStreamAsync(bound.Token).ConfigureAwait(false);
                while (await stream.ReadAsync(body.Free, bound.Token).ConfigureAwait(false) is var read and > 0)
                {
                    body.Took(read);
                    if (body.Length > LargestBody)
                        return TooLarge;
                    bound.CancelAfter(stallLimit);
                }

                var status = (int)response.StatusCode;
                return body.Length < length
                    ? HttpReply.NetworkError($"the body ended after {body.Length:N0} of {length:N0} bytes")
                    : new HttpReply(status, body.ToArray(), response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
            }
            catch (Exception e) when (bound.IsCancellationRequested && e is OperationCanceledException or IOException or HttpRequestException)
            {
                // The caller may give up a body that still comes, only slowly; the client gives up one that stalls.
                return HttpReply.GivenUp((body, cancellation.IsCancellationRequested) switch
                {
                    (null, _) => "no answer",
                    (_, true) => $"the body was not whole in time, after {body.Length:N0} bytes",
                    _ => $"the body stalled after {body.Length:N0} bytes",
                });
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException
                or InvalidOperationException or NotSupportedException or UriFormatException)
            {
                return HttpReply.NetworkError(e.Message);
            }
            finally
            {
                body?.Dispose();
            }
        }
    }

    /// <summary>A body as it comes, in pieces lent by the pool: one that is given up leaves them for the next to take.</summary>
    private sealed class Pieces : IDisposable
    {
        private const int Size = 1 << 20;

        private readonly List<byte[]> _pieces = [];

        public int Length { get; private set; }

        /// <summary>Where the next bytes go.</summary>
        public Memory<byte> Free
        {
            get
            {
                if (Length == _pieces.Count * Size)
                    _pieces.Add(ArrayPool<byte>.Shared.Rent(Size));
                return _pieces[^1].AsMemory(Length % Size, Size - Length % Size);
            }
        }

        public void Took(int count) => Length += count;

        public byte[] ToArray()
        {
            var whole = new byte[Length];
            for (var i = 0; i < _pieces.Count; i++)
                _pieces[i].AsSpan(0, Math.Min(Size, Length - i * Size)).CopyTo(whole.AsSpan(i * Size));
            return whole;
        }

        public void Dispose()
        {
            foreach (var piece in _pieces)
                ArrayPool<byte>.Shared.Return(piece);
            _pieces.Clear();
        }
    }
}
