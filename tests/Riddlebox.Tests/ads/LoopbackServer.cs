using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Riddlebox.Tests.Ads;

/// <summary>A real HTTP server on a free port of this machine. A path that it has no page for is a 404.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        _listener.Start();
        Host = _listener.LocalEndpoint.ToString()!;
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Host { get; }

    /// <summary>By path. For a null page, the server hangs up without an answer.</summary>
    public ConcurrentDictionary<string, byte[]?> Pages { get; } = [];

    /// <summary>Each request's method and target.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose() => _listener.Dispose();

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                Answer(client.GetStream());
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
        var (status, body) = Pages.TryGetValue(target.Split('?')[0], out var page) ? ("200 OK", page) : ("404 Not Found", []);
        if (body is null)
            return;

        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(body);
    }
}
