/*
 * Checks the audio files against the recipes they are made from, which come from the voice script
 * and the scores. Problems loads the recipes, then looks for spoken words without a source,
 * repeated rows, files with two sources, files that fail their own check and files with no source.
 * The sentence timings are compared last, and only if nothing else was wrong.
 */
using TovikWords.Dev.Audio;
using TovikWords.Dev.Audio.Speech;

namespace TovikWords.Dev.Checks;

/// <summary>The audio files agree with the script, the scores and the sentences, and keep their levels.</summary>
public static class SoundRules
{
    /// <summary>
    /// In decibels either way: a recipe that asks for -20 accepts from -22 to -18.
    /// </summary>
    const double LoudnessTolerance = 2;

    public static IEnumerable<string> Problems(string contentFolder)
    {
        List<Recipe> recipes;
        ReadingMatter reading;
        // Without the reading matter and the recipes there is nothing to compare with, so a
        // failure here is returned as the only problem. The recipes are put in a list while the
        // voice library is still open.
        try
        {
            reading = ReadingMatter.Load(contentFolder);
            // Only the fingerprints are compared, so no voice is loaded.
            using var voices = new VoiceLibrary(null);
            recipes = [.. VoiceScript.Recipes(contentFolder, voices), .. Score.Recipes(contentFolder)];
        }
        catch (StudioException exception)
        {
            return [exception.Message];
        }

        // The files that have a recipe. It is used in both directions: for spoken words that lack
        // one, and for audio files that nothing accounts for.
        var sourced = recipes.Select(recipe => recipe.File).ToHashSet();
        var letters = "abcdefghijklmnopqrstuvwxyz".Select(letter => $"packs/letterssound_en/{letter}.ogg");
        List<string> problems =
        [
            .. reading.SpokenWords.Select(VoiceScript.WordFile).Concat(letters).Where(file => !sourced.Contains(file))
                .Select(file => $"{file} is spoken but has no row in {VoiceScript.Table}: run ./dev voice."),
            .. File.ReadLines(Path.Combine(contentFolder, VoiceScript.Table)).Where(row => row.Length > 0)
                .CountBy(row => row).Where(row => row.Value > 1)
                .Select(row => $"{VoiceScript.Table} holds the row of {row.Key.Split('\t')[0]} {row.Value} times: keep one."),
            .. recipes.CountBy(recipe => recipe.File).Where(file => file.Value > 1)
                .Select(file => $"{file.Key} is made from more than one source."),
            .. recipes.AsParallel().AsOrdered().Select(recipe => FileProblem(recipe, contentFolder)).OfType<string>(),
            .. Directory.EnumerateFiles(contentFolder, "*.ogg", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(contentFolder, path).Replace('\\', '/'))
                .Where(file => !sourced.Contains(file)).Select(file => $"{file} has neither a row nor a score."),
        ];

        // The timings can be worked out only once every clip is in order.
        var timings = Path.Combine(contentFolder, SentenceTimings.File);
        // A missing timings file counts the same as one whose text differs from what is composed
        // afresh.
        if (problems.Count == 0
            && (!File.Exists(timings) || File.ReadAllText(timings) != SentenceTimings.Compose(reading, contentFolder)))
        {
            problems.Add($"{SentenceTimings.File} does not match the sentences and their clips: run ./dev voice.");
        }

        return problems;
    }

    /// <summary>
    /// Gives the first problem found, or null. Being up to date is checked first, so a missing or
    /// outdated file is reported without being decoded.
    /// </summary>
    static string? FileProblem(Recipe recipe, string contentFolder)
    {
        if (!recipe.IsUpToDate(contentFolder))
            return $"{recipe.File} is missing or older than its source: run ./dev voice or ./dev sound.";
        var samples = Samples.Decode(Path.Combine(contentFolder, recipe.File));
        if (samples.Peak > Samples.HighestPeak)
            return $"{recipe.File} peaks at {samples.Peak:0.0} dB, above {Samples.HighestPeak}.";
        return Math.Abs(samples.Loudness - recipe.Loudness) > LoudnessTolerance
            ? $"{recipe.File} has a loudness of {samples.Loudness:0.0} dB instead of {recipe.Loudness}."
            : null;
    }
}
