namespace Riddlebox.Tests;

/// <summary>Remembers every playback. None ends by itself.</summary>
public sealed class FakeAudio : IAudio
{
    public List<Voice> Voices { get; } = [];

    /// <summary>The copies of the music that can be heard.</summary>
    public IEnumerable<Voice> AudibleMusic => Voices.Where(voice => voice is { Clip: "sound/bgk_music", HasEnded: false, IsPaused: false });

    public int TimesPlayed(string id) => Voices.Count(voice => voice.Clip == "sound/" + id);

    public IVoice Play(string clip, float volume, bool loop, float delaySeconds)
    {
        Voices.Add(new Voice(clip, loop));
        return Voices[^1];
    }

    public sealed record Voice(string Clip, bool Loop) : IVoice
    {
        public bool HasEnded { get; private set; }

        public bool IsPaused { get; set; }

        public void Stop() => HasEnded = true;
    }
}

public sealed class FakeDevice : IDevice
{
    public bool IsReachable { get; set; } = true;

    public DateTime Now { get; set; } = new(2030, 4, 1, 9, 0, 0, DateTimeKind.Local);

    public List<string> Links { get; } = [];

    public int Vibrations { get; private set; }

    public string? Clipboard { get; set; }

    public void OpenLink(string url) => Links.Add(url);

    public void Vibrate() => Vibrations++;
}

/// <summary>Answers the addresses that it has a reply for, and hands the rest to the desktop's client.</summary>
public sealed class FakeHttp(IHttp rest) : IHttp
{
    private readonly List<Task> _transfers = [];

    public Dictionary<string, Task<HttpReply>> Replies { get; } = [];

    public List<string> Requests { get; } = [];

    public Task<HttpReply> Get(string url, CancellationToken cancellation = default)
    {
        Requests.Add(url);
        if (Replies.TryGetValue(url, out var reply))
            return reply;

        var transfer = rest.Get(url, cancellation);
        _transfers.Add(transfer);
        return transfer;
    }

    /// <summary>Blocks until every real request has ended, since the game's clock would outrun any socket.</summary>
    public void Settle() => Task.WaitAll(_transfers);
}
