using System.Globalization;

namespace TovikWords.Dev.Audio;

/// <summary>One of the cast, as <c>content/voice/cast.tsv</c> has them.</summary>
/// <param name="Voice">The voice's file name, without <c>.onnx</c>.</param>
/// <param name="Pitch">Above 1 is higher and smaller, without being faster: said slower by it, then played faster by it.</param>
/// <param name="Length">Above 1 is slower.</param>
/// <param name="Noise">How much of the voice's own variation to keep: 0 says a line the same way each time.</param>
public sealed record Speaker(string Name, string Voice, double Pitch, double Length, double Noise)
{
    public const string Table = "voice/cast.tsv";
    const string Header = "speaker\tvoice\tpitch\tlength\tnoise";
    const double LeastPitchStep = 1.12;

    public static Dictionary<string, Speaker> Cast(string contentFolder)
    {
        var path = Path.Combine(contentFolder, Table);
        if (!File.Exists(path))
            throw new StudioException($"{Table} is missing.");
        var cast = File.ReadLines(path).Where(row => row.Length > 0 && row != Header).Select(Parse)
            .ToDictionary(speaker => speaker.Name);
        // Two speakers of one voice sound alike unless their pitches are well apart.
        foreach (var voice in cast.Values.GroupBy(speaker => speaker.Voice))
        {
            var byPitch = voice.OrderBy(speaker => speaker.Pitch).ToList();
            if (byPitch.Zip(byPitch.Skip(1)).FirstOrDefault(pair => pair.Second.Pitch < pair.First.Pitch * LeastPitchStep) is ({ } lower, { } higher))
                throw new StudioException($"{Table}: {lower.Name} and {higher.Name} share {voice.Key} at pitches less than 12% apart, so they sound alike.");
        }

        return cast;

        static Speaker Parse(string row) => row.Split('\t') is [var name, { Length: > 0 } voice, var pitch, var length, var noise]
            && Number(pitch) is > 0 and var p && Number(length) is > 0 and var l && Number(noise) is >= 0 and var n
                ? new Speaker(name, voice, p, l, n)
                : throw new StudioException($"{Table}: \"{row}\" is not a speaker, a voice, and a pitch, a length and a noise above 0.");

        static double Number(string text) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : -1;
    }

    /// <summary>All that decides how a line sounds, for the clip's fingerprint.</summary>
    public string Fingerprint => FormattableString.Invariant($"{Voice} pitch {Pitch} length {Length} noise {Noise}");
}
