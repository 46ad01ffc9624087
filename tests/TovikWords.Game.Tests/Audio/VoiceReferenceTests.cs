/*
 * Compares the speech models' output with recorded reference data, step by step from text to
 * phonemes, ids and samples, and from clips to tokens and text. Tables in the reference folder
 * hold one case a row under a header line and name raw files of 32-bit floats. VoiceModels finds
 * the folder for all tests that need it.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using TovikWords.Dev.Audio.Speech;

namespace TovikWords.Game.Tests.Audio;

/// <summary>
/// The voices and the recogniser must reproduce, from the same text, what the reference data in the models' folder
/// holds. Without that folder these tests fail, since they cannot check anything.
/// </summary>
public class VoiceReferenceTests
{
    public static TheoryData<string> Voices => new() { "en_US-bryce-medium", "en_US-kristin-medium" };

    [Theory]
    [MemberData(nameof(Voices))]
    public void TheToolMakesTheReferencePhonemesIdsAndSamples(string voiceName)
    {
        var models = VoiceModels.Folder;
        using var voice = NeuralVoice.Load(Path.Combine(models, "piper", voiceName + ".onnx"));
        // A text with several sentences has one row for each, so grouping by kind and text brings
        // back the whole line, in the table's order.
        var rows = File.ReadAllLines(Path.Combine(models, "reference", voiceName + ".tsv")).Skip(1)
            .Select(line => line.Split('\t')).GroupBy(row => (row[1], row[2]));
        foreach (var line in rows)
        {
            var (kind, text) = line.Key;
            var sentences = SpokenLine.Sentences(text, voice.EspeakVoice);
            Assert.Equal(kind == "word", SpokenLine.IsLoneWord(text));
            // Comparing the full sequences also proves that the counts agree; Zip below would
            // silently drop any surplus.
            Assert.Equal(line.Select(row => row[4]), sentences.Select(sentence => sentence.Phonemes));
            foreach (var (row, sentence) in line.Zip(sentences))
            {
                var ids = voice.Ids(sentence.Phonemes);
                Assert.Equal(row[5], string.Join(' ', ids));
                var spoken = voice.Speak(ids, 0, 1, 0);
                var expected = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(models, "reference", row[6]))).ToArray();
                Assert.Equal(expected.Length, spoken.Samples.Length);
                // Lengths were compared first because Zip stops at the shorter one. The largest
                // single difference counts, not the average, so one bad sample is enough to fail.
                var worst = expected.Zip(spoken.Samples, (a, b) => Math.Abs(a - b)).Max();
                Assert.True(worst <= 1e-3, $"{text}: a sample is {worst} away from the reference.");
                // The column is filled only where the reference has a cut, given as a sample index
                // into the spoken sentence.
                if (row[8].Length > 0)
                    Assert.Equal(int.Parse(row[8], CultureInfo.InvariantCulture), LoneWordCut.StartOf(sentence, spoken));
            }
        }
    }
}

/// <summary>
/// An unset or empty variable, or one that names no existing folder, throws, so a test cannot pass
/// without having checked anything.
/// </summary>
static class VoiceModels
{
    public const string Variable = "TOVIK_VOICE_MODELS";

    /// <summary>The folder with piper/, whisper/ and reference/.</summary>
    public static string Folder => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder && Directory.Exists(folder)
        ? folder
        : throw new InvalidOperationException($"Set {Variable} to the folder of the voice models; these tests cannot check anything without it.");
}

public class RecogniserReferenceTests
{
    [Fact]
    public void TheRecogniserHearsTheReferenceClipsAsTheReferenceDoes()
    {
        var models = VoiceModels.Folder;
        using var recogniser = new Recogniser(Path.Combine(models, "whisper"));
        // The columns used are the clip's file (0), the token ids joined by spaces (2) and the
        // text (3).
        foreach (var row in File.ReadAllLines(Path.Combine(models, "reference", "whisper.tsv")).Skip(1).Select(line => line.Split('\t')))
        {
            var clip = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Path.Combine(models, "reference", row[0]))).ToArray();
            var (tokens, text) = recogniser.Hear(clip, 20);
            // Tokens and text are compared as one pair, so a failure shows both.
            Assert.Equal((row[2], row[3]), (string.Join(' ', tokens), text));
        }
    }
}
