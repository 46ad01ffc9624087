using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>
/// A speech recogniser in two ONNX graphs: the encoder hears 30 seconds of 16 kHz sound, and the decoder, given the
/// tokens so far, scores the next. Decoding is greedy, and asks for English text without timestamps.
/// </summary>
public sealed partial class Recogniser : IDisposable
{
    public const int Rate = 16000, Window = 30 * Rate;
    const int EndOfText = 50257, FirstSpecial = 50258, StartOfPrevious = 50361;
    static readonly long[] Prompt = [50258, 50259, 50359, 50363];

    readonly InferenceSession encoder, decoder;
    readonly Dictionary<long, byte[]> bytesOf;
    readonly Dictionary<string, long> idOf;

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
        idOf = bytesOf.Where(token => token.Key < FirstSpecial).ToDictionary(token => Convert.ToHexString(token.Value), token => token.Key);
    }

    /// <summary>
    /// A text as the recogniser's tokens: split into words as its tokeniser does, and each word's bytes joined pair by
    /// pair, the pair whose join has the lowest id first, as the tokens were learnt in that order.
    /// </summary>
    public long[] Tokens(string text)
    {
        var tokens = new List<long>();
        foreach (Match piece in Piece().Matches(text))
        {
            var parts = Encoding.UTF8.GetBytes(piece.Value).Select(part => Convert.ToHexString([part])).ToList();
            while (parts.Count > 1)
            {
                var (best, bestId) = (-1, long.MaxValue);
                for (var i = 0; i + 1 < parts.Count; i++)
                {
                    if (idOf.TryGetValue(parts[i] + parts[i + 1], out var id) && id < bestId)
                        (best, bestId) = (i, id);
                }

                if (best < 0)
                    break;
                parts[best] += parts[best + 1];
                parts.RemoveAt(best + 1);
            }

            tokens.AddRange(parts.Select(part => idOf[part]));
        }

        return [.. tokens];
    }

    /// <param name="sound">16 kHz mono, at most 30 seconds.</param>
    /// <param name="most">The most tokens to decode.</param>
    /// <param name="context">Text that came before, which the recogniser takes as what it heard earlier.</param>
    public (long[] Tokens, string Text) Hear(float[] sound, int most, string? context = null)
    {
        var audio = new float[Window];
        sound.AsSpan(0, Math.Min(sound.Length, Window)).CopyTo(audio);
        using var encoded = encoder.Run([NamedOnnxValue.CreateFromTensor("audio", new DenseTensor<float>(audio, [1, Window]))]);
        var states = encoded.First(output => output.Name == "states").AsTensor<float>();

        long[] start = context is null ? Prompt : [StartOfPrevious, .. Tokens(" " + context.Trim()), .. Prompt];
        var tokens = new List<long>(start);
        while (tokens.Count - start.Length < most)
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

        var heard = tokens.Skip(start.Length).ToArray();
        return (heard, Text(heard));
    }

    /// <summary>The text of some tokens: their bytes joined, then read as UTF-8.</summary>
    public string Text(IEnumerable<long> tokens) => Encoding.UTF8.GetString([.. tokens.SelectMany(token => bytesOf.GetValueOrDefault(token, []))]);

    [GeneratedRegex(@"'s|'t|'re|'ve|'m|'ll|'d| ?\p{L}+| ?\p{N}+| ?[^\s\p{L}\p{N}]+|\s+")]
    private static partial Regex Piece();

    public void Dispose()
    {
        encoder.Dispose();
        decoder.Dispose();
    }
}
