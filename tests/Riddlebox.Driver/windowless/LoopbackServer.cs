using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Riddlebox.Tests;

/// <param name="MissingBytes">How much more the header promises than is sent.</param>
internal sealed record Page(byte[] Body, string Status = "200 OK", int MissingBytes = 0);

/// <summary>A real HTTP server on a free port of this machine. A path that it has no page for is a 404.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly Page NotFound = new("<html>Not here</html>"u8.ToArray(), "404 Not Found");

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    /// <param name="listening">False keeps the port, and refuses connections to it.</param>
    public LoopbackServer(bool listening = true)
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Host = _socket.LocalEndPoint!.ToString()!;
        if (!listening)
            return;

        _socket.Listen();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Host { get; }

    /// <summary>By path. For a null page, the server hangs up without an answer.</summary>
    public ConcurrentDictionary<string, Page?> Pages { get; } = [];

    /// <summary>Each request's method and target.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>While this is reset, requests are kept waiting.</summary>
    public ManualResetEventSlim Answering { get; } = new(true);

    public void Dispose()
    {
        _socket.Dispose();
        Answering.Set();
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var stream = new NetworkStream(_socket.Accept(), ownsSocket: true);
                Answer(stream);
            }
        }
        catch (Exception e) when (e is SocketException or InvalidOperationException or IOException)
        {
            // The test is over.
        }
    }

    private void Answer(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            return;

        Requests.Enqueue($"{method} {target}");
        while (reader.ReadLine() is { Length: > 0 })
            continue;
        Answering.Wait();
        if (Pages.GetValueOrDefault(target.Split('?')[0], NotFound) is not { } page)
            return;

        var head = $"HTTP/1.1 {page.Status}\r\nContent-Length: {page.Body.Length + page.MissingBytes}\r\nConnection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. page.Body]);
    }
}
