namespace Riddlebox.Bake.Sound;

/// <summary>A small, soft room: four damped echoes, smeared by two all-pass delays.</summary>
internal static class Reverb
{
    /// <summary>How long the room rings until it can no longer be heard.</summary>
    public const double Seconds = 1.2;

    private const double Feedback = 0.76, Damping = 0.4, Diffusion = 0.6;

    // In samples; primes, so that the echoes never line up.
    private static readonly int[] EchoDelays = [1201, 1373, 1543, 1723];
    private static readonly int[] SmearDelays = [211, 487];

    public static void AddTo(double[] samples, double level)
    {
        var room = new double[samples.Length];
        foreach (var delay in EchoDelays)
            Echo(samples, room, delay);
        foreach (var delay in SmearDelays)
            Smear(room, delay);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += room[i] * level / EchoDelays.Length;
    }

    private static void Echo(double[] source, double[] room, int delay)
    {
        var line = new double[delay];
        var damped = 0.0;
        for (var i = 0; i < source.Length; i++)
        {
            damped = double.Lerp(line[i % delay], damped, Damping);
            line[i % delay] = source[i] + damped * Feedback;
            room[i] += damped;
        }
    }

    private static void Smear(double[] room, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < room.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = room[i] + delayed * Diffusion;
            room[i] = delayed - line[i % delay] * Diffusion;
        }
    }
}
