using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Riddlebox.Tests;

/// <summary>What a server does after it has read a request, when it doesn't simply answer.</summary>
public enum Stall
{
    None,

    /// <summary>It never answers.</summary>
    Silent,

    /// <summary>It sends the head of its answer, and then nothing.</summary>
    AfterHead,

    /// <summary>Its body never ends.</summary>
    Endless,
}

/// <param name="MissingBytes">How much more the header promises than is sent.</param>
internal sealed record Page(byte[] Body, string Status = "200 OK", int MissingBytes = 0, Stall Stall = Stall.None)
{
    public static Page Stalling(Stall stall) => new([], Stall: stall);
}

/// <summary>A real HTTP server on a free port of this machine, which serves each connection on a thread of its own.</summary>
/// <remarks>A path that it has no page for is a 404. A connection that it holds is let go within a minute, whatever the client does.</remarks>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly Page NotFound = new("<html>Not here</html>"u8.ToArray(), "404 Not Found");
    private static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(1);

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private int _accepted, _closed;
    private long _sent;
    private volatile bool _disposed;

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

    /// <summary>Connections accepted and not yet ended, by either side.</summary>
    public int Open => Volatile.Read(ref _accepted) - Volatile.Read(ref _closed);

    /// <summary>Bytes of endless bodies that the clients have taken.</summary>
    public long Sent => Interlocked.Read(ref _sent);

    public void Dispose()
    {
        _disposed = true;
        _socket.Dispose();
        Answering.Set();
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var connection = _socket.Accept();
                Interlocked.Increment(ref _accepted);
                new Thread(() => Serve(connection)) { IsBackground = true }.Start();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private void Serve(Socket connection)
    {
        try
        {
            using var stream = new NetworkStream(connection, ownsSocket: true);
            Answer(stream, connection);
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // The client hung up.
        }
        finally
        {
            Interlocked.Increment(ref _closed);
        }
    }

    private void Answer(NetworkStream stream, Socket connection)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            return;

        Requests.Enqueue($"{method} {target}");
        while (reader.ReadLine() is { Length: > 0 })
            continue;
        Answering.Wait();
        if (Pages.GetValueOrDefault(target.Split('?')[0], NotFound) is not { } page)
            return;

        var length = page.Stall != Stall.None ? "" : $"Content-Length: {page.Body.Length + page.MissingBytes}\r\n";
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {page.Status}\r\n{length}Connection: close\r\n\r\n");
        switch (page.Stall)
        {
            case Stall.None:
                stream.Write([.. head, .. page.Body]);
                break;
            case Stall.Silent:
                HoldUntilHungUp(connection);
                break;
            case Stall.AfterHead:
                stream.Write(head);
                HoldUntilHungUp(connection);
                break;
            case Stall.Endless:
                stream.Write(head);
                SendForEver(stream);
                break;
        }
    }

    private void HoldUntilHungUp(Socket connection)
    {
        // A client sends nothing after its request, so the socket turns readable only when it is closed.
        for (var held = Stopwatch.StartNew(); !_disposed && held.Elapsed < LongestHold;)
        {
            if (connection.Poll(TimeSpan.FromMilliseconds(20), SelectMode.SelectRead))
                return;
        }
    }

    private void SendForEver(NetworkStream stream)
    {
        var block = new byte[64 << 10];
        Array.Fill(block, (byte)'x');
        for (var held = Stopwatch.StartNew(); !_disposed && held.Elapsed < LongestHold;)
        {
            stream.Write(block);
            Interlocked.Add(ref _sent, block.Length);
        }
    }
}
