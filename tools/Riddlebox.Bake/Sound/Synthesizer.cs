namespace Riddlebox.Bake.Sound;

/// <summary>Turns a note list into a WAV file.</summary>
public static class Synthesizer
{
    /// <exception cref="BakeException">The text holds a mistake, or its voices are too loud together.</exception>
    public static byte[] Render(string file, string text)
    {
        var score = ScoreReader.Read(file, text);
        var mix = Mix(score);
        var samples = score.Loops ? WrapRound(mix, Wave.SamplesIn(score.Seconds)) : mix;
        var clipped = Array.FindIndex(samples, sample => Math.Abs(sample) > 1);
        return clipped < 0
            ? Wave.Encode(samples)
            : throw new BakeException(file, $"the sound clips at {(double)clipped / Wave.Rate:0.00} s; turn the voices down");
    }

    private static double[] Mix(Score score)
    {
        var sounds = score.Notes
            .GroupBy(note => (note.Instrument, note.Hertz, Held: Math.Round(note.Held, 6)))
            .Select(alike => (Samples: alike.Key.Instrument.Play(alike.Key.Hertz, alike.Key.Held), Notes: alike))
            .ToList();
        var end = sounds.Max(sound => Wave.SamplesIn(sound.Notes.Max(note => note.Start)) + sound.Samples.Length);
        var mix = new double[end + (score.Room > 0 ? Wave.SamplesIn(Reverb.Seconds) : 0)];
        foreach (var (samples, notes) in sounds)
        {
            foreach (var note in notes)
            {
                var start = Wave.SamplesIn(note.Start);
                for (var i = 0; i < samples.Length; i++)
                    mix[start + i] += samples[i] * note.Volume;
            }
        }

        Reverb.AddTo(mix, score.Room);
        return mix;
    }

    /// <summary>Lays whatever rings on past the end over the start, so that the loop has no seam.</summary>
    private static double[] WrapRound(double[] mix, int length)
    {
        var loop = new double[length];
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }
}
