/*
 * Looks a sound up by id in a configured list, starts it through the platform's audio and keeps
 * the returned voice in a looping or a one-shot list, where later stops and pauses find it. Two
 * on/off flags gate every start; Awake restores them from the save before Start plays the opening
 * sounds, and Save hands them back. Update drops one-shot voices that have ended, while looping
 * ones leave their list only through Stop.
 */
namespace Riddlebox;

/// <summary>Plays sounds by id. Effects overlap; a piece of music is always one looping copy.</summary>
public sealed class SoundManager : SingletonComponent<SoundManager>, ISaveable, IUpdatable
{
    private readonly List<PlayingSound> playingAudioSources = [];
    private readonly List<PlayingSound> loopingAudioSources = [];

    [Setting] private SoundInfo[] soundInfos = [];

    public enum SoundType { SoundEffect, Music }

    public bool IsMusicOn { get; private set; } = true;

    public bool IsSoundEffectsOn { get; private set; } = true;

    public string SaveId => SaveManager.SoundId;

    private IEnumerable<PlayingSound> AllSounds => playingAudioSources.Concat(loopingAudioSources);

    /// <summary>
    /// Awake reads these same two keys, and a key it can't find reads as false, so renaming one
    /// would switch that kind of sound off for existing saves.
    /// </summary>
    public SaveRecord Save() => new() { ["is_music_on"] = IsMusicOn, ["is_sound_effects_on"] = IsSoundEffectsOn };

    public SoundInfo? GetSoundInfo(string id) => Array.Find(soundInfos, info => info.id == id);

    /// <summary>What nearly every button plays.</summary>
    public void PlayClick() => Play(Sounds.Click);

    public void Play(string id, bool loop = false, float playDelay = 0)
    {
        if (GetSoundInfo(id) is not { } info)
        {
            Log.Error("[SoundManager] There is no Sound Info with the given id: " + id);
            return;
        }

        var isMusic = info.type == SoundType.Music;
        // Only music is checked for a running copy, paused ones included, so a second Play of it
        // does nothing until Stop has removed the first.
        if (!IsOn(info.type) || (isMusic && loopingAudioSources.Exists(sound => sound.soundInfo == info)))
            return;

        // Music loops even when the caller passes false. An effect started with loop true, as
        // PlayAtStart does, goes into the looping list too.
        loop |= isMusic;
        var voice = Platform.Audio.Play(info.audioClip, info.clipVolume, loop, playDelay);
        (loop ? loopingAudioSources : playingAudioSources).Add(new PlayingSound(info, voice));
    }

    public void PlayAtStart(SoundType type) => PlayAtStart(info => info.type == type);

    public void Stop(string id) => Stop(sound => sound.soundInfo.id == id);

    public void Stop(SoundType type) => Stop(sound => sound.soundInfo.type == type);

    public void Pause(string id) => SetPaused(id, true);

    public void UnPause(string id) => SetPaused(id, false);

    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        // Without this return, switching on a kind that is already on would start its looping
        // effects a second time.
        if (IsOn(type) == isOn)
            return;

        // The flag changes before PlayAtStart runs, since Play refuses a kind that is off.
        if (type == SoundType.Music)
            IsMusicOn = isOn;
        else
            IsSoundEffectsOn = isOn;
        SaveManager.Instance.MarkChanged();
        if (isOn)
            PlayAtStart(type);
        else
            Stop(type);
    }

    public void Update() => playingAudioSources.RemoveAll(static sound => sound.audioSource.HasEnded);

    protected override void Awake()
    {
        if (!CheckInstance())
            return;

        SaveManager.Instance.Register(this);
        // With no saved state both flags keep their initial true.
        if (SaveManager.Instance.LoadSave(this) is { } saved)
            (IsMusicOn, IsSoundEffectsOn) = (saved.Flag("is_music_on"), saved.Flag("is_sound_effects_on"));
    }

    /// <summary>Every kind together, in the order of the list.</summary>
    protected override void Start() => PlayAtStart(_ => true);

    private void PlayAtStart(Func<SoundInfo, bool> chosen)
    {
        foreach (var info in soundInfos.Where(info => info.playAndLoopOnStart && chosen(info)))
            Play(info.id, loop: true);
    }

    private bool IsOn(SoundType type) => type == SoundType.Music ? IsMusicOn : IsSoundEffectsOn;

    private void Stop(Predicate<PlayingSound> matches)
    {
        // Voices stop before their entries go, because this class reaches them only through the
        // two lists.
        foreach (var sound in AllSounds.Where(sound => matches(sound)))
            sound.audioSource.Stop();
        playingAudioSources.RemoveAll(matches);
        loopingAudioSources.RemoveAll(matches);
    }

    private void SetPaused(string id, bool paused)
    {
        foreach (var sound in AllSounds.Where(sound => sound.soundInfo.id == id))
            sound.audioSource.IsPaused = paused;
    }

    /// <summary>One entry of the sound list; its node's name is its id.</summary>
    public sealed class SoundInfo : Component
    {
        public string id => Node.Name;

        [Setting]
        public string audioClip { get; set; } = "";

        [Setting]
        public SoundType type { get; set; }

        [Setting]
        public bool playAndLoopOnStart { get; set; }

        [Setting]
        public float clipVolume { get; set; } = 1;
    }

    private sealed record PlayingSound(SoundInfo soundInfo, IVoice audioSource);
}
