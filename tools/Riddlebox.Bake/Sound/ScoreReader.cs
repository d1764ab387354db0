/*
 * Parses a note list line by line into voices counted in whole steps, and turns steps into seconds
 * only at the end. Read hands each line to ReadLine, which changes a setting shared by the whole
 * piece or adds steps to the voice declared last; Finish then builds the Score. Since times are
 * worked out in Finish, the last tempo and swing given hold for all notes, wherever they stand in
 * the text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Riddlebox.Bake.Sound;

/// <summary>Reads a note list, as described in content/common/sound/README.md.</summary>
public sealed partial class ScoreReader
{
    private const string Rest = ".", Hold = "-", BarLine = "|";

    private readonly string _file;
    private readonly List<Voice> _voices = [];
    private double _tempo = 120;
    private double _swing = 0.5;
    private double _room;
    private bool _loops;
    private int _line;
    /// <summary>
    /// Null until the first bar line in any voice; from then on it binds the bars of all voices.
    /// </summary>
    private int? _barLength;

    private ScoreReader(string file) => _file = file;

    /// <exception cref="BakeException">The text holds a mistake.</exception>
    public static Score Read(string file, string text)
    {
        var reader = new ScoreReader(file);
        foreach (var line in text.Split('\n'))
            reader.ReadLine(line);
        return reader.Finish();
    }

    private void ReadLine(string line)
    {
        _line++;
        // Only a word that begins with "#" starts a comment, so the sharp in "C#4" survives.
        string[] words = [.. line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
        switch (words)
        {
            case []:
                break;
            case ["tempo", var beats]:
                _tempo = Number(beats, 20, 2000);
                break;
            case ["swing", var share]:
                _swing = Number(share, 0.5, 0.75);
                break;
            case ["room", var level]:
                _room = Number(level, 0, 1);
                break;
            case ["loop"]:
                _loops = true;
                break;
            case ["voice", var name, var volume]:
                _voices.Add(new(InstrumentNamed(name), Number(volume, 0, 1), _line));
                break;
            // Must stay below the well-formed settings and above the default, which would
            // otherwise read a setting with missing or extra values as notes.
            case ["tempo" or "swing" or "room" or "loop" or "voice", ..]:
                throw Mistake($"\"{words[0]}\" has the wrong number of values");
            default:
                ReadSteps(_voices.LastOrDefault() ?? throw Mistake($"expected a setting or a voice, not \"{words[0]}\""), words);
                break;
        }
    }

    private void ReadSteps(Voice voice, string[] words)
    {
        foreach (var word in words)
        {
            if (word == BarLine)
            {
                EndBar(voice);
                continue;
            }

            if (word == Hold)
            {
                // The last chord can grow only if it ends where the voice now stands. After "C4 -
                // ." it ends at 2 while Steps is 3, so another "-" is a mistake. Bar lines and
                // line breaks leave Steps alone, so a note can be held across them.
                if (voice.Chords is not [.., var last] || last.End != voice.Steps)
                    throw Mistake($"\"{Hold}\" has no note to hold");
                voice.Chords[^1] = last with { End = last.End + 1 };
            }
            else if (word != Rest)
            {
                // "C4+E4" becomes one chord of two pitches that takes a single step.
                voice.Chords.Add(new([.. word.Split('+').Select(Hertz)], voice.Steps, voice.Steps + 1));
            }

            voice.Steps++;
        }
    }

    private void EndBar(Voice voice)
    {
        // A bar line closes the bar before it, so steps after a voice's last bar line are not
        // measured.
        var length = voice.Steps - voice.BarStart;
        _barLength ??= length;
        if (length != _barLength)
            throw Mistake($"this bar has {length} steps, but the first has {_barLength}");
        voice.BarStart = voice.Steps;
    }

    private Score Finish()
    {
        if (_voices.TrueForAll(voice => voice.Chords.Count == 0))
            throw new BakeException(_file, "there are no notes");

        var steps = _voices.Max(voice => voice.Steps);
        // Shorter voices repeat to fill the loop: with 32 steps in the longest, one of 8 plays
        // four times and one of 12 is refused. Testing for 0 first keeps the remainder from
        // dividing by zero.
        if (_loops && _voices.Find(voice => voice.Steps == 0 || steps % voice.Steps != 0) is { } misfit)
            throw new BakeException(_file, misfit.Line, $"this voice's {misfit.Steps} steps do not divide the loop's {steps}");

        // A length is the difference of two times, so swing shapes it too. At tempo 120 and swing
        // 0.6, step 1 starts at 0.3 s and step 2 at 0.5 s, which makes the first step longer than
        // the second.
        var notes =
            from voice in _voices
            from repeat in Enumerable.Range(0, _loops ? steps / voice.Steps : 1)
            from chord in voice.Chords
            let start = TimeOf(repeat * voice.Steps + chord.Start)
            let end = TimeOf(repeat * voice.Steps + chord.End)
            from hertz in chord.Pitches
            select new Note(voice.Instrument, hertz, start, end - start, voice.Volume);
        return new([.. notes], TimeOf(steps), _loops, _room);
    }

    /// <summary>A beat has two steps, of which the first takes the swing's share.</summary>
    private double TimeOf(int step) => (step / 2 + step % 2 * _swing) * 60 / _tempo;

    private double Hertz(string name)
    {
        if (PitchPattern().Match(name) is not { Success: true, Groups: var parts })
            throw Mistake($"\"{name}\" is not a note");

        // One character per semitone, with dots for the black keys, so an index counts semitones
        // above C.
        const string Scale = "C.D.EF.G.A.B";
        var accidental = parts["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // C4 gives 0 + (0 - 9) / 12 = -0.75 octaves, about 261.6 Hz. B#4 gives 0.25, the same as
        // C5.
        var octavesAboveA4 = name[^1] - '4' + (Scale.IndexOf(name[0]) + accidental - Scale.IndexOf('A')) / 12.0;
        return 440 * Math.Pow(2, octavesAboveA4);
    }

    private Instrument InstrumentNamed(string name) => Instrument.ByName.GetValueOrDefault(name)
        ?? throw Mistake($"\"{name}\" is not one of the instruments {string.Join(", ", Instrument.ByName.Keys.Order())}");

    /// <summary>
    /// Both limits are allowed, and NaN is refused because it fails the comparisons.
    /// </summary>
    private double Number(string word, double least, double most) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Mistake($"\"{word}\" is not a number from {least} to {most}");

    private BakeException Mistake(string problem) => new(_file, _line, problem);

    [GeneratedRegex("^[A-G](?<accidental>[#b]?)[0-8]$")]
    private static partial Regex PitchPattern();

    /// <summary>
    /// End is exclusive: a chord of one step at 4 ends at 5.
    /// </summary>
    private sealed record Chord(double[] Pitches, int Start, int End);

    /// <summary>
    /// Line is kept for mistakes found in Finish, when the reader's own line count has moved on.
    /// </summary>
    private sealed record Voice(Instrument Instrument, double Volume, int Line)
    {
        public List<Chord> Chords { get; } = [];

        public int Steps { get; set; }

        public int BarStart { get; set; }
    }
}
