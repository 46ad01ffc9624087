namespace TovikWords.Dev.Audio.Speech;

public static class LoneWordCut
{
    /// <summary>
    /// The sample where the kept word begins: where the pad in front of its first phoneme begins, so that the word keeps
    /// the whole of its first sound.
    /// </summary>
    public static int StartOf(SpokenSentence sentence, Utterance spoken) => sentence.WordStart is { } phoneme
        ? (int)spoken.Durations.Take(1 + 2 * phoneme).Sum() * NeuralVoice.FrameLength
        : 0;
}
