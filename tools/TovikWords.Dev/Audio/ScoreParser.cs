/*
 * Turns a score's text into a `Score`. `Parse` strips comments, joins continuation lines and hands
 * each statement to `Read`, which sets a value of the score or adds to it through `AddTrack` and
 * `AddSweeps`. The parser's fields carry state from one statement to the next, so `bar`, `swing`
 * and `chords` affect only the tracks written below them. A `FormatException` from a statement
 * becomes a `StudioException` that names the score and quotes the statement's start.
 */
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio;

/// <summary>Reads a score: one statement a line, with indented lines continuing the one before.</summary>
public sealed partial class ScoreParser
{
    readonly Score score = new();
    readonly List<string> chords = [];
    int beatsInBar = 4;
    double swing;

    public static Score Parse(string text, string name)
    {
        var parser = new ScoreParser();
        // Comments go first: if lines were joined first, `c # x` and an indented `d` would become
        // `c # x d`, and the comment would swallow the `d`.
        var statements = Continuation().Replace(Comment().Replace(text, ""), " ");
        foreach (var statement in statements.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                parser.Read(statement);
            }
            catch (FormatException exception)
            {
                throw new StudioException($"{name}: {exception.Message}, in \"{statement[..Math.Min(40, statement.Length)]}\"");
            }
        }

        var score = parser.score;
        if (score.Seconds == 0)
            throw new StudioException($"{name}: there is nothing to play");
        // Lengths within a millionth of a beat count as equal, so rounding does not fail a loop.
        if (score.Loops && score.Tracks.Any(track => Math.Abs(track.Beats - score.Tracks[0].Beats) > 1e-6))
        {
            var beats = string.Join(", ", score.Tracks.Select(track => track.Beats));
            throw new StudioException($"{name}: a loop's tracks must be equally long, but have {beats} beats");
        }

        return score;
    }

    void Read(string statement)
    {
        var halves = statement.Split(':', 2);
        var words = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = new Dictionary<string, string>();
        foreach (var pair in words.Select(word => word.Split('=')).Where(pair => pair.Length == 2))
            options[pair[0]] = pair[1];

        switch (words.Where(word => !word.Contains('=')).ToArray())
        {
            case ["tempo", var value]: score.Tempo = double.Parse(value); break;
            case ["level", var value]: score.Level = double.Parse(value); break;
            case ["bar", var value]: beatsInBar = int.Parse(value); break;
            case ["swing", var value]: swing = double.Parse(value); break;
            case ["file", .. var path]: score.File = string.Join(' ', path); break;
            case ["loop"]: score.Loops = true; break;
            // Several `chords` statements add up, and their bar lines are dropped.
            case ["chords", ..]: chords.AddRange(Notation.Tokens(statement["chords".Length..]).Where(t => t != "|")); break;
            case [("tone" or "noise") and var kind, var length, var hertz]:
                AddSweeps(kind == "noise", double.Parse(length), Array.ConvertAll(hertz.Split('>'), double.Parse), Option);
                break;
            // The single null chord makes `AddTrack` read the notes once; `backing` reads them
            // once for each chord gathered so far.
            case [var instrument] when halves.Length == 2: AddTrack(instrument, halves[1], [null], Option); break;
            case ["backing", var instrument] when halves.Length == 2: AddTrack(instrument, halves[1], [.. chords], Option); break;
            default: throw new FormatException("this is not a statement");
        }

        // `Option` removes what it reads, so whatever is left was not asked for: `tempo 120
        // vol=50` fails here on `vol`.
        if (options.Count > 0)
            throw new FormatException($"\"{options.Keys.First()}\" is not an option here");

        double Option(string name, double otherwise) => options.Remove(name, out var value) ? double.Parse(value) : otherwise;
    }

    void AddTrack(string instrument, string notes, string?[] harmony, Func<string, double, double> option)
    {
        // The step divides 4: the default 8 gives 0.5, and 16 gives 0.25.
        var notation = new Notation(4 / option("step", 8), swing, (int)option("octave", 4), beatsInBar);
        foreach (var chord in harmony)
            notation.Read(notes, chord);
        var (volume, reverb) = ((int)option("vol", 100), Math.Clamp((int)option("reverb", 40), 0, 127));
        score.Tracks.Add(new Track(Instruments.Program(instrument), volume, reverb, notation.Notes, notation.Beats));
    }

    void AddSweeps(bool isNoise, double length, double[] hertz, Func<string, double, double> option)
    {
        var sweep = new Sweep(isNoise, option("at", 0), length, hertz)
        {
            Volume = option("vol", 100) / 100,
            Rise = option("rise", 0.04),
            Wobble = option("wobble", 0),
            Buzz = option("buzz", 0),
        };
        // `every` falls back to the length, so repeats follow end to end: `at=1 times=3` with a
        // length of 0.5 starts at 1, 1.5 and 2.
        var (times, every) = ((int)option("times", 1), option("every", length));
        score.Sweeps.AddRange(Enumerable.Range(0, times).Select(i => sweep with { Start = sweep.Start + i * every }));
    }

    /// <summary>
    /// A `#` opens a comment only at a line's start or after a space, so one inside a word, as in
    /// `c#`, stays.
    /// </summary>
    [GeneratedRegex(@"(^| )#.*", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\s*\n[ \t]+")]
    private static partial Regex Continuation();
}
