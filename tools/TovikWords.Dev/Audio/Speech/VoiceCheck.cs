using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>
/// Hears every clip of the script with the recogniser and writes down what it heard. Hearing takes about a second a
/// clip, so a clip whose fingerprint is the one in the last report is not heard again. The fingerprint is that of the
/// clip's bytes, not of its source, so that a clip re-made by a changed tool is heard again too.
/// </summary>
public static class VoiceCheck
{
    public const string Report = "docs/voice-check.md";

    /// <summary>The most tokens to decode: a lone word needs a few, a paragraph for parents many.</summary>
    const int MostForAWord = 20, MostForALine = 224;

    /// <summary>A little silence before a clip helps the recogniser.</summary>
    const double LeadIn = 0.25;

    /// <summary>
    /// The names of the game's characters, which every child who plays knows and which the recogniser, knowing only
    /// the words of its training, cannot spell. A line that says one is heard as if after all of them. Other lines are
    /// heard without: told of names, the recogniser hears them in sounds that are not words.
    /// </summary>
    public static readonly string[] Names = ["Tovik", "Wenna", "Garrow", "Tansy"];

    /// <summary>The line of the report that says how it heard the names; a report without it hears those lines again.</summary>
    static readonly string HeardAfterNames = $"A line with a character's name is heard as if after \"{Context}\"";

    static string Context => string.Join(", ", Names) + ".";

    static bool SaysAName(string text) => HeardRight.Words(SpokenLine.Written(text)).Any(word =>
        Names.Any(name => string.Equals(word, name, StringComparison.OrdinalIgnoreCase)));

    public sealed record Hearing(string File, string Fingerprint, string Text, string Heard)
    {
        public bool IsLoneWord => SpokenLine.IsLoneWord(Text);

        public string Written => SpokenLine.Written(Text);

        public bool Right => HeardRight.Judge(Written, Heard);
    }

    public static void Run(string contentFolder, string reportPath, string recogniserFolder)
    {
        var last = File.Exists(reportPath) ? File.ReadAllText(reportPath) : "";
        var before = Read(last);
        var sameListener = last.Contains(HeardAfterNames, StringComparison.Ordinal);
        var rows = VoiceScript.Rows(contentFolder);
        var hearings = new Hearing?[rows.Count];
        var toHear = new List<int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var fingerprint = Fingerprint(Path.Combine(contentFolder, rows[i].File))
                ?? throw new StudioException($"{rows[i].File} is missing: run ./dev voice first.");
            if (before.GetValueOrDefault(rows[i].File) is { } known && known.Fingerprint == fingerprint && known.Text == rows[i].Text
                && (sameListener || !SaysAName(rows[i].Text)))
                hearings[i] = known;
            else
                toHear.Add(i);
        }

        var clock = Stopwatch.StartNew();
        if (toHear.Count > 0)
        {
            using var recogniser = new Recogniser(recogniserFolder);
            var failures = new ConcurrentBag<string>();
            Parallel.ForEach(toHear, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
            {
                var (file, _, text) = rows[i];
                try
                {
                    var path = Path.Combine(contentFolder, file);
                    using var studio = new Studio();
                    var sound = studio.Resampled(Samples.Decode(path), Recogniser.Rate);
                    var padded = new float[(int)(LeadIn * Recogniser.Rate) + sound.Length];
                    sound.CopyTo(padded, padded.Length - sound.Length);
                    var (_, heard) = recogniser.Hear(padded, SpokenLine.IsLoneWord(text) ? MostForAWord : MostForALine,
                        SaysAName(text) ? Context : null);
                    hearings[i] = new Hearing(file, Fingerprint(path) ?? "", text, heard.Trim());
                }
                catch (StudioException exception)
                {
                    failures.Add($"{file}: {exception.Message}");
                }
            });
            if (!failures.IsEmpty)
                throw new StudioException(string.Join('\n', failures.Order()));
        }

        var all = hearings.Select(hearing => hearing!).ToList();
        File.WriteAllText(reportPath, Write(all));
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"Heard {toHear.Count} of {all.Count} clips in {clock.Elapsed:m\\:ss} on {Environment.ProcessorCount} cores" +
            (toHear.Count > 0 ? $", {seconds / toHear.Count:0.00} s a clip; the rest were heard before." : "; the rest were heard before."));
        Console.WriteLine(Summary(all));

        var worse = all.Where(hearing => before.GetValueOrDefault(hearing.File) is { Right: true } && !hearing.Right).ToList();
        if (worse.Count > 0)
            throw new StudioException("Heard right before, and wrong now:\n" +
                string.Join('\n', worse.Select(hearing => $"{hearing.File}: \"{hearing.Written}\" heard as \"{hearing.Heard}\"")));
    }

    static string? Fingerprint(string path) =>
        File.Exists(path) ? Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))[..16] : null;

    public static string Summary(IReadOnlyCollection<Hearing> hearings)
    {
        var words = hearings.Where(hearing => hearing.IsLoneWord).ToList();
        var sounds = hearings.Where(hearing => !hearing.IsLoneWord && HeardRight.SoundOf(hearing.Written) is not null).ToList();
        var lines = hearings.Where(hearing => !hearing.IsLoneWord).Except(sounds).ToList();
        var lineWords = lines.Sum(line => HeardRight.Words(line.Written).Length);
        var lineWordsHeard = lines.Sum(line => HeardRight.WordsHeard(line.Written, line.Heard));
        return $"Single words heard right: {Share(words.Count(word => word.Right), words.Count)}. " +
            $"Words of the longer lines heard right: {Share(lineWordsHeard, lineWords)} " +
            $"({lines.Count(line => line.Right)} of {lines.Count} lines whole). " +
            $"Laughs, hums and sneezes heard as such: {Share(sounds.Count(sound => sound.Right), sounds.Count)}.";

        static string Share(int part, int whole) => $"{part} of {whole}, {(whole == 0 ? 100 : 100.0 * part / whole):0.0}%";
    }

    public static string Write(List<Hearing> hearings)
    {
        var report = new StringBuilder();
        report.Append("# What the recogniser hears\n\n");
        report.Append("Made by `./dev voice --check`, which hears again only the clips whose fingerprint changed. ");
        report.Append(Summary(hearings)).Append("\n\n").Append(HeardAfterNames).Append(".\n\n");
        report.Append("| file | fingerprint | text | heard | right |\n|---|---|---|---|---|\n");
        foreach (var hearing in hearings.OrderBy(hearing => hearing.Right).ThenBy(hearing => hearing.File, StringComparer.Ordinal))
        {
            report.Append($"| {Cell(hearing.File)} | {hearing.Fingerprint} | {Cell(hearing.Text)} | {Cell(hearing.Heard)} | " +
                $"{(hearing.Right ? "yes" : "no")} |\n");
        }

        return report.ToString();

        static string Cell(string text) => text.Replace("\\", "\\\\").Replace("|", "\\|");
    }

    public static Dictionary<string, Hearing> Read(string report)
    {
        var hearings = new Dictionary<string, Hearing>();
        foreach (var line in report.Split('\n').Where(line => line.StartsWith("| ", StringComparison.Ordinal)))
        {
            var cells = Cells(line);
            if (cells is [var file, var fingerprint, var text, var heard, _] && file != "file")
                hearings[file] = new Hearing(file, fingerprint, text, heard);
        }

        return hearings;
    }

    /// <summary>The cells of a table row, with <c>\|</c> and <c>\\</c> read back.</summary>
    static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        for (var i = 1; i < line.Length; i++)
        {
            if (line[i] == '\\' && i + 1 < line.Length)
                cell.Append(line[++i]);
            else if (line[i] == '|')
            {
                cells.Add(cell.ToString().Trim());
                cell.Clear();
            }
            else
                cell.Append(line[i]);
        }

        return cells;
    }
}
