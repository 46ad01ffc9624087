using System.Globalization;
using System.Text;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>
/// A speech recogniser in two ONNX graphs: the encoder hears 30 seconds of 16 kHz sound, and the decoder, given the
/// tokens so far, scores the next. Decoding is greedy, and asks for English text without timestamps.
/// </summary>
public sealed class Recogniser : IDisposable
{
    public const int Rate = 16000, Window = 30 * Rate;
    const int EndOfText = 50257, FirstSpecial = 50258;
    static readonly long[] Prompt = [50258, 50259, 50359, 50363];

    readonly InferenceSession encoder, decoder;
    readonly Dictionary<long, byte[]> bytesOf;

    /// <param name="folder">Holds encoder.onnx, decoder.onnx and tokens.tsv.</param>
    public Recogniser(string folder)
    {
        string[] files = ["encoder.onnx", "decoder.onnx", "tokens.tsv"];
        if (files.FirstOrDefault(file => !File.Exists(Path.Combine(folder, file))) is { } missing)
            throw new StudioException($"The recogniser's {missing} is missing from {folder}.");
        try
        {
            using var options = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1 };
            encoder = new InferenceSession(Path.Combine(folder, "encoder.onnx"), options);
            decoder = new InferenceSession(Path.Combine(folder, "decoder.onnx"), options);
        }
        catch (OnnxRuntimeException exception)
        {
            throw new StudioException($"The recogniser in {folder} is damaged: {exception.Message}");
        }

        bytesOf = File.ReadLines(Path.Combine(folder, "tokens.tsv")).Skip(1).Select(line => line.Split('\t'))
            .ToDictionary(row => long.Parse(row[0], CultureInfo.InvariantCulture), row => Convert.FromHexString(row[1]));
    }

    /// <param name="sound">16 kHz mono, at most 30 seconds.</param>
    /// <param name="most">The most tokens to decode.</param>
    public (long[] Tokens, string Text) Hear(float[] sound, int most)
    {
        var audio = new float[Window];
        sound.AsSpan(0, Math.Min(sound.Length, Window)).CopyTo(audio);
        using var encoded = encoder.Run([NamedOnnxValue.CreateFromTensor("audio", new DenseTensor<float>(audio, [1, Window]))]);
        var states = encoded.First(output => output.Name == "states").AsTensor<float>();

        var tokens = new List<long>(Prompt);
        while (tokens.Count - Prompt.Length < most)
        {
            using var scored = decoder.Run(
            [
                NamedOnnxValue.CreateFromTensor("tokens", new DenseTensor<long>(tokens.ToArray(), [1, tokens.Count])),
                NamedOnnxValue.CreateFromTensor("states", states),
            ]);
            var logits = scored.First(output => output.Name == "logits").AsEnumerable<float>().Take(FirstSpecial).ToArray();
            var next = Array.IndexOf(logits, logits.Max());
            if (next == EndOfText)
                break;
            tokens.Add(next);
        }

        var heard = tokens.Skip(Prompt.Length).ToArray();
        return (heard, Encoding.UTF8.GetString([.. heard.SelectMany(token => bytesOf.GetValueOrDefault(token, []))]));
    }

    public void Dispose()
    {
        encoder.Dispose();
        decoder.Dispose();
    }
}
