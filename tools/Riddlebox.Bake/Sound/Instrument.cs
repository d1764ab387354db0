namespace Riddlebox.Bake.Sound;

/// <summary>A timbre that fades in for <paramref name="attack"/> seconds and out for <paramref name="release"/>.</summary>
public abstract class Instrument(double attack, double release)
{
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["marimba"] = new Tone(attack: 0.004, release: 0.30, [new(1, 1, 0.26), new(4, 0.28, 0.05), new(9.2, 0.04, 0.015)]),
        ["bell"] = new Tone(attack: 0.004, release: 0.80, [new(1, 1, 0.55), new(2, 0.3, 0.3), new(3, 0.1, 0.16), new(5.4, 0.04, 0.06)]),
        ["keys"] = new Tone(attack: 0.008, release: 0.14, [new(1, 1, 0.8), new(2, 0.35, 0.4), new(3, 0.12, 0.2), new(4, 0.06, 0.1)]),
        ["bass"] = new Tone(attack: 0.008, release: 0.10, [new(1, 1, 0.5), new(2, 0.7, 0.3), new(3, 0.35, 0.18), new(4, 0.18, 0.1)]),
        ["reed"] = new Tone(attack: 0.035, release: 0.12, [new(1, 1, 3), new(3, 0.26, 2), new(5, 0.07, 1)], vibrato: 0.004),
        ["drop"] = new Tone(attack: 0.003, release: 0.06, [new(1, 1, 0.045), new(2, 0.15, 0.02)], scoop: 0.35),
        ["brush"] = new Noise(attack: 0.006, release: 0.05, decay: 0.04),
        ["wind"] = new Noise(attack: 0.070, release: 0.14, decay: 1),
    };

    /// <summary>The samples of one note, which begin and end in silence.</summary>
    public double[] Play(double hertz, double held)
    {
        var samples = new double[Wave.SamplesIn(held + release)];
        var timbre = Timbre(hertz);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Wave.Rate;
            samples[i] = timbre(time) * Ease(time / attack) * Ease((held + release - time) / release);
        }

        return samples;
    }

    /// <summary>Makes a signal that is asked for each sample in turn, by its time in seconds.</summary>
    private protected abstract Func<double, double> Timbre(double hertz);

    private static double Ease(double progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    /// <summary>A sine at a multiple of the pitch that falls to 1/e of its level in <paramref name="Decay"/> seconds.</summary>
    private readonly record struct Overtone(double Ratio, double Level, double Decay);

    /// <summary>Sines whose pitch wavers by the fraction <paramref name="vibrato"/> and starts <paramref name="scoop"/> flat.</summary>
    private sealed class Tone(double attack, double release, Overtone[] overtones, double vibrato = 0, double scoop = 0)
        : Instrument(attack, release)
    {
        private const double VibratoSpeed = 5 * Math.Tau, ScoopSeconds = 0.02;

        private protected override Func<double, double> Timbre(double hertz)
        {
            var audible = Array.FindAll(overtones, overtone => overtone.Ratio * hertz < Wave.Rate / 2.0);
            return time =>
            {
                var waver = vibrato * Math.Sin(VibratoSpeed * time) / VibratoSpeed;
                var lag = scoop * ScoopSeconds * (1 - Math.Exp(-time / ScoopSeconds));
                var phase = Math.Tau * hertz * (time + waver - lag);
                var sum = 0.0;
                foreach (var (ratio, level, decay) in audible)
                    sum += level * Math.Exp(-time / decay) * Math.Sin(ratio * phase);
                return sum;
            };
        }
    }

    /// <summary>Noise through a resonator at the pitch.</summary>
    private sealed class Noise(double attack, double release, double decay) : Instrument(attack, release)
    {
        private protected override Func<double, double> Timbre(double hertz)
        {
            var random = new Random((int)hertz); // Seeded, so that every bake gives the same bytes.
            var angle = Math.Tau * hertz / Wave.Rate;
            var radius = Math.Exp(-angle / 4);
            var gain = Math.Sin(angle) * Math.Sqrt(1 - radius * radius);
            double last = 0, beforeLast = 0;
            return time =>
            {
                var input = gain * (2 * random.NextDouble() - 1);
                (last, beforeLast) = (input + 2 * radius * Math.Cos(angle) * last - radius * radius * beforeLast, last);
                return last * Math.Exp(-time / decay);
            };
        }
    }
}
