using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using NVorbis;

namespace TovikWords.Dev.Audio;

/// <summary>How one audio file is made. The file carries a fingerprint of its source in its comment header.</summary>
/// <param name="File">Relative to the content folder.</param>
public sealed record Recipe(string File, string Source, double Loudness, Func<Studio, Samples> Render)
{
    public const string FingerprintTag = "SOURCE";

    string Fingerprint => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Loudness} {Source}")))[..16];

    /// <summary>A file without a fingerprint is a recording that somebody put there, and is left alone.</summary>
    public bool IsUpToDate(string contentFolder)
    {
        try
        {
            using var file = System.IO.File.OpenRead(Path.Combine(contentFolder, File));
            using var reader = new VorbisReader(file, closeOnDispose: false);
            var found = reader.Tags.GetTagSingle(FingerprintTag);
            return string.IsNullOrEmpty(found) || found == Fingerprint;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
        {
            return false;
        }
    }

    public static void MakeOutdated(IReadOnlyCollection<Recipe> recipes, string contentFolder)
    {
        var outdated = recipes.AsParallel().Where(recipe => !recipe.IsUpToDate(contentFolder)).ToList();
        var failures = new ConcurrentBag<(string File, string Reason)>();
        Parallel.ForEach(outdated, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, recipe =>
        {
            try
            {
                using var studio = new Studio();
                var rendered = recipe.Render(studio);
                // The encoder can overshoot a peak; then the peaks are rounded off lower, leaving the loudness.
                var draft = studio.Scratch("draft.ogg");
                for (var ceiling = 1.0; ; ceiling *= 0.85)
                {
                    studio.Encode(rendered.Levelled(recipe.Loudness, ceiling), recipe.Fingerprint, draft);
                    if (Samples.Decode(draft).Peak <= Samples.HighestPeak || ceiling < 0.5)
                        break;
                }

                var path = Path.Combine(contentFolder, recipe.File);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                System.IO.File.Move(draft, path, overwrite: true);
            }
            catch (StudioException exception)
            {
                failures.Add((recipe.File, exception.Message));
            }
        });
        Console.WriteLine($"Made {outdated.Count - failures.Count} of {recipes.Count} files.");
        if (!failures.IsEmpty)
            throw new StudioException(string.Join('\n', failures.DistinctBy(f => f.Reason).Select(f => $"{f.File}: {f.Reason}")));
    }
}
