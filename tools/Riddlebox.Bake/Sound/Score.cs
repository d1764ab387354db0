namespace Riddlebox.Bake.Sound;

/// <summary>A piece of music or an effect.</summary>
/// <param name="Notes">The notes of all voices.</param>
/// <param name="Seconds">The written length, without the ringing of the last notes.</param>
/// <param name="Loops">Whether the end runs on into the start.</param>
/// <param name="Room">How loud the reverberation is, from 0 to 1.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double Seconds, bool Loops, double Room);

/// <summary>One note; <paramref name="Start"/> and <paramref name="Held"/> are in seconds.</summary>
public readonly record struct Note(Instrument Instrument, double Hertz, double Start, double Held, double Volume);
