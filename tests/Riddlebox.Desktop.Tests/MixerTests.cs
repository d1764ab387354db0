/*
 * Feeds small hand-made WAV clips through Mixer and compares the samples it writes with worked-out
 * values. MixerOf answers each clip request with one finished clip; the waiting test holds the
 * task open, and the broken-clip test goes through a real SoundLibrary. Mix pulls a block at a
 * time, so time passes only as samples are asked for, and no audio device is needed.
 */
using System.Runtime.InteropServices;

namespace Riddlebox.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// Full scale is 32768, so these are heard as exactly 0.25 and 0.5, and the sums can be
    /// compared without a tolerance.
    /// </summary>
    private const short Quarter = 8192, Half = 16384;

    [Fact]
    public void Voices_add_up_at_their_volumes_never_past_full_scale_and_end_with_their_clips()
    {
        var mixer = MixerOf(Half, -Half, Quarter);
        var quiet = mixer.Play("a", volume: 0.5f, loop: false, delaySeconds: 0);
        mixer.Play("a", 1, false, 0);
        mixer.Play("a", 1, false, 0);

        // The volumes add up to 2.5, so 0.5 becomes 1.25 and is held at 1, and likewise at -1. The
        // third sample, 0.25 × 2.5 = 0.625, fits.
        Assert.Equal([1, -1], Mix(mixer, 2));
        Assert.False(quiet.HasEnded);
        Assert.Equal([0.625f, 0], Mix(mixer, 2));
        Assert.True(quiet.HasEnded);
    }

    [Fact]
    public void A_loop_waits_out_its_delay_once_and_joins_without_a_gap()
    {
        var mixer = MixerOf(Quarter, Half);
        var voice = mixer.Play("a", 1, loop: true, delaySeconds: 4.5f / SoundClip.Rate);

        // Blocks of three make the delay end inside the second block and the two-sample loop wrap
        // across block edges. The delay of 4.5 samples gives four zeros.
        Assert.Equal([0, 0, 0, 0, 0.25f, 0.5f, 0.25f, 0.5f, 0.25f], [.. Mix(mixer, 3), .. Mix(mixer, 3), .. Mix(mixer, 3)]);
        Assert.False(voice.HasEnded);
    }

    [Fact]
    public void A_pause_holds_the_clip_and_neither_it_nor_a_stop_clicks()
    {
        const int Length = 3000;
        var mixer = MixerOf([.. Enumerable.Repeat(Half, Length)]);
        var voice = mixer.Play("a", 1, false, 0);
        List<float> heard = [.. Mix(mixer, 100)];

        voice.IsPaused = true;
        // This is twice the clip's length, so a clip that ran on during the pause would have ended
        // by now.
        heard.AddRange(Mix(mixer, 2 * Length));
        Assert.Equal(0, heard[^1]);
        voice.IsPaused = false;
        heard.AddRange(Mix(mixer, 1000));
        Assert.Equal((0.5f, false), (heard[^1], voice.HasEnded));
        voice.Stop();
        // The voice counts as ended at once, while its fade is still to be mixed.
        Assert.True(voice.HasEnded);
        heard.AddRange(Mix(mixer, 500));

        Assert.Equal(0, heard[^1]);
        // From 0.5, steps of at most 0.01 force each fade to take 50 samples or more.
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.01f, 0.01f));
    }

    [Fact]
    public void A_voice_waits_for_its_clip_and_is_never_heard_when_stopped_before()
    {
        var reading = new TaskCompletionSource<SoundClip>();
        var mixer = new Mixer(_ => reading.Task);
        var (kept, stopped) = (mixer.Play("a", 1, false, 0), mixer.Play("a", 1, false, 0));

        Assert.Equal([0], Mix(mixer, 1));
        Assert.False(kept.HasEnded);
        stopped.Stop();
        reading.SetResult(SoundClip.Parse(Wav([Half]))!);

        // One voice gives 0.5; had the stopped one joined in, this would be 1. The wait has not
        // used up the clip's only sample.
        Assert.Equal([0.5f, 0], Mix(mixer, 2));
    }

    [Fact]
    public void Without_a_speaker_every_voice_ends()
    {
        var mixer = MixerOf(Half);
        var before = mixer.Play("a", 1, loop: true, 0);

        mixer.Close();

        Assert.True(before.HasEnded);
        Assert.True(mixer.Play("a", 1, loop: true, 0).HasEnded);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("stereo")]
    public async Task A_missing_or_broken_clip_is_reported_once_and_has_ended(string name)
    {
        using var folder = new TempFolder();
        // The header takes 44 bytes, so 30 end inside the format fields, before any sample.
        File.WriteAllBytes(folder["cut.wav"], Wav([Half])[..30]);
        File.WriteAllBytes(folder["stereo.wav"], Wav([Half, Half], channels: 2));
        var warnings = new List<string>();
        var library = new SoundLibrary(new ContentFolder(folder.Root), new Log((_, line) => warnings.Add(line)));

        await library.Get(name);

        // This asks for the clip a second time, yet there must still be a single warning.
        Assert.True(new Mixer(library.Get).Play(name, 1, loop: true, 0).HasEnded);
        Assert.Contains(name, Assert.Single(warnings));
    }

    private static Mixer MixerOf(params short[] samples) => new(_ => Task.FromResult(SoundClip.Parse(Wav(samples))!));

    private static float[] Mix(Mixer mixer, int count)
    {
        var output = new float[count];
        // A sample that Mix leaves unwritten stays NaN and fails the comparison, where a zero
        // could pass for silence.
        Array.Fill(output, float.NaN);
        mixer.Mix(output);
        return output;
    }

    /// <summary>
    /// Builds a 16-bit WAV file in memory. Both length fields hold the characters "....", which
    /// read as far more than the array has, so the tests rely on a clip ending where its bytes do.
    /// </summary>
    private static byte[] Wav(short[] samples, byte channels = 1) =>
    [
        .. "RIFF....WAVEfmt "u8, 16, 0, 0, 0, 1, 0, channels, 0, .. BitConverter.GetBytes(SoundClip.Rate), 0, 0, 0, 0, 2, 0, 16, 0,
        .. "data...."u8, .. MemoryMarshal.AsBytes(samples.AsSpan()),
    ];
}
