namespace TovikWords.Dev.Audio;

sealed class VoiceCommand() : StudioCommand("voice", "Re-make the spoken clips whose row changed, and the sentence timings.")
{
    protected override void Make(string contentFolder)
    {
        var reading = ReadingMatter.Load(contentFolder);
        VoiceScript.AddWords(contentFolder, reading.SpokenWords);
        Recipe.MakeOutdated(VoiceScript.Recipes(contentFolder), contentFolder);
        File.WriteAllText(Path.Combine(contentFolder, SentenceTimings.File), SentenceTimings.Compose(reading, contentFolder));
    }
}
