/*
 * Renders each file of the sound folder beside the test assembly and holds the samples to limits
 * on loudness, edges and clicks. The rendering happens once, in a static field that all the tests
 * share, and each sound but the music becomes a case of the effect test.
 */
using Riddlebox.Bake.Sound;

namespace Riddlebox.Bake.Tests;

public sealed class ShippedSoundTests
{
    private const string Music = "bgk_music";

    private static readonly Dictionary<string, double[]> Sounds = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "sound"))
        .ToDictionary(file => Path.GetFileNameWithoutExtension(file), file => Samples.Of(Synthesizer.Render(file, File.ReadAllText(file))));

    public static TheoryData<string> Effects => [.. Sounds.Keys.Where(name => name != Music)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsAudibleSoftEdgedAndLeavesRoomForTheMusicAndAnother(string name)
    {
        var effect = Sounds[name];

        // Two effects at the upper limit and the music at its peak add up to 1: a music peak of
        // 0.4 allows each effect 0.3.
        Assert.InRange(Peak(effect), 0.1, (1 - Peak(Sounds[Music])) / 2);
        // The first and last four samples must be almost silent, or the effect would click as it
        // starts or stops.
        Assert.InRange(Peak([.. effect[..4], .. effect[^4..]]), 0, 0.002);
        Assert.InRange(Roughness(effect), 0, 0.03);
    }

    [Fact]
    public void MusicIsLongAndJoinsWithoutAClickOrAGap()
    {
        var music = Sounds[Music];
        var moment = Wave.SamplesIn(0.02);

        Assert.True(music.Length >= 30 * Wave.Rate);
        Assert.InRange(Roughness(music), 0, 0.03);
        // The end is put before the beginning, as in a loop, so the bend is measured across the
        // seam.
        Assert.InRange(Roughness([.. music[^4..], .. music[..4]]), 0, 0.001);
        // Silence in the 0.02 seconds on either side of the seam would be heard as a gap.
        Assert.All([music[^moment..], music[..moment]], edge => Assert.InRange(Peak(edge), 0.005, 1));
    }

    private static double Peak(double[] samples) => samples.Max(Math.Abs);

    /// <summary>The sharpest bend of the wave: tones bend gently, while a click bends by as much as it jumps.</summary>
    private static double Roughness(double[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(i => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]));
}
