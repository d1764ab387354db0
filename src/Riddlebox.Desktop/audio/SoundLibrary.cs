namespace Riddlebox.Desktop;

/// <summary>Reads each clip once, in the background. A missing or broken one is logged once and is empty.</summary>
public sealed class SoundLibrary(ContentFolder content, Log log)
{
    private readonly Dictionary<string, Task<SoundClip>> _clips = [];

    public Task<SoundClip> Get(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            _clips[name] = clip = content.Locate(name + ".wav") is null ? Task.FromResult(Lose(name)) : Task.Run(() => Read(name));
        return clip;
    }

    private SoundClip Read(string name) => SoundClip.Parse(content.Read(name + ".wav") ?? []) ?? Lose(name);

    private SoundClip Lose(string name)
    {
        log.Warning($"the sound \"{name}\" is missing or not a 16-bit mono WAV at {SoundClip.Rate} Hz");
        return SoundClip.Empty;
    }
}
