namespace Riddlebox.Desktop;

/// <summary>Adds up the voices that are playing. The game starts them on its thread, and the speaker asks for samples on its own.</summary>
public sealed class Mixer(Func<string, Task<SoundClip>> clips) : IAudio
{
    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private bool _closed;

    public IVoice Play(string clip, float volume, bool loop, float delaySeconds)
    {
        var delay = Math.Max(0, (int)(delaySeconds * SoundClip.Rate));
        var voice = new Voice(_closed ? Task.FromResult(SoundClip.Empty) : clips(clip), volume, loop, delay);
        lock (_gate)
        {
            if (!voice.HasEnded)
                _voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Fills a buffer with the next samples, each from -1 to 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
            _voices.RemoveAll(static voice => voice.IsSpent);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>Nothing will ask for samples, so every voice ends at once, now and from now on.</summary>
    public void Close()
    {
        _closed = true;
        lock (_gate)
        {
            _voices.ForEach(voice => voice.Stop());
            _voices.Clear();
        }
    }
}
