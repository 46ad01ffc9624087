/*
 * Runs a text-to-speech model through ONNX Runtime. `Load` checks the model and its settings file
 * and is the only way to get a voice; `Ids` then turns one sentence's phonemes into the model's
 * ids, and `Speak` turns those ids into samples. The durations that come back are counted per id,
 * so code that looks for a place in the sound depends on the exact layout that `Ids` produces. The
 * voice owns its inference session until `Dispose`.
 */
using System.Text.Json;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>What one call of a voice made: its samples, and how many frames each id lasted.</summary>
public sealed record Utterance(float[] Samples, long[] Durations);

/// <summary>A neural voice: an ONNX model that turns phoneme ids into samples, and the settings file beside it.</summary>
public sealed class NeuralVoice : IDisposable
{
    /// <summary>The samples that one frame of <see cref="Utterance.Durations"/> covers.</summary>
    public const int FrameLength = 256;
    const string Start = "^", End = "$", Pad = "_";

    readonly InferenceSession session;
    readonly Dictionary<string, long[]> idsOf;

    /// <summary>
    /// Takes over the session. It throws when a setting is missing or of the wrong kind, which
    /// `Load` turns into a message about the settings file.
    /// </summary>
    NeuralVoice(string name, InferenceSession session, Dictionary<string, long[]> idsOf, JsonElement settings)
    {
        Name = name;
        this.session = session;
        this.idsOf = idsOf;
        Rate = settings.GetProperty("audio").GetProperty("sample_rate").GetInt32();
        // A null voice name falls back to `en`, but a missing property still throws.
        EspeakVoice = settings.GetProperty("espeak").GetProperty("voice").GetString() ?? "en";
        var inference = settings.GetProperty("inference");
        Noise = inference.GetProperty("noise_scale").GetSingle();
        NoiseWidth = inference.GetProperty("noise_w").GetSingle();
    }

    public string Name { get; }

    public int Rate { get; }

    public string EspeakVoice { get; }

    /// <summary>The voice's own noise scales, which a speaker's noise multiplies.</summary>
    public float Noise { get; }

    public float NoiseWidth { get; }

    /// <param name="path">The .onnx file; its .onnx.json lies beside it.</param>
    public static NeuralVoice Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var settingsPath = path + ".json";
        if (!File.Exists(path) || !File.Exists(settingsPath))
            throw new StudioException($"The voice {name} needs both {name}.onnx and {name}.onnx.json in {Path.GetDirectoryName(path)}.");
        JsonElement settings;
        Dictionary<string, long[]> ids;
        try
        {
            // The document is not disposed here, because the constructor still reads `settings`
            // after this block.
            settings = JsonDocument.Parse(File.ReadAllBytes(settingsPath)).RootElement;
            ids = settings.GetProperty("phoneme_id_map").EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => entry.Value.EnumerateArray().Select(id => id.GetInt64()).ToArray());
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new StudioException($"{settingsPath} is damaged: {exception.Message}");
        }

        InferenceSession session;
        try
        {
            // The options are needed only while the session is made, so they can go at the end of
            // this block.
            using var options = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1 };
            session = new InferenceSession(path, options);
        }
        catch (OnnxRuntimeException exception)
        {
            throw new StudioException($"{path} is damaged: {exception.Message}");
        }

        // Checked at load, so that a model without durations is refused here and not at the first
        // `Speak`.
        if (!session.OutputMetadata.ContainsKey("durations"))
        {
            session.Dispose();
            throw new StudioException(
                $"{path} has no \"durations\" output, which says where a lone word starts: use a copy of the voice that has it.");
        }

        try
        {
            return new NeuralVoice(name, session, ids, settings);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // No `NeuralVoice` exists yet to own the session, so it has to be released here.
            session.Dispose();
            throw new StudioException($"{settingsPath} is damaged: {exception.Message}");
        }
    }

    /// <summary>One sentence's phonemes as ids: the start, each phoneme followed by the pad, and the end.</summary>
    public long[] Ids(string phonemes)
    {
        // With one id for each symbol, "hi" becomes `^ _ h _ i _ $`. Phoneme n, counted from 0, is
        // then at index 2 + 2n and the pad in front of it at 1 + 2n. `LoneWordCut.StartOf` sums
        // durations by that rule, so a change to the padding must be made there too.
        var ids = new List<long>();
        Add(Start);
        // Goes by whole code points, so a combining mark is looked up as a phoneme of its own.
        // That suits the decomposed text that `Phonemizer` returns.
        foreach (var phoneme in phonemes.EnumerateRunes())
            Add(phoneme.ToString());
        ids.AddRange(idsOf[End]);
        return [.. ids];

        void Add(string phoneme)
        {
            // An unknown phoneme stops the work, since leaving it out would shift the index of all
            // that follow.
            if (!idsOf.TryGetValue(phoneme, out var found))
                throw new StudioException(
                    $"the voice {Name} has no phoneme \"{phoneme}\" (U+{char.ConvertToUtf32(phoneme, 0):X4}) in \"{phonemes}\".");
            ids.AddRange(found);
            ids.AddRange(idsOf[Pad]);
        }
    }

    public Utterance Speak(long[] ids, float noise, float length, float noiseWidth)
    {
        // One sentence is sent as a batch of one. The three scales are told apart only by their
        // order: noise, length, noise width.
        var inputs = new[]
        {
            NamedOnnxValue.CreateFromTensor("input", new DenseTensor<long>(ids, [1, ids.Length])),
            NamedOnnxValue.CreateFromTensor("input_lengths", new DenseTensor<long>(new long[] { ids.Length }, [1])),
            NamedOnnxValue.CreateFromTensor("scales", new DenseTensor<float>(new[] { noise, length, noiseWidth }, [3])),
        };
        try
        {
            // The results are released on return, so samples and durations are copied into arrays
            // first.
            using var results = session.Run(inputs);
            var samples = results.First(result => result.Name == "output").AsEnumerable<float>().ToArray();
            // Durations are accepted as 64-bit or 32-bit integers or as floats, which are rounded
            // to whole frames.
            var durations = results.First(result => result.Name == "durations").Value switch
            {
                IEnumerable<long> frames => frames.ToArray(),
                IEnumerable<int> frames => frames.Select(frame => (long)frame).ToArray(),
                IEnumerable<float> frames => frames.Select(frame => (long)Math.Round(frame)).ToArray(),
                var other => throw new StudioException($"the voice {Name} gives durations of an unknown kind, {other?.GetType()}."),
            };
            return new Utterance(samples, durations);
        }
        catch (OnnxRuntimeException exception)
        {
            throw new StudioException($"the voice {Name} failed: {exception.Message}");
        }
    }

    public void Dispose() => session.Dispose();

    public override string ToString() => Name;
}
