namespace Riddlebox.Desktop;

/// <summary>The way to the house-ad server. The bundled one takes a moment as a real one would, so that the splash is seen first.</summary>
public sealed class HouseAdServer : Component, IHttp
{
    private const float FirstAnswerAt = 1.5f;

    internal IHttp Client { get; set; } = null!;

    public Task<HttpReply> Get(string url, CancellationToken cancellation = default)
    {
        var wait = FirstAnswerAt - (float)Scene.Time;
        if (wait <= 0 || !DesktopHttp.IsBundled(url))
            return Client.Get(url, cancellation);

        var reply = new TaskCompletionSource<Task<HttpReply>>();
        Invoke(() => reply.SetResult(Client.Get(url, cancellation)), wait);
        return reply.Task.Unwrap();
    }
}
