namespace TovikWords.Dev.Audio;

sealed class VoiceCommand() : StudioCommand("voice", "Re-make the spoken clips whose row changed, and the sentence timings.")
{
    protected override void Make(string contentFolder)
    {
        // The script comes first, so that trouble with the word lists does not hold up other lines.
        Recipe.MakeOutdated(VoiceScript.Recipes(contentFolder), contentFolder);
        var reading = ReadingMatter.Load(contentFolder);
        if (VoiceScript.AddWords(contentFolder, reading.SpokenWords))
            Recipe.MakeOutdated(VoiceScript.Recipes(contentFolder), contentFolder);
        File.WriteAllText(Path.Combine(contentFolder, SentenceTimings.File), SentenceTimings.Compose(reading, contentFolder));
    }
}
