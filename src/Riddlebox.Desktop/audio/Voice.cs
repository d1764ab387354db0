namespace Riddlebox.Desktop;

/// <summary>One playback. The game's thread only sets its two switches; the audio thread does the rest.</summary>
/// <param name="clip">The voice waits until it has been read.</param>
/// <param name="delay">Samples of silence before it starts.</param>
internal sealed class Voice(Task<SoundClip> clip, float volume, bool loop, int delay) : IVoice
{
    /// <summary>A wave that is cut off clicks, so a stop, a pause and a resume each take this many samples (6 ms).</summary>
    private const float FadeSamples = 256;

    private volatile bool _paused;
    private volatile bool _stopped;
    private int _delay = delay;
    private int _position;
    private float _fade = 1;
    private bool _hasSounded;

    public bool HasEnded => _stopped || IsPlayedOut;

    public bool IsPaused { get => _paused; set => _paused = value; }

    /// <summary>It has ended, and its fade too.</summary>
    public bool IsSpent => IsPlayedOut || (_stopped && _fade == 0);

    private bool IsPlayedOut => clip.IsCompleted && (loop ? clip.Result.Samples.IsEmpty : _position == clip.Result.Samples.Length);

    public void Stop() => _stopped = true;

    public void AddTo(Span<float> output)
    {
        var heard = !_paused && !_stopped;
        if (!_hasSounded)
            _fade = heard ? 1 : 0;
        if (!clip.IsCompleted || IsPlayedOut || (!heard && _fade == 0))
            return;

        var silence = Math.Min(_delay, output.Length);
        _delay -= silence;
        _hasSounded |= silence < output.Length;
        var samples = clip.Result.Samples;
        var (gain, fadeStep) = (volume / -short.MinValue, (heard ? 1 : -1) / FadeSamples);
        foreach (ref var sum in output[silence..])
        {
            _fade = Math.Clamp(_fade + fadeStep, 0, 1);
            if (_fade == 0 || _position == samples.Length)
                return;

            sum += samples[_position++] * gain * _fade;
            if (loop && _position == samples.Length)
                _position = 0;
        }
    }
}
