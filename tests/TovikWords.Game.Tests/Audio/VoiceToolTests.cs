/*
 * Checks the voice tools around the models: judging what a recogniser heard, the report of those
 * judgements, making clips from the cast and script tables, and splitting lines into phonemes.
 * Most tests need only text or temporary folders. The two that load a recogniser or a voice get
 * its folder from VoiceModels and fail without it.
 */
using TovikWords.Dev.Audio;
using TovikWords.Dev.Audio.Speech;

namespace TovikWords.Game.Tests.Audio;

public class VoiceToolTests
{
    /// <summary>
    /// Case, punctuation, digits for number words and some words that sound alike are forgiven, but
    /// the forgiveness depends on the line and the direction. Uh is right for a lone a, yet wrong
    /// inside Take a bite; won may be heard as 1, while one may not be heard as won. Laughs, hums
    /// and sneezes are judged by their sounds, or by a bracketed description such as [laughs].
    /// Hearing nothing is wrong even for these.
    /// </summary>
    [Theory]
    [InlineData("Tap the correct word.", " Tap the correct word.", true)]
    [InlineData("don't", "Dont!", true)]
    [InlineData("seven", "7", true)]
    [InlineData("bear", "Bare.", true)]
    [InlineData("horse", "yours", false)]
    [InlineData("won", "1", true)]
    [InlineData("one", "won", false)]
    [InlineData("a", "Uh.", true)]
    [InlineData("pour", "Poor.", true)]
    [InlineData("paw", "Poor.", false)]
    [InlineData("paw", "Pa", true)]
    [InlineData("Take a bite.", "Take uh bite.", false)]
    [InlineData("cat", "", false)]
    [InlineData("Yaaay!", "Yay!", true)]
    [InlineData("Yaaay!", "Yeah", false)]
    [InlineData("Ha ha!", "Hahaha.", true)]
    [InlineData("Hee hee!", "[laughs]", true)]
    [InlineData("Ha ha ha ha!", "(Chuckles)", true)]
    [InlineData("Ha ha ha!", "Bye bye bye.", false)]
    [InlineData("Hmm?", "Mm-hmm.", true)]
    [InlineData("Ummm...", "I'm on", false)]
    [InlineData("Hmm?", "Ha ha", false)]
    [InlineData("Ha ha!", "", false)]
    [InlineData("he", "Ha ha", false)]
    [InlineData("u", "Uh", false)]
    [InlineData("Ah... ah... ah-choo!", "R, R, Achu.", true)]
    [InlineData("Ah... ah... ah-choo!", "[sneezes]", true)]
    [InlineData("Ah-choo!", "Achew", true)]
    [InlineData("Ah... ah... ah-choo!", "R, R, R2.", false)]
    [InlineData("Ah... ah... ah-choo!", "Uh, uh, I'll chew.", false)]
    [InlineData("Ah... ah... ah-choo!", "Ha ha", false)]
    public void ALineIsHeardRightByItsWordsOrItsSounds(string written, string heard, bool right) =>
        Assert.Equal(right, HeardRight.Judge(written, heard));

    /// <summary>
    /// The result is a count, not a verdict: Hap for Tap leaves 3 of 4 words. Stretched letters are
    /// forgiven, so Whee counts for Wheee.
    /// </summary>
    [Theory]
    [InlineData("Tap the correct word.", "Hap the correct word.", 3)]
    [InlineData("Find the words.", "Find the words.", 3)]
    [InlineData("Let's play bingo.", "Let's play", 2)]
    [InlineData("Pop the bubble.", "", 0)]
    [InlineData("Wheee! A big jump!", "Whee, a big jump.", 4)]
    public void ALongerLineCountsTheWordsThatWereHeard(string written, string heard, int words) =>
        Assert.Equal(words, HeardRight.WordsHeard(written, heard));

    [Fact]
    public void TheReportReadsBackWhatItWrote()
    {
        // The second entry has pipes and backslashes in both texts, and they must survive the
        // report's own format.
        List<VoiceCheck.Hearing> hearings =
        [
            new("packs/englishsound_en/cat.ogg", "0123456789abcdef", "cat", "Cat."),
            new("sound/voice/odd.ogg", "fedcba9876543210", "A | B \\ C", "a \\| b"),
        ];

        var read = VoiceCheck.Read(VoiceCheck.Write(hearings));

        // Compared as sets, so the order in which entries are read back does not matter.
        Assert.Equal(hearings.ToHashSet(), read.Values.ToHashSet());
        // Just the entry for cat is a single word, hence 1 of 1 although two clips are reported.
        Assert.Contains("Single words heard right: 1 of 1, 100.0%", VoiceCheck.Write(hearings));
    }

    /// <summary>
    /// Each row breaks one thing about the cast: the narrator is missing, the model file is absent,
    /// the model is junk, the pitch is negative, or two speakers share one voice at pitches 1 and
    /// 0.9.
    /// </summary>
    [Theory]
    [InlineData("mother\ten_US-bryce-medium\t1\t1\t0", "\"narrator\", who has no voice")]
    [InlineData("narrator\ten_US-absent-medium\t1\t1\t0", "needs both en_US-absent-medium.onnx")]
    [InlineData("narrator\ten_US-broken-medium\t1\t1\t0", "en_US-broken-medium.onnx is damaged")]
    [InlineData("narrator\ten_US-broken-medium\t-1\t1\t0", "is not a speaker, a voice")]
    [InlineData("narrator\ten_US-broken-medium\t1\t1\t0\nfather\ten_US-broken-medium\t0.9\t1\t0.5", "father and narrator share en_US-broken-medium")]
    public void AClipThatCannotBeSpokenIsNamedAndNotWritten(string castRow, string complaint)
    {
        var content = Directory.CreateTempSubdirectory().FullName;
        var voices = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "voice"));
            // The clip does not exist yet, so it counts as outdated and MakeOutdated has to try to
            // speak it.
            File.WriteAllText(Path.Combine(content, VoiceScript.Table), "file\tspeaker\ttext\nsound/voice/hello.ogg\tnarrator\tHello!\n");
            File.WriteAllText(Path.Combine(content, Speaker.Table),
                $"speaker\tvoice\tpitch\tlength\tnoise\n{castRow}\n");
            File.WriteAllText(Path.Combine(voices, "en_US-broken-medium.onnx"), "not a model");
            File.WriteAllText(Path.Combine(voices, "en_US-broken-medium.onnx.json"), "{\"phoneme_id_map\": {}}");
            // Declared inside the try block, so it is disposed before the finally block deletes
            // the folder it reads from.
            using var library = new VoiceLibrary(voices);

            var error = Assert.Throws<StudioException>(() => Recipe.MakeOutdated(VoiceScript.Recipes(content, library), content));

            Assert.Contains(complaint, error.Message);
            // A failed clip must leave no file behind, or a later run could take it for a finished
            // one.
            Assert.False(File.Exists(Path.Combine(content, "sound/voice/hello.ogg")));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
            Directory.Delete(voices, recursive: true);
        }
    }

    [Fact]
    public void EachSentenceOfALineIsSaidAfterTheCarrierAndALoneWordKeepsItsOwn()
    {
        // The carrier is a phrase spoken ahead of each sentence; the space parts its phonemes from
        // those of the sentence.
        var carrier = Phonemizer.Sentences(SpokenLine.LineCarrier).Single() + " ";

        var line = SpokenLine.Spoken("Pop the bubble. Tap the card!");
        var word = SpokenLine.Spoken("cat");

        Assert.Equal(SpokenLine.Sentences("Pop the bubble. Tap the card!").Select(sentence => carrier + sentence.Phonemes),
            line.Select(sentence => sentence.Phonemes));
        // WordStart is where the real sentence begins, counted in runes rather than chars, so a
        // symbol that takes two chars still counts once.
        Assert.All(line, sentence => Assert.Equal(carrier.EnumerateRunes().Count(), sentence.WordStart));
        Assert.Equal(SpokenLine.Sentences("cat"), word);
    }

    /// <summary>
    /// A bracket holds the written word and its phonemes, which are used exactly as given while the
    /// text around it goes through the phonemizer. The mark after a bracket still ends the
    /// sentence: the first keeps its exclamation mark and the second its three dots.
    /// </summary>
    [Fact]
    public void GivenPhonemesKeepTheLinesSentencesAndTheirMarks()
    {
        var sentences = SpokenLine.Sentences("I'm [Wenna: wˈɛnɐ]! Dancing makes me [happy: hˈapi]... Yes.");

        Assert.Equal(
            [
                Phonemizer.Sentences("I'm").Single() + " wˈɛnɐ!",
                Phonemizer.Sentences("Dancing makes me").Single() + " hˈapi...",
                Phonemizer.Sentences("Yes.").Single(),
            ],
            sentences.Select(sentence => sentence.Phonemes));
    }

    [Fact]
    public void TheRecognisersTokensSpellTheTextBackWithWholeWordsAsOneToken()
    {
        using var recogniser = new Recogniser(Path.Combine(VoiceModels.Folder, "whisper"));
        const string text = " Tovik, Wenna, Garrow, Tansy. Don't stop!";

        var tokens = recogniser.Tokens(text);

        Assert.Equal(text, recogniser.Text(tokens));
        Assert.Single(recogniser.Tokens(" the"));
        // The text has 41 characters, so at most 19 tokens pass. One token per character would
        // still spell the text back, which is why the round trip alone is not enough.
        Assert.True(tokens.Length < text.Length / 2, $"{tokens.Length} tokens for {text.Length} characters: pieces were not joined.");
    }

    /// <summary>
    /// An unknown symbol must stop the work and be named in the error, not be dropped from the
    /// speech unnoticed.
    /// </summary>
    [Fact]
    public void APhonemeThatTheVoiceLacksIsNamed()
    {
        using var voice = NeuralVoice.Load(Path.Combine(VoiceModels.Folder, "piper", "en_US-bryce-medium.onnx"));

        var error = Assert.Throws<StudioException>(() => voice.Ids("kˈat☃"));

        Assert.Contains("no phoneme \"☃\"", error.Message);
    }
}
