/*
 * Opens a mono float stream on the default playback device and lets SDL pull samples: whenever the
 * stream runs low, SDL calls Feed on its audio thread, and Feed has the mixer fill a buffer. The
 * mixer passes through native code as a GCHandle, which has to outlive the stream. If no stream
 * opens, the mixer is closed, so that its voices end at once, and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Riddlebox.Desktop;

/// <summary>Feeds the system's audio device from a mixer. Without a device it warns once and stays silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public Speaker(Mixer mixer, Log log)
    {
        // This has to come before SDL starts audio, because ALSA prints its complaints while the
        // devices are being probed.
        QuietenAlsa();
        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        if (_stream is null)
        {
            log.Warning($"there is no audio device, so the game plays silently ({SDL_GetError()})");
            mixer.Close();
        }

        // SDL opens a device stream paused, so without this resume Feed would not be called.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed no callback can run, so Feed can't look up a
        // handle that has been freed.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    /// <summary>Left to itself, ALSA prints eight lines about a missing sound card.</summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var export = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)export;
            setHandler(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // The request is in bytes: 10,000 bytes are 2,500 samples, mixed as 1,024, 1,024 and 452.
        // A request of zero never enters the loop.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
