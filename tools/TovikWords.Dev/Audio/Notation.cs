/*
 * Turns the text of a track into timed notes. Read unfolds the repeats through Tokens, gives each
 * token except a bar line one step of time, and has Keys translate its names into MIDI keys. The
 * step count and the notes carry over from one Read to the next, so a track can be read in pieces,
 * each with its own chord. Text that cannot be understood ends in a FormatException.
 */
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio;

/// <summary>Reads the notes of one track.</summary>
/// <param name="step">The beats that one token takes.</param>
/// <param name="swing">The share of a step by which every second step comes late.</param>
/// <param name="octave">Where the roots of chords lie.</param>
sealed partial class Notation(double step, double swing, int octave, int beatsInBar)
{
    int steps;

    public List<Note> Notes { get; } = [];

    public double Beats => steps * step;

    public static string[] Tokens(string text)
    {
        // The pattern matches just brackets with none inside, so nested repeats unfold from the
        // inside out, one level per round: "((a b)*2 c)*2" first becomes "( a b  a b  c)*2".
        while (Repeat().IsMatch(text))
            text = Repeat().Replace(text, m => string.Concat(Enumerable.Repeat($" {m.Groups[1]} ", int.Parse($"{m.Groups[2]}"))));
        return text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Read(string text, string? chord = null)
    {
        // The latest notes wait here until the next token shows that they are not held longer.
        // They do not outlive the call, so a "-" at the start of a text is a rest.
        List<Note> held = [];
        foreach (var token in Tokens(text))
        {
            if (token == "|")
            {
                // The remainder is the distance to the nearest bar line, so a rounding error on
                // either side of it passes.
                if (Math.Abs(Math.IEEERemainder(Beats, beatsInBar)) > 1e-6)
                    throw new FormatException($"a bar line falls inside bar {(int)(Beats / beatsInBar) + 1}");
                continue;
            }

            var (start, end) = (TimeOf(steps), TimeOf(steps + 1));
            if (token == "-")
            {
                held = held.ConvertAll(note => note with { Length = end - note.Start });
            }
            else
            {
                Notes.AddRange(held);
                // Without a mark, a note on a whole beat is a little stronger than one between
                // beats.
                var velocity = token[^1] switch { '!' => 112, '?' => 62, _ => start % 1 == 0 ? 92 : 82 };
                // A "." yields no keys, which empties the list and so makes a rest.
                held = [.. token.TrimEnd('!', '?').Split('+').SelectMany(name => Keys(name, chord))
                    .Select(key => new Note(start, end - start, key, velocity))];
            }

            steps++;
        }

        Notes.AddRange(held);
    }

    /// <summary>
    /// With a step of 0.5 and a swing of 0.2, step 1 starts at 0.6 instead of 0.5, and step 2 at
    /// 1.0 again.
    /// </summary>
    double TimeOf(int index) => (index + index % 2 * swing) * step;

    int[] Keys(string name, string? chord)
    {
        if (name == ".")
            return [];
        if (Instruments.DrumKey(name) is { } drum)
            return [drum];
        if (NoteName().Match(name) is { Success: true } note)
            return [Key(note.Groups[1].Value, int.Parse(note.Groups[2].Value))];
        if (chord is null)
            throw new FormatException($"\"{name}\" is not a note");
        if (ChordName().Match(chord) is not { Success: true } parts)
            throw new FormatException($"\"{chord}\" is not a chord");

        // Roots from G up drop an octave, which keeps the accompaniment in one register.
        var root = Key(parts.Groups[1].Value.ToLowerInvariant(), octave);
        // In octave 3, F stays at 53 but G falls from 55 to 43.
        root -= root % 12 >= 7 ? 12 : 0;
        var third = root + (parts.Groups[2].Value == "m" ? 3 : 4);
        // For C7 in octave 3 the root is 48 and "x" gives 52, 55 and 58. Without the 7 its top
        // note is the octave, 60.
        return name switch
        {
            "1" => [root],
            "3" => [third],
            "5" => [root + 7],
            "8" => [root + 12],
            "10" => [third + 12],
            "x" => [third, root + 7, root + (parts.Groups[3].Value == "7" ? 10 : 12)],
            _ => throw new FormatException($"\"{name}\" is not a note of a chord"),
        };
    }

    /// <summary>
    /// The position in the string is the number of semitones above C, with dots for the black keys:
    /// "a" is 9, so a4 is 12 * 5 + 9 = 69.
    /// </summary>
    static int Key(string name, int octave) =>
        12 * (octave + 1) + "c.d.ef.g.a.b".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex(@"\(([^()]*)\)\*(\d+)")]
    private static partial Regex Repeat();

    [GeneratedRegex("^([a-g][#b]?)([0-8])$")]
    private static partial Regex NoteName();

    [GeneratedRegex("^([A-G][#b]?)(m?)(7?)$")]
    private static partial Regex ChordName();
}
