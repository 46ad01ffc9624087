namespace TovikWords.Dev.Audio;

/// <summary>A General MIDI note; its start and length are in beats.</summary>
public sealed record Note(double Start, double Length, int Key, int Velocity);

public sealed record Track(int Program, int Volume, int Reverb, List<Note> Notes, double Beats);

/// <summary>A tune or an effect: instrument tracks and synthesised sweeps. The language is in docs/sound.md.</summary>
public sealed class Score
{
    const int Rate = 32000;

    public double Tempo { get; set; } = 120;
    public double Level { get; set; }
    public bool Loops { get; set; }
    public string? File { get; set; }
    public List<Track> Tracks { get; } = [];
    public List<Sweep> Sweeps { get; } = [];

    public double Seconds => Tracks.Select(track => track.Beats * 60 / Tempo)
        .Concat(Sweeps.Select(sweep => sweep.Start + sweep.Length)).DefaultIfEmpty().Max();

    public static List<Recipe> Recipes(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, "scores");
        return [.. Directory.EnumerateFiles(folder, "*.score", SearchOption.AllDirectories).Order().Select(path =>
        {
            var name = Path.GetRelativePath(folder, path).Replace('\\', '/');
            var text = System.IO.File.ReadAllText(path);
            var score = ScoreParser.Parse(text, name);
            var loudness = (name.StartsWith("music/") ? Samples.MusicLevel : Samples.EffectLevel) + score.Level;
            return new Recipe(score.File ?? $"sound/{Path.ChangeExtension(name, "ogg")}", text, loudness, score.Render);
        })];
    }

    Samples Render(Studio studio)
    {
        // Instruments are brought to the strength of a sweep, so that a score can mix the two.
        var played = Tracks.Count > 0 ? studio.Perform(MidiFile.Write(this), Rate) : [];
        var peak = played.Select(Math.Abs).Append(1e-6f).Max();
        var mix = Array.ConvertAll(played, value => value / peak);
        Array.Resize(ref mix, Math.Max(mix.Length, (int)((Seconds + 0.1) * Rate)));
        var random = new Random(1);
        foreach (var sweep in Sweeps)
            sweep.AddTo(mix, Rate, random);
        var samples = new Samples(mix, Rate);
        return Loops ? samples.Looped(Seconds) : samples.Trimmed(depth: 36, margin: 0.04, keepStart: true);
    }
}
