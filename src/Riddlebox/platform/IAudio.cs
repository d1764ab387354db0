namespace Riddlebox.Platform;

/// <summary>The speaker.</summary>
public interface IAudio
{
    /// <param name="clip">A content name without ".wav". A missing clip gives a voice that has already ended.</param>
    IVoice Play(string clip, float volume, bool loop, float delaySeconds);
}

/// <summary>One playback of a clip.</summary>
public interface IVoice
{
    /// <summary>Played out or stopped. A voice that is paused or still waiting has not ended.</summary>
    bool HasEnded { get; }

    bool IsPaused { get; set; }

    void Stop();
}
